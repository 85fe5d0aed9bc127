/*
 * Drops a weapon under a type for which Place leaves auto-pickup on, even for the local player's
 * own drop.
 */
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items.Drops.Placing;

internal sealed class DroppingItemPlacerOnDeathWeaponDropCommand(WeaponInstance weapon, int clip) : DropCommand
{
    public override void Execute() => PlaceWeapon(DroppedItemType.OnDeathWeaponDrop, weapon, clip);
}
