using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Player.Movement;

public sealed partial class playercontroller
{
    /// <summary>Seconds for which the directions of travel stay frozen while the camera swings back from free look.</summary>
    private const float FreeLookReturnSeconds = 0.6f;

    /// <summary>The stick, and after the walking step the direction of travel in the body's axes.</summary>
    public float hor,
        ver;

    /// <summary>The stick as read; auto-run pushes it forward.</summary>
    public float rawHor,
        rawVer;
    public bool autoRun;

    /// <summary>The HUD's auto-run button is on.</summary>
    public bool autoRunVerButtonPressed;

    /// <summary>Free look is on.</summary>
    public bool pointerDown;

    /// <summary>The third-person style in which the body keeps facing where the camera looks.</summary>
    public bool fixedCamera;

    /// <summary>Level, and of unit length, so that looking down does not bend a diagonal walk.</summary>
    private Vector3 _forward = Vector3.Forward;
    private bool _canPointerDown;
    private bool _stickWasAtRest;

    // Presses last for one pass.
    private bool _jumpInput;
    private bool _jumpBoostInput;
    private bool _crouchInput;
    private bool _proneInput;

    private Vector3 ViewForward => InThirdPerson ? OrbitForward : (recoilCamera.OrNull() ?? Transform).Forward;

    public void JumpPressed() => _jumpInput = true;

    public void JumpBoostPressed() => _jumpBoostInput = true;

    public void CrouchPressed() => _crouchInput = true;

    public void PronePressed() => _proneInput = !playerManager.weaponManager.applyingMediPack;

    public void FixedCameraPropertyChanged() => fixedCamera = SettingsStore.GetInt(Constants.FixedCamera, 1) == 0;

    /// <summary>Free look begins: the player keeps its course while the camera turns.</summary>
    public void OnPointerDown()
    {
        CancelCall(nameof(EyeModePointerUp));
        _canPointerDown = pointerDown = true;
        playerManager.thirdPersonCamera.OrNull()?.EyeModePointerDown();
    }

    public void OnPointerUp()
    {
        if (!_canPointerDown)
            return;
        _canPointerDown = false;
        CallLater(EyeModePointerUp, FreeLookReturnSeconds);
        playerManager.thirdPersonCamera.OrNull()?.EyeModePointerUp();
    }

    public void EyeModePointerUp() => pointerDown = false;

    /// <summary>"The auto-run button was pressed."</summary>
    public void AutoRunButtonPressThayu(bool pressed) => autoRunVerButtonPressed = pressed;

    /// <summary>A fresh touch of the stick ends auto-run.</summary>
    public void JoystickInputDetected()
    {
        if (autoRun)
            Hud.AutorunOffButtonClicked();
        autoRun = autoRunVerButtonPressed = false;
    }

    private void ReadControls()
    {
        ReadAutoRun();
        if (!pointerDown && ViewForward.Flat.Normalized is var level && level != Vector3.Zero)
            _forward = level;

        hor = rawHor = CnInputManager.GetAxis(Constants.CnHorizontalInputString);
        ver = rawVer = autoRun ? 1f : CnInputManager.GetAxis(Constants.CnVerticalInputString);

        var atRest = hor == 0f && ver == 0f;
        if (atRest)
            appliedSpeed = 0f;
        else if (_stickWasAtRest && proning)
            Hud.InturruptedInMedkit();
        _stickWasAtRest = atRest;
    }

    private void ReadAutoRun()
    {
        if (!Hud.movementJoystick.sprint)
        {
            if (autoRun && !autoRunVerButtonPressed)
                Hud.AutorunOffButtonClicked();
            autoRun = autoRunVerButtonPressed;
            return;
        }
        if (autoRun)
            return;

        Hud.AutorunSprintOn();
        if (playerManager.weaponManager.applyingMediPack || playerManager.danceSoundUniqId != -1)
            Hud.InturruptedInMedkit();
        autoRun = true;
    }
}
