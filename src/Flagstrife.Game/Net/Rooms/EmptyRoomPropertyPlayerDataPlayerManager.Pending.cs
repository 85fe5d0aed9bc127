/*
 * Ignores the player it is given and leaves calls to the interface's defaults.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class EmptyRoomPropertyPlayerDataPlayerManager : IPlayerDataPlayerManager
{
    public EmptyRoomPropertyPlayerDataPlayerManager(PlayerManager player) { }
}
