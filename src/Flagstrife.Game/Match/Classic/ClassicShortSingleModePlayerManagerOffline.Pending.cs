/*
 * Declares a partial PlayerStrategy for offline play, marked Pending, whose constructor passes its
 * owner to the base.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Classic;

[Pending]
public partial class ClassicShortSingleModePlayerManagerOffline : PlayerStrategy
{
    public ClassicShortSingleModePlayerManagerOffline(PlayerManager owner)
        : base(owner) { }
}
