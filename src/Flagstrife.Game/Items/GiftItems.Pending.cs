/*
 * Fixes the numbers that stand for bags, armour and helmets as gift kinds.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Items;

[Pending]
public enum GiftItems
{
    StorageBags = 15,
    Armour = 16,
    Helmet = 19,
}
