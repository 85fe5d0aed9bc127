/*
 * Groups a weapon's damage, clip, spread and ammunition figures; an unset value has zero in each
 * field.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial struct WeaponUpgradeParameters
{
    public float damage;
    public float headDamage;
    public int clipsize;
    public float spreadNormal;
    public float spreadAim;
    public int ammo;
}
