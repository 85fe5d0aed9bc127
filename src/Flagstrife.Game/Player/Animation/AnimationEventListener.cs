using System.Diagnostics.CodeAnalysis;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Animation;

/// <summary>Receives the third-person clips' events, by method name, and hands them to the driver.</summary>
public sealed class AnimationEventListener : Component
{
    /// <summary>A first-person model gets it from the weapon that loads it.</summary>
    [Authored, AllowNull]
    public ThirdPersonAnimationController thirdPersonAnimationController;

    public void DamageVisualizationCompletionEvent() =>
        thirdPersonAnimationController.DamageVisualizationCompletionEventAction();

    public void OnFireEventCompleted() => thirdPersonAnimationController.OnFireEventCompletedAction();

    public void DeathAnimationCompleted() => thirdPersonAnimationController.DeathAnimationCompletedAction();

    /// <summary>A foot came down.</summary>
    public void PagNoAwaj() => thirdPersonAnimationController.PagNoAwajAction();

    public void ReloadStarted() => thirdPersonAnimationController.ReloadStartedAction();

    public void PickingItemCompleted() => thirdPersonAnimationController.PickingItemCompletedAction();

    /// <summary>The weapon has been put away.</summary>
    public void GunMukvanuAnimationPatyu() => thirdPersonAnimationController.GunMukvanuAnimationPatyuAction();

    /// <summary>The weapon has been taken out.</summary>
    public void GunLevanuAnimationPatyu() => thirdPersonAnimationController.GunLevanuAnimationPatyuAction();

    /// <summary>The wall climb is over.</summary>
    public void ClimbingWallPatyu() => thirdPersonAnimationController.ClimbingWallPatyuAction();

    public void PlayerReachedTopPosWhileClimbing() =>
        thirdPersonAnimationController.PlayerReachedTopPosWhileClimbingAction();

    /// <summary>The hands are on top of the wall.</summary>
    public void ClimbWallVakhteHathMukyo() => thirdPersonAnimationController.ClimbWallVakhteHathMukyoAction();

    /// <summary>The dance is over.</summary>
    public void DancingAnimationPuruThayu() => thirdPersonAnimationController.DancingAnimationPuruThayuAction();

    public void HandCollidedInSwimmingAnimation(int handId) =>
        thirdPersonAnimationController.HandCollidedInSwimmingAnimationAction(handId);

    public void EnteredIdleState() => thirdPersonAnimationController.EnteredIdleStateAction();

    public void ShurikenFired() => thirdPersonAnimationController.ShurikenFiredAction();

    public void ProneEnterExitStart() => thirdPersonAnimationController.ProneEnterExitStartAction();

    public void ProneEnterExitCompleted() => thirdPersonAnimationController.ProneEnterExitCompletedAction();

    public void InAirLoopStart() => thirdPersonAnimationController.InAirLoopStart();
}
