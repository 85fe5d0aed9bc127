/*
 * Moves the player through a jump, one call a frame: Fall before the canopy opens, Glide after it,
 * with OpenCanopy called once between them. Both read the stick first, work out a drift and a
 * vertical speed from it and from the camera's pitch, and hand them to Move. Glide also turns the
 * player and swings the body below the canopy. Speeds, pose and opening progress are kept in
 * fields from frame to frame, so the result of a call depends on the calls before it.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Player.Skydiving;

/// <summary>How the local player moves during one jump, first in free fall and then under the canopy. Speeds are m/s.</summary>
internal sealed class SkydiveFlight(PlayerManager player, ParachuteCameraController camera)
{
    public static readonly Vector3 FallingCameraOffset = new(0f, 0.8f, -5.5f);

    private const float DiveForwardSpeed = 50f;
    private const float DiveBackwardSpeed = 10f;
    private const float DiveSidewaysSpeed = 40f;
    private const float MinFallSpeed = 35f;
    private const float MaxFallSpeed = 45f;
    private const float DiveTurnRate = 4f;
    private const float HeadFirstPitch = 60f;

    private const float CanopyIdleSpeed = 0.1f;
    private const float CanopyFullSpeed = 10f;
    private const float MinSinkSpeed = 15f;
    private const float MaxSinkSpeed = 35f;
    private const float CanopyDegreesPerSecond = 90f;

    /// <summary>Looking up by this many degrees moves the vertical speed across its whole range.</summary>
    private const float PitchRange = 65f;

    private const float TiltPerInput = 5f;
    private const float TiltRate = 5f;
    private const float StraightPitchLimit = 40f;
    private const float TurningPitchLimit = 20f;
    private const float BankLimit = 20f;
    private const float FirmInput = 0.5f;

    private const float SidewaysDeadZone = 0.2f;
    private const float PoseBlendRate = 2f;
    private const float PoseDampSeconds = 0.2f;
    private const float OpeningSeconds = 0.5f;

    private static readonly Vector3 CanopyCameraOffset = new(0f, 2.5f, -12f);
    private static readonly Vector3 FallingPivot = new(0f, 1f, 0f);

    /// <summary>The body swings about this point above its feet.</summary>
    private static readonly Vector3 CanopyPivot = new(0f, 2.4f, 0f);

    private Vector2 _stick;
    private Vector2 _pose;
    private float _forwardSpeed;
    private float _sidewaysSpeed;
    /// <summary>
    /// Shared by Fall and Glide, so the first eased sink under the canopy starts from the last
    /// value eased in free fall.
    /// </summary>
    private float _easedFallSpeed;
    private float _pitchLimit;
    private float _opening;
    private bool _headFirst;

    private Transform Root => player.Transform;

    /// <summary>Positive looks down.</summary>
    private float CameraPitch => Maths.DeltaAngle(0f, camera.Transform.Angles.X);

    /// <summary>
    /// Glide only raises the forward speed while the stick is not pulled back, so a dive's speed
    /// would last under the canopy without this reset. Only Fall sets _headFirst, so it has to be
    /// cleared here too.
    /// </summary>
    public void OpenCanopy() => (_forwardSpeed, _headFirst) = (CanopyIdleSpeed, false);

    public void Fall()
    {
        ReadStick();
        var dt = Clock.Delta;
        if (!camera.pointerDown)
            Root.Rotation = Quaternion.Slerp(
                Root.Rotation,
                Quaternion.Euler(0f, camera.yaw, 0f),
                MathF.Min(1f, dt * DiveTurnRate)
            );

        // Releasing the stick stops the drift at once, while pushing it builds speed up gradually.
        // The speed stays positive, and the stick's sign gives the direction in Move's argument.
        _forwardSpeed =
            _stick.Y == 0f ? 0f : Maths.Lerp(_forwardSpeed, _stick.Y > 0f ? DiveForwardSpeed : DiveBackwardSpeed, dt);
        _sidewaysSpeed = _stick.X == 0f ? 0f : Maths.Lerp(_sidewaysSpeed, DiveSidewaysSpeed, dt);

        var gliding = _stick.Y > 0f && CameraPitch < 0f;
        // ReadStick has already run, so this takes effect on the pose in the next frame.
        _headFirst = _stick.Y > 0f && CameraPitch > HeadFirstPitch;
        // Move replaces the vertical part of the drift, so with the camera's axes a steep look
        // shortens the forward drift: at 60 degrees down, 50 m/s leaves about 25 across the
        // ground.
        var axes = gliding ? Root : camera.Transform;
        // Looking up slows the fall: a pitch of -32.5 aims for 45 - 0.5 * 10 = 40 m/s, and -65 for
        // 35.
        var fall = gliding
            ? EaseFallSpeed(MaxFallSpeed + CameraPitch / PitchRange * (MaxFallSpeed - MinFallSpeed))
            : MaxFallSpeed;
        Move(
            axes.Forward * _stick.Y * _forwardSpeed + axes.Right * _stick.X * _sidewaysSpeed,
            Math.Clamp(fall, MinFallSpeed, MaxFallSpeed)
        );
    }

    public void Glide()
    {
        ReadStick();
        _opening = MathF.Min(1f, _opening + Clock.Delta / OpeningSeconds);
        camera.positionOffset = Vector3.Lerp(FallingCameraOffset, CanopyCameraOffset, _opening);

        // Easing off the stick keeps the speed already reached: 0.6 gives 6 m/s, and a later 0.3
        // leaves it at 6. Only pulling back drops it to idle.
        _forwardSpeed = _stick.Y < 0f ? CanopyIdleSpeed : MathF.Max(_forwardSpeed, _stick.Y * CanopyFullSpeed);
        // Looking up with the stick forward sinks faster here, the reverse of free fall: a pitch
        // of -32.5 aims for 15 + 0.5 * 20 = 25 m/s.
        var sink =
            _stick.Y > 0f && CameraPitch < 0f
                ? EaseFallSpeed(MinSinkSpeed - CameraPitch / PitchRange * (MaxSinkSpeed - MinSinkSpeed))
                : MinSinkSpeed;
        Move(Root.Forward * _forwardSpeed, Math.Clamp(sink, MinSinkSpeed, MaxSinkSpeed));
        Root.Rotation = Quaternion.Euler(0f, _stick.X * CanopyDegreesPerSecond * Clock.Delta, 0f) * Root.Rotation;
        SwingBody();
    }

    /// <summary>
    /// Wraps the angle before clamping. With a limit of 20, 350 degrees becomes -10 and is kept,
    /// where a plain clamp would give 20.
    /// </summary>
    private static float Limit(float degrees, float limit) => Math.Clamp(Maths.DeltaAngle(0f, degrees), -limit, limit);

    private float EaseFallSpeed(float wanted) => _easedFallSpeed = Maths.Lerp(_easedFallSpeed, wanted, Clock.Delta);

    private void Move(Vector3 drift, float fallSpeed) =>
        player.characterController.Move(drift.WithY(-fallSpeed) * Clock.Delta);

    private void ReadStick()
    {
        var sideways = CnInputManager.GetAxis(Constants.CnHorizontalInputString);
        // The dead zone gives an exact 0, which the tests against 0f in Fall and SwingBody need to
        // stop the drift and level the bank.
        _stick = new Vector2(
            MathF.Abs(sideways) < SidewaysDeadZone ? 0f : sideways,
            CnInputManager.GetAxis(Constants.CnVerticalInputString)
        );

        var pose = _headFirst ? _stick with { Y = _stick.Y * 2f } : _stick;
        _pose = Vector2.Lerp(_pose, pose, MathF.Min(1f, Clock.Delta * PoseBlendRate));
        var animator = player.Animation.animator;
        animator.SetFloat(BodyParameters.Vertical, _pose.Y, PoseDampSeconds, Clock.Delta);
        animator.SetFloat(BodyParameters.Horizontal, _pose.X, PoseDampSeconds, Clock.Delta);
    }

    private void SwingBody()
    {
        var body = player.Animation.Transform;
        var share = MathF.Min(1f, Clock.Delta * TiltRate);
        var turning = MathF.Abs(_stick.X) > FirmInput && MathF.Abs(_stick.Y) > FirmInput;
        // Eased, so that entering a turn narrows the allowed pitch from 40 towards 20 degrees
        // without a jump.
        _pitchLimit = Maths.Lerp(_pitchLimit, turning ? TurningPitchLimit : StraightPitchLimit, share);

        var angles = body.LocalAngles;
        // The target lies at most a small step past the present angle: at a pitch of 38 with full
        // stick it is 43, limited to 40. A centred axis aims for level.
        var tilt = Quaternion.Euler(
            _stick.Y == 0f ? 0f : Limit(angles.X + _stick.Y * TiltPerInput, _pitchLimit),
            0f,
            _stick.X == 0f ? 0f : Limit(angles.Z - _stick.X * TiltPerInput, BankLimit)
        );
        var rotation = Quaternion.Slerp(body.LocalRotation, tilt, share);
        // Subtracting the rotated pivot keeps that point still while the body turns about it. With
        // no tilt the body sits 1 - 2.4 = -1.4 m high at the start of the opening, and at 0 when
        // it is done.
        body.SetLocalPose(Vector3.Lerp(FallingPivot, CanopyPivot, _opening) - rotation * CanopyPivot, rotation);
    }
}
