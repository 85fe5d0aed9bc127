/*
 * Holds the aircraft's exit point, which the hub reads at the jump.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match;

[Pending]
public partial class HelicopterMotion : Script
{
    public Transform spawnPoint;
    public FollowTargetCamera? followTargetCamera;
}
