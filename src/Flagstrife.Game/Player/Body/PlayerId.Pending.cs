/*
 * Holds a name and team number beside PlayerName and TeamId, which keep their own values.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Player.Body;

public sealed partial class PlayerId
{
    [Pending]
    public string playerName = "";

    [Pending]
    public int teamId;
}
