/*
 * Takes a player when constructed, keeps no reference to it and adds no behaviour.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

[Pending]
public partial class ClassicShortTeamModePlayerManagerOffline : IGameModePlayerManager
{
    public ClassicShortTeamModePlayerManagerOffline(PlayerManager player) { }
}
