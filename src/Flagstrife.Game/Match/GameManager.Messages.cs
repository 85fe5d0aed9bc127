/*
 * Routes the hub's messages to the room and acts on those that come back. Some sends use the
 * mediator's own methods, which offline call the matching Received method at once; the others go
 * straight to Mediator.Twin and do nothing while it is null. Received methods update hub state or
 * hand on to the team manager or the mode's manager. CreateMediator has to run before any send,
 * because Mediator itself is used without a null check.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match;

// What the hub tells the room, and what it does with the room's messages.
public sealed partial class GameManager
{
    /// <summary>A start position has arrived that names the local player.</summary>
    public bool startPositionReceivedForLocalPlayer;

    public GameManagerMediator Mediator { get; private set; }

    public void SendTeamCards(int teamId, int remainingCards) => Mediator.SendTeamCards(teamId, remainingCards);

    public void SendRemainingTime(int seconds) => Mediator.SendRemainingTime(seconds);

    public void ResetAllPlayersPosition() => Mediator.Twin?.ResetAllPlayersPosition();

    /// <summary>
    /// Only the server's call goes out; with no local player the comparison yields false and
    /// nothing is sent.
    /// </summary>
    public void RpcRedirectToGameRestart()
    {
        if (LocalPlayer?.IsServer() == true)
            Mediator.RpcRedirectToGameRestart();
    }

    public void GameplayCompletedForPlayerId(int viewId, string result) =>
        Mediator.Twin?.GameplayCompletedForPlayerId(viewId, result);

    public void RpcSetPlayersPosition(int playerId, Vector3 position) =>
        Mediator.RpcSetPlayersPosition(playerId, position);

    public void RpcRestartGame() => Mediator.RpcRestartGame();

    public void SendGameStartMessage() => Mediator.Twin?.SendGameStartMessage();

    public void RpcStartGame() => Mediator.Twin?.RpcStartGame();

    public void TeamCardsReceived(int teamId, int remainingCards) =>
        TeamManager.Instance.OrNull()?.ReceivedTeamCards(teamId, remainingCards);

    public void ReceiveRemainingTime(int seconds) => secondsRemainingInRound = seconds;

    /// <summary>
    /// Receiving the redirect sends a second message, the restart. Offline the chain ends in
    /// RestartGame within the same call: redirect, redirect received, restart, restart received.
    /// </summary>
    public void RpcRedirectToGameRestartReceived() => RpcRestartGame();

    public void GameplayCompletedForPlayerIdReceived(int viewId, string result) =>
        gameModeGameManager?.GameplayCompletedForPlayerIdReceived(viewId, result);

    /// <summary>
    /// Raises the flag only when the id is registered and belongs to the local player; the position
    /// is not applied here.
    /// </summary>
    public void RpcSetPlayersPositionReceived(int playerId, Vector3 position)
    {
        if (GetPlayerOfId(playerId, out var player) && player.IsLocalPlayer())
            startPositionReceivedForLocalPlayer = true;
    }

    public void RpcRestartGameReceived() => RestartGame();

    public void SendGameStartMessageReceived() => RpcStartGame();

    /// <summary>Shows a kill that happened between nobody in the scene.</summary>
    public void ReceiveFakeKill(string killerName, string victimName, int weaponId) =>
        Hud.deadInformationPanel.AddDeadEntry(victimName, killerName, weaponId, false);

    /// <summary>Offline the twin is removed first, so that every message loops back.</summary>
    private void CreateMediator()
    {
        if (IsOffline)
        {
            // The hub implements the same interface, so the filter keeps it from destroying itself
            // along with the twin.
            foreach (var twin in GetAll<IGameManagerParticipant>().OfType<Component>().Where(part => part != this))
                twin.DestroyNow();
        }
        Mediator = new GameManagerMediator(this);
    }
}
