/*
 * Passes the owning player to the general player strategy and adds no rules of its own.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Arena;

[Pending]
public partial class FlagstrifeTeamModePlayerManagerOffline : PlayerStrategy
{
    public FlagstrifeTeamModePlayerManagerOffline(PlayerManager owner)
        : base(owner) { }
}
