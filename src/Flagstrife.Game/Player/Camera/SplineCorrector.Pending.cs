/*
 * Declares a state behaviour that carries a StateID and adds no reaction to entering or leaving
 * the state.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Animation;
using Flagstrife.Game.Player.Animation.Ik;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class SplineCorrector : StateBehaviour
{
    public OverrideStabilizer.StateID StateID;
}
