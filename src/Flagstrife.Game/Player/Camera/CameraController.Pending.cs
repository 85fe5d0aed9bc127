using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class CameraController : ComponentBase
{
    public void Crouching(bool start) { }

    public void Proning(bool start) { }
}
