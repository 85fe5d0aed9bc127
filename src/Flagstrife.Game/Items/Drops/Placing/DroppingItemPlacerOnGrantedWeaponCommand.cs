using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items.Drops.Placing;

/// <summary>Sets down a gun that was granted for a slot that has filled since, as a drop of the player's.</summary>
internal sealed class DroppingItemPlacerOnGrantedWeaponCommand(WeaponInstance weapon, int clip) : DropCommand
{
    public override void Execute() => PlaceWeapon(DroppedItemType.WeaponDropWhilePickup, weapon, clip);
}
