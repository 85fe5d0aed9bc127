/*
 * Accepts bag and holster calls with empty bodies, so they change nothing; the HolsterController
 * in the Holsters namespace is a separate type.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class HolsterController : Script
{
    public void BagPicked() { }

    public void BagDropped() { }

    public void HolsterMathiNonLauncherHathMaLo(WeaponInstance weapon) { }

    public void HathMathiNonLauncherHolsterMaMuko(WeaponInstance weapon) { }
}
