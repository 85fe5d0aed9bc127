/*
 * Picks the button by the held weapon's category and the last selected index of that group, writes
 * the clip and reserve there, then starts or stops the empty warning.
 */
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Display;

/// <summary>Rewrites the button of the weapon in hand, and warns when it has run dry.</summary>
public sealed class UpdateCurrentWeaponAmmoTextInUI : AmmoTextCommand
{
    protected override void Write(WeaponManager hub)
    {
        // Empty hands and weapons that are neither primary nor secondary leave the buttons
        // untouched.
        if (
            hub.currentWeapon is not { } weapon
            || weapon.GetWeaponCategory() is not ({ IsPrimary: true } or { IsSecondary: true })
        )
            return;

        var set = WeaponSetManager.Instance;
        var isPrimary = weapon.GetWeaponCategory().IsPrimary;
        var index = isPrimary ? set.lastSelectedPrimaryGunIndex : set.lastSelectedSecondaryGunIndex;
        var text = TextOf(weapon, weapon.CurrentAmmo, weapon.TotalAmmo);
        if (isPrimary)
            Buttons.SetPrimaryWeaponAmmoText(index, text);
        else
            Buttons.SetSecondaryWeaponAmmoText(index, text);

        // An empty clip alone gives no warning: 0 in the clip and 30 in reserve still stops it.
        if (weapon.CurrentAmmo > 0 || weapon.TotalAmmo > 0)
            Buttons.StopWeaponAmmoOverHower(weapon.weaponId, index);
        else
            Buttons.WeaponAmmoOverHower(weapon.weaponId, index);
    }
}
