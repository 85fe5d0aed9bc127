using Flagstrife.Game.Player.Body;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.Players;

/// <summary>Reports a medal count to the master, and applies the counts of players driven elsewhere.</summary>
public sealed class GamePlayEventSyncNet : PlayerTwin, IGamePlayEventSyncParticipant
{
    public void SendGameEventCount(string eventName, int count) =>
        SendIfDriven(MedalCall.EventCount, RpcTarget.MasterClient, eventName, count);

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method == MedalCall.EventCount && !IsDrivenHere)
            Require<GamePlayEventSync>().ReceiveGameEventCount(call.Arg<string>(0), call.Arg<int>(1));
    }
}
