/*
 * Links the DroppedItemManager logic to the room: drops and pick-ups go out to all, while
 * validation and crate-opener requests go to the master. The answers come back through ExecuteRpc.
 * A validation request is also entered in the Unheard tracker of NetPlayerInstantiation, and its
 * result clears the entry by the same id.
 */
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Net.World;

/// <summary>Announces drops, and asks the master for their contents and for who opened a crate first.</summary>
public sealed class DroppedItemManagerNet : NetworkTwin, IDroppedItemManager
{
    private DroppedItemManager Logic => field ??= Require<DroppedItemManager>();

    public void SendDroppedItem(DroppedItemData data) => Send(DropCall.DroppedItem, RpcTarget.All, data);

    public void SendDroppedItemPicked(string pickupId) => SendIfMaster(DropCall.Picked, RpcTarget.All, pickupId);

    public void SendValidationRequest(DroppedItemValidationRequest request)
    {
        // The call is built by hand, not with Send, because the same object must go to the tracker
        // as well as to the master. It is entered before it is sent, so that an answer cannot come
        // ahead of the entry. With no instance the request still goes out, untracked.
        var call = CallOf(DropCall.ValidationRequest, [(byte)Online.LocalActor, request]);
        NetPlayerInstantiation.Instance?.Unheard.AwaitAnswer(call, (int)request.disableItemId);
        NetCustomRpc.RPC(call, RpcTarget.MasterClient, View.Group);
    }

    public void SendRequestToGetCrateOpener(string pickupId)
    {
        // A pickup id that is not a whole number sends nothing.
        if (int.TryParse(pickupId, out var id))
            Send(DropCall.CrateOpenerRequest, RpcTarget.MasterClient, id, (byte)Online.LocalActor);
    }

    public override void ExecuteRpc(RemoteCall call)
    {
        switch (call.Method)
        {
            case DropCall.DroppedItem:
                Logic.ReceiveDroppedItem(call.Arg<DroppedItemData>(0));
                break;
            case DropCall.Picked:
                Logic.DroppedItemPickedUp(call.Arg<string>(0));
                break;
            case DropCall.ValidationResult:
                // Argument 0 is the id that AwaitAnswer was given as disableItemId.
                NetPlayerInstantiation.Instance?.Unheard.Answered(RpcScript.DroppedItemManagerNet, call.Arg<int>(0));
                Logic.ReceiveValidationResult(call.Arg<int>(0), call.Arg<bool>(1));
                break;
            case DropCall.PickedItems:
                Logic.ReceivePickedDroppedItems(call.Arg<string>(0));
                break;
            case DropCall.CrateOpener:
                // The id travels as an int but the logic takes text, so 17 becomes "17".
                Logic.ReceiveResponseForCrateOpener($"{call.Arg<int>(0)}", call.Arg<byte>(1));
                break;
        }
    }
}
