/*
 * Runs aiming as a routine. StartAimer starts Aiming, which waits out an interruptible action,
 * raises the sights once and then raises aimEvent each frame until it is killed. StopAimer kills
 * it and puts the camera, HUD and minimap back. The shared isAimerStarted lets ToggleAim choose
 * between the two; a throw kills the routine but leaves the flag set, which tells ExplosionOccured
 * to start aiming again.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Camera.Commands;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponsInputTrigger
{
    // The look pad's lowest speed.
    private const float AimingLookSpeed = 0.45f;
    private const float HipLookSpeed = 0.72f;

    /// <summary>Scopes stronger than this have a zoom slider.</summary>
    private const int FixedScopeCapacity = 2;

    public AimWeaponCameraModeCommand? aimWeaponCameraCommand;

    /// <summary>Stays set while a throw holds the aim back.</summary>
    public bool isAimerStarted;

    /// <summary>
    /// Handle of the latest aim routine, kept so that it can be killed.
    /// </summary>
    private int _aimer;

    /// <summary>Raised every frame while aiming.</summary>
    public event Action? aimEvent;

    /// <summary>The player turned aiming off.</summary>
    public event Action? aimerStoppedEvent;

    public void OnAimPressed() => aimEvent?.Invoke();

    public void StartAimer()
    {
        // Without this, an earlier routine would go on and aimEvent would be raised twice a frame.
        Routine.Kill(_aimer);
        _aimer = Routine.RunWhileAlive(SceneObject, Aiming());
    }

    /// <summary>Does nothing during an interruptible action.</summary>
    public void StopAimer()
    {
        if (playerManager.interruptionAvailable)
            return;
        Routine.Kill(_aimer);
        // Cleared before the check below, so a player who is not local also leaves the aiming
        // state; the camera and HUD work after it is for the local player only.
        isAimerStarted = Movement.isAiming = false;
        if (!playerManager.IsLocalPlayer())
            return;
        var hasOwnCamera =
            playerManager.IsDriving
            || playerManager.droneInteractionHandler.isDroneDrive
            || playerManager.isSwimming
            || Movement.landing;
        // While driving, flying a drone, swimming or landing, the aim camera is left alone, so
        // that ending the aim does not disturb the view in use.
        if (!hasOwnCamera)
            aimWeaponCameraCommand?.OnGameRestart();
        playerManager.playerUiManager?.LocalPlayerNotAiming(true);
        UiReferences.InGamePlayUi.EnableAimSliderInUi(false);
        playerManager.ShowMinimapIconsOfCamera(true);
        DragPad.minMultiplier = HipLookSpeed;
    }

    public void ThrowingExplosive()
    {
        if (!isAimerStarted)
            return;
        Routine.Kill(_aimer);
        playerManager.playerUiManager?.LocalPlayerNotAiming(true);
    }

    /// <summary>The throw is over, and aiming goes on.</summary>
    public void ExplosionOccured()
    {
        if (isAimerStarted)
            StartAimer();
    }

    private void ToggleAim()
    {
        // The flag is set only when the sights go up, so a press while Aiming still waits starts
        // the wait afresh.
        if (!isAimerStarted)
        {
            StartAimer();
            return;
        }
        StopAimer();
        aimerStoppedEvent?.Invoke();
    }

    private IEnumerator<Wait> Aiming()
    {
        while (playerManager.interruptionAvailable)
            yield return Wait.Frame;
        RaiseSights();
        for (var frame = 0; ; frame++)
        {
            // The slower look speed comes on the third pass, two frames after the sights went up.
            if (frame == 2)
                DragPad.minMultiplier = AimingLookSpeed;
            OnAimPressed();
            yield return Wait.Frame;
        }
    }

    private void RaiseSights()
    {
        playerManager.ShowMinimapIconsOfCamera(false);
        if (CameraManager.CurrentCameraMode == CameraMode.FPS)
            playerManager.playerVerticalRotation.AimAssistAdjustment();
        aimWeaponCameraCommand?.Execute();
        var isScoped = playerManager.weaponManager.currentWeapon?.IsAimImageUseAllowed() == true;
        if (isScoped)
            playerManager.playerUiManager?.LocalPlayerAiming(
                WeaponUpgradeDataHolder.Instance.GetAimSpriteOfScopeCapacity(playerManager.scopeCapacity),
                true
            );
        // A scope of capacity 2 gets no slider, while one of 3 does, provided the weapon allows an
        // aim image.
        UiReferences.InGamePlayUi.EnableAimSliderInUi(isScoped && playerManager.scopeCapacity > FixedScopeCapacity);
        isAimerStarted = Movement.isAiming = true;
    }
}
