/*
 * Registers its StateID with the stabilizer on entering the state and takes it off on leaving. An
 * animator without a stabilizer is passed over.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Game.Player.Animation.Ik;

namespace Flagstrife.Game.Player.Camera;

/// <summary>Has the <see cref="OverrideStabilizer"/> steady the spine while its animator state plays.</summary>
public sealed class SplineCorrector : StateBehaviour
{
    /// <summary>
    /// Must stay the same from enter to exit, or the exit would unregister a different id.
    /// </summary>
    public OverrideStabilizer.StateID StateID;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.Get<OverrideStabilizer>()?.Register((int)StateID, animator);

    protected override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.Get<OverrideStabilizer>()?.UnRegister((int)StateID);
}
