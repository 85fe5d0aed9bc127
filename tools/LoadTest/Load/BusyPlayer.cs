using Flagstrife.Engine.Mathematics;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest.Load;

/// <summary>
/// Runs, loots, and fires a rifle for a quarter of the time, so that a full room always has ten players shooting. It
/// heals what it suffers, so that the room stays full.
/// </summary>
/// <remarks>A driver takes the wheel of one of the map's cars and streams its pose and samples in place of his own.</remarks>
internal sealed class BusyPlayer(TrialRoom room, int seed, int posesPerSecond, int car = BusyPlayer.OnFoot)
    : LightClient(room)
{
    /// <summary>The car of a player who does not drive.</summary>
    public const int OnFoot = -1;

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
    private int _tick;

    private string LastDropId => $"{ViewId}{1000 + _tick / DropInterval % 9000}";

    public void Land()
    {
        // Each player keeps its own time, as real ones do.
        _tick = _random.Range(0, DropInterval);
        Say(RpcScript.PlayerManagerNet, PlayerCall.LandingState, Landed, -1);

        // The rifle comes from an item of the map, since the server lets nobody fire what it could not have.
        Send(ItemRequest(Actor % Room.Map.Items.Count));
        DrawRifle();
    }

    /// <summary>The view of the map's car that this player drives, the one of his own number among the cars.</summary>
    private int? CarView
    {
        get
        {
            if (car == OnFoot)
                return null;
            var cars = -1;
            for (var index = 0; index < Room.Map.Vehicles.Count; index++)
                if (Room.Map.Vehicles[index].Kind == VehiclePointKind.Car && ++cars == car)
                    return ViewIds.ForMapObject(MapObjectKind.Vehicle, index);
            return null;
        }
    }

    private readonly float[] _steering = new float[6];
    private readonly float[] _torques = new float[6];

    public void Play()
    {
        _tick++;
        var (sin, cos) = MathF.SinCos(Actor + _tick * 0.002f);
        var position = Room.Map.Zone.Centre + new Vector3(sin, 0f, cos) * RunningRadius;
        if (_tick * posesPerSecond / Second != (_tick - 1) * posesPerSecond / Second)
        {
            Stream(position);
            if (CarView is { } view)
            {
                Array.Fill(_steering, sin * 30f);
                Array.Fill(_torques, 1750f);
                StreamVehicle(
                    view,
                    new CarDataToSend(
                        position,
                        new Vector3(0f, _tick, 0f),
                        new Vector3(cos, 0f, -sin) * 15f,
                        Vector3.Zero,
                        _steering,
                        _torques
                    )
                );
            }
        }
        if (Every(ShotInterval) && _tick % BurstInterval < BurstLength)
            Shoot(position);
        if (Every(BurstInterval, BurstLength))
            Say(RpcScript.WeaponManagerNet, WeaponCall.Reload);
        if (Every(4 * Second))
            Say(RpcScript.PlayerManagerNet, PlayerCall.Crouching, _random.Roll(0.5f));
        if (Every(2 * Second))
            Say(RpcScript.PlayerHealthNet, HealthCall.Health, -50f);
        if (Every(15 * Second))
            DrawRifle();
        // The wheel is granted only once the match is under way; asking again while it is his changes nothing.
        if (CarView is { } car && Every(5 * Second))
        {
            Send(new RemoteCall(car, RpcScript.RccCarNet, CarCall.DriverSeatRequest, ViewId));
            RequestOwnership(car);
        }
        Loot(position);
    }

    private bool Every(int ticks, int offset = 0) => _tick % ticks == offset;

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
            new FireDataToSend(target, position, Vector3.UnitY, Chest)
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
