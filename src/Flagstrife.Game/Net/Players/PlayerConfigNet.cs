using Flagstrife.Game.Player.Body.Outfits;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.Players;

/// <summary>Reports a player's looks to the master. Of what comes back, only the outfit changes a remote player.</summary>
public sealed class PlayerConfigNet : PlayerTwin, IPlayerConfigParticipant
{
    public void SendPlayerAvatarId(uint avatarId) =>
        SendIfDriven(OutfitCall.AvatarId, RpcTarget.MasterClient, (byte)avatarId);

    public void SendEquippedItems(string items) =>
        SendIfDriven(OutfitCall.EquippedItems, RpcTarget.MasterClient, items);

    public void SendHelloweenItems(bool enable) =>
        SendIfDriven(OutfitCall.HelloweenItems, RpcTarget.MasterClient, enable);

    public override void ExecuteRpc(RemoteCall call)
    {
        if (call.Method == OutfitCall.EquippedItems && !IsDrivenHere)
            Require<PlayerConfig>().ReceiveEquippedItems(call.Arg<string>(0));
    }
}
