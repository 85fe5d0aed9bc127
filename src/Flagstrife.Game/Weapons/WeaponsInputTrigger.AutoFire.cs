using Flagstrife.Engine.Controls;
using Flagstrife.Game.Data;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

// With the player's auto fire on, a gun in hand fires by itself at an enemy under the crosshair, as if the fire
// button were held. A sniper rifle first waits for the aim to settle, shown by a ring round the crosshair.
public sealed partial class WeaponsInputTrigger
{
    private bool _isSettling;

    /// <summary>
    /// Guns that shoot bullets along the aim. Bows must be drawn, and launchers, thrown and melee weapons never fire
    /// by themselves.
    /// </summary>
    public static bool FiresByItself(WeaponUpgradeData weapon) =>
        weapon is { weaponType: WeaponType.Range, kind: not (WeaponKind.Bow or WeaponKind.Crossbow) }
        && weapon.ammoCategory.Reserve
            is AmmoCategory.Pistol
                or AmmoCategory.Smg
                or AmmoCategory.AssaultRifle
                or AmmoCategory.Shotgun
                or AmmoCategory.Sniper
                or AmmoCategory.Minigun;

    /// <summary>
    /// With a mouse, the match is in view while the cursor is captured: a menu, the map or the bag frees it, and the gun
    /// then rests as the fire button does.
    /// </summary>
    private static bool IsMatchInView => Input.LastUsedTouch || Input.CursorCaptured;

    /// <summary>True while auto fire holds the trigger this frame. A sniper rifle is fired by its ring instead.</summary>
    private bool HoldsTriggerByItself()
    {
        var weapons = playerManager.weaponManager;
        var gun = weapons.currentWeapon is { } held
            ? WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(held.weaponId)
            : null;
        if (
            !IsMatchInView
            || weapons.laserBeam is not { IsAutoFireOn: true, isEnemyUnderCrosshair: true }
            || gun is null
            || !FiresByItself(gun)
        )
        {
            StopSettling();
            return false;
        }
        if (gun.ammoCategory != AmmoCategory.Sniper)
            return true;
        if (!_isSettling && _sinceFire > fireTime && playerManager.playerUiManager is { } hud)
        {
            _isSettling = true;
            hud.StartFireAnimation(DataManager.Instance.fireStabilityDelayTime, FireSettledShot);
        }
        return false;
    }

    private void FireSettledShot()
    {
        _isSettling = false;
        if (
            !IsMatchInView
            || playerManager.weaponManager.laserBeam is not { IsAutoFireOn: true, isEnemyUnderCrosshair: true }
        )
            return;
        OnFirePressed();
        _sinceFire = 0f;
    }

    private void StopSettling()
    {
        if (!_isSettling)
            return;
        _isSettling = false;
        playerManager.playerUiManager?.StopFireAnimation();
    }
}
