/*
 * Offers one shared instance whose RecalculateUsage does nothing with its arguments.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ItemsUsageRecalculate
{
    public static ItemsUsageRecalculate Instance { get; } = new();

    public void RecalculateUsage(int itemId, int quantity) { }
}
