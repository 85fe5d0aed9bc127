/*
 * Takes the swimming signal and changes nothing in the hub.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponManager
{
    [Pending]
    public void Swimming(bool start) { }
}
