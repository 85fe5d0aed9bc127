using Flagstrife.Engine;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Matches.Vehicles;

/// <summary>
/// The match's record of each of the map's vehicles, by view id: its kind, the script that speaks for it, and who sits
/// where. A seat is granted only when the record shows it free, and the grant is recorded before the answer goes out,
/// so of two requests that arrive together only the first wins. A refusal is silence, and a wreck has no seats. A player's seat is asked for,
/// given up and repeated only by the client that runs him.
/// </summary>
internal sealed class VehicleTable
{
    /// <summary>
    /// In metres: a vehicle sinks only where the ground lies under the sea, and where it was last heard of no higher
    /// than this over the surface, as it floats a little on the waves.
    /// </summary>
    private const float AfloatHeight = 2.5f;

    /// <summary>A bomb reaches a vehicle whose middle is this much farther than a player's would be.</summary>
    private const float VehicleHalfSize = 3f;

    /// <summary>
    /// In metres from the vehicle's last heard place to the rider's. A client offers the seats while its player's body
    /// is in the vehicle's entry zone, at most some 6 m from the middle of the largest, a helicopter's, and only while the
    /// vehicle moves no faster than 9 m/s. Both places may be a stream and a quarter of a second old, in which a
    /// running player and the vehicle each cover some 3 m more.
    /// </summary>
    private const float SeatReach = 15f;

    private readonly MatchState _match;
    private readonly StrikeReferee _referee;
    private readonly HashSet<int> _doubted = [];
    private readonly SortedDictionary<int, Vehicle> _vehicles = [];

    public VehicleTable(MatchState match, CallRoutes routes, StrikeReferee referee)
    {
        (_match, _referee) = (match, referee);
        for (var index = 0; index < match.Map.Vehicles.Count; index++)
            if (match.Map.Vehicles[index] is var point && KindOf(point.Kind) is { } kind)
                _vehicles.Add(ViewIds.ForMapObject(MapObjectKind.Vehicle, index), new Vehicle(kind, point.Position));
        foreach (var kind in MatchCatalogues.Vehicles)
        {
            Dictionary<byte, Action<RemoteCall>> rules = new()
            {
                [CarCall.DriverSeatRequest] = OnDriverRequest,
                [CarCall.PassengerSeatRequest] = OnPassengerRequest,
                [CarCall.CurrentDriver] = OnDriver,
                [CarCall.CurrentPassenger] = OnPassenger,
                [CarCall.Health] = OnHealth,
                [kind.sinkState] = OnSinkState,
            };
            foreach (var method in kind.MasterCalls)
                routes.On(kind.script, method, rules[method]);
        }
        match.Died += player => Release(player.Id);
        match.Bombed += OnBomb;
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
                _match.Tell(returner, viewId, vehicle.Script, vehicle.Kind.sinkState, true);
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
    /// A hit on a vehicle, which counts as much as the referee believes of it, from the client that runs its shooter.
    /// A hit that names no player, such as a bomb's, is the match's own, and no client's report of it counts.
    /// </summary>
    private void OnHealth(RemoteCall call)
    {
        if (
            Find(call) is not { IsWrecked: false } vehicle
            || !call.Args.TryGet(0, out float damage)
            || !call.Args.TryGet(1, out int shooter)
        )
            return;
        var points = _referee.Judge(call, shooter, PlaceOf(call.ViewId, vehicle), damage, "a vehicle");
        if (points > 0f)
            Hurt(call.ViewId, vehicle, points, shooter);
    }

    /// <summary>The blast of a bomb wrecks every vehicle that it reaches, whatever it had left.</summary>
    private void OnBomb(Vector3 ground, float radius)
    {
        foreach (var (viewId, vehicle) in _vehicles)
            if (!vehicle.IsWrecked && Vector3.Distance(PlaceOf(viewId, vehicle), ground) <= radius + VehicleHalfSize)
            {
                _referee.OnMatchHit();
                Hurt(viewId, vehicle, vehicle.Health, MatchNumbers.BombSource);
            }
    }

    private void Hurt(int viewId, Vehicle vehicle, float points, int shooter)
    {
        vehicle.Health = Math.Max(vehicle.Health - Math.Min(points, vehicle.Health), 0f);
        _match.Tell(Recipients.All, viewId, vehicle.Script, CarCall.Health, vehicle.Health, shooter);
        if (vehicle.Health > 0f)
            return;
        _referee.OnWreck(
            shooter,
            PlaceOf(viewId, vehicle),
            new WreckBlast(vehicle.Kind.damageSource, vehicle.Kind.wreckDamage, vehicle.Kind.wreckRadius)
        );
        Wreck(vehicle);
    }

    /// <summary>
    /// A vehicle in deep water sinks for good: the first word of it goes to the others, its repeats do not. Only one
    /// that the server last heard of afloat over the sea can sink.
    /// </summary>
    private void OnSinkState(RemoteCall call)
    {
        if (Find(call) is not { IsWrecked: false } vehicle || !call.Args.TryGet(0, out bool sunk) || !sunk)
            return;
        var place = PlaceOf(call.ViewId, vehicle);
        if (
            _match.Map.Terrain.HeightAt(place.X, place.Z) >= GameMap.SeaLevel
            || place.Y > GameMap.SeaLevel + AfloatHeight
        )
        {
            _referee.Refuse(call.Sender, "a vehicle", "it sinks where the server last heard of it on dry land");
            return;
        }
        vehicle.IsSunk = true;
        Wreck(vehicle);
        _match.Seat.Relay(call);
    }

    /// <summary>Where the vehicle's stream last put it, or where it was parked.</summary>
    private Vector3 PlaceOf(int viewId, Vehicle vehicle) => _match.Seating.PlaceOf(viewId) ?? vehicle.Parked;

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
            || !MayRide(call, vehicle, driver)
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
            || !MayRide(call, vehicle, passenger)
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

    /// <summary>
    /// Only a living player of the sender's own may sit down, only while the match is played, and only beside the
    /// vehicle or in it already. One asked for from afar is refused and counted against the sender.
    /// </summary>
    private bool MayRide(RemoteCall call, Vehicle vehicle, int player)
    {
        if (
            _match.Stage != MatchStage.Playing
            || _match.Roster.Find(player) is not { IsAlive: true } rider
            || rider.Host.ActorNumber != call.Sender
        )
            return false;
        var metres = Vector3.Distance(rider.Position, PlaceOf(call.ViewId, vehicle));
        if (metres <= SeatReach || _match.Seating.VehicleOf(player) == call.ViewId)
            return true;
        _match.Seat.Charge(call.Sender);
        if (_doubted.Add(call.Sender))
            Log.Warning(
                $"Refused a seat in vehicle {call.ViewId} to player {player} of actor {call.Sender} in room "
                    + $"{_match.Seat.Room.Name}: he is {metres:F0} m from where it was last heard of."
            );
        return false;
    }

    private bool Hosts(int actor, int player) => _match.Roster.Find(player)?.Host.ActorNumber == actor;

    /// <summary>The kind that a map's vehicle point names, by its name; null for one that the catalogue lacks.</summary>
    internal static VehicleKindData? KindOf(VehiclePointKind point) =>
        MatchCatalogues.Vehicles.FirstOrDefault(kind => kind.kind.ToString() == point.ToString());

    private sealed record Vehicle(VehicleKindData Kind, Vector3 Parked)
    {
        public RpcScript Script => Kind.script;

        public SeatTable Seats { get; } = SeatTable.For(Kind);

        public float FullHealth => Kind.health;

        public float Health { get; set; } = Kind.health;

        public bool IsWrecked { get; set; }

        public bool IsSunk { get; set; }
    }
}
