/*
 * Gives an animation state a stabilizer StateID to carry, with no behaviour added.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Animation;
using Flagstrife.Game.Player.Animation.Ik;

namespace Flagstrife.Game.Weapons.Explosions;

[Pending]
public partial class ExplosiveSplineCorrector : StateBehaviour
{
    public OverrideStabilizer.StateID StateID;
}
