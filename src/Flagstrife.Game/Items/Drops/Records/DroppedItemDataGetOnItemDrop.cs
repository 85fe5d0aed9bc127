/*
 * Fills the record by moving units one at a time from the local player's bag, then recalculates
 * usage by the number moved.
 */
using Flagstrife.Game.Items.Consumables;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops.Records;

/// <summary>Moves up to the payload's number of units out of the local player's bag.</summary>
internal sealed class DroppedItemDataGetOnItemDrop() : PlayerDropGetter(DroppedItemType.ItemDrop, scatters: false)
{
    protected override void Fill(DroppedItemData data, PlayerManager player, int itemToDrop, string payload)
    {
        if (!player.IsLocalPlayer())
            return;
        // The cap is 255, so a payload of "300" moves at most 255 units.
        var (wanted, moved) = (Math.Min(int.Parse(payload), byte.MaxValue), 0);
        // The condition records a unit before the body takes it from the bag. Clothes are refused
        // there, so they stay in the bag with moved at 0.
        for (
            ;
            moved < wanted && player.pickedItemIds.Contains(itemToDrop) && AddCarriedItem(data, player, itemToDrop);
            moved++
        )
            player.pickedItemIds.Remove(itemToDrop);
        if (moved > 0)
            ItemsUsageRecalculate.Instance.RecalculateUsage(itemToDrop, moved);
    }
}
