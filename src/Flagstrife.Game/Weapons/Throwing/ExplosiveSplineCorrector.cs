using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Animation.Ik;

namespace Flagstrife.Game.Weapons.Throwing;

/// <summary>Steadies the spine in a throwing state, and keeps it so while an explosive is in hand.</summary>
public sealed class ExplosiveSplineCorrector : StateBehaviour
{
    public OverrideStabilizer.StateID StateID;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.Get<OverrideStabilizer>()?.Register((int)StateID, animator);

    protected override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (animator.GetInParent<ThirdPersonAnimationController>()?.animationIdFromWeapon != WeaponPoses.Explosive)
            animator.Get<OverrideStabilizer>()?.UnRegister((int)StateID);
    }
}
