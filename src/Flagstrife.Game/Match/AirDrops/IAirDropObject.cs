using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>What one air drop asks of its network twin.</summary>
public interface IAirDropObject
{
    void SendAirDropObjectState(AirDropObjectState state);

    void SendAirDropObjectStateToPlayer(int actorNumber, AirDropObjectState state);

    void SetViewId(int viewId);
}
