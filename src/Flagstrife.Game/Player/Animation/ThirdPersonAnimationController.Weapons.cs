/*
 * Turns weapon events into animator parameters for the third-person body. WeaponChange looks the
 * weapon up, has WeaponPoses choose the ids, then writes or clears the pose and ends the firing
 * pose. Shots raise the firing pose through SetFiring, which gives firingChalu and the movement
 * controller's firingInertiaActive the same value; ReloadStartedAction and weapon changes lower
 * it. Weapon switching and grenade readiness are flagged at once when they begin, but unflagged by
 * a delayed call when they end.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Player.Animation;

public sealed partial class ThirdPersonAnimationController
{
    private const float RemoteFireSpeedShare = 0.5f;
    private const float ShortestFiringPoseSeconds = 1f;
    private const float FlagClearingDelay = 0.1f;

    /// <summary>One of <see cref="WeaponPoses"/>.</summary>
    public int animationIdFromWeapon = WeaponPoses.None;
    /// <summary>
    /// Holds the last sprint style that was found. It survives a weapon whose ammunition has no
    /// style of its own, and a weapon change while the player is dead.
    /// </summary>
    public float sprintId;
    public bool switchingWeapon;

    /// <summary>The firing pose is active.</summary>
    public bool firingChalu;

    /// <summary>Seconds between the current weapon's shots, written by the weapon hub.</summary>
    public float fireTime;

    private float _nextFireTime;

    /// <summary>Takes up the pose of a weapon. An id that the catalogue lacks empties the hands.</summary>
    public void WeaponChange(int weaponId)
    {
        var catalogue = WeaponUpgradeDataHolder.Instance;
        var record = catalogue.GetWeaponUpgradeDataOf(weaponId);
        var kind = record?.commonDataType ?? CommonDataType.None;
        var shouldered = record?.kind == WeaponKind.RocketLauncher ? 1 : 0;
        // Both ids start at None, so a dead player falls through to ClearWeaponPose whatever
        // weapon was asked for.
        var medkitId = animationIdFromWeapon = WeaponPoses.None;
        if (player.IsAlive())
        {
            animationIdFromWeapon = WeaponPoses.Of(kind);
            // WeaponPoses.Of gives None for a Medipack, so a consumable is posed by medkitId alone
            // and the two ids are not both set.
            if (kind == CommonDataType.Medipack)
                medkitId = WeaponPoses.OfConsumable(weaponId);
            sprintId = WeaponPoses.SprintOf(catalogue.GetAmmoCategoryOfWeapon(weaponId)) ?? sprintId;
        }

        SetInt(BodyParameters.Shouldered, shouldered);
        if (dancing || (animationIdFromWeapon == WeaponPoses.None && medkitId == WeaponPoses.None))
            ClearWeaponPose();
        else
            SetWeaponPose(medkitId);

        // Buffering has to follow the choice of pose, because ClearWeaponPose resets
        // animationIdFromWeapon: a dancing player who takes a rifle buffers -1, not 0.
        if (!player.IsLocalPlayer())
        {
            Buffer(AnimationParams.Int(BodyParameters.WeaponId, animationIdFromWeapon, BodyParameters.WeaponChange));
            Buffer(AnimationParams.Int(BodyParameters.MedkitId, medkitId, BodyParameters.WeaponChange));
            Buffer(AnimationParams.Int(BodyParameters.Shouldered, shouldered));
            Buffer(AnimationParams.Float(BodyParameters.SprintId, sprintId));
        }
        FireInertiaInterrupted();
    }

    /// <summary>
    /// The local player's value passes unchanged, while for other players it is halved: a fireSpeed
    /// of 2 becomes 1.
    /// </summary>
    public void SetFireSpeed(float fireSpeed) =>
        SetFloat(BodyParameters.FireSpeed, player.IsLocalPlayer() ? fireSpeed : fireSpeed * RemoteFireSpeedShare);

    public void SetReloadSpeed(float reloadSpeed) => SetFloat(BodyParameters.ReloadSpeed, reloadSpeed);

    /// <summary>Plays a shot and keeps the weapon raised for a while.</summary>
    public void PreFireEvent()
    {
        SetFiring(true);
        // The pose lasts for the shot interval but at least one second, less the current frame. At
        // time 10 with a frame of 0.02, a fireTime of 0.1 gives 10.98 and a fireTime of 1.5 gives
        // 11.48.
        _nextFireTime =
            UpdateManager.currentTime + MathF.Max(fireTime, ShortestFiringPoseSeconds) - UpdateManager.deltaTime;
        SetTrigger(BodyParameters.Fire);
    }

    /// <summary>Keeps the weapon raised without a shot.</summary>
    public void HoldFiringPose()
    {
        if (!firingChalu)
            SetFiring(true);
    }

    public void FireInertiaInterrupted() => SetFiring(false);

    /// <summary>
    /// Lowers the firing pose and also drops a Fire trigger that is still pending, which could
    /// otherwise play a shot during the reload.
    /// </summary>
    public void ReloadStartedAction()
    {
        FireInertiaInterrupted();
        animator.ResetTrigger(BodyParameters.Fire);
    }

    public void SetReloadAnimation()
    {
        animator.ResetTrigger(BodyParameters.Fire);
        ReloadTriggerMethod();
    }

    public void ReloadTriggerMethod() => SetTrigger(BodyParameters.Reload);

    /// <param name="switchActionId"><see cref="WeaponPoses.PutAway"/> or <see cref="WeaponPoses.TakeOut"/>.</param>
    public void SetParametersForWeaponSwitch(int holsterIndex, int switchActionId, int weaponTypeIdentifier)
    {
        // These numbers only describe the switch; the SwitchingWeapon trigger is set by
        // SetWeaponSwitchingOn(true).
        SetInt(BodyParameters.HolsterIndex, holsterIndex);
        SetInt(BodyParameters.SwitchActionId, switchActionId);
        SetInt(BodyParameters.WeaponTypeId, weaponTypeIdentifier);
    }

    public void SetWeaponSwitchingOn(bool switching)
    {
        if (switching)
        {
            switchingWeapon = true;
            SetTrigger(BodyParameters.SwitchingWeapon);
            return;
        }
        // switchingWeapon stays true for another 0.1 seconds, whereas the action id falls at once
        // to -1, which is neither PutAway nor TakeOut.
        CallLater(SetWeaponSwitchingOnLateAction, FlagClearingDelay);
        SetInt(BodyParameters.SwitchActionId, -1);
    }

    /// <summary>
    /// Movement hears of both changes immediately. The animator gets readiness at once too, but
    /// loses it only 0.1 seconds later.
    /// </summary>
    public void GrenadeReady(bool ready)
    {
        if (ready)
            SetGrenadeReady(true);
        else
            CallLater(GrenadeNotReady, FlagClearingDelay);
        Movement.GrenadeReady(ready);
    }

    public void GrenadeNotReady() => SetGrenadeReady(false);

    /// <summary>Does nothing: every weapon is served by the controller chosen at initialisation.</summary>
    public void SetRuntimeAnimatorController(AnimatorController? controller) { }

    /// <inheritdoc cref="SetRuntimeAnimatorController"/>
    public void SetDefaultRuntimeAnimatorController() { }

    /// <summary>Nothing waits for the end of a shot.</summary>
    public void OnFireEventCompletedAction() { }

    /// <summary>The weapon has been put away.</summary>
    public void GunMukvanuAnimationPatyuAction() => player.weaponManager.weaponselector.GunMukvanuAnimationPatyu();

    /// <summary>The weapon has been taken out.</summary>
    public void GunLevanuAnimationPatyuAction() => player.weaponManager.weaponselector.GunLevanuAnimationPatyu();

    /// <summary>
    /// Clears the movement flag only; firingChalu keeps its value until SetFiring next runs.
    /// </summary>
    public void EnteredIdleStateAction() => Movement.firingInertiaActive = false;

    /// <summary>
    /// Fires whichever weapon is current, without checking its kind, and does nothing when there is
    /// none.
    /// </summary>
    public void ShurikenFiredAction() => player.weaponManager.currentWeapon?.OnFire();

    private void SetFiring(bool firing) => firingChalu = Movement.firingInertiaActive = firing;

    private void SetWeaponSwitchingOnLateAction() => switchingWeapon = false;

    private void SetGrenadeReady(bool ready)
    {
        animator.SetBool(BodyParameters.GrenadeReady, ready);
        Buffer(AnimationParams.Bool(BodyParameters.GrenadeReady, ready));
    }

    private void ClearWeaponPose()
    {
        animationIdFromWeapon = WeaponPoses.None;
        SetInt(BodyParameters.WeaponId, WeaponPoses.None);
        SetInt(BodyParameters.MedkitId, WeaponPoses.None);
        AnnounceWeaponChange();
    }

    private void SetWeaponPose(int medkitId)
    {
        // With a consumable animationIdFromWeapon is None, so WeaponId is left alone here and
        // MedkitId carries the pose.
        if (medkitId == WeaponPoses.None)
            SetInt(BodyParameters.WeaponId, animationIdFromWeapon);
        SetInt(BodyParameters.MedkitId, medkitId);
        SetFloat(BodyParameters.SprintId, sprintId);
        // While the player swims or climbs a ladder the ids are still written, but the trigger
        // that announces them is held back.
        if (!animator.GetBool(BodyParameters.Swim) && !animator.GetBool(BodyParameters.ClimbLadder))
            AnnounceWeaponChange();
        if (!proning)
            DamageVisualizationCompletionEventAction();
    }

    /// <summary>
    /// Call this after the ids are written, as both pose methods do. It also drops a pending Fire
    /// trigger, so that a shot of the previous weapon does not play in the new pose.
    /// </summary>
    private void AnnounceWeaponChange()
    {
        SetTrigger(BodyParameters.WeaponChange);
        animator.ResetTrigger(BodyParameters.Fire);
    }
}
