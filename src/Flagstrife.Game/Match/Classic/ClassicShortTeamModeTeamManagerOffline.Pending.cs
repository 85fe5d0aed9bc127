/*
 * Hands the owning team manager to the battle royale base and adds no behaviour here.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.BattleRoyale;

namespace Flagstrife.Game.Match.Classic;

[Pending]
public partial class ClassicShortTeamModeTeamManagerOffline : BattleRoyaleTeamModeTeamManager
{
    public ClassicShortTeamModeTeamManagerOffline(TeamManager owner)
        : base(owner) { }
}
