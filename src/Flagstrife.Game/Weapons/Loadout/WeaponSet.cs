/*
 * Keeps the carried guns in two lists, whose positions serve as slot numbers. The selected slots
 * live in WeaponSetManager and are passed by reference, so taking a gun here can also move the
 * selection there.
 */
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Loadout;

/// <summary>The guns that the local player carries.</summary>
public sealed class WeaponSet
{
    public const int MostPrimaries = 2;
    public const int MostSecondaries = 1;

    public readonly List<WeaponInstance> primaryGunId = [];
    public readonly List<WeaponInstance> secondaryGunId = [];

    public bool IsOfWeaponSet(WeaponInstance weapon) =>
        primaryGunId.Contains(weapon) || secondaryGunId.Contains(weapon);

    /// <summary>Adds and selects a gun; with no room left it replaces the selected one of its group.</summary>
    public void SetNewlyPurchasedWeapon(WeaponInstance weapon)
    {
        var category = WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weapon.weaponId);
        // A weapon of neither category leaves the set and both selections unchanged.
        if (category.IsPrimary)
            Take(primaryGunId, MostPrimaries, ref WeaponSetManager.Instance.lastSelectedPrimaryGunIndex);
        else if (category.IsSecondary)
            Take(secondaryGunId, MostSecondaries, ref WeaponSetManager.Instance.lastSelectedSecondaryGunIndex);

        void Take(List<WeaponInstance> guns, int most, ref int selected)
        {
            // With two primaries and slot 1 selected, a third replaces slot 1. With only one, the
            // new gun is added as slot 1 and selected.
            if (guns.Count >= most)
            {
                // Must precede the overwrite: the rounds are forgotten by slot and by the gun that
                // is leaving.
                WeaponSetManager.ForgetRounds(selected, guns[selected]);
                guns[selected] = weapon;
            }
            else
            {
                selected = guns.Count;
                guns.Add(weapon);
            }
        }
    }
}
