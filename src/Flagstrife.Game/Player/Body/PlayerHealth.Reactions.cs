/*
 * Chooses when a hit becomes visible and plays it. SetHealth calls DamageVisualization after
 * changing the health; two flags remember which thresholds have been used up, and for the local
 * player and bots SetHealth first clears those that the health has risen above. Flinch then starts
 * the animation, and a timer ends it. The step counters are kept here too.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Player.Body;

// What is seen of a hit: the blood on the local screen, and the flinch of other players.
public sealed partial class PlayerHealth
{
    // Shares of full health. A player flinches once on falling to each.
    private const float HurtShare = 0.6f;
    private const float CriticalShare = 0.2f;
    private const float FlinchSeconds = 1f;
    private const float MaxFlinchAirTime = 1f;

    /// <summary>How far above walking speed a step counts as running.</summary>
    private const float RunningMargin = 0.5f;

    /// <summary>A flinch is playing. The animation driver clears it.</summary>
    public bool damageVisualizationOn;
    public int walkingSteps;
    public int runningSteps;

    private bool _flinchedWhenHurt;
    private bool _flinchedWhenCritical;

    private float HealthShare => _health / _maxHealth;

    /// <summary>The <see cref="HitDirection"/> of the last hit.</summary>
    public int GetDamageDirectionInt() =>
        _damageParameters.originalSource.Exists()
            ? playerManager.damageHandler.GetDamageTypeIndex(_damageParameters.originalSource)
            : HitDirection.Left;

    public void DamageVisualizationForceCompletion() =>
        playerManager.Animation.DamageVisualizationCompletionEventAction();

    public void DamageVisualizationCompletedForFirstPerson() => damageVisualizationOn = false;

    public void AiRemoveCrouchAfterGettingHit() => playerManager.fpsController.Crouching(false);

    public void StepIncrement()
    {
        if (IsLocalPlayer())
            playerManager.gameModePlayerManager.StepIncrement();
    }

    /// <summary>
    /// Exactly the margin above walking speed still counts as walking, since the comparison is
    /// strict.
    /// </summary>
    public void StepIncrementExecution()
    {
        if (playerManager.fpsController.speed > playerManager.commonData.normalspeed + RunningMargin)
            runningSteps++;
        else
            walkingSteps++;
    }

    private void ShowBlood() =>
        Hud?.bloodSplatEffect.SetBloodImage(
            playerManager.damageHandler.GetDamageTypeIndex(_damageParameters.originalSource)
        );

    private void ForgetHitReactions() => _flinchedWhenHurt = _flinchedWhenCritical = false;

    /// <summary>
    /// Can only clear flags, not set them. At 70 percent health both are cleared; at 50 percent the
    /// hurt flag stays as it was and the critical one is cleared.
    /// </summary>
    private void RearmHitReactions()
    {
        _flinchedWhenHurt &= HealthShare <= HurtShare;
        _flinchedWhenCritical &= HealthShare <= CriticalShare;
    }

    private void DamageVisualization()
    {
        var movement = playerManager.fpsController;
        if (!movement.isGrounded)
            return;
        // One call uses up one threshold. A first hit from 100 to 10 percent takes the hurt flag,
        // and the critical flag waits for the next call. In the air the method has already
        // returned, so neither is used up.
        if (HealthShare <= HurtShare && !_flinchedWhenHurt)
            _flinchedWhenHurt = true;
        else if (HealthShare <= CriticalShare && !_flinchedWhenCritical)
            _flinchedWhenCritical = true;
        else
            return;

        // The flags above are set even when nothing is played, as for the local player or a dead
        // body.
        if (_health > 0f && movement.airTime < MaxFlinchAirTime && !IsLocalPlayer())
            Flinch(playerManager.Animation);
    }

    private void Flinch(ThirdPersonAnimationController body)
    {
        damageVisualizationOn = true;
        var accepted = body.Damaging(true);
        if (_damageParameters.originalSource.Exists())
            body.SetDamageDirection(GetDamageDirectionInt());
        // If the animation refuses the flinch, no timer is started for it.
        if (!accepted)
            return;
        body.SetLayerWeight(BodyLayers.Chest, 0);
        CallLater(DamageVisualizationForceCompletion, FlinchSeconds);
    }
}
