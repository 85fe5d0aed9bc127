using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial struct WeaponInstance
{
    public byte weaponId;
    public byte skinId;
}
