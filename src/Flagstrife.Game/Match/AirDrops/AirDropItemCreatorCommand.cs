/*
 * Works in two steps: SetObject hands over the crate, then Execute registers and fills it. Without
 * the first step Execute returns and changes nothing.
 */
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Items.Drops;

namespace Flagstrife.Game.Match.AirDrops;

/// <summary>Registers an air drop's crate and fills it, unless its pickup id is known already.</summary>
public sealed class AirDropItemCreatorCommand(int setNo, string pickupId) : ICommandEngineParameterized
{
    private DroppedItem? _droppedItem;

    public void SetObject(object target) => _droppedItem = (DroppedItem)target;

    public void Execute()
    {
        var registry = DroppedItemManager.Instance;
        // A second run with the same pickup id leaves the first crate's registration and contents
        // as they are.
        if (_droppedItem is not { } crate || registry.droppedItems.ContainsKey(pickupId))
            return;
        registry.SetDroppedItemObject(pickupId, crate);
        crate.canAutoPickup = true;
        crate.SetDroppedItemData(new DroppedItemDataGetOnAirDrop().GetDroppedItemData(null, pickupId, setNo, ""));
    }
}
