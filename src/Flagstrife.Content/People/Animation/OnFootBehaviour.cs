using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Content.People.Animation;

/// <summary>
/// Works out the values that only the clips need: the true ground speed, the stoop and a one-handed sprint. A player's
/// ground speed is measured from how far the body has gone, so that the feet keep pace with the ground also while the
/// player speeds up, slows down or walks into a wall; a body that stands on a stage takes it from "appliedSpeed".
/// </summary>
internal sealed class OnFootBehaviour : StateBehaviour
{
    private const float EaseSeconds = 0.12f;
    private const float PaceEaseSeconds = 0.06f;

    /// <summary>Metres in one frame beyond which the body was put somewhere else, and did not walk there.</summary>
    private const float LeapMetres = 1f;

    private static readonly int PaceId = Animator.Hash(GaitClips.Pace);
    private static readonly int StoopId = Animator.Hash(GaitClips.Stoop);
    private static readonly int OneHandedId = Animator.Hash(GaitClips.OneHanded);

    private ThirdPersonAnimationController? _driver;
    private Vector3 _lastPosition;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        _driver ??= animator.Get<ThirdPersonAnimationController>();
        _driver?.inAir = false;
        _lastPosition = animator.Transform.Position;
        if (_driver is null)
            animator.SetFloat(PaceId, StatedPace(animator));
    }

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        var delta = Clock.Delta;
        if (_driver is null)
            animator.SetFloat(PaceId, StatedPace(animator));
        else if (delta > 0f)
        {
            var position = animator.Transform.Position;
            var gone = (position - _lastPosition) with { Y = 0f };
            _lastPosition = position;
            if (gone.Length() < LeapMetres)
                animator.SetFloat(PaceId, gone.Length() / delta, PaceEaseSeconds, delta);
        }
        animator.SetFloat(StoopId, animator.GetFloat(BodyParameters.Crouch), EaseSeconds, delta);
        animator.SetFloat(OneHandedId, _driver?.playerAimIk.SprintsOneHanded == true ? 1f : 0f, EaseSeconds, delta);
    }

    private float StatedPace(Animator animator) =>
        animator.GetFloat(BodyParameters.AppliedSpeed) / (_driver?.SpeedExaggeration ?? 1f);
}
