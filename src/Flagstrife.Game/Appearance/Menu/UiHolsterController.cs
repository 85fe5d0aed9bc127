/*
 * Hangs weapon models on a menu character's body, at most one to a holster. The holsters are built
 * on first use from the male or the female position list, and each is found again by its index and
 * category together. The methods that put a weapon away end in SetWeaponToHolster, which fills
 * only an empty holster, so a caller that wants to swap weapons must first call
 * BadhaHolsterKhaliKaro. Disabling the script empties the holsters too, but their holder objects
 * stay for the next use.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell.Widgets;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Holsters;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>The holsters of a menu character.</summary>
public sealed class UiHolsterController : Script
{
    [Authored]
    public bool isMale;

    /// <summary>
    /// Read when the holders are created, to choose between the two recorded placements, so it must
    /// be set before the first weapon is put away.
    /// </summary>
    [Authored]
    public bool isBagPicked;

    /// <summary>
    /// Null until a weapon is first put away.
    /// </summary>
    private List<Holster>? _holsters;

    /// <summary>The body model id.</summary>
    public int PlayerId => isMale ? PlayerManager.MalePrefabId : PlayerManager.FemalePrefabId;

    private List<Holster> Holsters =>
        _holsters ??= (
            isMale ? HolsterDataHolder.Instance.maleHolsterPositions : HolsterDataHolder.Instance.femaleHolsterPositions
        ).ConvertAll(CreateHolster);

    /// <summary>"Give the index of a weapon that does not shoot": its holster, or -1.</summary>
    public static int NonLauncherNiIndexApo(int weaponId) =>
        weaponId switch
        {
            32 or 37 => 0,
            20 or 27 or 28 or 31 or 40 or 41 or 101 or 102 => 1,
            _ => -1,
        };

    /// <summary>"Put the primary weapon in its holster."</summary>
    public void PrimaryWeaponHolsterMaMuko(int indexOfWeapon, int currentWeaponId, int currentSkinId) =>
        SetWeaponToHolster(indexOfWeapon, currentWeaponId, currentSkinId, WeaponCategory.Primary);

    /// <summary>"Put the secondary weapon in its holster."</summary>
    public void SecondaryWeaponHolsterMaMuko(int indexOfWeapon, int currentWeaponId, int currentSkinId) =>
        SetWeaponToHolster(indexOfWeapon, currentWeaponId, currentSkinId, WeaponCategory.Secondary);

    /// <summary>"Put the weapon that does not shoot from the hand in its holster."</summary>
    public void HathMathiNonLauncherHolsterMaMuko(int currentNonLauncherId, int currentSkinId) =>
        SetWeaponToHolster(
            NonLauncherNiIndexApo(currentNonLauncherId),
            currentNonLauncherId,
            currentSkinId,
            WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(currentNonLauncherId)
        );

    /// <summary>An occupied holster is left as it is.</summary>
    public void SetWeaponToHolster(int index, int weaponId, int skinId, WeaponCategory weaponCategory)
    {
        // Holsters are matched by exact category, so premium weapons are first mapped to the plain
        // one: PremiumPrimary with index 0 looks for the holster listed as Primary 0.
        var category = weaponCategory switch
        {
            WeaponCategory.PremiumPrimary => WeaponCategory.Primary,
            WeaponCategory.PremiumSecondary => WeaponCategory.Secondary,
            _ => weaponCategory,
        };
        // The pattern fails both when no holster matches and when the match already has a model.
        // An index of -1 from NonLauncherNiIndexApo also ends here, unless the position data lists
        // such a holster.
        if (
            Holsters.Find(holster => holster.Index == index && holster.Category == category) is not { Model: null } free
        )
            return;
        if (GunPrefabManager.Instance?.GetHolsterWeapon(weaponId, free.Holder) is not { } model)
            return;
        // From here on the holster counts as occupied, and emptying the holsters will give this
        // model back.
        free.Model = model;
        // The box collider is switched off only on a model that has a RotationPlayer; other models
        // keep theirs as it was.
        if (model.Get<RotationPlayer>() is { } turner)
        {
            turner.Enabled = false;
            model.Get<BoxCollider>()?.Enabled = false;
        }
        // Without a recorded placement for this body and weapon, the model keeps the pose it came
        // with.
        if (WeaponPositionDataHolder.Instance.GetPlayerWeaponPositionsOfId(PlayerId, weaponId) is { } place)
            (model.Transform.LocalScale, model.Transform.LocalPosition, model.Transform.LocalAngles) = (
                place.holsterWeaponScale,
                place.holsterWeaponPosition,
                place.holsterWeaponRotation
            );
        model.Get<WeaponLoader>()?.LoadSkin(new WeaponInstance(weaponId, skinId));
    }

    /// <summary>"Empty all the holsters."</summary>
    public void BadhaHolsterKhaliKaro()
    {
        // Reads the field rather than the property, so that emptying before first use does not
        // build the holders.
        foreach (var holster in _holsters ?? [])
        {
            Pools.Despawn(holster.Model);
            // SetWeaponToHolster takes null to mean free; without this the holster would refuse
            // its next weapon.
            holster.Model = null;
        }
    }

    protected override void OnDisable() => BadhaHolsterKhaliKaro();

    private Holster CreateHolster(WeaponHolsterPosition place)
    {
        var holder = new SceneObject(isBagPicked ? "holderWithBag" : "holderWithoutBag", Transform).Transform;
        (holder.LocalPosition, holder.LocalAngles) = isBagPicked
            ? (place.withBagLocalPosition, place.withBagLocalRotation)
            : (place.withoutBagLocalPosition, place.withoutBagLocalRotation);
        return new Holster(place.weaponIndex, place.weaponCategory, holder);
    }

    /// <summary>
    /// Index and category are fixed and serve as the key; only the model changes.
    /// </summary>
    private sealed record Holster(int Index, WeaponCategory Category, Transform Holder)
    {
        public SceneObject? Model { get; set; }
    }
}
