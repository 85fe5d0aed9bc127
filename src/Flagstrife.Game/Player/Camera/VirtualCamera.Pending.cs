/*
 * Declares a camera script with a plain fieldOfView field, which starts at 0.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class VirtualCamera : Script
{
    public float fieldOfView;
}
