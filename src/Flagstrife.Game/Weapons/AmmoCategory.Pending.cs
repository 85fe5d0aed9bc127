/*
 * Sorts weapons by ammunition, with None as the zero value that lookups give for an unknown
 * weapon.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public enum AmmoCategory
{
    None,
    Pistol,
    Smg,
    AssaultRifle,
    Shotgun,
    Sniper,
    Minigun,
    MinigunRifle,
    GrenadeLauncher,
    Melee,
    Shuriken,
    Explosive,
}
