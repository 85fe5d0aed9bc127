using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Server.Matches.Vehicles;

/// <summary>
/// The match's record of each of the map's vehicles, by view id: its kind, the script that speaks for it, and who sits
/// where. A seat is granted only when the record shows it free, and the grant is recorded before the answer goes out,
/// so of two requests that arrive together only the first wins. A refusal is silence, and a wreck has no seats. A player's seat is asked for,
/// given up and repeated only by the client that runs him.
/// </summary>
internal sealed class VehicleTable
{
    /// <summary>Reports of one blast or bomb from every client arrive within this many seconds of each other.</summary>
    private const double DuplicateSeconds = 1.0;

    private readonly MatchState _match;
    private readonly SortedDictionary<int, Vehicle> _vehicles = [];

    public VehicleTable(MatchState match, CallRoutes routes)
    {
        _match = match;
        for (var index = 0; index < match.Map.Vehicles.Count; index++)
            if (KindOf(match.Map.Vehicles[index].Kind) is { } kind)
                _vehicles.Add(ViewIds.ForMapObject(MapObjectKind.Vehicle, index), new Vehicle(kind, ScriptOf(kind)));
        foreach (
            var script in (ReadOnlySpan<RpcScript>)
                [
                    RpcScript.RccCarNet,
                    RpcScript.RccHoverCraftNet,
                    RpcScript.RccSnowMobileNet,
                    RpcScript.RccTankNet,
                    RpcScript.RccHelicopterNet,
                    RpcScript.RccBikeNet,
                ]
        )
        {
            routes.On(script, CarCall.DriverSeatRequest, OnDriverRequest);
            routes.On(script, CarCall.PassengerSeatRequest, OnPassengerRequest);
            routes.On(script, CarCall.CurrentDriver, OnDriver);
            routes.On(script, CarCall.CurrentPassenger, OnPassenger);
            routes.On(script, CarCall.Health, OnHealth);
            routes.On(script, SinkStateOf(script), OnSinkState);
        }
        match.Died += player => Release(player.Id);
    }

    /// <summary>The seats of a vehicle, or null for an id that is none of the map's vehicles.</summary>
    public SeatTable? SeatsOf(int viewId) => _vehicles.GetValueOrDefault(viewId)?.Seats;

    /// <summary>Frees the seats of everyone whom a leaving client ran, and tells the others.</summary>
    public void ReleaseAllOf(RoomPlayer client)
    {
        foreach (var (_, vehicle) in _vehicles)
        {
            if (Hosts(client.ActorNumber, vehicle.Seats.Driver))
                Release(vehicle.Seats.Driver);
            foreach (var passenger in vehicle.Seats.Passengers.ToArray())
                if (Hosts(client.ActorNumber, passenger))
                    Release(passenger);
        }
    }

    /// <summary>Tells a client who came late or came back who sits where, and which vehicles are hurt or wrecked.</summary>
    public void CatchUp(Recipients returner)
    {
        foreach (var (viewId, vehicle) in _vehicles)
        {
            if (vehicle.IsSunk)
                _match.Tell(returner, viewId, vehicle.Script, SinkStateOf(vehicle.Script), true);
            else if (vehicle.Health < vehicle.FullHealth)
                _match.Tell(returner, viewId, vehicle.Script, CarCall.Health, vehicle.Health, 0);
            if (vehicle.Seats.HasDriver)
                _match.Tell(returner, viewId, vehicle.Script, CarCall.CurrentDriver, vehicle.Seats.Driver);
            for (var seat = 0; seat < vehicle.Seats.Passengers.Count; seat++)
                if (vehicle.Seats.Passengers[seat] is var passenger and not SeatTable.Free)
                    _match.Tell(returner, viewId, vehicle.Script, CarCall.CurrentPassenger, passenger, seat);
        }
    }

    /// <summary>
    /// A hit on a vehicle. A player's hit counts only from the client that runs him; one without a player, such as a
    /// bomb's, which every client reports, counts once however many report it.
    /// </summary>
    private void OnHealth(RemoteCall call)
    {
        if (
            Find(call) is not { IsWrecked: false } vehicle
            || !call.Args.TryGet(0, out float damage)
            || !call.Args.TryGet(1, out int shooter)
            || !(damage > 0f)
        )
            return;
        if (_match.Roster.Find(shooter) is { } attacker)
        {
            if (attacker.Host.ActorNumber != call.Sender)
                return;
            // A hit on a vehicle is an attack of his: the wreck's blast that it may set off is believed as his.
            attacker.LastAttack = _match.Time.Now;
        }
        else if (_match.Time.Now - vehicle.LastSourceHit < DuplicateSeconds)
            return;
        else
            vehicle.LastSourceHit = _match.Time.Now;
        vehicle.Health = Math.Max(vehicle.Health - Math.Min(damage, vehicle.Health), 0f);
        _match.Tell(Recipients.All, call.ViewId, vehicle.Script, CarCall.Health, vehicle.Health, shooter);
        if (vehicle.Health <= 0f)
            Wreck(vehicle);
    }

    /// <summary>A vehicle in deep water sinks for good: the first word of it goes to the others, its repeats do not.</summary>
    private void OnSinkState(RemoteCall call)
    {
        if (Find(call) is not { IsWrecked: false } vehicle || !call.Args.TryGet(0, out bool sunk) || !sunk)
            return;
        vehicle.IsSunk = true;
        Wreck(vehicle);
        _match.Seat.Relay(call);
    }

    /// <summary>Everyone is thrown out of a wreck, on every client.</summary>
    private void Wreck(Vehicle vehicle)
    {
        vehicle.IsWrecked = true;
        var riders = vehicle.Seats.Passengers.Append(vehicle.Seats.Driver).Where(rider => rider != SeatTable.Free);
        foreach (var rider in riders.ToArray())
            Release(rider);
    }

    private void OnDriverRequest(RemoteCall call)
    {
        if (
            Find(call) is not { IsWrecked: false } vehicle
            || !call.Args.TryGet(0, out int driver)
            || !MayRide(call.Sender, driver)
            || VehicleSeats.GrantDriver(vehicle.Seats, driver) is not { } granted
        )
            return;
        Stand(driver);
        vehicle.Seats.SetDriver(granted);
        _match.Seating.Sit(call.ViewId, granted, asDriver: true);
        _match.Tell(Recipients.All, call.ViewId, vehicle.Script, CarCall.CurrentDriver, granted);
    }

    private void OnPassengerRequest(RemoteCall call)
    {
        if (
            Find(call) is not { IsWrecked: false } vehicle
            || !call.Args.TryGet(0, out int passenger)
            || !call.Args.TryGet(1, out int asked)
            || !MayRide(call.Sender, passenger)
            || VehicleSeats.GrantPassenger(vehicle.Seats, passenger, asked) is not { } seat
        )
            return;
        Stand(passenger);
        vehicle.Seats.SetPassenger(passenger, seat);
        _match.Seating.Sit(call.ViewId, passenger, asDriver: false);
        _match.Tell(Recipients.All, call.ViewId, vehicle.Script, CarCall.CurrentPassenger, passenger, seat);
    }

    /// <summary>The driver's client lets him out (-1), or repeats who drives for those who came later.</summary>
    private void OnDriver(RemoteCall call)
    {
        if (Find(call) is not { } vehicle || !call.Args.TryGet(0, out int driver))
            return;
        var current = vehicle.Seats.Driver;
        if (
            current == SeatTable.Free
            || !Hosts(call.Sender, current)
            || (driver != SeatTable.Free && driver != current)
        )
            return;
        if (driver == SeatTable.Free)
        {
            vehicle.Seats.SetDriver(SeatTable.Free);
            _match.Seating.Stand(current);
        }
        _match.Seat.Relay(call, echo: true);
    }

    /// <summary>A passenger's client lets him out of his seat (-1), or repeats that he sits there.</summary>
    private void OnPassenger(RemoteCall call)
    {
        if (
            Find(call) is not { } vehicle
            || !call.Args.TryGet(0, out int passenger)
            || !call.Args.TryGet(1, out int seat)
            || seat < 0
            || seat >= vehicle.Seats.Passengers.Count
        )
            return;
        var current = vehicle.Seats.Passengers[seat];
        if (
            current == SeatTable.Free
            || !Hosts(call.Sender, current)
            || (passenger != SeatTable.Free && passenger != current)
        )
            return;
        if (passenger == SeatTable.Free)
        {
            vehicle.Seats.SetPassenger(SeatTable.Free, seat);
            _match.Seating.Stand(current);
        }
        _match.Seat.Relay(call, echo: true);
    }

    /// <summary>Takes a player out of whatever seat he holds, and tells everyone.</summary>
    private void Release(int player)
    {
        foreach (var (viewId, vehicle) in _vehicles)
        {
            if (!vehicle.Seats.Holds(player))
                continue;
            if (vehicle.Seats.Driver == player)
                _match.Tell(Recipients.All, viewId, vehicle.Script, CarCall.CurrentDriver, SeatTable.Free);
            if (vehicle.Seats.SeatOf(player) is var seat and >= 0)
                _match.Tell(Recipients.All, viewId, vehicle.Script, CarCall.CurrentPassenger, SeatTable.Free, seat);
            vehicle.Seats.Release(player);
        }
        _match.Seating.Stand(player);
    }

    /// <summary>A player who takes a seat leaves any that he had in another vehicle.</summary>
    private void Stand(int player)
    {
        if (_vehicles.Values.Any(vehicle => vehicle.Seats.Holds(player)))
            Release(player);
    }

    private Vehicle? Find(RemoteCall call) =>
        _vehicles.GetValueOrDefault(call.ViewId) is { } vehicle && vehicle.Script == call.Script ? vehicle : null;

    /// <summary>Only a living player of the sender's own may sit down, and only while the match is played.</summary>
    private bool MayRide(int sender, int player) =>
        _match.Stage == MatchStage.Playing
        && _match.Roster.Find(player) is { IsAlive: true } rider
        && rider.Host.ActorNumber == sender;

    private bool Hosts(int actor, int player) => _match.Roster.Find(player)?.Host.ActorNumber == actor;

    private static VehicleType? KindOf(VehiclePointKind kind) =>
        kind switch
        {
            VehiclePointKind.Car => VehicleType.Car,
            VehiclePointKind.Hovercraft => VehicleType.Hovercraft,
            VehiclePointKind.SnowMobile => VehicleType.SnowMobile,
            VehiclePointKind.Tank => VehicleType.Tank,
            VehiclePointKind.Helicopter => VehicleType.Helicopter,
            VehiclePointKind.Bike => VehicleType.Bike,
            _ => null,
        };

    private static RpcScript ScriptOf(VehicleType kind) =>
        kind switch
        {
            VehicleType.Hovercraft => RpcScript.RccHoverCraftNet,
            VehicleType.SnowMobile => RpcScript.RccSnowMobileNet,
            VehicleType.Tank => RpcScript.RccTankNet,
            VehicleType.Helicopter => RpcScript.RccHelicopterNet,
            VehicleType.Bike => RpcScript.RccBikeNet,
            _ => RpcScript.RccCarNet,
        };

    /// <summary>A tank's and a helicopter's sink state is 11, for their 10 is a shell or a missile.</summary>
    private static byte SinkStateOf(RpcScript script) =>
        script is RpcScript.RccTankNet or RpcScript.RccHelicopterNet ? TankCall.SinkState : CarCall.SinkState;

    private sealed record Vehicle(VehicleType Kind, RpcScript Script)
    {
        public SeatTable Seats { get; } = SeatTable.For(Kind);

        public float FullHealth { get; } = MatchCatalogues.Vehicles[(int)Kind].health;

        public float Health { get; set; } = MatchCatalogues.Vehicles[(int)Kind].health;

        public bool IsWrecked { get; set; }

        public bool IsSunk { get; set; }

        /// <summary>When a hit without a player last counted.</summary>
        public double LastSourceHit { get; set; } = double.NegativeInfinity;
    }
}
