using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// One tank on the map: a car with a cannon, whose seats, wreck and relays are the hub's. Its driver turns the
/// turret and the barrel with his look and fires shells where his camera points; the others see the barrel turn as
/// his stream tells them. Its frame and physics work runs only while it has a driver.
/// </summary>
public partial class RccTank : VehicleHub
{
    private const float ParkDelay = 5f;

    /// <summary>The model's id in the vehicle catalogue.</summary>
    [Authored]
    public int tankId;

    /// <summary>What the follow camera looks at.</summary>
    [Authored]
    public Transform tankRaycastOrigin = null!;

    [Authored]
    public TankController tankController = null!;

    [Authored]
    public TankMinimapsItemsController? tankMinimapsItemsController;

    /// <summary>Found on the tank's object when none is set.</summary>
    [Authored]
    public TankFuelTimer? tankFuel;

    [Authored]
    public TankHealth? tankHealth;

    /// <summary>The tank's icon on the minimap; shown only by its controller.</summary>
    [Authored]
    public bl_MiniMapItem? miniMapItem;

    /// <summary>The riders' camera; its forward direction aims the cannon.</summary>
    [Authored]
    public TankCameraController? tankCameraController;

    [Authored]
    public List<TankCapacities> tankCapacities = [];

    [Authored]
    public List<MeshRenderer> tankBodysRenderers = [];

    [Authored]
    public List<MeshRenderer> meshFilters = [];

    /// <summary>The collider that keeps the tank standing while nobody drives.</summary>
    [Authored]
    public SceneObject tankUbhuRakhavanuCollider = null!;

    /// <summary>Entry 0 the steering angle, entry 1 the motor torque, entry 2 the barrel's input.</summary>
    public float[] tankInputArray = new float[3];

    private RccTankMediator? _mediator;

    public override int VehicleId => tankId;

    public override VehicleType Kind => VehicleType.Tank;
    public override IReadOnlyList<MeshRenderer> Renderers => tankBodysRenderers;
    public override IReadOnlyList<MeshRenderer> MeshesFilters => meshFilters;
    public override IReadOnlyList<VehicleSeat> Seats => tankCapacities;
    public override CarHealth? Health => tankHealth;
    public override CarFuelTimer? Fuel => tankFuel;

    /// <summary>Null offline.</summary>
    public RccTankNet? tankNet => Mediator.Twin;

    protected override VehicleTwin? Twin => tankNet;

    protected override VehicleMinimapsItemsController? MinimapController => tankMinimapsItemsController;

    protected override bl_MiniMapItem? MinimapIcon => miniMapItem;

    protected override float Speed => tankController.rBodyVelocityMagnitude;

    protected override bool CanControl
    {
        get => tankController.canControl;
        set => tankController.canControl = value;
    }

    public override Rigidbody Body => tankController.rBody;

    protected override VehicleController VehiclePhysics => tankController;

    private RccTankMediator Mediator => _mediator ??= new RccTankMediator(this);

    protected override void OnVehicleCreate()
    {
        _ = Mediator;
        tankUbhuRakhavanuCollider.SetActive(true);
        tankController.rBodyVelocityMagnitude = 0f;
        (Body.ContinuousCollision, Body.IsKinematic) = (true, true);
        tankController.canControl = false;
        SetWheelsActive(false);
        tankFuel ??= Get<TankFuelTimer>();
        tankFuel?.CarFuelReset();
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        correctTankTunnelRot = tankController.tankFireTunnel.Angles;
        OnLateFrame();
        tankController.Enabled = false;
        Enabled = false;
    }

    /// <summary>Tells everyone where the tank is and how it is driven, as after the room's state is sent again.</summary>
    public void SyncTank() =>
        tankNet?.SendInputs(SampleInputs(), Transform.Position, Transform.Rotation, Body.Velocity);

    public void SyncTankToPlayer(int actor) =>
        tankNet?.SendInputsTo(actor, SampleInputs(), Transform.Position, Transform.Rotation, Body.Velocity);

    /// <summary>The driver's inputs and pose, as another client sent them; a short list leaves the inputs as they are.</summary>
    public void ReceiveTankInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (inputs.Length > 2)
            (tankController.steerAngle, tankController.motorTorque, tankController.tunnelAngle) = (
                inputs[0],
                inputs[1],
                inputs[2]
            );
        ReceivePose(position, rotation, velocity);
    }

    /// <summary>Switches the riders' camera on or off, a little above and well behind the turret.</summary>
    public override void SetFollowCamera(bool enable)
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

    protected override void ResetInputs()
    {
        (tankController.motorTorque, tankController.steerAngle) = (0f, 0f);
        if (Body.Exists())
            (Body.Velocity, Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        ForgetPose();
        tankController.rBodyVelocityMagnitude = 0f;
        tankController.ResetInputArray();
    }

    protected override SeatedVehicleHandler HandlerOf(PlayerManager player) => player.tankInteractionHandler;

    /// <summary>Over a drop, a tank's crew gets out just above the hatch rather than below it.</summary>
    protected override Vector3 NoGroundBelow(Vector3 probe) => probe + Vector3.Up * 0.5f;

    protected override void OnLocalDriverSeated()
    {
        tankController.StartRecordDriveDistance();
        shellCountChanged?.Invoke(tankFireShot);
    }

    protected override void OnLocalDriverLeft()
    {
        tankController.StopRecordDriveDistance();
        tankController.rBodyVelocityMagnitude = 0f;
    }

    protected override void OnBlast()
    {
        tankController.Enabled = false;
        tankController.HandBrakeCalled();
        tankController.UnLoadTankAudio();
        SetWheelsActive(false);
    }

    /// <summary>Stands the tank on its wheels for a driver, or back on its stand.</summary>
    protected override void SetDriven(bool driven)
    {
        if (driven)
        {
            SetWheelsActive(true);
            tankUbhuRakhavanuCollider.SetActive(false);
            tankController.LoadTankAudio();
            tankController.Enabled = true;
            Body.IsKinematic = false;
            return;
        }
        tankUbhuRakhavanuCollider.SetActive(true);
        SetWheelsActive(false);
        tankController.UnLoadTankAudio();
        tankController.Enabled = false;
        tankController.ResetInputArray();
        this.InvokeActionCancelOnDestroy(ParkWhenLeft, ParkDelay);
    }

    private void ParkWhenLeft()
    {
        if (lastDriverId == VehicleSeat.Free && Body.Exists())
            Body.IsKinematic = true;
    }

    private void SetWheelsActive(bool active)
    {
        foreach (var wheel in tankController.wc)
            wheel.SceneObject.SetActive(active);
    }

    private sealed class RccTankMediator(RccTank tank) : MediatorBase<RccTank, RccTankNet>(tank);
}
