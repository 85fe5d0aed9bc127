/*
 * Drops an item with its quantity passed on as payload text; an empty record places nothing.
 */
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops.Placing;

internal sealed class DroppingItemPlacerOnItemDropCommand(int itemId, string quantity) : DropCommand
{
    public override void Execute() => Place(DroppedItemType.ItemDrop, itemId, quantity);
}
