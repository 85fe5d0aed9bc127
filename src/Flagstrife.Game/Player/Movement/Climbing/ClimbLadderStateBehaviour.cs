/*
 * Suspends the upper layers of the animator's third-person controller on entering the state, and
 * restores them when the state is left or the behaviour is disabled.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Player.Movement.Climbing;

/// <summary>Frees the arms of the weapon pose while the ladder clip plays.</summary>
public sealed class ClimbLadderStateBehaviour : StateBehaviour
{
    private ThirdPersonAnimationController? _suspended;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        _suspended = animator.Get<ThirdPersonAnimationController>();
        _suspended?.SuspendUpperLayers();
    }

    protected override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => OnDisable();

    protected override void OnDisable()
    {
        _suspended?.RestoreUpperLayers();
        // Forgetting the controller makes a second call do nothing, as when a disable follows an
        // exit.
        _suspended = null;
    }
}
