/*
 * Declares a partial DropMatchStrategy, marked Pending, whose constructor passes its owner to the
 * base.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Match.Strategies;

namespace Flagstrife.Game.Match.Classic;

[Pending]
public partial class ClassicShortSingleModeGameManager : DropMatchStrategy
{
    public ClassicShortSingleModeGameManager(GameManager owner)
        : base(owner) { }
}
