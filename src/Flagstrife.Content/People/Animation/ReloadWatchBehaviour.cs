using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Content.People.Animation;

/// <summary>Tells a reload state whether the gun is still reloading: a gun will not fire until that state is left.</summary>
internal sealed class ReloadWatchBehaviour : StateBehaviour
{
    public const string Reloaded = "reloaded";

    private static readonly int ReloadedId = Animator.Hash(Reloaded);

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetBool(
            ReloadedId,
            animator.Get<ThirdPersonAnimationController>()?.player.fpsController is { isReloading: false }
        );
}
