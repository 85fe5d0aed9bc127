/*
 * Sends an air drop's spawn details to the room by SendIfMaster and, when such a call arrives,
 * passes them to the AirDropManager. The two halves share nothing but the order of the arguments.
 * AllBuffered includes the sender, so the master's own drop also comes in through ExecuteRpc.
 */
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Net.World;

/// <summary>Announces each air drop through the room's cache, so that it reaches those who join later.</summary>
public sealed class AirDropManagerNet : NetworkTwin, IAirDropManager
{
    public bool IsServer => IsMaster;

    public int GetNewViewId() => Online.Client.AllocateRoomViewId();

    public void SendSpawnAirDrop(
        int viewId,
        Vector3 spawnPos,
        Vector3 finalBoxPos,
        Vector3 finalPosNormal,
        AirDropInstantiationType instantiationType,
        string pickupId
    ) =>
        SendIfMaster(
            AirDropManagerCall.Spawn,
            RpcTarget.AllBuffered,
            viewId,
            spawnPos,
            finalBoxPos,
            finalPosNormal,
            instantiationType,
            pickupId
        );

    public override void ExecuteRpc(RemoteCall call)
    {
        // Arguments are read by position. Index 4, the instantiation type, is not passed on, so
        // the pickup id comes from index 5; a new order in SendSpawnAirDrop must be matched here.
        if (call.Method == AirDropManagerCall.Spawn)
            Require<AirDropManager>()
                .ReceivedSpawnAirDrop(
                    call.Arg<int>(0),
                    call.Arg<Vector3>(1),
                    call.Arg<Vector3>(2),
                    call.Arg<Vector3>(3),
                    call.Arg<string>(5)
                );
    }
}
