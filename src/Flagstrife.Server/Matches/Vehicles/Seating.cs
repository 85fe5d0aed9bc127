using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Matches.Vehicles;

/// <summary>
/// Who sits in which vehicle, by the vehicle's view id. The vehicle table records each seat as it grants it and each
/// release that it hears. A seated player sends no pose of his own, so his place follows the stream of his vehicle,
/// which its driver sends; the driver's seat is his claim on the vehicle's view.
/// </summary>
internal sealed class Seating
{
    private readonly MatchState _match;
    private readonly Dictionary<int, int> _vehicleOf = [];
    private readonly Dictionary<int, int> _driverOf = [];

    /// <summary>By player: the vehicle that he last stood up from as its driver, and when.</summary>
    private readonly Dictionary<int, (int Vehicle, double At)> _drove = [];

    /// <summary>By vehicle: its kind, for a vehicle of the map, and the weapon that it gives its driver.</summary>
    private readonly Dictionary<int, (VehicleKindData? Kind, RideWeapon? Weapon)> _rides = [];
    private readonly Dictionary<int, Vector3> _placeOf = [];

    /// <summary>By vehicle: where and when its speed was last measured, and the speeds measured lately.</summary>
    private readonly Dictionary<int, Motion> _motions = [];

    /// <summary>Seconds: a speed is measured over at least this, as streams that come in one step tell no time apart.</summary>
    private const double MeasuredOver = 0.05;

    /// <summary>Seconds for which a measured speed is kept.</summary>
    private const double SpeedsKept = 2;

    public Seating(MatchState match)
    {
        _match = match;
        match.Died += player => Stand(player.Id);
    }

    /// <summary>The vehicle's view id in which the player sits, or null.</summary>
    public int? VehicleOf(int player) => _vehicleOf.TryGetValue(player, out var vehicle) ? vehicle : null;

    public int? DriverOf(int vehicle) => _driverOf.TryGetValue(vehicle, out var driver) ? driver : null;

    /// <summary>Where the vehicle's or gadget's own stream last put it, or null before its first.</summary>
    public Vector3? PlaceOf(int vehicle) => _placeOf.TryGetValue(vehicle, out var place) ? place : null;

    /// <summary>
    /// The highest speed, in metres a second, that the vehicle's stream gave over the last seconds, measured by the
    /// places that it told; 0 when it gave none.
    /// </summary>
    public float SpeedOf(int vehicle, double seconds)
    {
        if (!_motions.TryGetValue(vehicle, out var motion))
            return 0f;
        var fastest = 0f;
        foreach (var (at, speed) in motion.Speeds)
            if (_match.Time.Now - at <= seconds)
                fastest = Math.Max(fastest, speed);
        return fastest;
    }

    /// <summary>The player drives now, or stood up from a driver's seat at most this long ago.</summary>
    public bool DroveWithin(int player, double seconds) => DrivenWithin(player, seconds) is not null;

    /// <summary>The vehicle that the player drives now, or stood up from as its driver at most this long ago; or null.</summary>
    public int? DrivenWithin(int player, double seconds) =>
        VehicleOf(player) is { } vehicle && DriverOf(vehicle) == player ? vehicle
        : _drove.TryGetValue(player, out var drove) && _match.Time.Now - drove.At <= seconds ? drove.Vehicle
        : null;

    /// <summary>The kind of a vehicle of the map that someone has sat in, or null.</summary>
    public VehicleKindData? KindOf(int vehicle) => _rides.GetValueOrDefault(vehicle).Kind;

    /// <summary>
    /// The weapon of the vehicle that the player drives, or left so lately that a shot of it may still be told of, with
    /// that vehicle; or null when he has none.
    /// </summary>
    public (RideWeapon Weapon, int Vehicle)? WeaponOf(int player)
    {
        if (
            DrivenWithin(player, RideWeapon.LongestSeconds) is not { } vehicle
            || _rides.GetValueOrDefault(vehicle).Weapon is not { } weapon
            || DrivenWithin(player, weapon.Seconds) != vehicle
        )
            return null;
        return (weapon, vehicle);
    }

    /// <summary>
    /// Seats a player, out of any seat that he had. A driver takes the place of any other. The pilot of a gadget that a
    /// client made is seated as its driver too, though its view is his already.
    /// </summary>
    /// <param name="weapon">What a gadget arms its pilot with; a vehicle of the map arms him as its kind does.</param>
    public void Sit(int vehicle, int player, bool asDriver, RideWeapon? weapon = null)
    {
        Stand(player);
        if (!_rides.ContainsKey(vehicle))
            _rides[vehicle] = MapKindOf(vehicle) is { } kind ? (kind, weapon ?? RideWeapon.Of(kind)) : (null, weapon);
        if (asDriver && DriverOf(vehicle) is { } other)
            Stand(other);
        _vehicleOf[player] = vehicle;
        if (!asDriver)
            return;
        _driverOf[vehicle] = player;
        if (ViewIds.CreatorOf(vehicle) == 0)
            _match.Views.Claim(vehicle, player);
    }

    private VehicleKindData? MapKindOf(int vehicle) =>
        ViewIds.IsMapObject(vehicle, out var what, out var index)
        && what == MapObjectKind.Vehicle
        && index < _match.Map.Vehicles.Count
            ? VehicleTable.KindOf(_match.Map.Vehicles[index].Kind)
            : null;

    /// <summary>Takes the player out of his seat, if he has one. A driver gives up his claim on the view.</summary>
    public void Stand(int player)
    {
        if (!_vehicleOf.Remove(player, out var vehicle) || DriverOf(vehicle) != player)
            return;
        _driverOf.Remove(vehicle);
        _drove[player] = (vehicle, _match.Time.Now);
        _match.Views.Release(vehicle);
    }

    /// <summary>Everyone whom the client runs, as when it leaves or drops.</summary>
    public void StandAllOf(RoomPlayer client)
    {
        foreach (var player in _vehicleOf.Keys)
            if (_match.Roster.Find(player)?.Host == client)
                Stand(player);
    }

    /// <summary>Moves everyone in the vehicle to the place that its stream tells.</summary>
    public void OnStream(int vehicle, ValueList values)
    {
        if (TryPlaceOf(values, out var place))
            OnStream(vehicle, place);
    }

    /// <summary>
    /// Keeps the place that the vehicle's stream tells, which only the holder of its view can send, and moves everyone
    /// in it there.
    /// </summary>
    public void OnStream(int vehicle, Vector3 place)
    {
        place = _match.InBox(place);
        _placeOf[vehicle] = place;
        Measure(vehicle, place);
        if (!_driverOf.ContainsKey(vehicle))
            return;
        foreach (var (player, seat) in _vehicleOf)
            if (seat == vehicle && _match.Roster.Find(player) is { } seated)
                seated.Position = place;
    }

    private void Measure(int vehicle, Vector3 place)
    {
        var now = _match.Time.Now;
        if (!_motions.TryGetValue(vehicle, out var motion))
        {
            _motions[vehicle] = new Motion { At = now, Place = place };
            return;
        }
        if (now - motion.At < MeasuredOver)
            return;
        var speed = Vector3.Distance(motion.Place, place) / (float)(now - motion.At);
        while (motion.Speeds.Count > 0 && now - motion.Speeds.Peek().At > SpeedsKept)
            motion.Speeds.Dequeue();
        if (float.IsFinite(speed))
            motion.Speeds.Enqueue((now, speed));
        (motion.At, motion.Place) = (now, place);
    }

    private sealed class Motion
    {
        public double At;
        public Vector3 Place;
        public readonly Queue<(double At, float Speed)> Speeds = new();
    }

    /// <summary>The place in a stream of a car, bike, tank or helicopter, or the first value of a drone's or toy car's.</summary>
    private static bool TryPlaceOf(ValueList values, out Vector3 place)
    {
        if (values.TryGet(0, out CarDataToSend car))
            place = car.pos;
        else if (values.TryGet(0, out TankDataToSend tank))
            place = tank.pos;
        else if (values.TryGet(0, out HelicopterDataToSend helicopter))
            place = helicopter.pos;
        else if (values.TryGet(0, out Vector3 gadget) && float.IsFinite(gadget.X + gadget.Y + gadget.Z))
            place = gadget;
        else
        {
            place = default;
            return false;
        }
        return true;
    }
}
