/*
 * Applies the calls that reach a player's hub over the network. ExecuteRpc picks a case by the
 * call's method id, reads the arguments by position and passes them to the PlayerManager, which is
 * looked up once and kept. For a call that this class also sends, the positions and types mirror
 * the argument list of its send method, so the two must change together. A method id with no case,
 * or one whose guard fails, is dropped without an error.
 */
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.Players;

public sealed partial class PlayerManagerNet
{
    private PlayerManager Logic => field ??= Require<PlayerManager>();

    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            // The argument is a height, not a start flag as for the ladder, so this case reads a
            // float.
            case PlayerCall.ClimbingWall:
                Logic.ClimbingWallReceived(call.Arg<float>(0));
                break;
            case PlayerCall.Swimming:
                Logic.SwimmingReceived(call.Arg<bool>(0));
                break;
            case PlayerCall.Crouching:
                Logic.CrouchingReceived(call.Arg<bool>(0));
                break;
            case PlayerCall.Proning:
                Logic.ProningReceived(call.Arg<bool>(0));
                break;
            case PlayerCall.ClimbingLadder:
                Logic.ClimbingReceived(call.Arg<bool>(0));
                break;
            case PlayerCall.Jump:
                Logic.JumpReceived();
                break;
            case PlayerCall.LifeCount:
                Logic.ReceiveLifeCount(call.Arg<int>(0));
                break;
            case PlayerCall.SurvivalRank:
                Logic.ReceiveSurvivalRank(call.Arg<int>(0));
                break;
            case PlayerCall.LandingState:
                Logic.ReceivePlayerLandingState(call.Arg<int>(0), call.Arg<int>(1));
                break;
            case PlayerCall.Respawn:
                Logic.RespawnPlayerReceived();
                break;
            case PlayerCall.KillCount:
                Logic.ReceiveKillCount(call.Arg<int>(0));
                break;
            case PlayerCall.HeadShotCount:
                Logic.ReceiveHeadShotCount(call.Arg<int>(0));
                break;
            case PlayerCall.DeathCount:
                Logic.ReceiveDeathCount(call.Arg<int>(0));
                break;
            case PlayerCall.ItemPickUp:
                Logic.ReceiveItemPickUp();
                break;
            case PlayerCall.Dance:
                Logic.ReceiveDanceAnimationId(call.Arg<int>(0));
                break;
            case PlayerCall.StorageBag:
                Logic.ReceiveStorageBagId(call.Arg<int>(0), call.Arg<int>(1));
                break;
            // Both ids come before the health: SendArmourId(3, 7, 50f) is read back here as 3, 7
            // and 50.
            case PlayerCall.Armour:
                Logic.ReceiveArmourId(call.Arg<int>(0), call.Arg<int>(1), call.Arg<float>(2));
                break;
            // This acts on the match rather than on this player, so the guard lets only a master
            // that is still on the transport restart it. Elsewhere the call matches no case and is
            // ignored.
            case PlayerCall.RestartGame when IsServer():
                GameManager.instance.RpcRestartGame();
                break;
            // The team id comes last and is only handed on: ExecuteRpc checks no team, here or in
            // the other cases that carry one.
            case PlayerCall.MarkLocation:
                Logic.ReceiveMarkLocation(call.Arg<Vector3>(0), call.Arg<string>(1), call.Arg<int>(2));
                break;
            case PlayerCall.MinimapMark:
                Logic.ReceiveMinimapMarkLocation(call.Arg<Vector3>(0), call.Arg<string>(1), call.Arg<int>(2));
                break;
            // A removal carries no position, so the text moves up to index 0 and the team id to
            // index 1.
            case PlayerCall.RemoveMinimapMark:
                Logic.ReceiveRemoveMinimapMarkLocation(call.Arg<string>(0), call.Arg<int>(1));
                break;
            case PlayerCall.Helmet:
                Logic.ReceiveHelmetId(call.Arg<int>(0), call.Arg<float>(1));
                break;
            case PlayerCall.VoiceMessage:
                Logic.ReceiveVoiceMessage(call.Arg<string>(0), call.Arg<int>(1));
                break;
            case PlayerCall.RecycleAi:
                Logic.ReceiveRecycleAi();
                break;
            case PlayerCall.StartPose:
                Logic.ReceivePositionForTdmGameStart(call.Arg<Vector3>(0), call.Arg<float>(1));
                break;
            case PlayerCall.FriendId:
                Logic.ReceiveFriendId(call.Arg<int>(0), call.Arg<string>(1), call.Arg<string>(2));
                break;
            case PlayerCall.GrenadeReady:
                Logic.ReceiveGrenadeReady(call.Arg<bool>(0));
                break;
            // The id is read as a short because SendPrintGraffiti narrows it to one before it is
            // sent.
            case PlayerCall.Graffiti:
                Logic.ReceivePrintGraffiti(call.Arg<short>(0), call.Arg<Vector3>(1), call.Arg<Vector3>(2));
                break;
        }
    }
}
