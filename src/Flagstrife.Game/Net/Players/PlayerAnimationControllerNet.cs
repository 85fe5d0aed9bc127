using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Net.Players;

/// <summary>
/// Passes values on to a remote player's animation part, and sends none: other clients animate a body from its
/// poses and the hub's calls. Online players therefore go without it.
/// </summary>
public sealed class PlayerAnimationControllerNet : NetworkScript, IPlayerAnimationControllerParticipant
{
    public PlayerAnimationControllerMediator Mediator { get; set; } = null!;

    [Authored]
    public bool IsAI { get; set; }

    private bool IsRemote => !IsAI && !IsLocalPlayer();

    public bool IsLocalPlayer() => View.IsMine;

    public void SendAnimationParametersClientMethod(float horizontal, float vertical) { }

    public void ChangeAnimationClientMethod(string trigger) { }

    public void SetReceivedAnimationParameterValues(float horizontal, float vertical)
    {
        if (IsRemote)
            Mediator.SetReceivedAnimationParameterValues(horizontal, vertical);
    }

    public void ChangeAnimation(string trigger)
    {
        if (IsRemote)
            Mediator.ChangeAnimation(trigger);
    }
}
