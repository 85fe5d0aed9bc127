/*
 * Passes the owning manager to the drop-match base and adds no behaviour itself.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.Strategies;

namespace Flagstrife.Game.Match.Arena;

[Pending]
public partial class FlagstrifeTeamModeGameManager : DropMatchStrategy
{
    public FlagstrifeTeamModeGameManager(GameManager owner)
        : base(owner) { }
}
