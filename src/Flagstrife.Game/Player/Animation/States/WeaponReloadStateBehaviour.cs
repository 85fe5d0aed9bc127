using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Game.Player.Animation.States;

/// <summary>A reload ends with the weapon lowered.</summary>
public sealed class WeaponReloadStateBehaviour : StateBehaviour
{
    protected override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetBool(BodyParameters.Idle, true);
}

/// <summary>Marks a state in which the weapon is lowered.</summary>
public sealed class WeaponIdleStateBehaviour : StateBehaviour;
