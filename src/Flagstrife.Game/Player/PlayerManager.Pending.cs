/*
 * Holds members that do nothing when called, each marked with the Pending attribute.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    [Pending]
    public void ItemPickKariLidhi() { }

    [Pending]
    public void ClimbingWallPatyu() { }

    [Pending]
    public void HideMeshes(bool hide) { }
}
