/*
 * Shows and hides the HUD's canvases and touch controls as the match passes from countdown through
 * aircraft and parachute to play on foot or in a vehicle. The canvas methods switch one screen
 * with the sticks and pads that go with it. The phase methods execute or undo UpdateManager's
 * commands first and then adjust what depends on the phase, so their later calls have the last
 * word. The free-look pad is shared by several screens and is moved between them by changing its
 * holder's parent, which has to be put back on landing.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud;

// A phase's canvas is switched together with its ray-caster; the objects on it stay active.
public sealed partial class InGamePlayUi
{
    /// <summary>
    /// The common canvas's place among the HUD's children. It has to follow if children are added
    /// or reordered before that canvas.
    /// </summary>
    private const int CommonCanvasSiblingIndex = 4;

    [Authored]
    public Canvas countDownStartCanvas,
        airplaneCanvas,
        parachuteStartCanvas,
        nestedCanvasNavigation,
        playerPlayingCanvas,
        carFuelUiCanvas;

    /// <summary>The weapon controls.</summary>
    [Authored]
    public Canvas commanPlayerPlayingCanvas;

    /// <summary>What all phases show. The spectator's screen borrows it.</summary>
    [Authored]
    public SceneObject gamePlayCommanCanvas;

    [Authored]
    public MovementJoystick movementJoystick,
        parachuteMovementJoystick;

    [Authored]
    public DragPad rotationTouchpad,
        airplaneRotationTouchpad,
        parachuteRotationTouchpad;

    [Authored]
    public TouchpadWithJoystickControls eyeModeTouchpad;

    /// <summary>
    /// The holder is what moves between screens; the pad goes along as its child.
    /// </summary>
    [Authored]
    public Transform eyeModeTouchPadeParent;

    /// <summary>From the aircraft's start until the canopy opens.</summary>
    public bool helicopterStart;

    /// <summary>
    /// Looked up anew at each read.
    /// </summary>
    public CanvasRaycaster commanPlayerPlayingGraphicRaycaster => commanPlayerPlayingCanvas.Require<CanvasRaycaster>();

    public void CountDownCanvas(bool enable) => countDownStartCanvas.SetShown(enable);

    public void AirplaneCanvas(bool enable)
    {
        airplaneCanvas.SetShown(enable);
        airplaneRotationTouchpad.SceneObject.SetActive(enable);
        // Runs on hiding as well as on showing, so that a press held over the change of phase is
        // not carried into the next one.
        ReleaseFireButtons();
    }

    public void ParachuteStartCanvas(bool enable)
    {
        // Switching a canvas leaves its objects active, so the stick and the look pad are switched
        // as objects of their own.
        parachuteMovementJoystick.SceneObject.SetActive(enable);
        parachuteRotationTouchpad.SceneObject.SetActive(enable);
        parachuteStartCanvas.SetShown(enable);
    }

    /// <summary>Switches the on-foot stick and look pad.</summary>
    public void NestedNavigationCanvas(bool enable, bool reset)
    {
        movementJoystick.SceneObject.SetActive(enable);
        // The base and the knob have active flags of their own, which may differ from the
        // joystick's, so all three are set.
        movementJoystick.joystickBase.SceneObject.SetActive(enable);
        movementJoystick.stick.SceneObject.SetActive(enable);
        rotationTouchpad.SceneObject.SetActive(enable);
        nestedCanvasNavigation.SetShown(enable);
        // Independent of enable: a caller can hide the controls and clear them in one call, so
        // that no held direction is left.
        if (reset)
            ResetStickAndLook();
    }

    public void PlayerPlayingCanvas(bool enable)
    {
        playerPlayingCanvas.SetShown(enable);
        commanPlayerPlayingCanvas.SetShown(enable);
    }

    public void CarUiCanvas(bool enable) => carFuelUiCanvas.SetShown(enable);

    public void EnableOptionButton(bool enable) => optionButton.SceneObject.SetActive(enable);

    /// <summary>Takes the common elements back from the spectator's screen, hidden.</summary>
    public void ResetGamePlayCommonCanvas()
    {
        var common = gamePlayCommanCanvas.Transform;
        common.SetParent(Transform, keepWorldPose: false);
        // Set after the parent, since the index counts among the new parent's children.
        common.SiblingIndex = CommonCanvasSiblingIndex;
        // The move keeps local values, so a scale taken on under the spectator's screen would
        // otherwise stay.
        common.LocalScale = Vector3.One;
        gamePlayCommanCanvas.SetActive(false);
    }

    /// <summary>On foot, or else in a vehicle.</summary>
    public void EnablePlayerControls(bool isEnable)
    {
        if (isEnable)
        {
            UpdateManager.playerPlayingCommand.Execute();
            UpdateManager.weponChangeAndExplosiveEnableCommand.Execute();
        }
        else
        {
            UpdateManager.carPlayingCommand.Execute();
            // Entering a vehicle undoes the very command that going on foot executes, so whatever
            // is added to that command needs its undo too.
            UpdateManager.weponChangeAndExplosiveEnableCommand.UndoCommand();
        }
        AutoRunButtonEnable(isEnable);
    }

    /// <summary>A ladder takes the on-foot buttons away just as water does.</summary>
    public void EnableFullGamePlayControls(bool isEnable) =>
        (isEnable ? UpdateManager.swimmingExitCommand : UpdateManager.swimmingEnterCommand).Execute();

    /// <summary>"The private room's interface has begun".</summary>
    public void PrivateRoomUiSharuThayu()
    {
        UpdateManager.gamePlayExitUiCommand.Execute();
        UpdateManager.playerPlayingCommand.Execute();
        // Comes last, so that the mode can hide elements which the commands before it have shown.
        PrivateRoomHideUi();
    }

    /// <summary>"Second, the aircraft has started".</summary>
    public void SecondHelicopterChaluThayu()
    {
        UpdateManager.waitingRoomHideCommandUi.UndoCommand();
        UiReferences.StorageBagUiPanel.CloseStorageBag();
        UpdateManager.helicopterStartCommand.Execute();
        CloseCenterStoreCircle();
        // Reversed on landing by ThirdJaminParUtaryo. The strategy is null until the HUD has been
        // enabled in a known mode, and the call is then skipped.
        gameModeInGamePlayUi?.HelicopterParentEnable(false);
    }

    /// <summary>"Third, landed on the ground".</summary>
    public void ThirdJaminParUtaryo()
    {
        // The jump may have left the pad on the parachute canvas, which is not the screen used on
        // the ground.
        ResetEyeModeTouchPadeParent();
        explosionPickupUi.OnEnableInUi();
        UpdateManager.playerPlayingCommand.Execute();
        ShowLocalLives();
        tamatoPickButton.SceneObject.SetActive(false);
        gameModeInGamePlayUi?.HelicopterParentEnable(true);
        SetFireButtons(false);
    }

    /// <summary>Moves the free-look pad to the screen of the current phase.</summary>
    public void EyemodeTouchPadeParentSet(Transform parent) =>
        eyeModeTouchPadeParent.SetParent(parent, keepWorldPose: false);

    /// <summary>
    /// The on-foot canvas is the pad's home, and the two moves below last until this is called.
    /// </summary>
    public void ResetEyeModeTouchPadeParent() => EyemodeTouchPadeParentSet(nestedCanvasNavigation.Transform);

    public void JumpAirPlaneEyeModeTouchPadeSet() => EyemodeTouchPadeParentSet(parachuteStartCanvas.Transform);

    public void SpectateEyeModeTouchPadeSet() => EyemodeTouchPadeParentSet(respawningUiPanel.spectatePanel.Transform);

    /// <summary>
    /// Lets go of a direction or drag still held, which hiding the controls does not do by itself.
    /// </summary>
    internal void ResetStickAndLook()
    {
        movementJoystick.ResetJoystick();
        rotationTouchpad.ResetStates();
    }
}
