/*
 * Declares one mutable integer, currentammo, with no range check on writes.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class GunInstanceProperties
{
    public int currentammo;
}
