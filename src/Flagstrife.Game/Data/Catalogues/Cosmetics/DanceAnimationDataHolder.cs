/*
 * Looks up emotes by id and hands out single fields of their store data. The field getters go
 * through GetDanceAnimationDataOf, so a missing emote reads as price 0 and an empty name.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

/// <summary>Emotes. An unknown id gives an empty record.</summary>
public sealed class DanceAnimationDataHolder : DataHolder<DanceAnimationDataHolder>
{
    public List<DanceAnimationData> danceAnimationDatas = [];

    /// <summary>
    /// Gives -1 for a missing id, which tells it apart from an emote whose price really is 0.
    /// </summary>
    public int GetDanceAnimationDataIndexOf(int danceId) => danceAnimationDatas.IndexOfKey(danceId);

    public DanceAnimationData GetDanceAnimationDataOf(int danceId) => danceAnimationDatas.RowOrEmpty(danceId);

    public string GetDanceAnimationName(int danceId) => GetDanceAnimationDataOf(danceId).cParams.itemName;

    public int GetDanceAnimationPrice(int danceId) => GetDanceAnimationDataOf(danceId).cParams.price;

    /// <summary>
    /// Returns rent2DayPrice, the 15-day rental by CommonParameters; the next getter returns the
    /// 30-day one.
    /// </summary>
    public int GetDanceAnimation7DaysRentPrice(int danceId) => GetDanceAnimationDataOf(danceId).cParams.rent2DayPrice;

    public int GetDanceAnimation15DaysRentPrice(int danceId) => GetDanceAnimationDataOf(danceId).cParams.rent4DayPrice;

    public KyaKyaThiMale GetDanceAnimationKyaThiMale(int danceId) =>
        GetDanceAnimationDataOf(danceId).cParams.kyaThiMale;

    public CurrencyType GetDanceAnimationCurrencyType(int danceId) =>
        GetDanceAnimationDataOf(danceId).cParams.usableCurrency;
}
