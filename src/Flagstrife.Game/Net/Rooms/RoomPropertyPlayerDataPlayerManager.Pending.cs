/*
 * The constructor takes a player manager and does nothing with it.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class RoomPropertyPlayerDataPlayerManager : IPlayerDataPlayerManager
{
    public RoomPropertyPlayerDataPlayerManager(PlayerManager player) { }
}
