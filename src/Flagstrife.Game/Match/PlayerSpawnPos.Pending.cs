/*
 * Pairs a position with a yaw in two writable fields.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Match;

[Pending]
public partial struct PlayerSpawnPos
{
    public Vector3 position;
    public float yRot;
}
