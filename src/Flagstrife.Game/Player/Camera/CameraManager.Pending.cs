using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class CameraManager : Script
{
    public static CameraMode CurrentCameraMode => CameraMode.ThirdPerson;
    public static CameraManager Instance { get; set; }

    public void OnLocalPlayerSpawned() { }

    public void OnCameraModeChangeAbilityChanged(bool canChange) { }

    public void SetCameraMode(CameraMode mode) { }
}
