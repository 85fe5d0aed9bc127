using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops;

/// <summary>What the registry of drops sends to the room.</summary>
public interface IDroppedItemManager
{
    void SendDroppedItem(DroppedItemData data);
    void SendDroppedItemPicked(string pickupId);
    void SendValidationRequest(DroppedItemValidationRequest request);
    void SendRequestToGetCrateOpener(string pickupId);
}
