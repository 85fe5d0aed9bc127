/*
 * Declares a partial BattleRoyaleTeamModeTeamManager, marked Pending, whose constructor passes its
 * owner to the base.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.BattleRoyale;

namespace Flagstrife.Game.Match.Classic;

[Pending]
public partial class ClassicShortSingleModeTeamManager : BattleRoyaleTeamModeTeamManager
{
    public ClassicShortSingleModeTeamManager(TeamManager owner)
        : base(owner) { }
}
