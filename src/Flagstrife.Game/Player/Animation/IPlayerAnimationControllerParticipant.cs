using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Animation;

/// <summary>What a player's animation part and its network twin can ask of each other.</summary>
public interface IPlayerAnimationControllerParticipant : IPlayerParticipant
{
    PlayerAnimationControllerMediator Mediator { get; set; }

    void SendAnimationParametersClientMethod(float horizontal, float vertical);

    void ChangeAnimationClientMethod(string trigger);

    void SetReceivedAnimationParameterValues(float horizontal, float vertical);

    void ChangeAnimation(string trigger);
}
