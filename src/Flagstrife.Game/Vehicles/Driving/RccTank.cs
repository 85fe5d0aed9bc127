using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Net;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// One tank on the map: a car with a cannon. Its driver turns the turret and the barrel with his look and fires
/// shells where his camera points; the others see the barrel turn as his stream tells them.
/// </summary>
public partial class RccTank : Script
{
    /// <summary>The model's id in the vehicle catalogue.</summary>
    [Authored]
    public int tankId;

    /// <summary>What the follow camera looks at.</summary>
    [Authored]
    public Transform tankRaycastOrigin = null!;

    [Authored]
    public TankController tankController = null!;

    /// <summary>The riders' camera; its forward direction aims the cannon.</summary>
    [Authored]
    public TankCameraController? tankCameraController;

    /// <summary>The layers that the exit probes meet.</summary>
    [Authored]
    public int mask = GameLayers.SceneryMask;

    /// <summary>The driver's player id, or -1.</summary>
    public int lastDriverId = CarCapacities.Free;

    /// <summary>Entry 0 the steering angle, entry 1 the motor torque, entry 2 the barrel's input.</summary>
    public float[] tankInputArray = new float[3];

    private RccTankMediator? _mediator;

    /// <summary>Null offline.</summary>
    public RccTankNet? tankNet => Mediator.Twin;

    public Rigidbody Body => tankController.rBody;

    private RccTankMediator Mediator => _mediator ??= new RccTankMediator(this);

    protected override void OnCreate()
    {
        _ = Mediator;
        (correctTankPos, correctTankRot) = (Transform.Position, Transform.Rotation);
        correctTankTunnelRot = tankController.tankFireTunnel.Angles;
    }

    /// <summary>Tells everyone where the tank is and how it is driven, as after the room's state is sent again.</summary>
    public void SyncTank() =>
        tankNet?.SendTankInputs(SampleInputs(), Transform.Position, Transform.Rotation, Body.Velocity);

    public void SyncTankToPlayer(int actor) =>
        tankNet?.SendTankInputsToPlayer(actor, SampleInputs(), Transform.Position, Transform.Rotation, Body.Velocity);

    /// <summary>The driver's inputs and pose, as another client sent them; a short list leaves the inputs as they are.</summary>
    public void ReceiveTankInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (inputs.Length > 2)
            (tankController.steerAngle, tankController.motorTorque, tankController.tunnelAngle) = (
                inputs[0],
                inputs[1],
                inputs[2]
            );
        correctTankPos = Transform.Position = position;
        correctTankRot = Transform.Rotation = rotation;
        currentVelocity = velocity;
        updateTime = UpdateManager.currentTime;
    }

    /// <summary>Switches the riders' camera on or off, a little above and well behind the turret.</summary>
    public void SetFollowCamera(bool enable)
    {
        if (tankCameraController is not { } camera)
            return;
        camera.SetCameraForTank();
        camera.target = tankRaycastOrigin;
        camera.SceneObject.SetActive(enable);
    }

    /// <summary>The inputs to send with the pose.</summary>
    public float[] SampleInputs()
    {
        (tankInputArray[0], tankInputArray[1], tankInputArray[2]) = (
            tankController.steerAngle,
            tankController.motorTorque,
            tankController.tunnelAngle
        );
        return tankInputArray;
    }

    private sealed class RccTankMediator(RccTank tank) : MediatorBase<RccTank, RccTankNet>(tank);
}
