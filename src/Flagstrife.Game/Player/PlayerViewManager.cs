/*
 * Switches an avatar between its two characters and hides or shows them. The switch methods go
 * through SwitchTo, which deactivates the old character, records the new one in
 * currentActiveCharacter and raises playerViewChanged. Hiding and showing change only which
 * objects are active, not that record. Separately, HandOver gives the movement controller the
 * camera and animators of a character.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Appearance;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Player;

/// <summary>Keeps one of the avatar's two characters active: the first-person arms or the whole body.</summary>
public sealed class PlayerViewManager : Script
{
    /// <summary>Destroyed for every player but the local one.</summary>
    [Authored]
    public SceneObject fpsCharacter;

    [Authored]
    public SceneObject thirdPersonCharacter;

    [Authored]
    public ThirdPersonAnimationController thirdPersonAnimationController;

    [Authored]
    public PlayerManager playerManager;

    public SceneObject currentActiveCharacter;

    private bool _canChangeView = true;

    /// <summary>Tells whether the first-person view is now active.</summary>
    public event Action<bool>? playerViewChanged;

    /// <summary>
    /// For a hidden or dead player the switch is still recorded and announced, but the arms are not
    /// activated.
    /// </summary>
    public void SwitchToFirstPersonCharacter() =>
        SwitchTo(fpsCharacter, !playerManager.isPlayerHidden && playerManager.IsAlive());

    /// <summary>A dead player's body stays visible.</summary>
    public void SwitchToThirdPersonCharacter() => SwitchTo(thirdPersonCharacter, !playerManager.isPlayerHidden);

    /// <summary>
    /// The lock set by OnViewChangeAbilityChanged holds only here; direct calls to the switch
    /// methods pass it by.
    /// </summary>
    public void ToggleCharacter()
    {
        if (!_canChangeView)
            return;
        if (currentActiveCharacter == fpsCharacter)
            SwitchToThirdPersonCharacter();
        else
            SwitchToFirstPersonCharacter();
    }

    public void NotLocalPlayer()
    {
        // Must come before the destruction, because switching deactivates the current character,
        // which starts out as the first-person one.
        SwitchToThirdPersonCharacter();
        fpsCharacter.Destroy();
    }

    public void HidePlayer()
    {
        fpsCharacter.SetActive(false);
        thirdPersonCharacter.SetActive(false);
    }

    public void ShowPlayer()
    {
        if (!playerManager.IsAlive())
            return;
        // Chosen from the camera mode rather than from currentActiveCharacter.
        var firstPerson = playerManager.IsLocalPlayer() && CameraManager.CurrentCameraMode == CameraMode.FPS;
        (firstPerson ? fpsCharacter : thirdPersonCharacter).SetActive(true);
    }

    /// <summary>
    /// The arms are looked at only for the local player, since other players have theirs destroyed.
    /// </summary>
    public bool IsPlayerHidden() =>
        !(playerManager.IsLocalPlayer() && fpsCharacter.ActiveInHierarchy) && !thirdPersonCharacter.ActiveInHierarchy;

    public void SetCurrentCharacterReferences(CharacterReferences? character)
    {
        HandOver(character);
        character?.playerAnimator?.Enabled = true;
    }

    public void SetCurrentCharacterReferences() =>
        HandOver(currentActiveCharacter.OrNull()?.Get<CharacterReferences>());

    public void SetDefaultCharacter()
    {
        currentActiveCharacter = fpsCharacter;
        SetCurrentCharacterReferences();
    }

    public void OnViewChangeAbilityChanged(bool canChange) => _canChangeView = canChange;

    public void OnPlayerViewChanged(bool isFpsViewActive) => playerViewChanged?.Invoke(isFpsViewActive);

    public void OnGameRestartCall() => thirdPersonAnimationController.OnGameRestart();

    /// <summary>
    /// Sets currentActiveCharacter before a switch needs it, as SwitchTo deactivates whatever it
    /// holds.
    /// </summary>
    protected override void OnCreate() => SetDefaultCharacter();

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, StartMethodCoroutine());

    private IEnumerator<Wait> StartMethodCoroutine()
    {
        yield return Wait.Frames(2);
        yield return Wait.For(thirdPersonAnimationController.Initialize());
    }

    private void SwitchTo(SceneObject character, bool visible)
    {
        // Switching to the current character does nothing: it raises no event and does not
        // activate a character that was hidden.
        if (currentActiveCharacter == character)
            return;
        currentActiveCharacter.SetActive(false);
        currentActiveCharacter = character;
        if (visible)
            character.SetActive(true);
        OnPlayerViewChanged(character == fpsCharacter);
    }

    private void HandOver(CharacterReferences? character)
    {
        // Without references the controller keeps the ones it had.
        if (character is null)
            return;
        var controller = playerManager.fpsController;
        controller.recoilCamera = character.cameraTransform;
        controller.weaponAnimator = character.weaponRootAnimator;
        controller.headAnimator = character.playerAnimator;
    }
}
