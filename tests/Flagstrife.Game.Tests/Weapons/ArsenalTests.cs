/*
 * Checks the installed weapon data against the assets and rules that depend on it. The first three
 * tests sweep the catalogue for ids, icons, models, skins and clips; the last two follow one
 * WeaponUpgrader level and one loaded skin through their lives. The constructor installs the game
 * content before a test reads the catalogue, and Load turns an asynchronous asset request into a
 * plain result by stepping the engine.
 */
using Flagstrife.Content;
using Flagstrife.Content.Progress;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Weapons;

public sealed class ArsenalTests : EngineTest
{
    public ArsenalTests() => GameContent.Install();

    private static WeaponUpgradeDataHolder Arsenal => WeaponUpgradeDataHolder.Instance;

    [Fact]
    public void Every_id_that_code_or_tuning_names_is_a_weapon_at_its_own_position()
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        // Gathers the default gun of each ammunition category, both AI lists, eight consecutive
        // ids from grenadeId upwards, and the single ids; were grenadeId 50, the range would cover
        // 50 to 57.
        int[] named =
        [
            .. Enum.GetValues<AmmoCategory>().Select(Arsenal.GetDefaultWeaponForAmmoCategory),
            .. common.flagstrifeModeAiMaleWeaponIds,
            .. common.flagstrifeModeAiFemaleWeaponIds,
            .. Enumerable.Range(common.grenadeId, 8),
            common.classicShortModeRespawnWeaponId,
            common.bodyHandId,
            common.axeId,
            common.knifeId,
        ];

        // An id doubles as an index into the list, so a row inserted or removed in the middle
        // would shift the later ones and break this. An index outside the list throws and fails
        // the test too.
        Assert.All(named, id => Assert.Same(Arsenal.weaponUpgradeDataList[id], Arsenal.GetWeaponUpgradeDataOf(id)));
        // Unused rows still hold their position in the list but must not be reported as available.
        Assert.All(
            Arsenal.weaponUpgradeDataList.Where(row => row.IsUnused),
            row => Assert.False(Arsenal.IsWeaponDataAvailable(row.weaponId))
        );
        // Demands two things at once: every kind except None has at least one weapon, and no
        // weapon has kind None, since that would leave the result empty.
        Assert.Equal(
            [WeaponKind.None],
            Enum.GetValues<WeaponKind>().Except(Arsenal.Weapons.Select(weapon => weapon.kind))
        );
    }

    /// <summary>A death that these cause names them as the killer, with their mark between the two names.</summary>
    [Fact]
    public void Every_killer_that_is_no_weapon_has_a_mark_for_the_kill_line()
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        int[] sources =
        [
            common.vehicleId,
            common.bikeId,
            common.tankId,
            common.helicopterId,
            common.helicopterMissileId,
            common.bombId,
            common.turretId,
            common.tornadoId,
            common.restrictedAreaId,
        ];
        // These ids share the icon path of the weapons, so the kill line can look up either in the
        // same way.
        Assert.All(sources, id => Assert.NotNull(Resources.Load<Sprite>(Constants.MaskWeapon + id)));
    }

    [Fact]
    public void Every_weapon_has_its_models_skins_icons_and_poses()
    {
        Assert.All(
            Arsenal.Weapons,
            weapon =>
            {
                var id = weapon.weaponId;
                // The first-person model's first gun reference must be exactly a ClipPlayer; its
                // fire clip is measured further down.
                var clips = Assert.IsType<ClipPlayer>(
                    Load<Template>(GunPrefabManager.FpsWeaponsLabel, $"{id}").Root.Require<GunData>().gunReferences[0]
                );
                Assert.NotNull(Resources.Load<Sprite>(Constants.MaskWeapon + id));
                Assert.NotNull(
                    WeaponPositionDataHolder.Instance.GetPlayerWeaponPositionsOfId(PlayerManager.FemalePrefabId, id)
                );
                // Hands and swimming are excused from the skin, third-person and dropped-mesh
                // checks. The return leaves the lambda for this weapon only, and the others are
                // still checked.
                if (weapon.kind is WeaponKind.BodyHands or WeaponKind.Swimming)
                    return;

                // Names the last skin, counting from 0: a weapon 12 with three skins gives "12.2".
                var skin = $"{id}.{WeaponRetailDataHolder.Instance.GetWeaponSkinParameters(id).Count - 1}";
                Assert.NotNull(Resources.Load<Sprite>(Constants.WeaponIcon64 + skin));
                Load<Material>(AssetLabels.WeaponMaterials, skin);
                Assert.NotEmpty(
                    Load<Template>(GunPrefabManager.TpsWeaponsLabel, $"{id}").Root.Require<GunData>().gunReferences
                );
                // The mesh's lowest point must lie at height 0, within 0.001, so that a weapon
                // dropped with its origin on the ground neither sinks in nor floats.
                Assert.Equal(0f, Load<MeshAsset>(AssetLabels.DroppedWeaponMeshes, $"{id}").mesh!.Bounds.Min.Y, 0.001f);
                if (weapon.weaponType != WeaponType.Range)
                    return;

                // Some kinds wait for the fire clip, and a reload of no time would never end.
                Assert.True(clips["fire"]!.Length <= weapon.fireTime);
                Assert.True(weapon.reloadTime > 0f);
            }
        );
    }

    [Fact]
    public void An_upgrader_stops_at_its_last_level_and_is_found_there_again()
    {
        // Created before either upgrader wakes, so that the level reached by the first can be
        // found by the second.
        DataContent.CreateDataManager();
        var record = Arsenal.GetWeaponUpgradeDataOf(69)!;
        record.weaponUpgradeParameters = [new() { damage = 1f }, new() { damage = 2f }];
        // Both upgraders are for weapon 69, but the second wakes only after the first has been
        // raised, so it has to pick the level up from stored data.
        var (upgrader, later) = (new WeaponUpgrader(69), new WeaponUpgrader(69));
        upgrader.Awake();

        // Two levels and three calls: the damages are 1, 2 and again 2, as the third call stays on
        // the last level.
        Assert.Equal([1f, 2f, 2f], Enumerable.Range(0, 3).Select(_ => upgrader.GotoNextUpgrade().damage));
        later.Awake();
        // Levels count from 0, so 1 is the last of the two; the ammunition still comes from the
        // default parameters.
        Assert.Equal((1, record.defaultParameters.ammo), (later.upgradeLevel, later.ammo));
    }

    [Fact]
    public void A_model_that_goes_before_it_was_first_shown_lets_go_of_its_skin()
    {
        var pool = new SceneObject("Pool");
        // An inactive parent keeps the model from ever becoming active, which is the state under
        // test.
        pool.SetActive(false);
        var model = new SceneObject("Rifle", pool.Transform);
        var loader = model.Add<WeaponLoader>(loader => loader.meshRenderers = [model.Add<MeshRenderer>()]);
        var rifle = Arsenal.GetDefaultWeaponForAmmoCategory(AmmoCategory.AssaultRifle);
        loader.LoadSkin(new WeaponInstance(rifle, 0));
        StepSeconds(0.1f);
        var skin = PrefabManager.Instance.GetWeaponMaterialLocation($"{rifle}.0")!;
        // Proves that the skin was really held; without it, the zero after the destruction would
        // show nothing.
        Assert.Equal(1, skin.HoldCount);

        pool.DestroyNow();

        Assert.Equal(0, skin.HoldCount);
    }

    private T Load<T>(string label, string key)
        where T : class
    {
        // Stays null if the asset is not loaded within 0.1 seconds, and Assert.IsType then fails.
        // It also demands exactly T, not a derived type.
        T? asset = null;
        AssetCatalogue.LoadAsync<T>(AssetCatalogue.Locate<T>(key, label)).Then(loaded => asset = loaded);
        StepSeconds(0.1f);
        return Assert.IsType<T>(asset);
    }
}
