/*
 * Carries shots, reloads and throws between the weapon in hand, the body, the HUD and the network
 * twin. Send methods report what happens here through Mediator.Twin, when there is one. The replay
 * methods for fire, reload and grenades return early unless this player is remote. Reloads and
 * explosive throws end through delayed calls tied to this component's destruction and not to the
 * weapon in hand, so they still arrive after a weapon switch.
 */
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Throwing;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponManager
{
    /// <summary>
    /// Hand IK returns this long before the reload ends: a reload of 2 seconds restores it after
    /// 1.5.
    /// </summary>
    private const float HandIkLeadSeconds = 0.5f;
    /// <summary>
    /// Added to the reload time for the HUD's weapon button, so a reload of 2 seconds passes 2.75,
    /// and a weapon without a reload time still passes 0.75.
    /// </summary>
    private const float ButtonLockAfterReload = 0.75f;
    private const float ThrowSeconds = 1.5f;

    /// <summary>
    /// True from ThrowingEffect until ThrowCompleted, 1.5 seconds later, for every kind of owner.
    /// currentExplosive is set for the local player only.
    /// </summary>
    public bool throwingExplosive;

    /// <summary>The weapon id of what the local player is throwing, or -1.</summary>
    public int currentExplosive = -1;

    /// <summary>Asks the input trigger to press fire.</summary>
    public event Action? eventAutomaticFire;

    public event Action<float>? hitPointsEarned;

    /// <summary>A shot or strike that sends no hit report.</summary>
    public void FireWeapon()
    {
        if (IsLocalPlayer())
            playerManager.FireEvent();
        Mediator.Twin?.SendWeaponFireEvent();
    }

    /// <summary>Replays another player's projectile.</summary>
    public void FireWeapon(Vector3 position, Quaternion rotation) =>
        currentWeapon?.OnFireWithParams(position, rotation);

    /// <summary>Replays another player's shot.</summary>
    public void OnWeaponFire()
    {
        if (!IsRemote || currentWeapon is null)
            return;
        if (currentWeapon.weaponType == WeaponType.Range)
            playerManager.Animation.PreFireEvent();
        currentWeapon.OnFire();
        playerManager.minimapsItemsController.PlayerActiveThayo();
    }

    /// <summary>Replays the shot of a hit report. A melee strike is announced by a fire event of its own.</summary>
    public void OnWeaponFireFromBLSClass()
    {
        // Leaving melee out keeps one strike from being replayed twice, once for its fire event
        // and once for its hit report. The pattern also fails when nothing is in hand.
        if (currentWeapon is { weaponType: not WeaponType.Melee })
            OnWeaponFire();
    }

    public void TriggerWeaponFire() => eventAutomaticFire?.Invoke();

    /// <summary>
    /// Fires the smoke bomb's own third-person view, whatever weapon is in hand.
    /// </summary>
    public void SmokeBombFire() => ThirdPerson(Common.smokeBombId)?.OnFire();

    public void OnFireHitIncreaseHitPoints()
    {
        if (currentWeapon is not null)
            hitPointsEarned?.Invoke(currentWeapon.GetHitPoints());
    }

    /// <summary>Fires what the player controls from afar. Nothing of it is sent yet.</summary>
    public void RemoterFire() => Mediator.Twin?.SendRemoterFireEvent();

    public void SendRocketLaunchEvent(Vector3 position, Quaternion rotation) =>
        Mediator.Twin?.SendRocketLaunchEvent(position, rotation);

    /// <param name="afterReload">Runs when the reload time is over, and at once for a weapon that has none.</param>
    public void ReloadWeapon(Action afterReload)
    {
        var seconds = currentWeapon?.reloadTime ?? 0f;
        // Scheduled ahead of the null check, so the callback runs even with nothing in hand. The
        // time was read once above, so a reload time announced later does not move the end of this
        // reload.
        this.InvokeActionCancelOnDestroy(afterReload, seconds);
        if (currentWeapon is null)
            return;
        if (seconds > 0f)
        {
            HoldReloadPose(seconds);
            if (IsLocalPlayer())
                playerManager.playerUiManager?.StartReloading(seconds);
            else if (IsAI)
                playerManager.targetScript?.myAIBaseScript?.gunScript.Reloading(seconds);
        }
        if (IsLocalPlayer())
        {
            if (Trigger.isAimerStarted)
            {
                // Only the third-person camera leaves the aim for a reload. In other modes the
                // aimer stays on, and the reload animation is asked for in both cases.
                if (GameManager.defaultCameraMode == CameraMode.ThirdPerson)
                    Trigger.StopAimer();
                playerManager.Animation.SetReloadAnimation();
            }
            Hud.gunStatus.HideWeaponButtonWhenReload(seconds + ButtonLockAfterReload, null);
        }
        // Bots and weapons without a reload time get here too; only an empty hand stops the
        // report.
        SendWeaponReloadEvent();
    }

    public void SendWeaponReloadEvent() => Mediator.Twin?.SendWeaponReloadEvent();

    /// <summary>Replays another player's reload.</summary>
    public void OnWeaponReload()
    {
        if (!IsRemote || currentWeapon is null)
            return;
        currentWeapon.OnReload();
        // Read after OnReload, so a time that the gun announces during that call is the one the
        // pose is held for.
        if (currentWeapon.reloadTime > 0f)
            HoldReloadPose(currentWeapon.reloadTime);
    }

    /// <summary>
    /// With nothing in hand the ready flag is not raised, whereas CancelThrowExplosive clears it in
    /// any case.
    /// </summary>
    public void ReadyToThrowExplosive()
    {
        if (currentWeapon is null)
            return;
        currentWeapon.ReadyToThrowExplosive();
        Movement.isReadyToThrowExplosive = true;
    }

    public void CancelThrowExplosive()
    {
        currentWeapon?.CancelThrowExplosive();
        Movement.isReadyToThrowExplosive = false;
    }

    public void ThrowExplosive()
    {
        // Cleared before the null check, so a throw with nothing in hand cannot leave the movement
        // in its ready state.
        Movement.isReadyToThrowExplosive = false;
        if (currentWeapon is null)
            return;
        // This request makes the kind act. The ThrowExplosive call after it only animates the
        // body.
        currentWeapon.OnFireInputTriggered();
        currentWeapon.ThrowExplosive();
        ThrowingEffect();
    }

    public void ThrowingEffect()
    {
        throwingExplosive = true;
        if (IsLocalPlayer())
        {
            // Saved now, because another weapon may be in hand when ThrowCompleted reports the
            // use.
            currentExplosive = currentWeaponId.weaponId;
            Trigger.ThrowingExplosive();
        }
        this.InvokeActionCancelOnDestroy(ThrowCompleted, ThrowSeconds);
    }

    public void ThrowGrenade() => Mediator.Twin?.SendThrowGrenadeEvent();

    public void ThrowGrenade(int explosiveId, Vector3 origin, Vector3 lookDirection) =>
        Mediator.Twin?.SendThrowGrenadeEvent(explosiveId, origin, lookDirection);

    public void OnThrowGrenade()
    {
        if (IsRemote)
            currentWeapon?.OnThrowGrenade();
    }

    /// <summary>Replays another player's throw.</summary>
    public void OnThrowGrenade(int explosiveId, Vector3 origin, Vector3 lookDirection)
    {
        // The explosive need not be the weapon in hand: it is found by id in the third-person
        // view. Without a throwgrenade component there, nothing is replayed.
        if (!IsRemote || currentWeapon is null || ThirdPerson(explosiveId)?.Get<throwgrenade>() is not { } explosive)
            return;
        (explosive.origin, explosive.lookDirection) = (origin, lookDirection);
        // Origin and direction have to be set by now, because this call runs throwstuff at once.
        currentWeapon.ThrowExplosive(explosive);
    }

    /// <summary>
    /// Both callers pass a time above zero.
    /// </summary>
    private void HoldReloadPose(float seconds)
    {
        Movement.Reloading();
        this.InvokeActionCancelOnDestroy(Movement.ReloadingStopped, seconds);
        this.InvokeActionCancelOnDestroy(Movement.EnableHandIkAfterReload, seconds - HandIkLeadSeconds);
    }

    private void ThrowCompleted()
    {
        throwingExplosive = false;
        if (!IsLocalPlayer())
            return;
        UiReferences.ExplosiveUsageManager.OnNonLauncherWeaponFired(currentExplosive);
        Trigger.ExplosionOccured();
        // Reset last, since the usage report above still needs the id.
        currentExplosive = -1;
    }
}
