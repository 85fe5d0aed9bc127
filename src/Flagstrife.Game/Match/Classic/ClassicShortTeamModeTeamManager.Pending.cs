/*
 * Hands the owning team manager to the battle royale base and adds no behaviour here.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.BattleRoyale;

namespace Flagstrife.Game.Match.Classic;

[Pending]
public partial class ClassicShortTeamModeTeamManager : BattleRoyaleTeamModeTeamManager
{
    public ClassicShortTeamModeTeamManager(TeamManager owner)
        : base(owner) { }
}
