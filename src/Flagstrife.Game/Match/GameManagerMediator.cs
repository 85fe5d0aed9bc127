/*
 * Picks the route of a hub message. Offline it calls the hub's matching Received method directly,
 * so SendTeamCards(2, 3) has run TeamCardsReceived(2, 3) before it returns. Online it passes the
 * same arguments to the twin, and the message is dropped if there is none. A new message needs
 * both branches.
 */
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Match;

/// <summary>Offline these messages come straight back to the hub.</summary>
public sealed class GameManagerMediator(GameManager logic) : MediatorBase<GameManager, IGameManagerParticipant>(logic)
{
    public void SendTeamCards(int teamId, int remainingCards)
    {
        if (IsOffline)
            Logic.TeamCardsReceived(teamId, remainingCards);
        else
            Twin?.SendTeamCards(teamId, remainingCards);
    }

    public void SendRemainingTime(int seconds)
    {
        if (IsOffline)
            Logic.ReceiveRemainingTime(seconds);
        else
            Twin?.SendRemainingTime(seconds);
    }

    public void RpcRedirectToGameRestart()
    {
        if (IsOffline)
            Logic.RpcRedirectToGameRestartReceived();
        else
            Twin?.RpcRedirectToGameRestart();
    }

    public void RpcSetPlayersPosition(int playerId, Vector3 position)
    {
        if (IsOffline)
            Logic.RpcSetPlayersPositionReceived(playerId, position);
        else
            Twin?.RpcSetPlayersPosition(playerId, position);
    }

    /// <summary>
    /// Offline the hub's RestartGame is entered inside this call, so code after it already sees the
    /// restart under way.
    /// </summary>
    public void RpcRestartGame()
    {
        if (IsOffline)
            Logic.RpcRestartGameReceived();
        else
            Twin?.RpcRestartGame();
    }
}
