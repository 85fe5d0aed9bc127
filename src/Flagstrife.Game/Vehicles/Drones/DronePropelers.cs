using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>Spins the drone's propellers, faster while it moves, and not at all once its battery is empty.</summary>
public sealed class DronePropelers : Script
{
    [Authored]
    public List<SceneObject> droneFanObjects = [];

    [Authored]
    public float idleRotationSpeed = 1000f;

    [Authored]
    public float movingRotationSpeed = 2000f;

    /// <summary>The tilt of each propeller's mesh, in degrees.</summary>
    [Authored]
    public float elisaAngle = 90f;

    /// <summary>Every other propeller turns the other way.</summary>
    [Authored]
    public bool spinDifference = true;

    [Authored]
    public DroneMovement droneMovement = null!;

    private float _currentYRotation;
    private float _rotationSpeed = 1000f;

    protected override void OnFrame()
    {
        var movement = droneMovement;
        if (!movement.droneController.droneBattery.isDroneHaveBattery)
            return;
        var moving = movement.w || movement.s || movement.a || movement.d || movement.i || movement.k;
        _rotationSpeed = moving ? movingRotationSpeed : idleRotationSpeed;
        _currentYRotation = (_currentYRotation + UpdateManager.deltaTime * _rotationSpeed) % 360f;
        var z = Transform.Rotation.Z;
        for (var n = 0; n < droneFanObjects.Count; n++)
        {
            var yaw = spinDifference && n % 2 == 1 ? -_currentYRotation : _currentYRotation;
            droneFanObjects[n].Transform.LocalRotation = Quaternion.Euler(elisaAngle, yaw, z);
        }
    }
}
