using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops.Records;

/// <summary>Builds the record of one kind of drop.</summary>
public interface IDroppedItemDataGetter
{
    DroppedItemData GetDroppedItemData(PlayerManager? player, string pickupId, int itemToDrop, string payload);
}
