/*
 * Names the kinds of drop, numbered by their order from 0 (PlayerDeath) to 7 (Placed), so
 * inserting a member renumbers those after it.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Items;

[Pending]
public enum DroppedItemType
{
    PlayerDeath,
    WeaponDropWhilePickup,
    ItemDrop,
    AmmoDrop,
    WeaponDrop,
    AirDrop,
    OnDeathWeaponDrop,
    Placed,
}
