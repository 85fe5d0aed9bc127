/*
 * Looks up sprays by id and hands out single fields of their store data, with GetGraffitiDataOf as
 * the common path. The first row with the id wins if two share it.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

/// <summary>Sprays. An unknown id gives an empty record.</summary>
public sealed class GraffitiDataHolder : DataHolder<GraffitiDataHolder>
{
    public List<GraffitiData> graffitiDatas = [];

    /// <summary>
    /// Gives the list position or -1, so it can test whether an id exists before a price of 0 is
    /// believed.
    /// </summary>
    public int GetIndexOfGraffitiData(int graffitiId) => graffitiDatas.IndexOfKey(graffitiId);

    public GraffitiData GetGraffitiDataOf(int graffitiId) => graffitiDatas.RowOrEmpty(graffitiId);

    public string GetGraffitiName(int graffitiId) => GetGraffitiDataOf(graffitiId).cParams.itemName;

    public int GetGraffitiPrice(int graffitiId) => GetGraffitiDataOf(graffitiId).cParams.price;

    /// <summary>
    /// The figure is rent2DayPrice, charged for 15 days by CommonParameters; rent4DayPrice below
    /// covers 30.
    /// </summary>
    public int GetGraffiti7DaysRentPrice(int graffitiId) => GetGraffitiDataOf(graffitiId).cParams.rent2DayPrice;

    public int GetGraffiti15DaysRentPrice(int graffitiId) => GetGraffitiDataOf(graffitiId).cParams.rent4DayPrice;

    public KyaKyaThiMale GetGraffitiKyaKyaThiMale(int graffitiId) => GetGraffitiDataOf(graffitiId).cParams.kyaThiMale;

    public CurrencyType GetGraffitiBuyCurrencyType(int graffitiId) =>
        GetGraffitiDataOf(graffitiId).cParams.usableCurrency;
}
