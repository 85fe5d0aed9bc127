using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// One helicopter on the map: the link to its flight, camera and network twin, its missiles, and the pose that the
/// other clients steer it towards; its seats, wreck and relays are the hub's. Left by its pilot, it comes down by
/// itself before it is parked.
/// </summary>
public partial class RccHelicopter : VehicleHub
{
    [Authored]
    public HelicopterController helicopterController = null!;

    /// <summary>What the follow camera looks at.</summary>
    [Authored]
    public Transform HelicopterRaycastOrigin = null!;

    /// <summary>The riders' camera; its forward direction aims the missiles.</summary>
    [Authored]
    public HelicopterSmoothFollow? helicopterSmoothFollow;

    /// <summary>Found on the helicopter's object when none is set.</summary>
    [Authored]
    public HelicopterFuelTimer? fuel;

    [Authored]
    public HelicopterHealth? helicopterHealth;

    /// <summary>The model's id in the vehicle catalogue.</summary>
    [Authored]
    public int helicopterId;

    [Authored]
    public List<HelicopterCapacities> helicopterCapacities = [];

    [Authored]
    public List<MeshRenderer> helicopterBody = [];

    [Authored]
    public List<MeshRenderer> meshFilters = [];

    /// <summary>The helicopter's icon on the minimap; shown only by its controller.</summary>
    [Authored]
    public bl_MiniMapItem? miniMapItem;

    [Authored]
    public HelicopterMinimapsItemsController? helicopterMinimapsItemsController;

    /// <summary>A softer knock than this, in metres a second, hurts nobody aboard.</summary>
    public const float CrashSpeed = 8f;

    /// <summary>Health that a crash takes from each rider for every metre a second past <see cref="CrashSpeed"/>.</summary>
    public const float CrashDamagePerSpeed = 4f;

    /// <summary>A crash is judged as if it were no faster than this, in metres a second, whatever a client reports.</summary>
    public const float MaxCrashSpeed = 60f;

    /// <summary>The bounces of one crash hurt only once.</summary>
    private const float CrashSeconds = 1f;

    private RccHelicopterMediator? _mediator;
    private float _lastCrash = float.NegativeInfinity;

    public override int VehicleId => helicopterId;

    public override VehicleType Kind => VehicleType.Helicopter;
    public override IReadOnlyList<MeshRenderer> Renderers => helicopterBody;
    public override IReadOnlyList<MeshRenderer> MeshesFilters => meshFilters;
    public override IReadOnlyList<VehicleSeat> Seats => helicopterCapacities;
    public override CarHealth? Health => helicopterHealth;
    public override CarFuelTimer? Fuel => fuel;

    /// <summary>Null offline.</summary>
    public RccHelicopterNet? helicopterNet => Mediator.Twin;

    protected override VehicleTwin? Twin => helicopterNet;

    protected override float Speed => helicopterController.rBodyVelocityMagnitude;

    public override Rigidbody Body => helicopterController.rBody;

    protected override VehicleController VehiclePhysics => helicopterController;

    protected override bool CanControl
    {
        get => helicopterController.canControl;
        set => helicopterController.canControl = value;
    }

    private RccHelicopterMediator Mediator => _mediator ??= new RccHelicopterMediator(this);

    protected override void OnVehicleCreate()
    {
        _ = Mediator;
        var controller = helicopterController;
        controller.rBodyVelocityMagnitude = 0f;
        if (controller.rBody.Exists())
            (controller.rBody.ContinuousCollision, controller.rBody.IsKinematic) = (true, true);
        controller.canControl = false;
        fuel ??= Get<HelicopterFuelTimer>();
        fuel?.CarFuelReset();
        (correctPlayerPos, correctPlayerRot) = (Transform.Position, Transform.Rotation);
        if (controller.rBody.Exists())
            (controller.rBody.Velocity, controller.rBody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        OnLateFrame();
        controller.Enabled = false;
        Enabled = false;
    }

    protected override VehicleMinimapsItemsController? MinimapController => helicopterMinimapsItemsController;

    protected override bl_MiniMapItem? MinimapIcon => miniMapItem;

    /// <summary>Tells everyone where the helicopter is and how it is flown, as after the room's state is sent again.</summary>
    public void SyncHelicopter() =>
        helicopterNet?.SendInputs(
            SampleInputs(),
            Transform.Position,
            Transform.Rotation,
            helicopterController.rBody.Velocity
        );

    public void SyncHelicopterToPlayer(int actor) =>
        helicopterNet?.SendInputsTo(
            actor,
            SampleInputs(),
            Transform.Position,
            Transform.Rotation,
            helicopterController.rBody.Velocity
        );

    /// <summary>Switches the riders' camera on or off; an active one goes on as it is.</summary>
    public override void SetFollowCamera(bool enable)
    {
        if (helicopterSmoothFollow is not { } camera)
            return;
        camera.target = HelicopterRaycastOrigin;
        camera.SceneObject.SetActive(enable);
    }

    protected override void ResetInputs() => ResetHelicopterInputs();

    protected override SeatedVehicleHandler HandlerOf(PlayerManager player) => player.helicopterInteractionHandler;

    /// <summary>Ground this close below the door is stepped down to; over more, the rider leaves at the door itself.</summary>
    protected override float ExitGroundReach => 4f;

    protected override Vector3 NoGroundBelow(Vector3 probe) => probe;

    protected override void OnLocalDriverSeated()
    {
        helicopterController.StartRecordDriveDistance();
        missileCountChanged?.Invoke(MissileCount);
    }

    /// <summary>The ground flown over counts towards the missions' drives, as a car's does.</summary>
    protected override void OnLocalDriverLeft()
    {
        helicopterController.StopRecordDriveDistance();
    }

    /// <summary>The rotors stop and it falls where it was; it is parked once it lies on something.</summary>
    protected override void OnBlast()
    {
        StartGroundedCheck();
        helicopterController.RotorControlls(0f);
    }

    /// <summary>A pilot takes it as it is; left, it comes down by itself before it is parked.</summary>
    protected override void SetDriven(bool driven)
    {
        if (!driven)
        {
            StartGroundedCheck();
            return;
        }
        StopGroundedCheck();
        helicopterController.LoadHelicopterAudio();
        helicopterController.Enabled = true;
        if (helicopterController.rBody.Exists())
            helicopterController.rBody.IsKinematic = false;
    }

    /// <summary>What a crash at this speed takes from each rider.</summary>
    public static float CrashDamage(float speed) =>
        speed < CrashSpeed ? 0f : (Math.Min(speed, MaxCrashSpeed) - CrashSpeed) * CrashDamagePerSpeed;

    /// <summary>
    /// A hard knock hurts everyone aboard once. The pilot's copy alone decides it, for it is the one that flies, and
    /// tells every client, which hurts the riders that it plays (its local player and its bots) as a hard fall on
    /// foot would. A copy with no pilot is nobody's to fly, so there each client judges its own. Its own missiles and
    /// the people that it runs into count for nothing.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var speed = collision.RelativeVelocity.Length();
        var now = UpdateManager.currentTime;
        var decides = helicopterController.canControl || lastDriverId == VehicleSeat.Free;
        if (
            !decides
            || CrashDamage(speed) <= 0f
            || vehicalDubeluChe
            || now - _lastCrash < CrashSeconds
            || collision.Collider.Transform.Root.SceneObject is var other
                && (other.Get<Missile>() is not null || other.Get<PlayerManager>() is not null)
        )
            return;
        _lastCrash = now;
        if (helicopterController.canControl && helicopterNet is { } twin)
            twin.SendCrash(speed);
        else
            ReceiveCrash(speed);
    }

    /// <summary>A crash at this speed, as its pilot's client judged it: this client's riders are hurt.</summary>
    public void ReceiveCrash(float speed)
    {
        if (!float.IsFinite(speed) || CrashDamage(speed) is not (> 0f and var damage))
            return;
        HurtRider(lastDriverId, damage);
        foreach (var seat in helicopterCapacities)
            HurtRider(seat.passengerId, damage);
    }

    private static void HurtRider(int playerId, float damage)
    {
        if (Find(playerId) is { IsLocalOrBot: true } rider && rider.playerHealth.Health > 0f)
            rider.playerHealth.SendDropDamage(damage);
    }

    private sealed class RccHelicopterMediator(RccHelicopter helicopter)
        : MediatorBase<RccHelicopter, RccHelicopterNet>(helicopter);
}
