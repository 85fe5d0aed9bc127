using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Body;

/// <summary>How a player reports a medal count to the master.</summary>
public interface IGamePlayEventSyncParticipant : IPlayerParticipant
{
    void SendGameEventCount(string eventName, int count);
}
