using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera.Effects;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// One motorbike on the map: a rider and a pillion, the link to its physics, camera and network twin, and the pose
/// that the other clients steer it towards. Its seats, wreck and relays are the hub's. The rider's hands hold its
/// grips, and a remote copy rests where it is within a little of the rider's pose.
/// </summary>
public sealed class RccBike : VehicleHub
{
    /// <summary>A remote copy is pulled towards each received state for this many physics steps.</summary>
    private const int SmoothingSteps = 15;

    private const float ParkDelay = 5f;

    /// <summary>How far above its exit probe a rider stands where the probe finds no ground.</summary>
    private const float NoGroundRise = 0.5f;

    /// <summary>Below and ahead of the target, which sits high and well behind the bike.</summary>
    private static readonly Vector3 FollowOffset = new(0f, -2.5f, 2.25f);

    /// <summary>What the follow camera looks from.</summary>
    [Authored]
    public Transform bikeRaycastOrigin = null!;

    [Authored]
    public BikeController bikeController = null!;

    [Authored]
    public VehicleCameraController? vehicleCameraController;

    /// <summary>Found on the bike's object when none is set.</summary>
    [Authored]
    public BikeFuelTimer? fuel;

    [Authored]
    public BikeHealth? bikeHealth;

    /// <summary>The bike's icon on the minimap, and what shows it near the local player.</summary>
    [Authored]
    public bl_MiniMapItem? miniMapItem;

    [Authored]
    public BikeMinimapsItemsController? bikeMinimapsItemsController;

    /// <summary>The wheel meshes' components, which take part in the ground rays only while someone rides.</summary>
    [Authored]
    public List<BikeWheel> bikeWheels = [];

    /// <summary>The model's id in the vehicle catalogue.</summary>
    [Authored]
    public int bikeId;

    [Authored]
    public List<BikeCapacities> bikeCapacities = [];

    /// <summary>The handlebar's grips, which the rider's hands hold.</summary>
    [Authored]
    public Transform? bikeRightHandTransform,
        bikeLeftHandTransform;

    [Authored]
    public List<MeshRenderer> bikeBodys = [];

    [Authored]
    public List<MeshRenderer> meshFilters = [];

    /// <summary>"The collider that keeps the bike standing": it holds the bike up while nobody rides.</summary>
    [Authored]
    public SceneObject bikeUbhuRakhavanuCollider = null!;

    /// <summary>Entry 0 the steering axis, entry 1 the throttle axis, entry 2 always 0.</summary>
    public float[] bikeInputArray = new float[3];

    private RccBikeMediator? _mediator;

    public override int VehicleId => bikeId;

    public override VehicleType Kind => VehicleType.Bike;
    public override IReadOnlyList<MeshRenderer> Renderers => bikeBodys;
    public override IReadOnlyList<MeshRenderer> MeshesFilters => meshFilters;
    public override IReadOnlyList<VehicleSeat> Seats => bikeCapacities;
    public override CarHealth? Health => bikeHealth;
    public override CarFuelTimer? Fuel => fuel;

    /// <summary>Null offline.</summary>
    public RccBikeNet? bikeNet => Mediator.Twin;

    protected override VehicleTwin? Twin => bikeNet;

    protected override float Speed => bikeController.rBodyVelocityMagnitude;

    protected override bool CanControl
    {
        get => bikeController.canControl;
        set => bikeController.canControl = value;
    }

    public override Rigidbody Body => bikeController.rBody;

    protected override VehicleController VehiclePhysics => bikeController;

    private RccBikeMediator Mediator => _mediator ??= new RccBikeMediator(this);

    private static BikeCommonData Tuning => PlayerCommonDataHolder.Instance.bikeCommonData;

    protected override void OnVehicleCreate()
    {
        _ = Mediator;
        bikeUbhuRakhavanuCollider.SetActive(true);
        bikeController.rBodyVelocityMagnitude = 0f;
        (Body.ContinuousCollision, Body.IsKinematic) = (true, true);
        bikeController.canControl = false;
        SetWheelsActive(false);
        fuel ??= Get<BikeFuelTimer>();
        fuel?.CarFuelReset();
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        (Body.Velocity, Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        OnLateFrame();
        bikeController.commonData = Tuning;
        bikeController.Enabled = false;
        VisiblyDetectable = Get<IVisiblyDetectable>();
        if (VisiblyDetectable is { } detector)
        {
            detector.VisibilityChanged += VisibilityChangedListener;
            VehicleChaluThayu += detector.StartVisibilityCalculation;
        }
        Enabled = false;
    }

    /// <summary>
    /// Pulls a remote copy towards the rider's pose for a few steps after each state; between states, and within the
    /// tuned distance of the pose, physics alone moves it.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (lastDriverId == VehicleSeat.Free)
        {
            frameCount++;
            return;
        }
        bikeController.hasFuel = !bikeController.canControl || HasFuel;
        frameCount++;
        if (frameCount > SmoothingSteps || bikeController.canControl)
            return;
        if (bikeController.stopPhysicsSimulation)
        {
            Transform.SetPose(correctPlayerPos, correctPlayerRot);
            return;
        }
        var delta = UpdateManager.deltaTime;
        var squared = Vector3.DistanceSquared(Transform.Position, correctPlayerPos);
        CloseOnPose(BlendSpeedFor(squared, delta, Tuning.distanceLimiteToLerp), delta);
    }

    /// <summary>
    /// How fast a remote copy closes on the rider's pose, by the square of the distance between them: not at all
    /// within <paramref name="limit"/>, and as a car farther out.
    /// </summary>
    public static float BlendSpeedFor(float squaredDistance, float delta, float limit) =>
        squaredDistance <= limit * limit ? 0f : RccCar.BlendSpeedFor(squaredDistance, delta);

    /// <summary>Zeroes the inputs and velocities, and takes the present pose as the last received one.</summary>
    public void ResetBikeInputs() => ResetInputs();

    protected override void ResetInputs()
    {
        (bikeController.steerInput, bikeController.motorInput) = (0f, 0f);
        StopBody();
        bikeController.rBodyVelocityMagnitude = 0f;
        bikeController.ResetInputArray();
    }

    /// <summary>Tells everyone where the bike is and how it is ridden, as after the room's state is sent again.</summary>
    public void SyncBike()
    {
        Snapshot();
        SendInputs(bikeInputArray);
    }

    public void SyncBikeToPlayer(int actor)
    {
        Snapshot();
        SendInputsTo(actor, bikeInputArray);
    }

    public void ReceiveBikeInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (inputs.Length > 1)
            (bikeController.steerInput, bikeController.motorInput) = (inputs[0], inputs[1]);
        ReceivePose(position, rotation, velocity);
    }

    public override void SetFollowCamera(bool enable)
    {
        vehicleCameraController?.Switch(enable, bikeRaycastOrigin, FollowOffset);
    }

    protected override VehicleMinimapsItemsController? MinimapController => bikeMinimapsItemsController;

    protected override bl_MiniMapItem? MinimapIcon => miniMapItem;

    /// <summary>A little above the probe, where a car's rider goes below it.</summary>
    protected override Vector3 NoGroundBelow(Vector3 probe) => probe + Vector3.Up * NoGroundRise;

    /// <summary>Fills the tank, as a fuel can does.</summary>
    public void RefillBikeFuel() => RefillCarFuel();

    public void DisableBikeEntryButtons() => DisableCarEntryButtons();

    protected override SeatedVehicleHandler HandlerOf(PlayerManager player) => player.bikeInteractionHandler;

    /// <summary>The bike's own seat map: the rider and the pillion.</summary>
    protected override void DrawDriverSeats(VehicalCanvas canvas, bool localDriver, int localSeat) =>
        canvas.SetSeatingDriverPositionOnBike(localDriver, lastDriverId, localSeat, Seats);

    protected override void DrawPassengerSeats(VehicalCanvas canvas, bool localDriver, int localSeat) =>
        canvas.SetSeatingPassangerPositionOnBike(localDriver, lastDriverId, localSeat, localSeat, Seats);

    protected override void HideDriveUi(VehicalCanvas canvas)
    {
        base.HideDriveUi(canvas);
        canvas.ResetBikeSeatsColor();
    }

    protected override void OnLocalDriverSeated() => bikeController.StartRecordDriveDistance();

    protected override void OnLocalDriverLeft()
    {
        bikeController.StopRecordDriveDistance();
        bikeController.rBodyVelocityMagnitude = 0f;
    }

    /// <summary>The bike burns out where it falls: no brake is pulled, the engine dies and the wheels stop.</summary>
    protected override void OnBlast()
    {
        bikeController.Enabled = false;
        bikeController.UnLoadBikeAudio();
        SetWheelsActive(false);
    }

    /// <summary>Stands the bike on its wheels for a rider, or back on its stand.</summary>
    protected override void SetDriven(bool driven)
    {
        if (driven)
        {
            SetWheelsActive(true);
            bikeUbhuRakhavanuCollider.SetActive(false);
            bikeController.LoadBikeAudios();
            bikeController.Enabled = true;
            Body.IsKinematic = false;
            return;
        }
        bikeUbhuRakhavanuCollider.SetActive(true);
        SetWheelsActive(false);
        bikeController.UnLoadBikeAudio();
        bikeController.Enabled = false;
        bikeController.ResetInputArray();
        this.InvokeActionCancelOnDestroy(ParkWhenLeft, ParkDelay);
    }

    private void ParkWhenLeft()
    {
        if (lastDriverId == VehicleSeat.Free && Body.Exists())
            Body.IsKinematic = true;
    }

    private void Snapshot() =>
        (bikeInputArray[0], bikeInputArray[1], bikeInputArray[2]) = (
            bikeController.steerInput,
            bikeController.motorInput,
            0f
        );

    /// <summary>Both wheels and their meshes' rays, which only a ridden bike needs.</summary>
    private void SetWheelsActive(bool active)
    {
        bikeController.frontWheelCollider.SceneObject.SetActive(active);
        bikeController.rearWheelCollider.SceneObject.SetActive(active);
        foreach (var wheel in bikeWheels)
            wheel.Enabled = active;
    }

    private sealed class RccBikeMediator(RccBike bike) : MediatorBase<RccBike, RccBikeNet>(bike);
}
