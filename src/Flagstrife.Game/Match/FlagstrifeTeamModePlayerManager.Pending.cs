/*
 * Takes a player when constructed, keeps no reference and adds no behaviour.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

[Pending]
public partial class FlagstrifeTeamModePlayerManager : IGameModePlayerManager
{
    public FlagstrifeTeamModePlayerManager(PlayerManager player) { }
}
