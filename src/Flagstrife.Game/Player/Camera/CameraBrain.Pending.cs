/*
 * Holds one static camera reference, null until some caller assigns it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class CameraBrain : Script
{
    public static SceneCamera? mainCamera;
}
