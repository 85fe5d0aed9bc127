using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Content.People.Animation;

/// <summary>Frees the player to move if lying down or getting up is cut short before its closing event.</summary>
internal sealed class ProneChangeBehaviour : StateBehaviour
{
    protected override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (state.NormalizedTime < 1f)
            animator.SceneObject.Send(nameof(AnimationEventListener.ProneEnterExitCompleted));
    }
}
