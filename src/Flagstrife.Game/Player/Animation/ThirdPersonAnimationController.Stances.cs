/*
 * Turns requests to crouch, lie prone, climb, swim, fly or drive into animator parameters, layer
 * weights and the stance flags that aiming and culling read. A change is generally written to the
 * animator and also passed to Buffer, which keeps it for an animator that is switched off.
 * Entering a state that needs the whole body lowers the chest layer, and leaving it raises the
 * layer again unless another state still holds it down. Crouch and prone clear each other through
 * delayed calls, and the wall climb ends through one.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Player.Animation;

public sealed partial class ThirdPersonAnimationController
{
    /// <summary>Seconds after which taking up one stance clears the other.</summary>
    private const float StanceChangeSeconds = 0.5f;
    private const float LongestWallClimbSeconds = 2f;
    private const float WallClimbSettleSeconds = 0.25f;

    public bool inAir;
    public bool proning;
    public bool climbingWall;
    public bool swimming;

    private bool _crouching;
    /// <summary>
    /// Culling writes this back to the animator when it is switched on again, so it must follow the
    /// real ladder state.
    /// </summary>
    private bool _climbing;
    private Action<bool>? _crouchingAction;
    private Action<bool>? _proningAction;

    /// <summary>Replaces the one listener of crouch requests, and tells it the present stance.</summary>
    public void RegisterCrouching(Action<bool>? listener) => (_crouchingAction = listener)?.Invoke(_crouching);

    /// <summary>Replaces the one listener of prone requests, and tells it the present stance.</summary>
    public void RegisterProning(Action<bool>? listener) => (_proningAction = listener)?.Invoke(proning);

    public void Crouching(bool start)
    {
        // Buffering and the listener call stand outside the change test, so a repeated request is
        // still recorded and answered, while the animator, camera and timer are touched only on a
        // real change.
        Buffer(AnimationParams.Bool(BodyParameters.Crouch, start));
        if (_crouching != start)
        {
            SetBool(BodyParameters.Crouch, start);
            if (start)
                CallLater(CrouchingLateAction, StanceChangeSeconds);
            _crouching = start;
            if (player.thirdPersonCamera.Exists())
                player.thirdPersonCamera.Crouching(start);
        }
        _crouchingAction?.Invoke(start);
    }

    public void Proning(bool start)
    {
        Buffer(AnimationParams.Bool(BodyParameters.Prone, start));
        if (proning != start)
        {
            SetBool(BodyParameters.Prone, start);
            if (start)
                CallLater(ProningLateAction, StanceChangeSeconds);
            proning = start;
            // Standing up raises the chest layer, except for a local diver, whose weapon pose must
            // stay off.
            SetLayerWeight(BodyLayers.Chest, start || IsLocalDiver ? 0 : 1);
            if (player.thirdPersonCamera.Exists())
                player.thirdPersonCamera.Proning(start);
        }
        _proningAction?.Invoke(start);
    }

    public void Jump()
    {
        // LandStateBehaviour clears this flag when the landing state ends on the ground or is
        // disabled.
        SetBool(BodyParameters.Jump, true);
        StandUp();
    }

    /// <summary>Gets on or off a ladder.</summary>
    public void Climbing(bool start)
    {
        if (_climbing == start)
            return;

        _climbing = start;
        SetBool(BodyParameters.ClimbLadder, start);
        if (start)
        {
            inAir = false;
            SetLayerWeight(BodyLayers.Chest, 0);
        }
        else if (!animator.Enabled)
        {
            // No ladder state is running that would give the arms back as it ends.
            RestoreChestLayer();
        }
        // Both hands' weapons are hidden on the ladder and shown again on leaving it.
        rightHandWeapons.SceneObject.SetActive(!start);
        leftHandWeapons.SceneObject.SetActive(!start);
    }

    public void ClimbingWall(bool climbing, float climbHeight)
    {
        climbingWall = climbing;
        SetBool(BodyParameters.ClimbWall, climbing);
        // Ending needs only the flag and the bool, so the height is ignored then and a second
        // ending call does no harm.
        if (!climbing)
            return;

        inAir = false;
        FireInertiaInterrupted();
        // The height goes in before the trigger, so that it is already there when the climb state
        // starts.
        SetFloat(BodyParameters.ClimbHeight, climbHeight);
        SetTrigger(BodyParameters.CommonTrigger);

        // The last climb's time-out must not cut this one short.
        CancelCall(nameof(EndWallClimb));
        CallLater(EndWallClimb, LongestWallClimbSeconds);
    }

    public void SwimmingStart(bool start)
    {
        // Flight and stances are ended both on entering and on leaving the water, but only for a
        // living player.
        if (player.IsAlive())
        {
            Flying(false);
            StandUp();
        }
        swimming = start;
        animator.SetBool(BodyParameters.Swim, start);
        animator.SetTrigger(BodyParameters.CommonTrigger);
        Buffer(AnimationParams.Bool(BodyParameters.Swim, start, BodyParameters.CommonTrigger));
    }

    /// <param name="drop">True when the dive from the aircraft starts, false on landing.</param>
    public void Flying(bool drop)
    {
        // Comes first because the setters below write no trigger or bool to an animator that is
        // switched off.
        if (player.IsLocalPlayer())
            animator.Enabled = true;

        if (drop)
            SetTrigger(BodyParameters.CommonTrigger);
        else
            ParachuteOpened(false);
        // Landing straight onto a ladder keeps the layer at 0, since climbing needs the arms as
        // well.
        SetLayerWeight(BodyLayers.Chest, drop || _climbing ? 0 : 1);
        SetAndBuffer(BodyParameters.Flying, drop, drop ? BodyParameters.CommonTrigger.Id : null);
    }

    public void ParachuteOpened(bool open) => SetAndBuffer(BodyParameters.ParachuteOpen, open);

    public void DrivingCar(bool drive, bool ikEnable)
    {
        ChangeSeat(drive, BodyParameters.DrivingTrigger);
        if (!drive)
            InAirLoopStart();
        // With ikEnable set, aim IK is left untouched; otherwise it goes off on getting in and on
        // again on getting out.
        if (!ikEnable)
            EnableAimIk(!drive);
        SetBool(BodyParameters.Driving, drive);
    }

    public void DrivingBike(bool drive, bool isDriver)
    {
        ChangeSeat(drive, BodyParameters.BikeDrivingTrigger);
        if (drive)
            InAirLoopStart();
        SetAndBuffer(BodyParameters.IsDriver, isDriver);
        SetBool(BodyParameters.Driving, drive);
    }

    /// <summary>Raises the model by some metres; vehicles lower a player whom they knock down.</summary>
    public void PositionYOffset(float value) => Transform.LocalPosition += Vector3.Up * value;

    public void InAirLoopStart()
    {
        playerAimIk.ResetIkWeights();
        inAir = true;
    }

    /// <summary>The wall climb is over.</summary>
    public void ClimbingWallPatyuAction()
    {
        player.ClimbingWallPatyu();
        // Normally ends the climb well before the two-second time-out, which covers a climb whose
        // closing animation event never arrives.
        CallLater(EndWallClimb, WallClimbSettleSeconds);
    }

    public void PlayerReachedTopPosWhileClimbingAction() => player.PlayerReachedTopPosWhileClimbing();

    /// <summary>The hands are on top of the wall.</summary>
    public void ClimbWallVakhteHathMukyoAction() => player.ClimbWallVakhteHathMukyo();

    public void ProneEnterExitStartAction() => Movement.movementNotAllowed = true;

    /// <summary>
    /// Releases the movement lock that ProneEnterExitStartAction took, so the two events have to
    /// come as a pair.
    /// </summary>
    public void ProneEnterExitCompletedAction()
    {
        Movement.movementNotAllowed = false;
        inAir = false;
    }

    /// <param name="handId">0 for the left hand, 2 for both, anything else for the right.</param>
    public void HandCollidedInSwimmingAnimationAction(int handId)
    {
        if (!player.isInWater)
            return;

        // A value of 2 passes both tests and splashes at both hands; 0 passes only this one, and 1
        // only the next.
        if (handId is 0 or 2)
            BulletImpactItemHolder.Instance.ShowSwimmingEffect(leftHandWeapons.Position);
        if (handId != 0)
            BulletImpactItemHolder.Instance.ShowSwimmingEffect(rightHandWeapons.Position);
    }

    /// <summary>
    /// Runs half a second after crouching starts, so for that long both stances can be set at once.
    /// </summary>
    private void CrouchingLateAction() => Proning(false);

    private void ProningLateAction() => Crouching(false);

    private void EndWallClimb() => ClimbingWall(false, -1f);

    private void StandUp()
    {
        Crouching(false);
        Proning(false);
    }

    private void ChangeSeat(bool seated, int trigger)
    {
        // Records the driving flag only for later replay; the callers write it to the live
        // animator themselves.
        Buffer(AnimationParams.Bool(BodyParameters.Driving, seated, seated ? trigger : null));
        if (!seated)
        {
            RestoreChestLayer();
            return;
        }

        SetTrigger(trigger);
        StandUp();
        // Must follow StandUp, because rising from prone sets this layer back to 1.
        SetLayerWeight(BodyLayers.Chest, 0);
    }
}
