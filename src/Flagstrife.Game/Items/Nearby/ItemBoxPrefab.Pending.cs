/*
 * Gives the row's pick-condition refresh an empty body, marked Pending.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Items.Nearby;

public sealed partial class ItemBoxPrefab
{
    [Pending]
    public void RefreshItemPickCondition() { }
}
