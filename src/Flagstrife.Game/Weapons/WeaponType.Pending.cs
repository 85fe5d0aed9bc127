/*
 * Sorts weapons into types; Melee is the zero value, so an unset field reads as Melee and not as
 * None.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public enum WeaponType
{
    Melee,
    Placements,
    Thrown,
    Range,
    None,
}
