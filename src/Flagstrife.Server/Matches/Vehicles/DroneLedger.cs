using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Server.Matches.Vehicles;

/// <summary>
/// The match's record of the drones that players' clients made, by view id. Each has 4000 health: any client may tell
/// a hit on it, whose damage the ledger takes off and answers with the new health to everyone, and a hit of 0 destroys
/// it. At zero the ledger alone tells everyone of the blast. Only the drone's own client tells whether it flies, and
/// while it flies its pilot counts as its driver, so that its gun's hits are believed.
/// </summary>
internal sealed class DroneLedger
{
    public const float FullHealth = 4000f;

    private readonly MatchState _match;
    private readonly SortedDictionary<int, Drone> _drones = [];

    public DroneLedger(MatchState match, CallRoutes routes)
    {
        _match = match;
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
            _match.Seating.Sit(call.ViewId, pilot.Id, asDriver: true);
        else if (_match.Seating.VehicleOf(pilot.Id) == call.ViewId)
            _match.Seating.Stand(pilot.Id);
    }

    private void OnHealth(RemoteCall call)
    {
        if (
            !_drones.TryGetValue(call.ViewId, out var drone)
            || drone.State == DroneLifeState.Blasted
            || !call.Args.TryGet(0, out float damage)
            || !float.IsFinite(damage)
            || damage < 0f
        )
            return;
        drone.Health = damage == 0f ? 0f : Math.Max(drone.Health - damage, 0f);
        _match.Tell(Recipients.All, call.ViewId, RpcScript.DroneControllerNet, DroneCall.Health, drone.Health);
        if (drone.Health > 0f)
            return;
        drone.State = DroneLifeState.Blasted;
        if (_match.Seating.DriverOf(call.ViewId) is { } pilot)
            _match.Seating.Stand(pilot);
        _match.Tell(Recipients.All, call.ViewId, RpcScript.DroneControllerNet, DroneCall.Blast);
    }

    private sealed class Drone(Vector3 position, Quaternion rotation)
    {
        public Vector3 Position { get; } = position;
        public Quaternion Rotation { get; } = rotation;
        public float Health { get; set; } = FullHealth;
        public DroneLifeState State { get; set; }
    }
}
