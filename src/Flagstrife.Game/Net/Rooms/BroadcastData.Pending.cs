/*
 * Holds a room's map name, empty until one is assigned.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class BroadcastData
{
    public string mazeName = "";
}
