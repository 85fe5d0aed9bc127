using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest.Load;

/// <summary>
/// Runs, loots, and fires a rifle for a quarter of the time, so that a full room always has ten players shooting. It
/// heals what it suffers, so that the room stays full. Given a car, it asks for the driver's seat as the game does,
/// takes the car's view when the match grants the seat, and drives in circles, streaming the car's pose and the
/// steering and torque it sampled in place of its own pose, at the game's rate; it does not shoot while it drives.
/// </summary>
/// <param name="car">The view id of the map's car that it drives, if any.</param>
internal sealed class BusyPlayer(TrialRoom room, int seed, int posesPerSecond, int? car = null) : LightClient(room)
{
    /// <summary>The game streams each view that it owns every 50 ms.</summary>
    private const int CarRecordsPerSecond = 20;

    /// <summary>A request for the seat that went unanswered is made again after this many ticks.</summary>
    private const int SeatRetryTicks = 2 * Second;

    private const int Samples = 6;
    private const float CarRadius = 60f;
    private const float CarSpeed = 12f;

    private const byte Rifle = 69;
    private const byte Chest = 1;
    private const int Landed = 4;
    private const float HitChance = 0.1f;
    private const float RunningRadius = 100f;

    // In ticks.
    private const int Second = RoomMaster.StepsPerSecond;
    private const int ShotInterval = Second / 10;
    private const int BurstInterval = 8 * Second;
    private const int BurstLength = BurstInterval / 4;
    private const int DropInterval = 30 * Second;

    private readonly SeededRandom _random = new(seed);
    private readonly float[] _steering = new float[Samples];
    private readonly float[] _torques = new float[Samples];
    private int _tick;
    private int _seatAskedAt = -SeatRetryTicks;
    private int _samples;

    /// <summary>It holds the driver's seat, and the car's view.</summary>
    public bool IsDriving { get; private set; }

    private bool IsSeatedAsDriver { get; set; }

    private string LastDropId => $"{ViewId}{1000 + _tick / DropInterval % 9000}";

    public void Land()
    {
        // Each player keeps its own time, as real ones do.
        _tick = _random.Range(0, DropInterval);
        Say(RpcScript.PlayerManagerNet, PlayerCall.LandingState, Landed, -1);

        // The rifle comes from an item of the map, since the server lets nobody fire what it could not have.
        Send(ItemRequest(Actor % Room.Map.Items.Count));
        DrawRifle();
        // A driver asks for his seat once the server has heard him beside the car.
        _seatAskedAt = _tick;
    }

    /// <summary>Where its car is parked: the game offers the seat only beside it, so a driver waits there until he has it.</summary>
    private Vector3? CarPlace =>
        car is { } view && ViewIds.IsMapObject(view, out _, out var index) ? Room.Map.Vehicles[index].Position : null;

    public void Play()
    {
        _tick++;
        var (sin, cos) = MathF.SinCos(Actor + _tick * 0.002f);
        var position =
            !IsSeatedAsDriver && CarPlace is { } beside
                ? beside
                : Room.Map.Zone.Centre + new Vector3(sin, 0f, cos) * RunningRadius;
        if (car is { } view)
            Drive(view);
        if (!IsSeatedAsDriver && Ticks(posesPerSecond))
            Stream(position);
        if (!IsSeatedAsDriver && Every(ShotInterval) && _tick % BurstInterval < BurstLength)
            Shoot(position);
        if (Every(BurstInterval, BurstLength))
            Say(RpcScript.WeaponManagerNet, WeaponCall.Reload);
        if (Every(4 * Second))
            Say(RpcScript.PlayerManagerNet, PlayerCall.Crouching, _random.Roll(0.5f));
        if (Every(2 * Second))
            Say(RpcScript.PlayerHealthNet, HealthCall.Health, -50f);
        if (Every(15 * Second))
            DrawRifle();
        Loot(position);
    }

    private bool Every(int ticks, int offset = 0) => _tick % ticks == offset;

    /// <summary>Whether something done that often a second falls in this tick.</summary>
    private bool Ticks(int perSecond) => _tick * perSecond / Second != (_tick - 1) * perSecond / Second;

    /// <summary>Asks for the seat until it has it, then samples its inputs every tick and streams them with the pose.</summary>
    private void Drive(int view)
    {
        if (!IsSeatedAsDriver)
        {
            if (_tick - _seatAskedAt < SeatRetryTicks)
                return;
            _seatAskedAt = _tick;
            Send(new RemoteCall(view, RpcScript.RccCarNet, CarCall.DriverSeatRequest, ViewId), Recipients.Master);
            return;
        }
        if (!IsDriving)
            return;

        var angle = _tick * RoomMaster.StepSeconds * CarSpeed / CarRadius + Actor;
        var (sin, cos) = MathF.SinCos(angle);
        _steering[Math.Min(_samples, Samples - 1)] = 20f + 10f * sin;
        _torques[Math.Min(_samples, Samples - 1)] = 1500f + 500f * cos;
        _samples++;
        if (!Ticks(CarRecordsPerSecond))
            return;

        // As the game pads what it has not sampled since the last record with the last sample.
        if (_samples is > 0 and < Samples)
        {
            Array.Fill(_steering, _steering[_samples - 1], _samples, Samples - _samples);
            Array.Fill(_torques, _torques[_samples - 1], _samples, Samples - _samples);
        }
        _samples = 0;
        var place = Room.Map.Zone.Centre + new Vector3(sin, 0f, cos) * CarRadius;
        var heading = new Vector3(cos, 0f, -sin) * CarSpeed;
        Stream(
            view,
            new CarDataToSend(
                place,
                new(0f, angle * 57.3f % 360f, 0f),
                heading,
                new(0f, CarSpeed / CarRadius, 0f),
                _steering,
                _torques
            )
        );
    }

    protected override void OnVehicleCall(RemoteCall call)
    {
        if (call.ViewId != car || call.Method != CarCall.CurrentDriver || !call.Args.TryGet(0, out int driver))
            return;
        IsSeatedAsDriver = driver == ViewId;
        if (IsSeatedAsDriver)
            RequestOwnership(call.ViewId);
        else
            IsDriving = false;
    }

    protected override void OnOwnership(int viewId, int actor)
    {
        if (viewId == car)
            IsDriving = IsSeatedAsDriver && actor == Actor;
    }

    private void Say(RpcScript script, byte method, params object?[] arguments) =>
        Send(new(ViewId, script, method, arguments));

    private void DrawRifle() =>
        Say(
            RpcScript.WeaponManagerNet,
            WeaponCall.WeaponChanged,
            Rifle,
            (byte)0,
            (byte)0,
            "69,0;90,0;0,0;32,0",
            (byte)AmmoCategory.AssaultRifle
        );

    private void Shoot(Vector3 position)
    {
        var target = _random.Roll(HitChance) ? _random.Pick(Room.Clients).ViewId : FireDataToSend.NoTarget;
        Say(
            RpcScript.BasicLauncherShooterNet,
            ShotCall.FireInfo,
            new FireDataToSend(target, position, Vector3.UnitY, Chest),
            _tick * RoomMaster.StepSeconds
        );
    }

    private void Loot(Vector3 position)
    {
        if (Every(5 * Second))
        {
            Send(ItemRequest(_random.Range(0, Room.Map.Items.Count)));
            Say(RpcScript.PlayerManagerNet, PlayerCall.ItemPickUp);
        }
        if (Every(DropInterval))
            AskOfDrops(
                DropCall.DroppedItem,
                new DroppedItemData
                {
                    i = LastDropId,
                    t = DroppedItemType.WeaponDrop,
                    p = position,
                    w = { [new(Rifle, 0)] = 0 },
                }
            );
        if (Every(DropInterval, 3 * Second))
            AskOfDrops(
                DropCall.ValidationRequest,
                (byte)Actor,
                new DroppedItemValidationRequest(LastDropId, 1, DropRowKind.Weapon, Rifle, 0)
            );
    }

    private void AskOfDrops(byte method, params object?[] arguments) =>
        Send(new(ViewIds.DroppedItemManager, RpcScript.DroppedItemManagerNet, method, arguments));
}
