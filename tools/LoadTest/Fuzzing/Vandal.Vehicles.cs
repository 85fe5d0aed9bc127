using Flagstrife.Engine.Mathematics;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.LoadTest.Fuzzing;

// The vandal's vehicles, gadgets, world objects, chat and voice, each message shaped as the game's own twin sends it.
// When the match gives it a car's wheel, it takes the car's view, so that its streams and inputs reach the match too.
internal sealed partial class Vandal
{
    /// <summary>Samples of each input in a vehicle's record, as the game pads them.</summary>
    private const int Samples = 6;

    /// <summary>Its own view ids for gadgets: a drone and a toy car each, and now and then a few more.</summary>
    private const int FirstGadget = 100;
    private const int Gadgets = 4;

    /// <summary>An Opus frame of 20 ms of speech runs to some tens of bytes.</summary>
    private const int VoiceBytes = 80;

    private readonly HashSet<int> _ownedVehicles = [];

    /// <summary>How often the match gave it a vehicle's view, with the driver's seat.</summary>
    public int VehiclesTaken { get; private set; }

    protected override void OnVehicleCall(RemoteCall call)
    {
        if (call.Method == CarCall.CurrentDriver && call.Args.TryGet(0, out int driver) && driver == ViewId)
            RequestOwnership(call.ViewId);
    }

    protected override void OnOwnership(int viewId, int actor)
    {
        if (actor == Actor && _ownedVehicles.Add(viewId))
            VehiclesTaken++;
        else if (actor == Actor)
            return;
        else
            _ownedVehicles.Remove(viewId);
    }

    private RemoteCall VehicleCall()
    {
        var (view, script) = AnyVehicle(Random.Roll(0.5f) ? Aimed : null);
        var sinkState = script is RpcScript.RccTankNet or RpcScript.RccHelicopterNet
            ? TankCall.SinkState
            : CarCall.SinkState;
        var (place, turn) = (
            Room.Map.Zone.Centre + Random.InsideSphere * 50f,
            Quaternion.Euler(0f, Random.Range(0, 360), 0f)
        );
        return Random.Range(0, 12) switch
        {
            0 or 1 => new(view, script, CarCall.DriverSeatRequest, ViewId),
            2 => new(view, script, CarCall.PassengerSeatRequest, ViewId, Random.Range(-1, 4)),
            3 => new(view, script, CarCall.CurrentDriver, Random.Roll(0.7f) ? SeatFree : ViewId),
            4 => new(view, script, CarCall.CurrentPassenger, Random.Roll(0.7f) ? SeatFree : ViewId, Random.Range(0, 4)),
            // Up to a shell's 2,000, whatever the vandal drives.
            5 => new(view, script, CarCall.Health, (float)Random.Range(1, 2400), Random.Roll(0.5f) ? ViewId : SeatFree),
            6 => new(view, script, sinkState, Random.Roll(0.1f)),
            7 => new(view, script, CarCall.Fuel, Random.Range(0, 300)),
            8 => new(view, script, CarCall.Inputs, new float[] { 20f, 1500f, 0f }, place, turn, Vector3.UnitZ * 10f),
            9 => new(view, RpcScript.RccTankNet, TankCall.ShellFired, Random.Range(0, 20), place, turn),
            10 => new(view, RpcScript.RccHelicopterNet, HelicopterCall.MissileFired, Random.Range(0, 8), place, turn),
            _ => new(view, script, CarCall.Exploded),
        };
    }

    private RemoteCall GadgetCall()
    {
        var view = ViewId - 1 + FirstGadget + Random.Range(0, Gadgets);
        var (place, turn) = (Room.Map.Zone.Centre + Random.InsideSphere * 50f, Quaternion.Identity);
        var velocity = Random.InsideSphere * 5f;
        var drone = RpcScript.DroneControllerNet;
        var toyCar = RpcScript.ToyCarControllerNet;
        return Random.Range(0, 13) switch
        {
            0 => new(ViewIds.DroneManager, RpcScript.DroneManagerNet, DroneManagerCall.Spawn, view, place, turn),
            1 => new(view, drone, DroneCall.LifeState, Random.Range(0, 3)),
            2 => new(view, drone, DroneCall.Inputs, new float[] { 0f, 1f, 0f, 0f }, place, turn, velocity),
            3 => new(view, drone, DroneCall.Battery, Random.Range(0, 120)),
            4 => new(view, drone, DroneCall.Health, Random.Roll(0.1f) ? 0f : Random.Range(1, 900)),
            5 => new(view, drone, DroneCall.Bullets, Random.Range(0, 60)),
            6 => new(ViewIds.ToyCarManager, RpcScript.ToyCarManagerNet, ToyCarManagerCall.Spawn, view, place, turn),
            7 => new(view, toyCar, ToyCarCall.Inputs, new float[] { 10f, 300f }, place, turn, velocity),
            8 => new(view, toyCar, ToyCarCall.Battery, Random.Range(0, 120)),
            9 => new(view, toyCar, ToyCarCall.Out, Random.Roll(0.5f)),
            10 => new(view, toyCar, ToyCarCall.Sunk),
            11 => new(view, toyCar, ToyCarCall.Health, Random.Roll(0.1f) ? 0f : Random.Range(1, 900)),
            _ => new(view, drone, DroneCall.Blast),
        };
    }

    /// <summary>The map's turrets, breakable objects and blasts, and the world events that only the match may tell.</summary>
    private RemoteCall WorldCall()
    {
        var map = Room.Map;
        var shooter = Random.Roll(0.7f) ? ViewId : Random.Pick(Room.Clients).ViewId;
        return Random.Range(0, 8) switch
        {
            0 or 1 => new(
                MapObject(MapObjectKind.Turret, map.Turrets.Count),
                RpcScript.NetworkView,
                (byte)Procedure.ReceiveHealth,
                (float)Random.Range(-50, 400),
                shooter
            ),
            2 or 3 => new(
                MapObject(MapObjectKind.Destructible, map.Destructibles.Count),
                RpcScript.NetworkView,
                (byte)Procedure.ShatterObject
            ),
            4 => new(
                ViewIds.ExplosionManager,
                RpcScript.NetworkView,
                (byte)Procedure.ReceiveExplosionHealth,
                Random.Range(0, 64),
                Random.Range(-10, 100),
                shooter
            ),
            5 => new(ViewIds.BombingZone, RpcScript.BombingZoneNet, (byte)Random.Range(0, 8), map.Zone.Centre, 30f),
            6 => new(ViewIds.RestrictedArea, RpcScript.RestrictedAreaNet, (byte)Random.Range(0, 8), 1, 0f),
            _ => new(ViewIds.AirDropManager, RpcScript.AirDropManagerNet, (byte)Random.Range(0, 8), map.Zone.Centre),
        };
    }

    /// <summary>A line to the room or to one player, as the in-room chat sends it.</summary>
    private RemoteCall TalkCall()
    {
        var text = Random.Pick([
            "gg",
            "behind you",
            "car here!",
            "\u0928\u092e\u0938\u094d\u0924\u0947",
            new string('a', 200),
        ]);
        return Random.Roll(0.7f)
            ? new(ViewIds.Chat, RpcScript.NetChatPeer, ChatCall.Broadcast, Actor, text)
            : new(ViewIds.Chat, RpcScript.NetChatPeer, ChatCall.Private, Actor, text);
    }

    /// <summary>Its own pose mostly; else the record of a vehicle that it may drive, or a drone's or toy car's stream.</summary>
    private ReadOnlySpan<byte> WellFormedUpdate()
    {
        // Half the time it stands beside the vehicle that it wants, as the game offers a seat only there.
        var place =
            Random.Roll(0.5f) && Room.Map.Vehicles.Count > 0
                ? Room.Map.Vehicles[Aimed].Position + Random.InsideSphere * 3f
                : Room.Map.Zone.Centre + Random.InsideSphere * 100f;
        var roll = Random.Range(0, 10);
        if (roll < 6)
            return WritePose(Random.Roll(0.8f) ? ViewId : AnyView(), place);

        var view = _ownedVehicles.Count > 0 && Random.Roll(0.7f) ? Random.Pick([.. _ownedVehicles]) : AnyVehicle().View;
        var (rot, vel, spin) = (new Vector3(0f, Random.Range(0, 360), 0f), Random.InsideSphere * 20f, Vector3.UnitY);
        var (first, second, third) = (Filled(20f), Filled(1500f), Filled(0.5f));
        object?[] values = roll switch
        {
            6 => [new CarDataToSend(place, rot, vel, spin, first, second)],
            7 => [new TankDataToSend(place, rot, vel, spin, Vector3.Zero, first, second)],
            8 => [new HelicopterDataToSend(place, rot, vel, spin, first, second, third)],
            // A gadget streams plain values: pose, velocities, then its samples.
            _ => [place, Quaternion.Identity, vel, spin, .. first, .. second],
        };
        if (roll == 9)
            view = ViewId - 1 + FirstGadget + Random.Range(0, Gadgets);
        return WriteValues(view, values);
    }

    /// <summary>A frame for everyone or for the team, as the recorder hands them on.</summary>
    private byte[] WellFormedVoice()
    {
        var group = Random.Roll(0.6f) ? EveryoneVoiceGroup : (byte)Random.Range(0, 4);
        return [group, .. mutator.Noise(VoiceBytes)];
    }

    /// <summary>As the voice chat leaves and joins groups: all of them, none, or everyone's and a team's.</summary>
    private ReadOnlySpan<byte> VoiceGroups()
    {
        var team = (byte)Random.Range(0, 4);
        byte[]? leave = Random.Range(0, 3) switch
        {
            0 => null,
            1 => [],
            _ => [team],
        };
        byte[]? join =
            Random.Roll(0.3f) ? null
            : Random.Roll(0.5f) ? [team]
            : [EveryoneVoiceGroup, team];
        return Begin(RoomMessage.ChangeVoiceGroups)
            .Bool(leave is not null)
            .Block(leave ?? [])
            .Bool(join is not null)
            .Block(join ?? [])
            .Written;
    }

    private const byte EveryoneVoiceGroup = 255;
    private const int SeatFree = -1;

    /// <summary>The map's vehicle that it walks up to now and then, one for each vandal.</summary>
    private int Aimed =>
        Actor % Math.Max(1, Math.Min(Room.Map.Vehicles.Count, ViewIds.CapacityOf(MapObjectKind.Vehicle)));

    /// <summary>
    /// One of the map's vehicles, or the one asked for, with the script that speaks for its kind; now and then the
    /// wrong one.
    /// </summary>
    private (int View, RpcScript Script) AnyVehicle(int? asked = null)
    {
        var vehicles = Room.Map.Vehicles;
        if (vehicles.Count == 0)
            return (AnyView(), RpcScript.RccCarNet);
        var index = asked ?? Random.Range(0, Math.Min(vehicles.Count, ViewIds.CapacityOf(MapObjectKind.Vehicle)));
        var script = vehicles[index].Kind switch
        {
            VehiclePointKind.Hovercraft => RpcScript.RccHoverCraftNet,
            VehiclePointKind.SnowMobile => RpcScript.RccSnowMobileNet,
            VehiclePointKind.Tank => RpcScript.RccTankNet,
            VehiclePointKind.Helicopter => RpcScript.RccHelicopterNet,
            VehiclePointKind.Bike => RpcScript.RccBikeNet,
            _ => RpcScript.RccCarNet,
        };
        if (Random.Roll(0.05f))
            script = Random.Pick([RpcScript.RccCarNet, RpcScript.RccTankNet, RpcScript.RccBikeNet]);
        return (ViewIds.ForMapObject(MapObjectKind.Vehicle, index), script);
    }

    /// <summary>One of the map's objects of a kind, or one past them.</summary>
    private int MapObject(MapObjectKind kind, int count) =>
        ViewIds.ForMapObject(kind, Random.Range(0, Math.Min(count + 1, ViewIds.CapacityOf(kind))));

    private float[] Filled(float value)
    {
        var samples = new float[Samples];
        Array.Fill(samples, value * (0.5f + Random.Value));
        return samples;
    }
}
