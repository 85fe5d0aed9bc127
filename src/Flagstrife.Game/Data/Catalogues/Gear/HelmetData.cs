namespace Flagstrife.Game.Data.Catalogues.Gear;

public sealed class HelmetData : SkinnedItem
{
    /// <summary>Head-shot damage absorbed before it breaks. At most 255: it travels as a byte.</summary>
    public float health { get; init; }
    public int helmetLevel { get; init; }

    /// <summary>Its id as loot on the ground.</summary>
    public int itemId { get; init; }
}
