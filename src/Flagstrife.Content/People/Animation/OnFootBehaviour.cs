using Flagstrife.Engine.Animation;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Content.People.Animation;

/// <summary>Tells the gaits the true ground speed, which the driver exaggerates for a human who holds a gun.</summary>
internal sealed class OnFootBehaviour : StateBehaviour
{
    private static readonly int PaceId = Animator.Hash(GaitClips.Pace);

    private ThirdPersonAnimationController? _driver;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        _driver ??= animator.Get<ThirdPersonAnimationController>();
        _driver?.inAir = false;
    }

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetFloat(PaceId, animator.GetFloat(BodyParameters.AppliedSpeed) / (_driver?.SpeedExaggeration ?? 1f));
}
