using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items.Drops.Placing;

internal sealed class DroppingItemPlacerOnDeathCommand : DropCommand
{
    public override void Execute()
    {
        Place(DroppedItemType.PlayerDeath, -1, "");
        // A box holds each weapon once, so the second of a pair lies beside it.
        if (Owner.IsLocalPlayer() && Looting.Arms.PrimaryGuns is [var first, var second] && first == second)
            PlaceWeapon(DroppedItemType.WeaponDrop, second, Owner.weaponManager.GetCurrentAmmoAtIndex(second, 1));
    }
}
