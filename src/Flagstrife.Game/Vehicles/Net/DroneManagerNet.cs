using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Vehicles.Net;

/// <summary>The network side of the drone manager: each new drone, under a view id of its maker's own.</summary>
public sealed class DroneManagerNet : NetworkTwin
{
    public bool IsServer => IsMaster;

    /// <summary>An id of this client's own, so that the drone is his from the start.</summary>
    public int GetNewViewId() => Online.Client.AllocateViewId();

    public void SendSpawnDrone(int viewId, Vector3 position, Quaternion rotation) =>
        Send(DroneManagerCall.Spawn, RpcTarget.AllBuffered, viewId, position, rotation);

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method == DroneManagerCall.Spawn)
            Require<DroneManager>().ReceivedSpawnDrone(call.Arg<int>(0), call.Arg<Vector3>(1), call.Arg<Quaternion>(2));
    }
}
