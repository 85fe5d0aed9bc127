/*
 * Passes the registry's messages to Twin when online and straight back into Logic when offline. An
 * offline result therefore arrives before the Send method returns, so callers must have their own
 * state ready first. Online without a Twin, the message goes nowhere and raises no error.
 */
using Flagstrife.Game.Net;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops;

/// <summary>Offline there is nobody to ask: records loop back and every pickup is granted.</summary>
public sealed class DroppedItemManagerMediator(DroppedItemManager logic)
    : MediatorBase<DroppedItemManager, IDroppedItemManager>(logic)
{
    /// <summary>
    /// DropCommand.Place registers its drop before sending, so offline the record finds that id
    /// taken and only replaces the contents instead of spawning a second object.
    /// </summary>
    public void SendDroppedItem(DroppedItemData data)
    {
        if (IsOffline)
            Logic.ReceiveDroppedItem(data);
        else
            Twin?.SendDroppedItem(data);
    }

    public void SendDroppedItemPicked(string pickupId)
    {
        if (IsOffline)
            Logic.DroppedItemPickedUp(pickupId);
        else
            Twin?.SendDroppedItemPicked(pickupId);
    }

    /// <summary>
    /// Offline the answer is looked up by this id during the call, which is why ValidationRequest
    /// stores the row before it sends.
    /// </summary>
    public void SendValidationRequest(DroppedItemValidationRequest request)
    {
        if (IsOffline)
            Logic.ReceiveValidationResult((int)request.disableItemId, true);
        else
            Twin?.SendValidationRequest(request);
    }
}
