using Flagstrife.Engine;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class CameraManager
{
    public static CameraMode CurrentCameraMode => CameraMode.ThirdPerson;
}
