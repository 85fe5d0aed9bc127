using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera.Effects;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// One car on the map: the link to its physics, camera and network twin, and the pose that the other clients steer it
/// towards; its seats, wreck and relays are the hub's. Its frame and physics work runs only while it has a driver. A
/// hovercraft and a snowmobile are cars with a few differences.
/// </summary>
public partial class RccCar : VehicleHub
{
    /// <summary>A remote copy is pulled towards each received state for this many physics steps.</summary>
    private const int SmoothingSteps = 15;

    private const float ParkDelay = 5f;

    /// <summary>The point that the follow camera looks at.</summary>
    [Authored]
    public Transform carRaycastOrigin = null!;

    [Authored]
    public CarController carController = null!;

    [Authored]
    public VehicleCameraController? vehicleCameraController;

    /// <summary>Found on the car's object when none is set.</summary>
    [Authored]
    public CarFuelTimer? carFuel;

    /// <summary>The model's id in the vehicle catalogue.</summary>
    [Authored]
    public int carId;

    [Authored]
    public VehicleType kind;

    [Authored]
    public List<CarCapacities> carCapacities = [];

    [Authored]
    public CarHealth? carHealth;

    /// <summary>The car's icon on the minimap, and what shows it near the local player.</summary>
    [Authored]
    public bl_MiniMapItem? miniMapItem;

    [Authored]
    public CarMinimapsItemsController? carMinimapsItemsController;

    [Authored]
    public List<MeshRenderer> carBodys = [];

    [Authored]
    public List<MeshRenderer> meshFilters = [];

    /// <summary>"The collider that keeps the car standing": it holds the car up while nobody drives.</summary>
    [Authored]
    public SceneObject gadiUbhuRakhavanuCollider = null!;

    /// <summary>The handlebar's grips, which the rider's hands hold on the models ridden with handlebars.</summary>
    [Authored]
    public Transform? carRightHandTransform,
        carLeftHandTransform;

    /// <summary>Entry 0 the steering angle, entry 1 the motor torque, entry 2 always 0.</summary>
    public float[] carInputArray = new float[3];

    /// <summary>The catalogue's models that are ridden with handlebars rather than driven with a wheel.</summary>
    private static readonly int[] HandlebarModels = [6, 7];

    /// <summary>The rider keeps his aim and holds the handlebar's grips: a snowmobile's, not a car's wheel.</summary>
    public bool NeedAimIkEnable => HandlebarModels.Contains(carId);

    private RccCarMediator? _mediator;
    private AssetHandle<Material>? _materialHandle;

    public override int VehicleId => carId;
    public override VehicleType Kind => kind;
    public override IReadOnlyList<MeshRenderer> Renderers => carBodys;
    public override IReadOnlyList<MeshRenderer> MeshesFilters => meshFilters;
    public override IReadOnlyList<VehicleSeat> Seats => carCapacities;
    public override CarHealth? Health => carHealth;
    public override CarFuelTimer? Fuel => carFuel;

    /// <summary>Null offline.</summary>
    public RccCarNet? carNet => Mediator.Twin;

    protected override VehicleTwin? Twin => carNet;

    protected override float Speed => carController.rBodyVelocityMagnitude;

    protected override bool CanControl
    {
        get => carController.canControl;
        set => carController.canControl = value;
    }

    public override Rigidbody Body => carController.rBody;

    protected override VehicleController VehiclePhysics => carController;

    private RccCarMediator Mediator => _mediator ??= new RccCarMediator(this);

    protected override void OnVehicleCreate()
    {
        _ = Mediator;
        gadiUbhuRakhavanuCollider.SetActive(true);
        carController.rBodyVelocityMagnitude = 0f;
        (Body.ContinuousCollision, Body.IsKinematic) = (true, true);
        carController.canControl = false;
        SetWheelsActive(false);
        carFuel ??= Get<CarFuelTimer>();
        carFuel?.CarFuelReset();
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        OnLateFrame();
        carController.Enabled = false;
        SetBodySkin();
        VisiblyDetectable = Get<IVisiblyDetectable>();
        if (VisiblyDetectable is { } detector)
        {
            detector.VisibilityChanged += VisibilityChangedListener;
            VehicleChaluThayu += detector.StartVisibilityCalculation;
        }
        Enabled = false;
    }

    protected override void OnPhysicsStep()
    {
        if (lastDriverId == VehicleSeat.Free)
        {
            frameCount++;
            return;
        }
        carController.hasFuel = !carController.canControl || HasFuel;
        frameCount++;
        if (frameCount <= SmoothingSteps && !carController.canControl)
            SmoothTowardsDriver();
        if (carController.canControl)
            return;
        Body.Velocity = Vector3.Lerp(Body.Velocity, currentVelocity, Maths.Clamp01(UpdateManager.deltaTime * 5f));
        carController.reversing = currentVelocity.Length() <= 0.1f;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _materialHandle?.Release();
        _materialHandle = null;
    }

    /// <summary>Dresses the body in the skin that this device's player has equipped for the model.</summary>
    public void SetBodySkin() =>
        _materialHandle = VehicleSkins.Dress(carId, carBodys, () => !vehicalDubeluChe && this.Exists());

    /// <summary>The sound of a driven car running into something.</summary>
    public const string ImpactSound = "CarImpact";

    /// <summary>A softer knock than this, in metres a second, makes no sound.</summary>
    private const float ImpactSpeed = 4f;

    /// <summary>At this speed or harder the knock is at its loudest.</summary>
    private const float LoudestImpact = 15f;

    protected override void OnCollisionEnter(Collision collision)
    {
        var speed = collision.RelativeVelocity.Length();
        if (speed >= ImpactSpeed && !vehicalDubeluChe && ShuGadiMaDriverChe)
            AudioManager
                .Instance.OrNull()
                ?.PlaySfx(ImpactSound, Transform, gamePlayCategory: true, volume: Maths.Clamp01(speed / LoudestImpact));
    }

    /// <summary>Zeroes the inputs and velocities, and takes the present pose as the last received one.</summary>
    public void ResetCarInputs() => ResetInputs();

    protected override void ResetInputs()
    {
        (carController.motorTorque, carController.steerAngle) = (0f, 0f);
        StopBody();
        carController.rBodyVelocityMagnitude = 0f;
        carController.ResetInputArray();
    }

    /// <summary>Tells everyone where the car is and how it is driven, as after the room's state is sent again.</summary>
    public void SyncCar()
    {
        Snapshot();
        SendInputs(carInputArray);
    }

    public void SyncCarToPlayer(int actor)
    {
        Snapshot();
        SendInputsTo(actor, carInputArray);
    }

    public void ReceiveCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (inputs.Length > 1)
            (carController.steerAngle, carController.motorTorque) = (inputs[0], inputs[1]);
        ReceivePose(position, rotation, velocity);
    }

    public override void SetFollowCamera(bool enable)
    {
        vehicleCameraController?.Switch(enable, carRaycastOrigin, FollowOffset);
    }

    /// <summary>Where the follow camera stands behind the car.</summary>
    protected virtual Vector3 FollowOffset => new(0f, 1.8f, -7.61f);

    private void SmoothTowardsDriver()
    {
        if (carController.stopPhysicsSimulation)
        {
            Transform.SetPose(correctPlayerPos, correctPlayerRot);
            return;
        }
        var delta = UpdateManager.deltaTime;
        CloseOnPose(BlendSpeedFor(Vector3.DistanceSquared(Transform.Position, correctPlayerPos), delta), delta);
    }

    /// <summary>How fast a remote copy closes on the driver's pose, by the square of the distance between them.</summary>
    public static float BlendSpeedFor(float squaredDistance, float delta) =>
        squaredDistance switch
        {
            <= 0f => 0f,
            <= 25f => 3f,
            <= 250f => 5f,
            <= 500f => 10f,
            <= 700f => 20f,
            _ => 1f / delta,
        };

    private void Snapshot()
    {
        (carInputArray[0], carInputArray[1], carInputArray[2]) = (
            carController.steerAngle,
            carController.motorTorque,
            0f
        );
    }

    private void SetWheelsActive(bool active)
    {
        foreach (var wheel in carController.wc)
            wheel.SceneObject.SetActive(active);
    }

    protected override SeatedVehicleHandler HandlerOf(PlayerManager player) => player.carInteractionHandler;

    /// <summary>
    /// "The hovercraft turned over, get out": each client takes its own local player out of an upside-down
    /// hovercraft, from the wheel or from whichever seat he holds. An offline passenger's seat is on no record, so the
    /// handler, which knows where its player sits, decides.
    /// </summary>
    public void HoverCraftUlatuThaiGayuNikaloBahar()
    {
        if (LocalPlayer is { } me && HandlerOf(me) is { Seated: true } seat && seat.Vehicle == this)
            seat.LeaveSeat();
    }

    protected override VehicleMinimapsItemsController? MinimapController => carMinimapsItemsController;

    protected override bl_MiniMapItem? MinimapIcon => miniMapItem;

    protected override void OnLocalDriverSeated()
    {
        carController.StartRecordDriveDistance();
    }

    protected override void OnLocalDriverLeft()
    {
        carController.StopRecordDriveDistance();
        carController.rBodyVelocityMagnitude = 0f;
    }

    protected override void OnBlast()
    {
        carController.Enabled = false;
        carController.HandBrakeCalled();
        carController.UnLoadCarAudio();
        SetWheelsActive(false);
    }

    /// <summary>Stands the car on its wheels for a driver, or back on its stand.</summary>
    protected override void SetDriven(bool unpark)
    {
        if (unpark)
        {
            SetWheelsActive(true);
            gadiUbhuRakhavanuCollider.SetActive(false);
            carController.LoadCarAudio();
            carController.Enabled = true;
            Body.IsKinematic = false;
            return;
        }
        gadiUbhuRakhavanuCollider.SetActive(true);
        SetWheelsActive(false);
        carController.UnLoadCarAudio();
        carController.Enabled = false;
        carController.ResetInputArray();
        this.InvokeActionCancelOnDestroy(ParkWhenLeft, ParkDelay);
    }

    private void ParkWhenLeft()
    {
        if (lastDriverId == VehicleSeat.Free && Body.Exists())
            Body.IsKinematic = true;
    }

    private sealed class RccCarMediator(RccCar car) : MediatorBase<RccCar, RccCarNet>(car);
}
