/*
 * Declares the drop operations with empty bodies, so calling them places, registers and records
 * nothing. Its state is the static Instance, which can be set from outside, and a dictionary that
 * starts empty and that SetDroppedItemObject leaves as it is.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Items;

[Pending]
public partial class DroppedItemManager : Script
{
    public static DroppedItemManager Instance { get; set; }

    public void PlaceDroppingItem(DroppedItemType type, Component target, string text) { }

    public void OnRoundCompleted() { }

    public Dictionary<string, DroppedItem> droppedItems = [];

    public void SetDroppedItemObject(string pickupId, DroppedItem item) { }

    public static void AddPayloadDataForItem(int itemId, DroppedItemData record, int skinId) { }
}
