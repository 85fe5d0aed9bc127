/*
 * Runs late in each frame, after the animator has posed the body, and corrects that pose.
 * OnLateFrame first lets culling decide whether another player's animator runs, then StepOnFoot
 * handles a living player outside vehicles: it picks one way to move the aim target, feeds the
 * locomotion values and listens for footsteps. The steps lean on values kept from the previous
 * frame (position, aim rotations, firing flag and foot phase), so each is stored only after it has
 * been used.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Player.Animation;

// The step after each frame's animation: aim, locomotion values and footsteps.
public sealed partial class ThirdPersonAnimationController
{
    /// <summary>With a gun in hand the animator is told this much more than the true speed.</summary>
    private const float ArmedSpeedFactor = 1.2f;

    private const float AimTurnShare = 0.5f;
    private const float AimSmoothingShare = 0.3f;
    private const float RemoteAimConeDegrees = 60f;
    /// <summary>
    /// Compared with a squared distance, so a step shorter than about 0.0003 units in a frame
    /// counts as standing still.
    /// </summary>
    private const float StillDistanceSquared = 1e-7f;
    private const float StoppingRate = 5f;
    private const float SlowDampSeconds = 0.2f;
    private const float HeadingDampSeconds = 0.05f;
    private const float CrouchedSpeedDampSeconds = 0.02f;
    private const float FootPhaseThreshold = 0.01f;

    public Vector3 lookDir;

    /// <summary>The locomotion values last given to the animator.</summary>
    public float ver,
        hor,
        appliedSpeed;

    private Quaternion _currentRotation = Quaternion.Identity;
    private Quaternion _currentLocalRotation = Quaternion.Identity;
    private Vector3 _lastPosition;
    private bool _wasFiring;
    private bool _moving;
    private float _lastFootPhase;

    /// <summary>The animator's "appliedSpeed" is the true speed times this.</summary>
    public float SpeedExaggeration =>
        !player.IsAI && !proning && animationIdFromWeapon < WeaponPoses.Bat ? ArmedSpeedFactor : 1f;

    /// <summary>
    /// While this holds, the aim target is left as it is and only its rotations are recorded.
    /// </summary>
    private bool AreArmsBusy =>
        player.weaponManager.currentWeaponId.weaponId == CommonDataHolder.Instance.gameCommonData.bodyHandId
        || proning
        || swimming
        || switchingWeapon
        || player.playerHealth.damageVisualizationOn
        || Movement.isReloading;

    /// <summary>An angle of 0 to 360 degrees as a signed one, or 0 if that lies beyond the limit.</summary>
    public static float ResetIfTooHigh(float r, float lim)
    {
        // With a limit of 30, 350 becomes -10 and is kept, while 200 becomes -160 and gives 0.
        var signed = r > 180f ? r - 360f : r;
        return MathF.Abs(signed) > lim ? 0f : signed;
    }

    public void OnVerticalRotationReceived(Vector3 direction) => lookDir = direction;

    /// <summary>Plays one footstep.</summary>
    public void PagNoAwajAction() => Movement.PlayFootStepAudio();

    protected override void OnLateFrame()
    {
        if (!UpdateManager.insideGameplay || !playerScriptAvailable)
            return;
        if (IsCulled)
            Cull();

        var position = player.Transform.Position;
        // A zero last position means there is no earlier frame to measure movement from.
        if (_lastPosition != Vector3.Zero && !player.IsOperatingVehicle() && !player.IsUnderVehicle())
        {
            if (player.IsAlive())
                StepOnFoot(position);
            // Stored after the step, so that during StepOnFoot it still tells whether the previous
            // frame was firing. The aim code thereby treats the frame after the last shot as
            // firing too.
            _wasFiring = firingChalu;
        }
        // Also kept up to date in vehicles and after death, so the first step back on foot
        // measures one frame's movement and not the whole ride.
        _lastPosition = position;
    }

    private void StepOnFoot(Vector3 position)
    {
        var isLocal = player.IsLocalPlayer();
        // Other code also switches the animator, as Flying does, so the flag that Cull compares
        // with is read afresh.
        _isAnimatorEnabled = animator.Enabled;
        if (!isLocal && !player.IsAI && !dancing)
            animator.ApplyRootMotion = false;
        TimeOutPickUp();

        if (AreArmsBusy)
            TrackAimTarget();
        else if (isLocal)
            AimLocally();
        else
            AimRemotely();

        if (!_isAnimatorEnabled)
            return;
        // During a landing _moving keeps its last value, because only FeedLocomotion sets it.
        if (!Movement.landing)
            FeedLocomotion(position);
        if (_moving)
            ListenForFootstep();
    }

    private void AimLocally()
    {
        SetFiring(firingChalu && AmmoManager.Instance is not { isSwitchingGun: true });
        if (_wasFiring || firingChalu)
            TimeOutFiring();

        var weapons = player.weaponManager;
        // Without a muzzle, or outside third person, lookDir is left alone. At rest it follows the
        // muzzle; while firing it follows the camera, and the spine is turned until the muzzle
        // points the same way.
        if (
            weapons.currentWeapon?.laserDrawer is not { } muzzle
            || CameraManager.CurrentCameraMode != CameraMode.ThirdPerson
        )
            SmoothAimTarget();
        else if (!_wasFiring && !firingChalu)
        {
            lookDir = muzzle.Forward;
            SmoothAimTarget();
        }
        else if (Movement.enableSpineIkAfterReload && weapons.laserBeam.RaycastCameraTransform is { } camera)
        {
            lookDir = camera.Forward;
            TurnAimTarget(muzzle);
        }
    }

    private void AimRemotely()
    {
        TimeOutFiring();
        // The angle is taken on the flat, so looking steeply up or down does not count against the
        // limit. A zero lookDir gives no direction to turn to, and a look more than 60 degrees off
        // the body's heading is not followed.
        if (
            (_wasFiring || firingChalu)
            && lookDir != Vector3.Zero
            && Vector3.Angle(lookDir.Flat, player.Transform.Forward.Flat) < RemoteAimConeDegrees
            && player.weaponManager.currentWeapon?.laserDrawer is { } muzzle
        )
            TurnAimTarget(muzzle);
        else
            SmoothAimTarget();
    }

    /// <summary>Running lowers the weapon at once; standing, a while after the last shot.</summary>
    private void TimeOutFiring()
    {
        var firingPace = player.commonData.fireSpeed;
        if (
            Movement.appliedSpeed > firingPace
            || (Movement.speed < firingPace && UpdateManager.currentTime > _nextFireTime)
        )
            SetFiring(false);
    }

    private void TurnAimTarget(Transform muzzle)
    {
        // A thrown weapon points wherever the hand swings, and the spine must not chase it.
        if (player.weaponManager.currentWeapon?.weaponType == WeaponType.Thrown)
        {
            SmoothAimTarget();
            return;
        }
        // The turn that would bring the muzzle onto lookDir is applied to the aim target in world
        // space. Only half the way from the last recorded rotation is taken: from 0 degrees with a
        // goal of 20, this frame ends at 10.
        var onTarget = Quaternion.FromTo(muzzle.Forward, lookDir) * aimTargets.Rotation;
        aimTargets.Rotation = Maths.Slerp(_currentRotation, onTarget, AimTurnShare);
        TrackAimTarget();
    }

    private void SmoothAimTarget()
    {
        // Moves 30% of the way from the last recorded local rotation to the present one, so a jump
        // from 0 to 10 degrees shows as about 3. Being local, it does not make the aim lag behind
        // a turning body.
        aimTargets.LocalRotation = Quaternion.Lerp(_currentLocalRotation, aimTargets.LocalRotation, AimSmoothingShare);
        TrackAimTarget();
    }

    /// <summary>
    /// Both forms are recorded whichever path ran, because the next frame may blend in world or in
    /// local space.
    /// </summary>
    private void TrackAimTarget() =>
        (_currentRotation, _currentLocalRotation) = (aimTargets.Rotation, aimTargets.LocalRotation);

    private void FeedLocomotion(Vector3 position)
    {
        // Worked out before the bot check because footsteps depend on it for bots too.
        _moving = Vector3.DistanceSquared(position, _lastPosition) >= StillDistanceSquared;

        // A bot's brain writes its own locomotion values.
        if (player.IsAI)
            return;

        var delta = UpdateManager.deltaTime;
        // On stopping, the heading values fade while the speed drops to 0 at once and is softened
        // only by the animator's damping. At a delta of 0.02 the fade takes a tenth per frame, so
        // 1 becomes 0.9.
        if (_moving)
        {
            (hor, ver, appliedSpeed) = (Movement.hor, Movement.ver, Movement.speed * SpeedExaggeration);
        }
        else
            (hor, ver, appliedSpeed) = (
                Maths.Lerp(hor, 0f, delta * StoppingRate),
                Maths.Lerp(ver, 0f, delta * StoppingRate),
                0f
            );

        var headingDamp = _moving ? HeadingDampSeconds : SlowDampSeconds;
        var speedDamp = _moving && _crouching ? CrouchedSpeedDampSeconds : SlowDampSeconds;
        animator.SetFloat(BodyParameters.Horizontal, hor, headingDamp, delta);
        animator.SetFloat(BodyParameters.Vertical, ver, headingDamp, delta);
        animator.SetFloat(BodyParameters.AppliedSpeed, appliedSpeed, speedDamp, delta);
    }

    /// <summary>The gait clips' foot phase changes sign each time a foot comes down.</summary>
    private void ListenForFootstep()
    {
        var phase = animator.GetFloat(BodyParameters.FootPhase);
        // A negative product means that the sign has changed: -0.3 followed by 0.4 gives -0.12 and
        // plays a step, while 0.4 followed by 0.5 does not. Values within 0.01 of zero play
        // nothing.
        if (MathF.Abs(phase) > FootPhaseThreshold && phase * _lastFootPhase < 0f)
            PagNoAwajAction();
        _lastFootPhase = phase;
    }
}
