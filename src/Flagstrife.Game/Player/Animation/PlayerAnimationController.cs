using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Player.Animation;

/// <summary>
/// Hands a player's animation triggers to its network twin, and applies those that arrive from it. It works on the
/// movement component's head animator; other players' bodies are animated from the hub's calls, not from here.
/// </summary>
public sealed class PlayerAnimationController : Script, IPlayerAnimationControllerParticipant
{
    private static readonly int LocomotionHash = Animator.Hash("LegsLayer.Locomotion");
    private static readonly int IdleHash = Animator.Hash("LegsLayer.Idle");

    [Authored]
    public PlayerManager playerManager;

    /// <summary>The trigger of the leg state last asked for, so that each is fired once.</summary>
    private string? _requestedLegState;

    public PlayerAnimationControllerMediator Mediator { get; set; }

    [Authored]
    public bool IsAI { get; set; }

    public Action? OnDestroyEvent { get; set; }

    public Animator? CurrentAnimator => playerManager.fpsController.headAnimator;

    public bool IsLocalPlayer() => Mediator.IsLocalPlayer() && !playerManager.isNetworkedAi;

    public void TriggerAnimation(string trigger) => Mediator.ChangeAnimationClientMethod(trigger);

    public void ChangeAnimationClientMethod(string trigger) => TriggerAnimation(trigger);

    public void ChangeAnimation(string trigger)
    {
        if (!IsLocalPlayer())
            playerManager.weaponManager.TriggerStateChange(trigger);
    }

    public void SetReceivedAnimationParameterValues(float horizontal, float vertical)
    {
        if (!IsLocalPlayer())
            SetAnimationParameters(horizontal, vertical);
    }

    public void SetAnimationParameters(float horizontal, float vertical)
    {
        CurrentAnimator?.SetFloat(BodyParameters.Vertical, vertical);
        CurrentAnimator?.SetFloat(BodyParameters.Horizontal, horizontal);
    }

    /// <summary>Puts the local player's legs into the state that suits the movement input.</summary>
    public void SetAnimation(float horizontal, float vertical)
    {
        if (!IsLocalPlayer() || CurrentAnimator is not { } animator)
            return;

        var legs = animator.IsInTransition(BodyLayers.Legs)
            ? animator.GetNextState(BodyLayers.Legs)
            : animator.GetCurrentState(BodyLayers.Legs);
        var moving = horizontal != 0f || vertical != 0f;
        if (moving && legs.FullPathHash != LocomotionHash)
            SetLocomotionAnimationState();
        else if (!moving && legs.FullPathHash != IdleHash)
            SetIdleAnimationState();
        SetAnimationParameters(horizontal, vertical);
    }

    public void SetIdleAnimationState() => RequestLegState(Constants.IdleTrigger);

    public void SetLocomotionAnimationState() => RequestLegState(Constants.LocomotionTrigger);

    /// <summary>Only resets: the animator keeps its own controller.</summary>
    public void SetRunTimeAnimatorController(AnimatorController? controller) => ResetAnimations();

    public void ResetAnimations()
    {
        if (CurrentAnimator is not { } animator)
            return;

        animator.Enabled = true;
        animator.Speed = 1f;
        _requestedLegState = null;
    }

    public void StartJumpAnimation(string trigger) => CurrentAnimator?.SetTrigger(trigger);

    public void StartDeadAnimation() => CurrentAnimator?.SetTrigger(Constants.DeadTrigger);

    public void StartShootAnimation() => CurrentAnimator?.SetTrigger(Constants.ShootTrigger);

    public void StartReloadingAnimation()
    {
        if (CurrentAnimator.Exists())
            TriggerAnimation(Constants.ReloadTrigger);
    }

    public void StartWinningCelebration() => TriggerAnimation(Constants.WinAnimationTrigger);

    /// <summary>Folds an angle of -180 to 180 degrees into its distance from the nearer end of the axis.</summary>
    public static float NormalizeAngle0To90(float angle) =>
        MathF.Abs(angle) > 90f ? 180f - MathF.Abs(angle) : MathF.Abs(angle);

    // This part keeps no state that a send, a death, a respawn or the twin's end would change.
    public void SendAnimationParametersClientMethod(float horizontal, float vertical) { }

    public void OnPlayerDied() { }

    public void OnPlayerSpawned() { }

    public void OnDestroyEventListener() { }

    protected override void OnCreate() => Mediator = PlayerAnimationControllerMediator.CreateInstance(this);

    private void RequestLegState(string trigger)
    {
        if (_requestedLegState == trigger)
            return;

        _requestedLegState = trigger;
        CurrentAnimator?.SetTrigger(trigger);
        TriggerAnimation(trigger);
    }
}
