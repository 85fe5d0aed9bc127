/*
 * Carries match-wide news such as team cards, positions, restarts, time and results between the
 * master and the GameManager logic. The Send and Rpc methods mostly go out through SendIfMaster to
 * the others, and ExecuteRpc turns what arrives into the logic's Received methods. Because the
 * master is not among the others, two methods call the logic directly on the master and send
 * nothing.
 */
using Flagstrife.Game.Match;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.World;

/// <summary>Carries the match-wide calls. They are the master's, so on a player's client this only receives.</summary>
public sealed class GameManagerNet : NetworkTwin, IGameManagerParticipant
{
    private GameManager Logic => field ??= Require<GameManager>();

    public void SendTeamCards(int teamId, int remainingCards) =>
        SendIfMaster(MatchCall.TeamCards, RpcTarget.Others, teamId, remainingCards);

    public void RpcSetPlayersPosition(int playerId, Vector3 position) =>
        SendIfMaster(MatchCall.PlayerPosition, RpcTarget.Others, playerId, position);

    public void RpcRestartGame() => SendIfMaster(MatchCall.RestartGame, RpcTarget.Others);

    public void RpcStartGame() => SendIfMaster(MatchCall.StartGame, RpcTarget.Others);

    public void SendRemainingTime(int seconds) => SendIfMaster(MatchCall.RemainingTime, RpcTarget.Others, seconds);

    public void GameplayCompletedForPlayerId(int viewId, string result)
    {
        // The result goes to the owner of the view alone. The view id goes with it, so that the
        // receiver can tell which player it is about. If the view is no longer found, nothing is
        // sent.
        if (IsMaster && Online.FindView(viewId) is { } player)
            SendTo(player.OwnerActor, MatchCall.Completed, viewId, result);
    }

    /// <summary>Players are placed one by one, by <see cref="PlayerCall.StartPose"/>.</summary>
    public void ResetAllPlayersPosition() { }

    public void SendGameStartMessage()
    {
        // This runs on the master only and makes no network call.
        if (IsMaster)
            Logic.SendGameStartMessageReceived();
    }

    public void RpcRedirectToGameRestart()
    {
        if (!IsMaster)
            return;
        // The timer is reset before the logic is told of the restart, so that the restart does not
        // begin with the old time.
        Logic.ResetOnlineTimer();
        Logic.RpcRedirectToGameRestartReceived();
    }

    /// <summary>The start call needs nothing here: a match starts when the room's properties say so.</summary>
    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            // The guard makes the master ignore a card count, so its own is not overwritten by a
            // call. The other cases have no such guard.
            case MatchCall.TeamCards when !IsMaster:
                Logic.TeamCardsReceived(call.Arg<int>(0), call.Arg<int>(1));
                break;
            case MatchCall.PlayerPosition:
                Logic.RpcSetPlayersPositionReceived(call.Arg<int>(0), call.Arg<Vector3>(1));
                break;
            case MatchCall.RestartGame:
                Logic.RpcRestartGameReceived();
                break;
            case MatchCall.RemainingTime:
                Logic.ReceiveRemainingTime(call.Arg<int>(0));
                break;
            case MatchCall.Completed:
                Logic.GameplayCompletedForPlayerIdReceived(call.Arg<int>(0), call.Arg<string>(1));
                break;
            // This kind is only received here: no method of this class sends it.
            case MatchCall.FakeKill:
                Logic.ReceiveFakeKill(call.Arg<string>(0), call.Arg<string>(1), call.Arg<int>(2));
                break;
        }
    }
}
