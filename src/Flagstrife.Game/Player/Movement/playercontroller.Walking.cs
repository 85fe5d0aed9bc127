/*
 * Turns the controls into a walking velocity and turns the body to suit it. DriveLocalPlayer calls
 * Walk in the late hook when the player is neither on a ladder nor on a wall, and ApplyMotion
 * moves by the resulting moveDirection in the next frame hook. Walk first settles the course, then
 * the speed from weapon and stance, then the run pose and body rotation, and last the velocity.
 * The firing, reloading and stance flags it reads are kept by the other parts of the class.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Game.Player.Movement;

public sealed partial class playercontroller
{
    private const float CrouchedAutoRunFactor = 1.15f;
    /// <summary>
    /// Applies to swimming and to every stance, but not to the firing and grenade speeds. Crouched
    /// auto-run with empty hands multiplies both factors: 1.15 × 1.2 = 1.38 times the crouch speed.
    /// </summary>
    private const float EmptyHandFactor = 1.2f;

    /// <summary>The forward speed above which a sprint shows as one.</summary>
    private const float RunPoseSpeed = 0.5f;

    /// <summary>Degrees between course and view up to which a fixed-camera sprint turns the body into its course.</summary>
    private const float SprintTurnLimit = 80f;

    // Rates for Easing.Share.
    private const float AccelerationRate = 40f;
    private const float BodyTurnRate = 20f;
    private const float FreeLookTurnRate = 40f;
    private const float SprintLeanRate = 5f;
    private const float SprintLeanReturnRate = 6.3f;

    /// <summary>The speed that stance and weapon allow.</summary>
    public float speed;

    /// <summary>The speed in use, which catches up with <see cref="speed"/>.</summary>
    public float appliedSpeed;
    public Vector3 targetVelocity;

    /// <summary>Sprinting, crawling or creeping forward: the weapon takes its run pose.</summary>
    public bool running;

    /// <summary>Degrees by which a fixed-camera sprint has turned the body away from the view.</summary>
    private float _sprintLean;

    /// <summary>
    /// Prefers the dump camera's direction and falls back to the third-person camera itself when
    /// there is none.
    /// </summary>
    private Vector3 OrbitForward =>
        (
            playerManager.thirdPersonCamera.tpsControl?.dumpCamera.OrNull() ?? playerManager.thirdPersonCamera.Transform
        ).Forward;

    private void Walk()
    {
        HideWeapons(false);
        var right = Vector3.Cross(Vector3.Up, _forward);
        // Normalizing means the two sensitivities only bend the direction and never change the
        // speed. With hor and ver both 1 and sensitivities 0.5 and 1, the course is about 0.45
        // right and 0.89 forward.
        var course = (right * hor * Tuning.xSensitivity + _forward * ver * Tuning.ySensitivity).Normalized;
        // From here hor and ver are measured against the body, which may face another way than the
        // view.
        hor = Vector3.Dot(Transform.Right, course);
        ver = autoRun ? 1f : Vector3.Dot(Transform.Forward, course);

        FollowGround();
        speed = ChooseSpeed();
        // Needs last frame's value of running, so nothing may clear it earlier in this method.
        running = ShowsRunPose();
        if (InThirdPerson && !isAiming)
            TurnBody(course);

        if (course == Vector3.Zero)
            speed = 0f;
        else if (isSwimming || isFiring)
            appliedSpeed = speed;
        else
            appliedSpeed = Maths.Lerp(appliedSpeed, speed, Easing.Share(AccelerationRate));
        // Without input the course is zero, so the player stops at once, while appliedSpeed keeps
        // its last value and the next step eases on from there.
        targetVelocity = course * appliedSpeed;
        // Keeps the vertical part, which carries the jump or fall from frame to frame.
        moveDirection = targetVelocity.WithY(moveDirection.Y);
    }

    private float ChooseSpeed()
    {
        var weapons = playerManager.weaponManager;
        // Tested before stance and swimming, so a shot slows even a sprinting player. A prone one
        // stops altogether.
        if (isFiring || weapons.throwingExplosive || weapons.applyingMediPack)
            return proning ? 0f : Tuning.fireSpeed;
        if (grenadeReady)
            return proning ? Tuning.proneSpeed : Tuning.fireSpeed;
        return (isSwimming ? Tuning.swimSpeed : StanceSpeed()) * (emptyHand ? EmptyHandFactor : 1f);
    }

    private float StanceSpeed()
    {
        // The order sets the priority: stance beats aiming, and aiming beats auto-run.
        if (crouching)
            return Tuning.crouchspeed * (autoRun ? CrouchedAutoRunFactor : 1f);
        if (proning)
            return isReloading || AmmoManager.Instance is { isSwitchingGun: true } ? 0f : Tuning.proneSpeed;
        if (isAiming)
            return Tuning.aimspeed;
        return autoRun && canrun && !isReloading ? Tuning.runspeed : Tuning.normalspeed;
    }

    private bool ShowsRunPose()
    {
        if (isAiming || isFiring)
            return false;
        if (crouching || proning)
            return localvelocity.Z > 0f;
        // Running holds itself: a sprint must pass 0.5 forward to show, but then lasts at 0.2
        // until auto-run ends, a reload starts or a shot clears it.
        return autoRun && !isReloading && (running || (canrun && localvelocity.Z > RunPoseSpeed));
    }

    private void TurnBody(Vector3 course)
    {
        var lean = _sprintLean;
        // Cleared before the branches, so any path that does not lean ends the lean; only
        // LeanIntoSprint stores a new one.
        _sprintLean = 0f;
        var isMoving = course != Vector3.Zero;
        var usesWeapon = isFiring || !enableSpineIkAfterReload;

        if (pointerDown)
        {
            if (isMoving && !usesWeapon)
                TurnDuringFreeLook(course);
        }
        else if (!isMoving)
        {
            // A player standing still keeps its heading while the view orbits, except in these
            // cases.
            if (isReadyToThrowExplosive || isFiring || fixedCamera)
                TurnTowards(OrbitForward);
        }
        else if (usesWeapon || fixedCamera)
        {
            TurnTowards(OrbitForward);
            if (!usesWeapon && autoRun && !proning)
                LeanIntoSprint(course, lean);
        }
        else
        {
            // Keys change the course by whole right angles, which the body must not snap through.
            TurnTowards(course, Easing.Share(BodyTurnRate));
        }
    }

    private void TurnDuringFreeLook(Vector3 course)
    {
        if (!fixedCamera)
        {
            TurnTowards(course, Easing.Share(BodyTurnRate));
            return;
        }
        // A diagonal course 45 degrees off turns the body into it, while a sidestep at 90 leaves
        // the body facing forward.
        var followsCourse = autoRun && !proning && MathF.Abs(AngleBetween(course, _forward)) < SprintTurnLimit;
        TurnTowards(followsCourse ? course : _forward, Easing.Share(FreeLookTurnRate));
    }

    /// <summary>
    /// Expects the body to have just been turned to the view, because both the wanted angle and the
    /// stored lean count from there.
    /// </summary>
    private void LeanIntoSprint(Vector3 course, float lastLean)
    {
        var wanted = AngleBetween(Transform.Forward, course);
        var rate = MathF.Abs(wanted) is > 0f and < SprintTurnLimit ? SprintLeanRate : SprintLeanReturnRate;
        _sprintLean = Maths.LerpAngle(lastLean, wanted, Easing.Share(rate));
        playerManager.playerRotation.ApplyRotationValues(_sprintLean, true);
        // The lean now shows the sideways part of the course. The velocity is unaffected, since
        // Walk builds it from the course.
        hor = 0f;
    }

    /// <summary>
    /// Turns by a share of the remaining angle: 0.25 of an 80-degree gap is 20 degrees now, and the
    /// default 1 closes it at once.
    /// </summary>
    private void TurnTowards(Vector3 direction, float share = 1f) =>
        playerManager.playerRotation.ApplyRotationValues(AngleBetween(Transform.Forward, direction) * share, true);

    private static float AngleBetween(Vector3 from, Vector3 to) => Utility.AngleAroundAxis(from, to, Vector3.Up);
}
