/*
 * Declares a partial PlayerStrategy, marked Pending, whose constructor passes its owner on to the
 * base.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Classic;

[Pending]
public partial class ClassicShortTeamModePlayerManager : PlayerStrategy
{
    public ClassicShortTeamModePlayerManager(PlayerManager owner)
        : base(owner) { }
}
