using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A chase rig for a car, kept ready though no ride uses it: the rig sticks to the car each physics step and turns to
/// its heading, or to where it is going once it moves; the camera on the rig eases to its rest pose, and comes in front
/// of what stands between it and the car.
/// </summary>
public sealed class CarCamera : Script
{
    /// <summary>How fast, in shares of the way a second, the camera eases back to its rest pose on the rig.</summary>
    private const float RestEasing = 5f;

    /// <summary>How fast the camera turns to the car once a wall has pulled it in.</summary>
    private const float LookEasing = 20f;

    /// <summary>How far in front of a wall the camera stands, in metres.</summary>
    private const float WallGap = 0.5f;

    [Authored]
    public SceneObject? playerCar;

    /// <summary>The rig's lens, which it leaves to whoever switches it on.</summary>
    [Authored]
    public VirtualCamera? carCamera;

    /// <summary>The camera, a child of the rig.</summary>
    [Authored]
    public Transform cameraTransform = null!;

    /// <summary>The camera's rest pose on the rig.</summary>
    [Authored]
    public Transform cameraPositionTransform = null!;

    /// <summary>Below this speed, in metres a second, the rig turns to the car's heading rather than its course.</summary>
    [Authored]
    public float rotationThreshold = 1f;

    /// <summary>How fast the rig closes on the car, in shares of the way a second.</summary>
    [Authored]
    public float cameraStickiness = 10f;

    /// <summary>How fast the rig turns, in shares of the way a second.</summary>
    [Authored]
    public float cameraRotationSpeed = 5f;

    /// <summary>What pulls the camera in.</summary>
    [Authored]
    public int mask = GameLayers.SceneryMask;

    private Rigidbody? _carBody;
    private Quaternion _look = Quaternion.Identity;

    /// <summary>Follows this car from now on, standing on it at once.</summary>
    public void SetPlayerCar(SceneObject car)
    {
        playerCar = car;
        _carBody = car.Get<Rigidbody>();
        Transform.SetPose(car.Transform.Position, car.Transform.Rotation);
    }

    protected override void OnEnable() => ToRest();

    protected override void OnDisable() => ToRest();

    private void ToRest() =>
        cameraTransform.SetLocalPose(cameraPositionTransform.LocalPosition, cameraPositionTransform.LocalRotation);

    protected override void OnPhysicsStep()
    {
        if (playerCar.OrNull() is not { } car)
            return;
        var step = UpdateManager.fixedDeltaTime;
        var carPose = car.Transform;
        var position = Maths.Lerp(Transform.Position, carPose.Position, cameraStickiness * step);
        var velocity = _carBody.OrNull()?.Velocity ?? Vector3.Zero;
        var heading = velocity.Length() < rotationThreshold ? carPose.Forward : velocity;
        _look = Quaternion.Look(heading);
        Transform.SetPose(position, Maths.Slerp(Transform.Rotation, _look, cameraRotationSpeed * step));

        var ease = step * RestEasing;
        cameraTransform.SetLocalPose(
            Maths.Lerp(cameraTransform.LocalPosition, cameraPositionTransform.LocalPosition, ease),
            Maths.Slerp(cameraTransform.LocalRotation, cameraPositionTransform.LocalRotation, ease)
        );
        InFrontOfWalls(carPose.Position);
    }

    private void InFrontOfWalls(Vector3 car)
    {
        var away = cameraTransform.Position - car;
        var length = away.Length();
        if (length < 1e-3f || !Physics.Raycast(car, away / length, out var hit, length + 1f, mask, triggers: false))
            return;
        cameraTransform.Position = hit.Point + cameraTransform.Forward * WallGap;
        var look = car - cameraTransform.Position;
        if (look.LengthSquared() > 0.5f)
            cameraTransform.Rotation = Maths.Lerp(
                cameraTransform.Rotation,
                Quaternion.Look(look),
                UpdateManager.deltaTime * LookEasing
            );
    }
}
