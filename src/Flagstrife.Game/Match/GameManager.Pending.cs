/*
 * Holds a respawn hook for the local player that does nothing when called.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Match;

public sealed partial class GameManager
{
    [Pending]
    public void OnLocalPlayerRespawn() { }
}
