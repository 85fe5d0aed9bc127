/*
 * Keeps the wanted pitch and the eased one, and writes the pivot's local rotation from the eased
 * pitch and the secondary rotation spring. PlayerRotation calls LateUpdateCall each frame in first
 * person, once it has turned the body. The force methods only feed the springs and the pitch; the
 * view changes at the next ApplyRotation. Initialize should come before any recoil, because it
 * replaces the springs and drops what they hold.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Player.Movement;

/// <summary>Tilts the first-person camera pivot, and shakes it with recoil. A positive pitch looks down.</summary>
public sealed partial class PlayerVerticalRotation : ComponentBase
{
    /// <summary>
    /// Scales the spring's value for each axis: 8, 4, 4 turns the pivot by 2, 2, 2 degrees.
    /// </summary>
    private static readonly Vector3 ShakeWeights = new(0.25f, 0.5f, 0.5f);

    [Authored]
    public PlayerManager player;

    /// <summary>Degrees up and down.</summary>
    [Authored]
    public float maxVerticalLimit = 80f;

    public float pitch;

    /// <summary>The pitch in use, which follows <see cref="pitch"/>.</summary>
    public float usablePitch;

    private Spring _positionSpring = new();
    private Spring _rotationSpring = new();
    private Spring _secondaryPositionSpring = new();
    private Spring _secondaryRotationSpring = new();

    private ThirdPersonCameraControl? Orbit => player.thirdPersonCamera.tpsControl;

    /// <summary>Wraps an angle into half a turn either way, and clamps it.</summary>
    public static float ResetIfTooHigh(float angle, float limit) =>
        Maths.Clamp(AngularMath.RealAngle(angle), -limit, limit);

    public void Initialize()
    {
        // Works on copies, so kicks and shifted rest values stay out of the tuning in commonData.
        var tuning = player.commonData;
        _positionSpring = tuning.cameraPositionSpring.Copy();
        _rotationSpring = tuning.cameraRotationSpring.Copy(rotational: true);
        _secondaryPositionSpring = tuning.cameraSecondaryPositionSpring.Copy();
        _secondaryRotationSpring = tuning.cameraSecondaryRotationSpring.Copy(rotational: true);
    }

    /// <summary>
    /// The same factor as for the yaw, so a diagonal drag turns equally on both axes.
    /// </summary>
    public void LateUpdateCall() => ApplyRotation(DragPad.Vertical * player.playerRotation.LookFactor);

    /// <summary>Looks up by <paramref name="pitchParam"/> degrees.</summary>
    public void ApplyRotation(float pitchParam)
    {
        if (CameraManager.CurrentCameraMode == CameraMode.FPS)
            Orbit?.AddPitch(pitchParam);
        // Subtracts, as looking up lowers the pitch. With a limit of 80, a pitch of 78 and an
        // input of -5 give 80, not 83.
        pitch = Maths.Clamp(pitch - pitchParam, -maxVerticalLimit, maxVerticalLimit);
        usablePitch = Maths.Lerp(usablePitch, pitch, Easing.LookShare);
        // The shake is multiplied in on the right, so it acts about the axes of the tilted pivot.
        Transform.LocalRotation =
            Quaternion.AngleAxis(usablePitch, Vector3.Right)
            * Quaternion.Euler(_secondaryRotationSpring.Value * ShakeWeights);
    }

    /// <summary>Levels the view.</summary>
    public void PlayerLanded()
    {
        // Both are reset, or touch input would ease out of the old tilt over several frames.
        pitch = usablePitch = 0f;
        ApplyRotation(0f);
    }

    public void AddPositionalForce(Vector3 force) => _positionSpring.AddForce(force);

    public void AddRotationalForce(Vector3 force) => _rotationSpring.AddForce(force);

    /// <param name="restAccumulation">The share of the kick that stays.</param>
    public void AddSecondaryPositionalForce(Vector3 force, float restAccumulation)
    {
        // Moving the rest value makes the share last: a force of 2 at 0.25 leaves the spring
        // resting 0.5 further on.
        if (restAccumulation > 0f)
            _secondaryPositionSpring.RestValue += force * restAccumulation;
        _secondaryPositionSpring.AddForce(force);
    }

    /// <param name="restAccumulation">The share of the kick that stays, in both views.</param>
    public void AddSecondaryRotationalForce(Vector3 force, float restAccumulation)
    {
        if (restAccumulation > 0f)
        {
            // The lasting vertical share goes into the pitch, where look input can pull it back. A
            // force.X of -4 at 0.25 raises the view by 1 degree, and the orbit camera gets +1
            // because it counts upwards. The limit applies at the next ApplyRotation.
            pitch += force.X * restAccumulation;
            Orbit?.AddPitch(-force.X * restAccumulation);
            // Only the roll shifts the spring's rest; the sideways part of the kick leaves nothing
            // behind.
            _secondaryRotationSpring.RestValue += Vector3.UnitZ * force.Z * restAccumulation;
        }
        _secondaryRotationSpring.AddForce(force);
    }

    public void AddSecondaryAdditionalForce(Vector3 positionForce, Vector3 rotationForce, float restAccumulation)
    {
        AddSecondaryPositionalForce(positionForce, restAccumulation);
        AddSecondaryRotationalForce(rotationForce, restAccumulation);
    }
}
