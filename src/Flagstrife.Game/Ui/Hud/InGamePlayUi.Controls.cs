/*
 * Keeps the HUD's body and weapon buttons in step with what the player can do, by switching scene
 * objects on and off in pairs or groups. Presses that mean more than a swap go on to the local
 * player, the game manager or the auto-run event, and are dropped when there is no player or
 * manager. The jump offer runs as a routine whose handle is shared by the method that starts it
 * and the press that ends it. The fall gauge must be set up for a dive before heights are fed to
 * it.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Ui.Hud;

// The buttons of the player's body and weapon. Their input travels by name; this keeps the right ones on show.
public sealed partial class InGamePlayUi
{
    private const float StanceSwapSeconds = 0.1f;
    private const float AimUnlockSeconds = 1f;
    private const float MarkCooldownSeconds = 2f;
    private const float FallGaugeHeight = 209.5f;

    /// <summary>How far, in degrees of view, the weakest scope still zooms.</summary>
    private const float BasicScopeRange = 10f;

    [Authored]
    public Button crouchButton,
        standbutton,
        fireLButton,
        aimButton,
        reloadButton,
        autoRunOnButton,
        autoRunOffButton,
        spawnButton,
        parachuteButton;

    [Authored]
    public SimpleButton aimSimpleButton,
        fireRSimpleButton,
        fireLSimpleButton;

    [Authored]
    public SceneObject rightFireObject,
        leftFireObject,
        grenadeFireObject,
        autoRunParent,
        controlInformationPanel;

    [Authored]
    public PointerTrigger grenadeFireEventTrigger;

    /// <summary>Its value is the field of view while aiming.</summary>
    [Authored]
    public Slider aimSlider;

    [Authored]
    public Text maxZoomCapacityText;

    [Authored]
    public RectTransform fallingHightIndicater,
        openParachuteIndicatore;

    [Authored]
    public Image fallingIcon,
        parachuteIcon;

    private int _startAutoDropCoroutineHandle;
    /// <summary>
    /// Gauge height per metre, set at the start of a dive. It is 0 before the first dive, which
    /// draws any height as an empty gauge.
    /// </summary>
    private float _fallingNormalizedFactor;
    /// <summary>
    /// The Clock.Time from which the next mark is accepted.
    /// </summary>
    private float _nextMarkTime;

    /// <summary>"The auto-run button was pressed", with the new state.</summary>
    public event Action<bool>? autoRunButtonDabavyu;

    public void OnCrouchButtonClicked() => CallLater(OnCrouchButtonDelayedAction, StanceSwapSeconds);

    public void OnStandButtonClicked() => CallLater(OnStandButtonDelayedAction, StanceSwapSeconds);

    /// <summary>True swaps the gun's fire buttons for the throw button.</summary>
    public void SetFireButtons(bool enable)
    {
        grenadeFireObject.SetActive(enable);
        rightFireObject.SetActive(!enable);
        leftFireObject.SetActive(!enable);
    }

    /// <summary>
    /// A stored 0 shows the left fire button and any other value hides it.
    /// </summary>
    public void SetLeftFireButton() => fireLButton.SceneObject.SetActive(SettingsStore.GetInt(Constants.LeftFire) == 0);

    public void AimButtonIsEnable(bool enable)
    {
        aimButton.SceneObject.SetActive(enable);
        if (!enable)
            return;
        // A button that has just appeared ignores presses for a second. Hiding it returns earlier
        // and leaves the lock as it was.
        aimButton.Interactable = false;
        this.InvokeActionCancelOnDestroy(() => aimButton.Interactable = true, AimUnlockSeconds);
    }

    public void ReloadButtonIsEnable(bool enable) => reloadButton.SceneObject.SetActive(enable);

    /// <summary>Shows the zoom slider with the range of the player's scope, at the strongest zoom.</summary>
    public void EnableAimSliderInUi(bool enable)
    {
        aimSlider.SceneObject.SetActive(enable);
        if (!enable || LocalPlayer is not { } player)
            return;

        // A smaller field of view is a stronger zoom, so the scope's own value becomes the
        // slider's minimum and aimFov2x its maximum. The label does not repeat the capacity: a
        // scope of 8 reads "10X -". Other capacities keep the label's text and get a range of 10
        // degrees, so an aimFov2x of 40 would give 30 to 40.
        var data = PlayerCommonDataHolder.Instance.playerCommonData;
        (maxZoomCapacityText.Value, var strongest) = player.scopeCapacity switch
        {
            8 => ("10X -", data.aimFov8x),
            6 => ("8X -", data.aimFov6x),
            4 => ("6X -", data.aimFov4x),
            _ => (maxZoomCapacityText.Value, data.aimFov2x - BasicScopeRange),
        };
        (aimSlider.MinValue, aimSlider.MaxValue) = (strongest, data.aimFov2x);
        aimSlider.SetSilently(strongest);
        // The value was set silently, so the handler is called by hand to pass the new field of
        // view to the weapon.
        OnAimSliderValueChanged();
    }

    public void OnResetScopeObject() => EnableAimSliderInUi(false);

    public void OnAimSliderValueChanged() => LocalPlayer?.weaponManager.ChangeWeaponAimFOV(aimSlider.Value);

    public void AutorunOnButtonClicked()
    {
        // The buttons swap before the event is raised, so listeners find the HUD already showing
        // the new state. AutorunSprintOn alone raises no event.
        AutorunSprintOn();
        JyareAutoRunButtonDabavyu(true);
    }

    public void AutorunOffButtonClicked()
    {
        ShowOneOf(autoRunOnButton, autoRunOffButton);
        movementJoystick.ResetJoystickIfNotDragging();
        JyareAutoRunButtonDabavyu(false);
    }

    /// <summary>Shows auto-run as on, when the stick's sprint lock has started it.</summary>
    public void AutorunSprintOn() => ShowOneOf(autoRunOffButton, autoRunOnButton);

    public void AutoRunButtonEnable(bool enable) => autoRunParent.SetActive(enable);

    /// <summary>"When the auto-run button is pressed".</summary>
    public void JyareAutoRunButtonDabavyu(bool pressThayu) => autoRunButtonDabavyu?.Invoke(pressThayu);

    public void ControlInformationClicked() => controlInformationPanel.SetActive(true);

    public void ControlInformationCloseClicked() => controlInformationPanel.SetActive(false);

    /// <summary>Offers the jump from the aircraft after <paramref name="delayTime"/> seconds. The aircraft keeps the <paramref name="time"/> of the forced drop itself.</summary>
    public void StartAutoDropCountDown(float time, float delayTime)
    {
        // A second call replaces the waiting offer instead of adding one. The routine is tied to
        // the game manager's scene object, so it ends with that object.
        Routine.Kill(_startAutoDropCoroutineHandle);
        if (GameManager.instance.Exists())
            _startAutoDropCoroutineHandle = Routine.RunWhileAlive(
                GameManager.instance.SceneObject,
                OfferJump(delayTime)
            );
    }

    public void EnableSpawnButton() => spawnButton.SceneObject.SetActive(true);

    public void OnSpawnPlayerButtonClicked()
    {
        if (!GameManager.instance.Exists())
            return;
        GameManager.instance.RespawnLocalPlayerFromHelicopter();
        // An offer that is still waiting would bring the button back after the jump, so it is
        // stopped before the button is hidden.
        Routine.Kill(_startAutoDropCoroutineHandle);
        spawnButton.SceneObject.SetActive(false);
    }

    public void OnParachuteButtonClicked() => LocalPlayer?.parachuteController.OrNull()?.OnParachuteButtonClicked();

    /// <summary>Fills the fall gauge for a dive from <paramref name="maxHight"/> metres. The opening height is not shown.</summary>
    public void SetFallingIndicatore(float maxHight, float parachuteOpenHight)
    {
        fallingHightIndicater.Height = FallGaugeHeight;
        // A dive from 419 metres gives 209.5 / 419 = 0.5, so a height of 200 later draws a gauge
        // of 100. A start height of zero or less gives 0 and avoids the division.
        _fallingNormalizedFactor = maxHight > 0f ? FallGaugeHeight / maxHight : 0f;
        openParachuteIndicatore.SceneObject.SetActive(false);
        SetFallingParachuteIcons(true, false);
    }

    /// <summary>
    /// The result is not clamped: a height above the dive's start draws a gauge taller than
    /// FallGaugeHeight.
    /// </summary>
    public void SetFallingHightSlider(float height) => fallingHightIndicater.Height = _fallingNormalizedFactor * height;

    public void SetFallingParachuteIcons(bool falling, bool parachute)
    {
        fallingIcon.SceneObject.SetActive(falling);
        parachuteIcon.SceneObject.SetActive(parachute);
    }

    public void MarkLocationClicked()
    {
        // An early press is dropped, not queued. After a mark at 10 seconds, presses are ignored
        // until the clock reaches 12.
        if (LocalPlayer is not { } player || Clock.Time < _nextMarkTime)
            return;
        player.MarkLocation(-1);
        _nextMarkTime = Clock.Time + MarkCooldownSeconds;
    }

    private static void ShowOneOf(Button shown, Button hidden)
    {
        // Hiding comes first, so the two buttons of a pair are not active together.
        hidden.SceneObject.SetActive(false);
        shown.SceneObject.SetActive(true);
    }

    private void OnCrouchButtonDelayedAction() => ShowOneOf(standbutton, crouchButton);

    private void OnStandButtonDelayedAction() => ShowOneOf(crouchButton, standbutton);

    /// <summary>A finger that holds a throw also turns the view.</summary>
    private void OnPointerDownDelegate(PointerEvent pointer)
    {
        // A touchpad that is already being dragged keeps its finger; the throw's pointer is passed
        // on only when the pad is free.
        if (!rotationTouchpad.isDragging)
            rotationTouchpad.OnPointerDown(pointer);
    }

    /// <summary>
    /// Sends a release to both fire buttons, whichever of them is held, so the caller need not know
    /// which one was pressed.
    /// </summary>
    private void ReleaseFireButtons()
    {
        fireLSimpleButton.CallOnPointerUp();
        fireRSimpleButton.CallOnPointerUp();
    }

    private IEnumerator<Wait> OfferJump(float delay)
    {
        // The frame's wait comes on top of the delay, so even a delay of 0 does not show the
        // button within the call that started the countdown.
        yield return Wait.Frame;
        yield return Wait.Seconds(delay);
        EnableSpawnButton();
    }
}
