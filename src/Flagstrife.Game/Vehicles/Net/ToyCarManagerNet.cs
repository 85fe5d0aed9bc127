using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Vehicles.Net;

/// <summary>
/// Announces the toy cars that this client makes, under view ids of its own, to the master, which caches the
/// announcement in the room for everyone.
/// </summary>
public sealed class ToyCarManagerNet : NetworkTwin, IToyCarManager
{
    public ToyCarManagerMediator? Mediator { get; set; }

    public bool IsServer => Online.IsConnected && IsMaster;

    public int GetNewViewId() => Online.Client.AllocateViewId();

    public void SendSpawnToyCar(int viewId, Vector3 spawnPos, Quaternion rotation) =>
        Send(ToyCarManagerCall.Spawn, RpcTarget.MasterClient, viewId, spawnPos, rotation);

    public void ReceivedSpawnToyCar(int viewId, Vector3 spawnPos, Quaternion rotation) =>
        Mediator?.ReceivedSpawnToyCar(viewId, spawnPos, rotation);

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method == ToyCarManagerCall.Spawn)
            ReceivedSpawnToyCar(call.Arg<int>(0), call.Arg<Vector3>(1), call.Arg<Quaternion>(2));
    }
}
