/*
 * Records firing, reloading, aiming and grenade state in flags that the walking code reads to pick
 * speed, run pose and body rotation. Weapon events set the flags, and RunFireTimer, called first
 * in each late hook, ends the firing state once shots stop.
 */
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Missions;

namespace Flagstrife.Game.Player.Movement;

// What the weapons tell the legs.
public sealed partial class playercontroller
{
    /// <summary>Seconds past the weapon's fire interval for which the player still counts as firing.</summary>
    private const float FiringGrace = 0.2f;
    private const float SpineIkDelay = 0.1f;

    public bool isAiming;
    public bool isReloading;
    public bool isFiring;
    public bool firingInertiaActive;
    public bool grenadeReady;
    public bool isReadyToThrowExplosive;

    /// <summary>The weapon in hand is no gun.</summary>
    public bool emptyHand;
    public bool enableHandIkAfterReload = true;
    public bool enableSpineIkAfterReload = true;

    private float _sinceShot;

    /// <summary>
    /// Each shot restarts the clock, so a burst counts as one stretch of firing.
    /// </summary>
    public void FireEvent() => (running, isFiring, _sinceShot) = (false, true, 0f);

    public void Reloading()
    {
        isReloading = true;
        enableHandIkAfterReload = enableSpineIkAfterReload = false;
    }

    public void ReloadingStopped()
    {
        isReloading = false;
        // Only the spine comes back here. The hands wait for a separate call to
        // EnableHandIkAfterReload.
        CallLater(EnableSpineIkAfterReload, SpineIkDelay);
    }

    public void EnableSpineIkAfterReload() => enableSpineIkAfterReload = true;

    public void EnableHandIkAfterReload() => enableHandIkAfterReload = true;

    public void GrenadeReady(bool ready)
    {
        grenadeReady = ready;
        // Other clients' copies of the player only store the flag, so it is not sent back out.
        if (playerManager.IsLocalPlayer())
            playerManager.SendGrenadeReady(ready);
    }

    private void RunFireTimer()
    {
        _sinceShot += Delta;
        // A fire time of 0.1 keeps the player firing until 0.3 seconds after the last shot.
        if (_sinceShot <= playerManager.inputTrigger.fireTime + FiringGrace)
            return;
        isFiring = false;
        if (!playerManager.IsLocalPlayer() || !GameManager.setDamage)
            return;
        // This point is reached on every idle frame, so clearing the flag makes each damage total
        // reported once.
        GameManager.setDamage = false;
        MissionsManager.Instance?.OnDamageSet(GameManager.damage);
    }

    /// <summary>
    /// Death can interrupt a reload, so both IK flags must be put back here. It leaves grenadeReady
    /// alone, which OnPlayerDied clears through GrenadeReady.
    /// </summary>
    private void ResetWeaponState()
    {
        isFiring = isAiming = isReloading = false;
        enableHandIkAfterReload = enableSpineIkAfterReload = true;
    }
}
