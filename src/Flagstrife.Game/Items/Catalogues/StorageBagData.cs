/*
 * Holds one backpack's catalogue row: how much it carries, its level counted from 0, its loot id
 * and where it sits on each body.
 */
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Items.Catalogues;

public sealed class StorageBagData : SkinnedItem
{
    /// <summary>Grams.</summary>
    public float weightCapacity { get; init; }
    public int bagLevel { get; init; }

    /// <summary>Its id as loot on the ground.</summary>
    public int itemId { get; init; }
    public StorageBagTransform maleBagTransform { get; init; }
    public StorageBagTransform femaleBagTransform { get; init; }
}
