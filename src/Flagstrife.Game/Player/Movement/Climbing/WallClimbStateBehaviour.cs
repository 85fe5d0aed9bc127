/*
 * Clears the ClimbWall flag as the animator leaves the state, and fires the WeaponChange trigger
 * after a short delay.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Player.Movement.Climbing;

/// <summary>Takes the weapon pose up again after the wall-climb clip.</summary>
public sealed class WallClimbStateBehaviour : StateBehaviour
{
    private const float WeaponPoseDelay = 0.1f;

    protected override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        animator.SetBool(BodyParameters.ClimbWall, false);
        // The call runs after the state has been left, so the animator is checked again before
        // use.
        this.InvokeAction(() => animator.OrNull()?.SetTrigger(BodyParameters.WeaponChange), WeaponPoseDelay);
    }
}
