/*
 * Sends a medal count to the Twin when online, or drops it if there is none; offline the logic's
 * counter is set before the call returns.
 */
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Body;

/// <summary>Offline a reported counter comes straight back.</summary>
public sealed class GamePlayEventSyncMediator(GamePlayEventSync logic)
    : PlayerPartMediator<GamePlayEventSync, IGamePlayEventSyncParticipant>(logic)
{
    public void SendGameEventCount(string eventName, int count)
    {
        if (IsOffline)
            Logic.ReceiveGameEventCount(eventName, count);
        else
            Twin?.SendGameEventCount(eventName, count);
    }
}
