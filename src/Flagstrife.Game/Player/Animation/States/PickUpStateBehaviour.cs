/*
 * On leaving its state, fires the weapon-change trigger unless the animator is swimming or on a
 * ladder; in that case a routine tied to the scene object tries once more.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Player.Animation.States;

/// <summary>Brings the weapon pose back after a pick-up. A swimmer or climber gets one more try a moment later.</summary>
public sealed class PickUpStateBehaviour : StateBehaviour
{
    private const float RetrySeconds = 0.05f;

    protected override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (!TryRestoreWeaponPose(animator))
            Routine.RunWhileAlive(animator.SceneObject, Retry(animator));
    }

    private static IEnumerator<Wait> Retry(Animator animator)
    {
        // By now the swim or ladder flag may have cleared. This second result is ignored, so a
        // player still swimming or climbing gets no trigger from here.
        yield return Wait.Seconds(RetrySeconds);
        TryRestoreWeaponPose(animator);
    }

    private static bool TryRestoreWeaponPose(Animator animator)
    {
        if (animator.GetBool(BodyParameters.Swim) || animator.GetBool(BodyParameters.ClimbLadder))
            return false;

        animator.SetTrigger(BodyParameters.WeaponChange);
        return true;
    }
}
