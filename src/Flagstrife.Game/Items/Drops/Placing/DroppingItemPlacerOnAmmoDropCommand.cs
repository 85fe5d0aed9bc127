/*
 * Drops rounds of the ammunition that itemId stands for, provided the owner's pickedAmmoCategories
 * holds its category; otherwise nothing happens. The rounds stay text, as they become the payload.
 */
using Flagstrife.Protocol.Items;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops.Placing;

internal sealed class DroppingItemPlacerOnAmmoDropCommand(int itemId, string rounds) : DropCommand
{
    public override void Execute()
    {
        if (Owner.pickedAmmoCategories.Contains(ItemCatalogue.GetItemData(itemId).ammoCategory))
            Place(DroppedItemType.AmmoDrop, itemId, rounds);
    }
}
