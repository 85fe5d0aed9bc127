using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>What the air-drop manager asks of its network twin.</summary>
public interface IAirDropManager
{
    bool IsServer { get; }

    int GetNewViewId();

    void SendSpawnAirDrop(
        int viewId,
        Vector3 spawnPos,
        Vector3 finalBoxPos,
        Vector3 finalPosNormal,
        AirDropInstantiationType instantiationType,
        string pickupId
    );
}
