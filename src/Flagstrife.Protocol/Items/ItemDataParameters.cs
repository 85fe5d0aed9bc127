namespace Flagstrife.Protocol.Items;

/// <summary>One row of the item catalogue. Rows with the same id are equal.</summary>
public readonly record struct ItemDataParameters
{
    public string? itemName { get; init; }
    public int itemId { get; init; }

    /// <summary>Grams. For ammunition, those of a whole pack.</summary>
    public float itemWeightForStorage { get; init; }
    public string? itemIconPath { get; init; }

    /// <summary>The key of its material on the ground. An item without one is never shown.</summary>
    public string? itemMaterialPath { get; init; }

    /// <summary>Whether it counts against the bag's capacity.</summary>
    public bool canBeStoredInBag { get; init; }
    public ItemData itemData { get; init; }

    public bool Equals(ItemDataParameters other) => itemId == other.itemId;

    public override int GetHashCode() => itemId;
}
