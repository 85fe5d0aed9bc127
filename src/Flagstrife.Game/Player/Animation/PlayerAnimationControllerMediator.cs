/*
 * Routes calls between the two sides: ChangeAnimationClientMethod and
 * SendAnimationParametersClientMethod go out to the twin, while ChangeAnimation and
 * SetReceivedAnimationParameterValues come in to the logic part. PlayerAnimationController creates
 * it in OnCreate, and the constructor hands it to the participants it finds.
 */
namespace Flagstrife.Game.Player.Animation;

/// <summary>Joins a player's animation part to its network twin. Without a twin, sends are dropped.</summary>
public sealed class PlayerAnimationControllerMediator
{
    private readonly PlayerAnimationController _logic;
    private readonly IPlayerAnimationControllerParticipant? _twin;

    private PlayerAnimationControllerMediator(PlayerAnimationController logic)
    {
        _logic = logic;
        foreach (var participant in logic.GetAll<IPlayerAnimationControllerParticipant>())
        {
            participant.Mediator = this;
            // The logic part is a participant itself and must not become its own twin, or a sent
            // trigger would call back into this class without end. Among several others, the last
            // one found is kept.
            if (participant != logic)
                _twin = participant;
        }
    }

    public static PlayerAnimationControllerMediator CreateInstance(PlayerAnimationController logic) => new(logic);

    public void ChangeAnimationClientMethod(string trigger) => _twin?.ChangeAnimationClientMethod(trigger);

    public void SendAnimationParametersClientMethod(float horizontal, float vertical) =>
        _twin?.SendAnimationParametersClientMethod(horizontal, vertical);

    public void ChangeAnimation(string trigger) => _logic.ChangeAnimation(trigger);

    public void SetReceivedAnimationParameterValues(float horizontal, float vertical) =>
        _logic.SetReceivedAnimationParameterValues(horizontal, vertical);

    /// <summary>
    /// An AI is never local, whatever the twin says. Without a twin, a player who is not an AI
    /// counts as local.
    /// </summary>
    public bool IsLocalPlayer() => !_logic.IsAI && (_twin?.IsLocalPlayer() ?? true);
}
