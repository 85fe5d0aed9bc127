/*
 * Looks up parachute canopies by id and hands out single fields of their store data. Here skinId
 * is the canopy's own catalogue id, so one number is enough and no parent item is involved.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

/// <summary>Parachute canopies. An unknown id gives an empty record.</summary>
public sealed class ParachuteSkinDataHolder : DataHolder<ParachuteSkinDataHolder>
{
    public List<ParachuteSkinData> parachuteSkinDatas = [];

    public int GetIndexOfParachuteSkinId(int skinId) => parachuteSkinDatas.IndexOfKey(skinId);

    public ParachuteSkinData GetParachuteSkinDataOf(int skinId) => parachuteSkinDatas.RowOrEmpty(skinId);

    public string GetParachuteSkinName(int skinId) => GetParachuteSkinDataOf(skinId).cParams.itemName;

    public int GetParachuteSkinPrice(int skinId) => GetParachuteSkinDataOf(skinId).cParams.price;

    /// <summary>
    /// Returns rent2DayPrice, the 15-day rental by CommonParameters; rent4DayPrice in the next
    /// getter is for 30 days.
    /// </summary>
    public int GetParachuteSkin7DaysRentPrice(int skinId) => GetParachuteSkinDataOf(skinId).cParams.rent2DayPrice;

    public int GetParachuteSkin15DaysRentPrice(int skinId) => GetParachuteSkinDataOf(skinId).cParams.rent4DayPrice;

    /// <summary>
    /// A missing canopy reads as None, the value that hides an item from the store.
    /// </summary>
    public KyaKyaThiMale GetParachuteSkinKyaThiMale(int skinId) => GetParachuteSkinDataOf(skinId).cParams.kyaThiMale;

    public CurrencyType GetParachuteSkinBuyCurrencyType(int skinId) =>
        GetParachuteSkinDataOf(skinId).cParams.usableCurrency;
}
