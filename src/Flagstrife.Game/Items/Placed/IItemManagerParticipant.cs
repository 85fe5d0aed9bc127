namespace Flagstrife.Game.Items.Placed;

/// <summary>What the item manager sends. Its network twin carries these to the room.</summary>
public interface IItemManagerParticipant
{
    /// <summary>Takes the indices of the used items, joined by ",".</summary>
    void SendUsedItems(string indices);

    void SendUsedItemsToPlayer(int actorNumber, string indices);

    void SendUsedItem(int index);

    void SendValidationRequest(int disableId, short index);
}
