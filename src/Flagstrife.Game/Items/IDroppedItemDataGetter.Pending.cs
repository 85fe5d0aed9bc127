/*
 * Declares how a pickup's id, set number and payload become a DroppedItemData, for a player who
 * may be null.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Items;

[Pending]
public partial interface IDroppedItemDataGetter
{
    DroppedItemData GetDroppedItemData(PlayerManager? player, string pickUpId, int setNo, string payload);
}
