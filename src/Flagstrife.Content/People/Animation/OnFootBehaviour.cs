using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Content.People.Animation;

/// <summary>Works out the values that only the clips need: the true ground speed, the stoop and a one-handed sprint.</summary>
internal sealed class OnFootBehaviour : StateBehaviour
{
    private const float EaseSeconds = 0.12f;

    private static readonly int PaceId = Animator.Hash(GaitClips.Pace);
    private static readonly int StoopId = Animator.Hash(GaitClips.Stoop);
    private static readonly int OneHandedId = Animator.Hash(GaitClips.OneHanded);

    private ThirdPersonAnimationController? _driver;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        _driver ??= animator.Get<ThirdPersonAnimationController>();
        _driver?.inAir = false;
    }

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        animator.SetFloat(PaceId, animator.GetFloat(BodyParameters.AppliedSpeed) / (_driver?.SpeedExaggeration ?? 1f));
        animator.SetFloat(StoopId, animator.GetFloat(BodyParameters.Crouch), EaseSeconds, Clock.Delta);
        animator.SetFloat(
            OneHandedId,
            _driver?.playerAimIk.SprintsOneHanded == true ? 1f : 0f,
            EaseSeconds,
            Clock.Delta
        );
    }
}
