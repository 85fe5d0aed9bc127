/*
 * Registers factories for weapon assets under keys made from weapon and skin ids, so that the
 * models are built inside the factories and not by Install itself. Install reads the weapon rows
 * once, passes each to Register, and gives the same list to Poses. It then lets WeaponIcons and
 * ShellWiring add their own entries. The upgrade and retail data holders must be filled before
 * Install runs, since it reads both at once.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>Registers each weapon's models, skins, poses and icons, all derived from its row and its recipe.</summary>
public static class WeaponArtContent
{
    public static void Install()
    {
        var weapons = WeaponUpgradeDataHolder.Instance.Weapons.ToList();
        weapons.ForEach(Register);
        // The key is the type's own name, so renaming the type changes the key too.
        Resources.Register(nameof(WeaponPositionDataHolder), () => Poses(weapons));
        WeaponIcons.Install();
        ShellWiring.Install();
    }

    private static void Register(WeaponUpgradeData weapon)
    {
        var (id, key) = (weapon.weaponId, weapon.weaponId.ToString());
        AssetCatalogue.Register(
            GunPrefabManager.FpsWeaponsLabel,
            key,
            () => new Template(weapon.name, root => FirstPersonModel.Build(root, weapon))
        );
        // Bare hands and swimming get only the first-person template: nothing to carry, stow or
        // drop, and no skins.
        if (weapon.kind is WeaponKind.BodyHands or WeaponKind.Swimming)
            return;

        AssetCatalogue.Register(
            GunPrefabManager.TpsWeaponsLabel,
            key,
            () => new Template(weapon.name, root => BodyModels.InHand(root, weapon))
        );
        Resources.Register(
            Constants.WeaponPrefab + key,
            () => new Template(weapon.name, root => BodyModels.Stowed(root, weapon))
        );
        AssetCatalogue.Register(
            AssetLabels.DroppedWeaponMeshes,
            key,
            () => new MeshAsset { mesh = WeaponModels.Of(id).OnGround() }
        );

        // Cast throws on an entry that is not a WeaponFinish, which would stop Install partway.
        foreach (var finish in WeaponRetailDataHolder.Instance.GetWeaponSkinParameters(id).Cast<WeaponFinish>())
        {
            // The same text keys both material entries, so a skin's held and dropped materials are
            // found alike.
            var skin = new WeaponInstance(id, finish.skinId).ToString(".");
            AssetCatalogue.Register(
                AssetLabels.WeaponMaterials,
                skin,
                () =>
                    new Material(skin)
                    {
                        Color = finish.color ?? WeaponModels.Of(id).Sketch.Livery,
                        Gloss = finish.gloss,
                    }
            );

            // The ground model is one mesh that has its colours in its vertices.
            AssetCatalogue.Register(AssetLabels.DroppedWeaponMaterials, skin, () => Material.Default);
        }
    }

    private static WeaponPositionDataHolder Poses(List<WeaponUpgradeData> weapons)
    {
        // Both player prefabs share this one list, so a change made through one shows in the
        // other.
        var poses = weapons.ConvertAll(BodyModels.PoseOf);
        return new WeaponPositionDataHolder
        {
            playerWeaponPositions =
            [
                new() { playerId = PlayerManager.MalePrefabId, weaponPositions = poses },
                new() { playerId = PlayerManager.FemalePrefabId, weaponPositions = poses },
            ],
        };
    }
}
