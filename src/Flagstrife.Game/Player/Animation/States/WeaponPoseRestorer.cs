using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Game.Player.Animation.States;

/// <summary>Brings the weapon pose back while its state plays on after the flag that started it has been cleared.</summary>
public abstract class WeaponPoseRestorer(ParameterName flag) : StateBehaviour
{
    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (!animator.GetBool(flag))
            animator.SetTrigger(BodyParameters.WeaponChange);
    }
}

public sealed class DriveAnimationStateBehaviour() : WeaponPoseRestorer(BodyParameters.Driving);

public sealed class DanceAnimationStateBehaviour() : WeaponPoseRestorer(BodyParameters.Dance);
