using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops.Placing;

internal sealed class DroppingItemPlacerOnDeathCommand : DropCommand
{
    public override void Execute() => Place(DroppedItemType.PlayerDeath, -1, "");
}
