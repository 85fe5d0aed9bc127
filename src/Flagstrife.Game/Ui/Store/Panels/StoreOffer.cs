using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// How the store offers one item or skin, whatever its catalogue calls the fields. The shorter rent lasts 15 days and
/// the longer one 30, though the catalogues name them after two and four.
/// </summary>
public readonly record struct StoreOffer(
    string Name,
    KyaKyaThiMale Source,
    CurrencyType Currency,
    int ShortPrice,
    int LongPrice,
    float RentCardHours
)
{
    public const int ShortDays = 15;
    public const int LongDays = 30;

    /// <summary>Only the two live currencies pay a rent; an item priced in another is not for rent.</summary>
    public bool IsForRent => Source == KyaKyaThiMale.RentStore && Currency is CurrencyType.C1 or CurrencyType.C4;

    public static StoreOffer Of(CommonParameters item) =>
        new(
            item.itemName,
            item.kyaThiMale,
            item.usableCurrency,
            item.rent2DayPrice,
            item.rent4DayPrice,
            item.rentCardHours
        );

    public static StoreOffer Of(WeaponSkinParameter skin) =>
        new(
            skin.skinName,
            skin.kyaThiMale,
            skin.rentCurrencyType,
            skin.twoDayRentPrice,
            skin.fourDayRentPrice,
            skin.rentCardHours
        );

    public static StoreOffer Of(ClothData cloth) =>
        new(
            cloth.clothName,
            cloth.kyaThiMale,
            cloth.rentCurrencyType,
            cloth.twoDayRentPrice,
            cloth.fourDayRentPrice,
            cloth.rentCardHours
        );
}
