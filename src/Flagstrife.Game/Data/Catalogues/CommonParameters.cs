using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues;

/// <summary>What the store needs to know of any item or skin.</summary>
public readonly record struct CommonParameters
{
    public int id { get; init; }

    public string itemName
    {
        get => field ?? "";
        init;
    }

    /// <summary>The skin that the item returns to when a rented one runs out.</summary>
    public int defaultSkinId { get; init; }

    /// <summary>Where it is obtained.</summary>
    public KyaKyaThiMale kyaThiMale { get; init; }
    public CurrencyType usableCurrency { get; init; }
    public int price { get; init; }

    /// <summary>Hours of rental that one rent card buys.</summary>
    public float rentCardHours { get; init; }

    /// <summary>Price of the store's shorter rental, which lasts 15 days.</summary>
    public int rent2DayPrice { get; init; }

    /// <summary>Price of the store's longer rental, which lasts 30 days.</summary>
    public int rent4DayPrice { get; init; }
}
