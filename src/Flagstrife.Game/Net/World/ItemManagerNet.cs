/*
 * Connects the ItemManager logic to the room for items placed on the map. Used items are announced
 * to all by SendIfMaster, singly or as a list packed in a string. A client that wants an item
 * sends the master a validation request, which stays in the Unheard tracker until ExecuteRpc
 * receives the result with the same id.
 */
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.World;

/// <summary>Asks the master for the map's items, and hears which of them are used up.</summary>
public sealed class ItemManagerNet : NetworkTwin, IItemManagerParticipant
{
    private ItemManager Logic => field ??= Require<ItemManager>();

    public void SendUsedItems(string indices) => SendIfMaster(MapItemCall.UsedItems, RpcTarget.All, indices);

    /// <summary>Goes to everyone: those who know the list already are not changed by it.</summary>
    public void SendUsedItemsToPlayer(int actorNumber, string indices) => SendUsedItems(indices);

    /// <summary>
    /// The index is sent as a short, the type that ExecuteRpc reads, so it must not exceed 32767.
    /// </summary>
    public void SendUsedItem(int index) => SendIfMaster(MapItemCall.UsedItem, RpcTarget.All, (short)index);

    public void SendValidationRequest(int disableId, short index)
    {
        var request = CallOf(MapItemCall.ValidationRequest, [disableId, (byte)Online.LocalActor, index]);
        // The request is entered under disableId before it is sent, so that even a quick answer
        // finds its entry. Without an instance it is sent untracked.
        NetPlayerInstantiation.Instance?.Unheard.AwaitAnswer(request, disableId);
        NetCustomRpc.RPC(request, RpcTarget.MasterClient, View.Group);
    }

    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            case MapItemCall.UsedItems:
                Logic.ReceiveUsedItems(call.Arg<string>(0));
                break;
            case MapItemCall.UsedItem:
                Logic.ReceiveUsedItem(call.Arg<short>(0));
                break;
            case MapItemCall.ValidationResult:
                // Argument 0 is the disableId of the request. The tracker is cleared first, then
                // the logic learns whether the item was granted.
                NetPlayerInstantiation.Instance?.Unheard.Answered(RpcScript.ItemManagerNet, call.Arg<int>(0));
                Logic.ReceiveValidationResult(call.Arg<int>(0), call.Arg<bool>(1));
                break;
            case MapItemCall.PickedItems:
                Logic.ReceivePickedItems(call.Arg<string>(0));
                break;
        }
    }
}
