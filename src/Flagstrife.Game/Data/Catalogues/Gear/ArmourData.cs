namespace Flagstrife.Game.Data.Catalogues.Gear;

public sealed class ArmourData : SkinnedItem
{
    /// <summary>Bullet damage absorbed before it breaks. At most 255: it travels as a byte.</summary>
    public float health { get; init; }
    public int armourLevel { get; init; }

    /// <summary>Its id as loot on the ground.</summary>
    public int itemId { get; init; }
    public ArmourTransform maleArmourTransform { get; init; }
    public ArmourTransform femaleArmourTransform { get; init; }
}
