using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Appearance.Clothes;

/// <summary>What the store and the avatar need to know of one cloth.</summary>
public sealed record ClothData : ICatalogueRow
{
    public int clothId { get; init; }
    public string clothName { get; init; } = "";
    public ClothCategory clothCategory { get; init; }
    public bool isMaleCloth { get; init; }

    /// <summary>Where it is obtained.</summary>
    public KyaKyaThiMale kyaThiMale { get; init; }
    public CurrencyType rentCurrencyType { get; init; }

    /// <summary>Price of the store's shorter rental, which lasts 15 days.</summary>
    public int twoDayRentPrice { get; init; }

    /// <summary>Price of the store's longer rental, which lasts 30 days.</summary>
    public int fourDayRentPrice { get; init; }

    /// <summary>Hours of rental that one rent card buys.</summary>
    public float rentCardHours { get; init; }
    public CurrencyType dismantleCurrencyType { get; init; }
    public int dismantlePrice { get; init; }
    public bool canAllowArmour { get; init; } = true;
    public bool canAllowHelmet { get; init; } = true;
    public bool canAllowStorageBag { get; init; } = true;

    int ICatalogueRow.Key => clothId;
}
