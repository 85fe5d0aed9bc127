/*
 * Hands the owning team manager to the battle royale base, with no rules added.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.BattleRoyale;

namespace Flagstrife.Game.Match.Arena;

[Pending]
public partial class FlagstrifeTeamModeTeamManagerOffline : BattleRoyaleTeamModeTeamManager
{
    public FlagstrifeTeamModeTeamManagerOffline(TeamManager owner)
        : base(owner) { }
}
