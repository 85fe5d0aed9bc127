/*
 * Keeps nothing of the player it is given; the interface's defaults answer calls.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class GunModeRoomPropertyPlayerDataPlayerManager : IPlayerDataPlayerManager
{
    public GunModeRoomPropertyPlayerDataPlayerManager(PlayerManager player) { }
}
