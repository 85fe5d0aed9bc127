using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Player.Movement;

public sealed partial class playercontroller
{
    private const float StanceInterval = 0.6f;
    private const float HeadRoom = 2.2f;
    private const float SteepestProneSlope = 45f;
    private const float ParachuteLandingSeconds = 1.5f;
    private const float EyeRate = 4f;

    /// <summary>The first-person speed parameter is damped by this many seconds for each real one.</summary>
    private const float ArmsDampingPace = 6f;

    // About the detector's own object, which is at hip height: both reach down to the ground.
    private static readonly (float CentreY, float Height) CrouchedDetector = (-0.25f, 1f);
    private static readonly (float CentreY, float Height) ProneDetector = (-0.5f, 0.5f);

    private static readonly ParameterName ArmsSpeed = new("speed");

    public bool crouching;
    public bool proning;

    /// <summary>The stance allows auto-run at full speed: false while crouched or prone, as last seen on the ground.</summary>
    public bool canrun = true;
    public bool isSwimming;

    private float _nextStanceChange = FirstActionTime;
    private float _eyeHeight;

    private Transform Model => playerManager.playerViewManager.thirdPersonCharacter.Transform;

    /// <summary>Crouches or stands, and tells the other clients and the animator.</summary>
    public void Crouching(bool start)
    {
        if (start)
            proning = false;
        if (crouching != start)
            playerManager.Crouching(start);
        CrouchEffect(start);
    }

    /// <summary>Lies down or stands, and tells the other clients and the animator.</summary>
    public void Proning(bool start)
    {
        if (start)
            crouching = false;
        if (proning != start)
            playerManager.Proning(start);
        ProneEffect(start);
    }

    public void CrouchEffect(bool crouch)
    {
        crouching = crouch;
        FitToStance();
        Model.LocalRotation = Quaternion.Identity;
    }

    public void ProneEffect(bool prone)
    {
        proning = prone;
        FitToStance();
        Model.LocalRotation = Quaternion.Identity;
        SetProningBodyOrientation(true);
    }

    /// <summary>Whether there is room overhead to change stance or to jump.</summary>
    public bool CanCrouch() => !Physics.Raycast(Transform.Position, Vector3.Up, HeadRoom, mask, triggers: false);

    /// <summary>Lays a prone model along the slope. Unless forced, too steep a slope stands the player up.</summary>
    public void SetProningBodyOrientation(bool compulsary)
    {
        if (!proning)
            return;
        var slope = Vector3.Cross(Transform.Right, _normal);
        if (slope == Vector3.Zero)
            return;
        if (
            compulsary
            || MathF.Abs(Utility.AngleAroundAxis(Transform.Forward, slope, Transform.Right)) < SteepestProneSlope
        )
        {
            Model.Rotation = Quaternion.Look(slope);
            return;
        }
        _nextStanceChange = Now + StanceInterval;
        Proning(false);
    }

    public void Swimming(bool start)
    {
        isSwimming = start;
        if (crouching)
            CrouchEffect(false);
        if (proning)
            ProneEffect(false);
    }

    public void GoingInWater() => StandUp();

    public void PlayerStartLanding() => StandUp();

    /// <summary>The canopy has set the player down.</summary>
    public void PlayerLanded()
    {
        StandUp();
        LockMovement(ParachuteLandingSeconds);
    }

    public void PlayerRejoined()
    {
        // Each report ends the other stance on the receiver, so the one that holds goes last.
        if (!crouching)
            playerManager.Crouching(false);
        playerManager.Proning(proning);
        if (crouching)
            playerManager.Crouching(true);
    }

    private void StandUp()
    {
        if (crouching)
            Crouching(false);
        if (proning)
            Proning(false);
    }

    private void TryChangeStance()
    {
        if (!(_crouchInput || _proneInput) || Now <= _nextStanceChange || !isGrounded)
            return;
        _nextStanceChange = Now + StanceInterval;
        if (!CanCrouch())
            return;
        if (_crouchInput)
            Crouching(!crouching);
        else
            Proning(!proning);
    }

    /// <summary>Gives the capsule, the detector and the eye the measures of the stance.</summary>
    private void FitToStance()
    {
        var standingRadius =
            DefaultCameraMode == CameraMode.ThirdPerson ? Tuning.normalColliderRadius : Tuning.normalFpsColliderRadius;
        var standingDetector = (
            CentreY: playerManager.playerDetectorCenter.Y,
            Height: playerManager.playerDetectorHeight
        );
        (var height, _eyeHeight, var detector) =
            crouching ? (Tuning.crouchHeight, Tuning.cameraCrouchPosition, CrouchedDetector)
            : proning ? (Tuning.proneHeight, Tuning.cameraPronePosition, ProneDetector)
            : (Tuning.normalHeight, Tuning.camerahighposition, standingDetector);
        controller.Radius = proning ? Tuning.proneColliderRadius : standingRadius;
        controller.Height = height;
        controller.Center = Vector3.Up * height / 2f;
        playerManager.playerDetector.Height = detector.Height;
        playerManager.playerDetector.Center = playerManager.playerDetectorCenter.WithY(detector.CentreY);
    }

    private void UpdateFirstPersonView()
    {
        var arms = weaponAnimator.Exists() && weaponAnimator.Enabled ? weaponAnimator : null;
        arms?.SetBool(BodyParameters.Grounded, isGrounded);
        if (!InFirstPerson)
            return;

        var damping = localVelocityMagnitude > 0.0001f ? Tuning.animationDampTime : 0f;
        arms?.SetFloat(ArmsSpeed, movementNotAllowed ? 0f : localVelocityMagnitude, damping, Delta * ArmsDampingPace);
        if (!recoilCamera.Exists())
            return;
        var eye = recoilCamera.LocalPosition;
        recoilCamera.LocalPosition = eye.WithY(Maths.Lerp(eye.Y, _eyeHeight, Easing.Share(EyeRate)));
    }
}
