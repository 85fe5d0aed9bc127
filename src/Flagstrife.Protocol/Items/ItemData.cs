using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Protocol.Items;

/// <summary>What an item is and what it grants.</summary>
public record struct ItemData
{
    public GiftItems giftItems;

    /// <summary>Set on ammunition only.</summary>
    public AmmoCategory ammoCategory;

    /// <summary>The id of a weapon, bag, armour, helmet or crate cloth; the rounds in a pack; otherwise 1.</summary>
    public int value;

    /// <summary>Fields joined by ":". The first is a count or an id; a skin and a health may follow.</summary>
    public string payload
    {
        readonly get => field ?? "";
        set;
    }
}
