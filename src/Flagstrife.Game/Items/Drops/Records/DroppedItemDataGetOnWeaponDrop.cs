/*
 * Fills the record with a single weapon, whose id is the dropped item's: the payload "3,17" gives
 * skin 3 with 17 rounds.
 */
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items.Drops.Records;

/// <summary>One weapon. The payload is "skin,rounds in the clip".</summary>
internal sealed class DroppedItemDataGetOnWeaponDrop(DroppedItemType type) : PlayerDropGetter(type, scatters: true)
{
    protected override void Fill(DroppedItemData data, PlayerManager player, int itemToDrop, string payload)
    {
        var fields = payload.Split(',');
        // Both fields must be whole numbers, or parsing throws and no record is returned.
        AddWeapon(data, player, new WeaponInstance(itemToDrop, int.Parse(fields[0])), int.Parse(fields[1]));
    }
}
