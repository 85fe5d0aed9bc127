/*
 * Chooses for each call between the local manager and the network twin. Offline, SendSpawnAirDrop
 * builds the drop before it returns; online the twin takes the message, and with no twin it is
 * dropped.
 */
using Flagstrife.Game.Net;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>Offline this client is its own server, and numbers its air drops from 1.</summary>
public sealed class AirDropManagerMediator(AirDropManager logic) : MediatorBase<AirDropManager, IAirDropManager>(logic)
{
    private int _offlineViewId;

    public bool IsServer => IsOffline || Twin is { IsServer: true };

    /// <summary>
    /// The local count steps in whenever there is no twin, and goes up before it is returned: 1,
    /// then 2.
    /// </summary>
    public int GetNewViewId() => Twin?.GetNewViewId() ?? ++_offlineViewId;

    public void SendSpawnAirDrop(
        int viewId,
        Vector3 spawnPos,
        Vector3 finalBoxPos,
        Vector3 finalPosNormal,
        AirDropInstantiationType instantiationType,
        string pickupId
    )
    {
        if (IsOffline)
            Logic.ReceivedSpawnAirDrop(viewId, spawnPos, finalBoxPos, finalPosNormal, pickupId);
        else
            Twin?.SendSpawnAirDrop(viewId, spawnPos, finalBoxPos, finalPosNormal, instantiationType, pickupId);
    }
}
