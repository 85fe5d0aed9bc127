/*
 * Identifies a gun by weapon and skin, each narrowed to a byte, so ids must lie within 0 to 255.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial struct WeaponInstance
{
    public byte weaponId;
    public byte skinId;

    public WeaponInstance(int weaponId, int skinId)
    {
        this.weaponId = (byte)weaponId;
        this.skinId = (byte)skinId;
    }
}
