using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops;

/// <summary>With no master to do it, the picker takes the row out of the drop, and clears away a drop that is empty.</summary>
public sealed class WeaponPickUpCollisionResponseOffline : WeaponPickUpCollisionResponse
{
    protected override bool Claim(DroppedItem drop, string pickupId, Func<DroppedItemData, bool> takeOut)
    {
        // While the pickup waited its turn, the row may have been taken again, or the object become another drop.
        if (drop.pickupId != pickupId || !takeOut(drop.droppedItemData))
            return false;
        if (drop.droppedItemData.IsEmpty)
            DroppedItemManager.Instance.OrNull()?.DroppedItemPickedUp(pickupId);
        return true;
    }
}
