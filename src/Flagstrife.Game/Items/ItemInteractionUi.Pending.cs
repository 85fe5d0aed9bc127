/*
 * Accepts calls to reset and refresh the item list without acting on them, and holds
 * itemDisableIds.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ItemInteractionUi : Script
{
    public void ResetAllPickedItemList() { }

    public int itemDisableIds;

    public void RefreshItems() { }
}
