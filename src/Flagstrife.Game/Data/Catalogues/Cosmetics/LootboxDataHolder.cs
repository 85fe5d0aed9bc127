/*
 * Looks up death crates by id and hands out single fields of their store data. The id is
 * cParams.id, not the separate itemId that a LootboxData also carries.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

/// <summary>Death crates. An unknown id gives an empty record.</summary>
public sealed class LootboxDataHolder : DataHolder<LootboxDataHolder>
{
    public List<LootboxData> lootboxDatas = [];

    public int GetIndexOfLootBoxData(int lootboxId) => lootboxDatas.IndexOfKey(lootboxId);

    /// <summary>
    /// A miss returns the same empty record each time, with id 0 and price 0; GetIndexOfLootBoxData
    /// tells a miss by -1.
    /// </summary>
    public LootboxData GetLootboxDataOf(int lootboxId) => lootboxDatas.RowOrEmpty(lootboxId);

    public string GetLootboxName(int lootboxId) => GetLootboxDataOf(lootboxId).cParams.itemName;

    public int GetLootboxPrice(int lootboxId) => GetLootboxDataOf(lootboxId).cParams.price;

    /// <summary>
    /// Takes rent2DayPrice, which CommonParameters ties to 15 days, and the getter below takes the
    /// 30-day price.
    /// </summary>
    public int GetLootbox7DaysRentPrice(int lootboxId) => GetLootboxDataOf(lootboxId).cParams.rent2DayPrice;

    public int GetLootbox15DaysRentPrice(int lootboxId) => GetLootboxDataOf(lootboxId).cParams.rent4DayPrice;

    public KyaKyaThiMale GetLootboxKyaKyaThiMale(int lootboxId) => GetLootboxDataOf(lootboxId).cParams.kyaThiMale;

    public CurrencyType GetLootboxBuyCurrencyType(int lootboxId) => GetLootboxDataOf(lootboxId).cParams.usableCurrency;
}
