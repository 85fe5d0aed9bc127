/*
 * Runs a dance emote from its start to its interruption or natural end.
 * StartDanceAnimationInLocalPlayer plays it, tells the twin and stores InterruptDance in
 * interruptAction, which OnInterruption later takes out and runs. interruptionAvailable and
 * fpsController.movementNotAllowed are set together at the start and cleared together by
 * ReleaseEmote, and no new dance starts before that. ReceiveDanceAnimationId applies a dance id
 * sent from elsewhere, where -1 means stop.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    private const int NoDance = -1;
    private const float FirstPersonDanceDelay = 0.2f;
    private const float DanceRecoverySeconds = 0.1f;

    /// <summary>An emote is running.</summary>
    public bool interruptionAvailable;

    /// <summary>Stops the running emote.</summary>
    public Action? interruptAction;
    public int danceSoundUniqId = -1;

    public void StartDanceAnimationInLocalPlayer(int animationId)
    {
        if (
            !IsLocalPlayer()
            || interruptionAvailable
            || !fpsController.isGrounded
            || fpsController.proning
            || fpsController.crouching
        )
            return;
        Animation.FireInertiaInterrupted();
        danceSoundUniqId = 1;
        // In first person only the animation waits 0.2 seconds; the camera command, the holstering
        // and the message to the twin go out at once.
        if (InFirstPerson)
            this.InvokeActionCancelOnDestroy(Animation.SetDanceAnimation, animationId, FirstPersonDanceDelay);
        else
            Animation.SetDanceAnimation(animationId);

        swimCameraCommand?.Execute();
        PutWeaponAway();
        SendDanceAnimationId(animationId);
        ShowMinimapIconsOfCamera(true);
        interruptAction = InterruptDance;
        interruptionAvailable = fpsController.movementNotAllowed = true;
        if (GameManager.gameState == GameState.Playing)
            useEmote?.Invoke();
    }

    public void SendDanceAnimationId(int animationId) => Mediator.Twin?.SendDanceAnimationId(animationId);

    /// <summary>An unknown dance is a stop.</summary>
    public void ReceiveDanceAnimationId(int animationId)
    {
        var known = DanceAnimationDataHolder.Instance.GetDanceAnimationDataIndexOf(animationId) != -1;
        // An unknown id becomes -1, and the weapon is then left as it is.
        Animation.SetDanceAnimation(known ? animationId : NoDance);
        if (known)
            PutWeaponAway();
    }

    public void InterruptDance()
    {
        SendDanceAnimationId(NoDance);
        ShowMinimapIconsOfCamera(true);
        JyarePanimathiNikliGayo();
        StopDanceSound();
        Animation.DancingAnimationPuruThayuAction();
        // Movement and new emotes stay blocked for another 0.1 seconds, whereas a dance that ends
        // by itself releases them at once.
        CallLater(ReleaseEmote, DanceRecoverySeconds);
    }

    /// <summary>"The dance has finished."</summary>
    public void DanceAnimationPuruThayu()
    {
        StopDanceSound();
        JyarePanimathiNikliGayo();
        if (IsLocalPlayer())
            ShowMinimapIconsOfCamera(true);
        ReleaseEmote();
    }

    public void CallInterruptAction() => OnInterruption();

    public void OnInterruption()
    {
        var interrupt = interruptAction;
        // Cleared before the action runs, so it runs once and an interruption raised from inside
        // it finds nothing.
        interruptAction = null;
        interrupt?.Invoke();
    }

    private void ReleaseEmote() => interruptionAvailable = fpsController.movementNotAllowed = false;

    private void PutWeaponAway()
    {
        weaponManager.CurrentWeaponHolsterMaMuko();
        weaponManager.ShowCurrentWeapon(false, 0f);
    }

    private void StopDanceSound()
    {
        // The id is needed to stop the sound, so it is reset only afterwards.
        AudioManager.Instance.OrNull()?.StopSfx("DanceAnimationSound", danceSoundUniqId);
        danceSoundUniqId = -1;
    }
}
