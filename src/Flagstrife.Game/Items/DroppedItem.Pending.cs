/*
 * Carries a drop's auto-pickup flag; SetDroppedItemData has an empty body, so the record passed in
 * changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class DroppedItem : Script
{
    public bool canAutoPickup;

    public void SetDroppedItemData(DroppedItemData data) { }
}
