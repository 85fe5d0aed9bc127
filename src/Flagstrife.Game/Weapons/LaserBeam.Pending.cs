using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class LaserBeam : ComponentBase
{
    public Transform? raycastCameraTransform;
    public int maskForOpponentDetectingRaycast;
}
