/*
 * Names the camera modes; TopView comes first and is the default value.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public enum CameraMode
{
    TopView,
    FPS,
    ThirdPerson,
}
