/*
 * Switches the player between the first and third person views and remembers which camera
 * controller is current. EnableFPSCamera and EnableThirdPersonCamera both go through
 * SetCameraConfig, which stores the controller in _currentCamera when it is switched on, and then
 * swap the character to match. The death code reads that field to start its camera effect. The
 * minimap icons go by the static CameraManager.CurrentCameraMode instead, which nothing here sets.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    private const float MinimapIconDelay = 0.1f;

    public ICommand? setDeadEffectCameraCommand;

    /// <summary>Shows the player from behind while it swims or dances.</summary>
    public ICommand? swimCameraCommand;
    public ICommand? swimEnterCommand;
    public ICommand? swimExitCommand;

    private CameraController? _currentCamera;

    private static bool InFirstPerson => CameraManager.CurrentCameraMode == CameraMode.FPS;

    private static bool InThirdPerson => CameraManager.CurrentCameraMode == CameraMode.ThirdPerson;

    public void EnableFPSCamera(bool isEnable)
    {
        SetCameraConfig(fpsCamera, isEnable);
        if (!isEnable)
            return;
        SwitchToFirstPersonCharacter();
        pickingUpItem = false;
    }

    public void EnableThirdPersonCamera(bool isEnable)
    {
        SetCameraConfig(thirdPersonCamera, isEnable);
        if (!isEnable)
            return;
        SwitchToThirdPersonCharacter();
        pickingUpItem = false;
    }

    public void SetCameraConfig(CameraController camera, bool isEnable)
    {
        // Switching a camera off leaves _currentCamera alone, so the old view can be turned off
        // after the new one is turned on without losing the new one.
        if (isEnable)
            _currentCamera = camera;
        camera.EnableCamera(isEnable);
    }

    /// <summary>First person needs a wider capsule, which keeps the gun out of walls.</summary>
    public void PlayerControllerWidthChanged(bool isEnable) =>
        characterController.Radius = isEnable ? commonData.normalFpsColliderRadius : commonData.normalColliderRadius;

    public void SwitchToFirstPersonCharacter() => playerViewManager.SwitchToFirstPersonCharacter();

    public void SwitchToThirdPersonCharacter() => playerViewManager.SwitchToThirdPersonCharacter();

    public Transform GetCurrentCamera() => GetCurrentCameraController().Transform;

    /// <summary>The orbit camera until the first view has been chosen.</summary>
    public CameraController GetCurrentCameraController() => _currentCamera ?? thirdPersonCamera;

    public void SetCurrentCamera(CameraController camera) => _currentCamera = camera;

    public PlayerManager? ChangeSpectatorTargetForDeadCamera() =>
        GetCurrentCameraController().ChangeSpectatorCameraTargetPlayer();

    /// <summary>
    /// The show value is fixed at the call, but the view mode and the aeroplane flag are read 0.1
    /// seconds later, so a view change made just after this call still counts.
    /// </summary>
    public void ShowMinimapIconsOfCamera(bool show) =>
        this.InvokeActionCancelOnDestroy(ShowMinimapIconsOfCameraLateAction, show, MinimapIconDelay);

    private void ShowMinimapIconsOfCameraLateAction(bool show)
    {
        // In any other camera mode a request to show is dropped and the icons stay as they were,
        // while a request to hide still reaches both cameras.
        if (show && !InFirstPerson && !InThirdPerson)
            return;
        show &= !GameManager.inAirPlane;
        // At most one camera gets true: showing in first person gives true here and false below,
        // and in the aeroplane both get false.
        fpsCamera.ShowMinimapIcon(show && InFirstPerson);
        thirdPersonCamera.ShowMinimapIcon(show && InThirdPerson);
    }

    private void OnCameraModeChnaged()
    {
        if (IsLocalPlayer())
            playerUiManager?.OnCameraModeChanged();
    }
}
