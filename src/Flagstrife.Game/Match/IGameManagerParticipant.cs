using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match;

/// <summary>What the match hub tells the room. The hub asks; its twin transmits.</summary>
public interface IGameManagerParticipant
{
    void ResetAllPlayersPosition();
    void RpcRedirectToGameRestart();

    /// <param name="viewId">The player whose match is over.</param>
    /// <param name="result">A <see cref="GameCompleteResult"/> as JSON.</param>
    void GameplayCompletedForPlayerId(int viewId, string result);
    void RpcSetPlayersPosition(int playerId, Vector3 position);
    void RpcRestartGame();
    void SendGameStartMessage();
    void RpcStartGame();
    void SendRemainingTime(int seconds);
    void SendTeamCards(int teamId, int remainingCards);
}
