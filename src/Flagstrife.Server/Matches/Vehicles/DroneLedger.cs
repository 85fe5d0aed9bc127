using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Matches.Vehicles;

/// <summary>
/// The match's record of the drones that players' clients made, by view id. Each has 4000 health: any client may tell
/// a hit on it, whose damage the ledger takes off as far as the referee believes it and answers with the new health to
/// everyone; a hit of 0 from the drone's own client destroys it, and a bomb of the match's does. At zero the ledger
/// alone tells everyone of the blast. Only the drone's own client tells whether it flies, and
/// while it flies its pilot counts as its driver, so that its gun's hits are believed.
/// </summary>
internal sealed class DroneLedger
{
    public const float FullHealth = 4000f;

    /// <summary>A bomb reaches a drone a little farther than a player.</summary>
    private const float DroneHalfSize = 1f;

    private readonly MatchState _match;
    private readonly StrikeReferee _referee;
    private readonly SortedDictionary<int, Drone> _drones = [];

    public DroneLedger(MatchState match, CallRoutes routes, StrikeReferee referee)
    {
        (_match, _referee) = (match, referee);
        referee.DroneOf = player =>
            match.Seating.VehicleOf(player) is { } seat
            && _drones.TryGetValue(seat, out var drone)
            && drone.State == DroneLifeState.Flying
                ? match.Seating.PlaceOf(seat) ?? drone.Position
                : null;
        match.Bombed += OnBomb;
        routes.On(RpcScript.DroneManagerNet, DroneManagerCall.Spawn, OnSpawn);
        routes.On(RpcScript.DroneControllerNet, DroneCall.LifeState, OnLifeState);
        routes.On(RpcScript.DroneControllerNet, DroneCall.Health, OnHealth);
    }

    /// <summary>The health of a drone, or null for an id that names none.</summary>
    public float? HealthOf(int viewId) => _drones.GetValueOrDefault(viewId)?.Health;

    /// <summary>A leaver's drones go with him.</summary>
    public void ReleaseAllOf(RoomPlayer client)
    {
        foreach (var viewId in _drones.Keys.Where(id => ViewIds.CreatorOf(id) == client.ActorNumber).ToArray())
            _drones.Remove(viewId);
    }

    /// <summary>A client who came late or came back is told of every drone, how it stands and how hurt it is.</summary>
    public void CatchUp(Recipients returner)
    {
        foreach (var (viewId, drone) in _drones)
        {
            _match.Tell(
                returner,
                ViewIds.DroneManager,
                RpcScript.DroneManagerNet,
                DroneManagerCall.Spawn,
                viewId,
                drone.Position,
                drone.Rotation
            );
            _match.Tell(returner, viewId, RpcScript.DroneControllerNet, DroneCall.LifeState, (int)drone.State);
            if (drone.Health < FullHealth)
                _match.Tell(returner, viewId, RpcScript.DroneControllerNet, DroneCall.Health, drone.Health);
        }
    }

    private void OnSpawn(RemoteCall call)
    {
        if (
            !call.Args.TryGet(0, out int viewId)
            || ViewIds.CreatorOf(viewId) != call.Sender
            || !call.Args.TryGet(1, out Vector3 position)
            || !call.Args.TryGet(2, out Quaternion rotation)
        )
            return;
        _drones.TryAdd(viewId, new Drone(position, rotation));
    }

    private void OnLifeState(RemoteCall call)
    {
        if (
            !_drones.TryGetValue(call.ViewId, out var drone)
            || drone.State == DroneLifeState.Blasted
            || !call.Args.TryGet(0, out int told)
            || told is not ((int)DroneLifeState.InPocket or (int)DroneLifeState.Flying)
        )
            return;
        drone.State = (DroneLifeState)told;
        var pilot = _match.Roster.PersonOf(call.Sender);
        if (pilot is null)
            return;
        if (drone.State == DroneLifeState.Flying)
            _match.Seating.Sit(call.ViewId, pilot.Id, asDriver: true, weapon: RideWeapon.DroneGun);
        else if (_match.Seating.VehicleOf(pilot.Id) == call.ViewId)
            _match.Seating.Stand(pilot.Id);
    }

    private void OnHealth(RemoteCall call)
    {
        if (
            !_drones.TryGetValue(call.ViewId, out var drone)
            || drone.State == DroneLifeState.Blasted
            || !call.Args.TryGet(0, out float damage)
        )
            return;
        if (damage == 0f)
        {
            // The pilot's blast button. Nobody else's client may say it.
            if (ViewIds.CreatorOf(call.ViewId) != call.Sender)
            {
                _referee.Refuse(call.Sender, "a drone", "only its own client destroys it");
                return;
            }
            Hurt(call.ViewId, drone, drone.Health);
            return;
        }
        var place = _match.Seating.PlaceOf(call.ViewId) ?? drone.Position;
        if (_referee.Judge(call, null, place, damage, "a drone") is var points and > 0f)
            Hurt(call.ViewId, drone, points);
    }

    private void OnBomb(Vector3 ground, float radius)
    {
        foreach (var (viewId, drone) in _drones)
            if (
                drone.State != DroneLifeState.Blasted
                && Vector3.Distance(_match.Seating.PlaceOf(viewId) ?? drone.Position, ground) <= radius + DroneHalfSize
            )
            {
                _referee.OnMatchHit();
                Hurt(viewId, drone, drone.Health);
            }
    }

    private void Hurt(int viewId, Drone drone, float points)
    {
        drone.Health = Math.Max(drone.Health - points, 0f);
        _match.Tell(Recipients.All, viewId, RpcScript.DroneControllerNet, DroneCall.Health, drone.Health);
        if (drone.Health > 0f)
            return;
        drone.State = DroneLifeState.Blasted;
        if (_match.Seating.DriverOf(viewId) is { } pilot)
            _match.Seating.Stand(pilot);
        _match.Tell(Recipients.All, viewId, RpcScript.DroneControllerNet, DroneCall.Blast);
    }

    private sealed class Drone(Vector3 position, Quaternion rotation)
    {
        public Vector3 Position { get; } = position;
        public Quaternion Rotation { get; } = rotation;
        public float Health { get; set; } = FullHealth;
        public DroneLifeState State { get; set; }
    }
}
