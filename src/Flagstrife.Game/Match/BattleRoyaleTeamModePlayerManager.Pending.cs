/*
 * Declares a partial IGameModePlayerManager, marked Pending, whose constructor does nothing with
 * its player.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

[Pending]
public partial class BattleRoyaleTeamModePlayerManager : IGameModePlayerManager
{
    public BattleRoyaleTeamModePlayerManager(PlayerManager player) { }
}
