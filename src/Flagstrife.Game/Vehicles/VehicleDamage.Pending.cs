/*
 * Carries a hit's damage amount together with its shooter's id.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Vehicles;

[Pending]
public partial struct VehicleDamage
{
    public int damage;
    public int shooterId;
}
