/*
 * Passes the owning team manager to the battle royale base and changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.BattleRoyale;

namespace Flagstrife.Game.Match.Arena;

[Pending]
public partial class FlagstrifeTeamModeTeamManager : BattleRoyaleTeamModeTeamManager
{
    public FlagstrifeTeamModeTeamManager(TeamManager owner)
        : base(owner) { }
}
