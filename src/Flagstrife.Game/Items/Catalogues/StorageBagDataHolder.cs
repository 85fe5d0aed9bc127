/*
 * Answers lookups about backpacks from one list of rows. Nearly every getter goes through
 * GetStorageBagDataOf and then reads either the bag's own cParams or, through Skin, the parameters
 * of one skin. Because the skin getters need an existing skin, a caller with a doubtful skin id
 * can ask CheckIndexOfStorageBagId first and stop at -1. The level queries share IdsWhere, which
 * scans the whole list.
 */
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Items.Catalogues;

/// <summary>Backpacks. An unknown id gives an empty record; a skin lookup needs a skin that exists.</summary>
public sealed class StorageBagDataHolder : DataHolder<StorageBagDataHolder>
{
    public List<StorageBagData> storageBagDatas = [];

    /// <summary>
    /// This is the row's position in the list, which need not equal the bag id.
    /// </summary>
    public int GetStorageBagIndexOf(int bagId) => storageBagDatas.IndexOfKey(bagId);

    public StorageBagData GetStorageBagDataOf(int bagId) => storageBagDatas.RowOrEmpty(bagId);

    /// <summary>The skin id when the bag has that skin, otherwise -1.</summary>
    public int CheckIndexOfStorageBagId(int bagId, int skinId) =>
        GetStorageBagDataOf(bagId).HasSkin(skinId) ? skinId : -1;

    /// <summary>
    /// StorageBagTransform is a struct, so a row with no transform set gives zeros throughout,
    /// scale included, and not null.
    /// </summary>
    public StorageBagTransform GetStorageBagTransformData(int bagId, bool isMale) =>
        isMale ? GetStorageBagDataOf(bagId).maleBagTransform : GetStorageBagDataOf(bagId).femaleBagTransform;

    /// <summary>The ids of all bags below the level.</summary>
    public List<int> GetLowerLevelStorageBagId(int level) => IdsWhere(bag => bag.bagLevel < level);

    /// <summary>
    /// Levels count from 0 here while item titles add 1, so level 0 finds the bags shown as Lv 1.
    /// </summary>
    public List<int> GetStorageBagIdOfLevel(int level) => IdsWhere(bag => bag.bagLevel == level);

    public int GetStorageBagDefualtSkinId(int bagId) => GetStorageBagDataOf(bagId).cParams.defaultSkinId;

    public KyaKyaThiMale GetStorageBagKyaThiMale(int bagId) => GetStorageBagDataOf(bagId).cParams.kyaThiMale;

    public List<SkinParameter> GetStorageBagSkinParameters(int bagId) => GetStorageBagDataOf(bagId).skinParameters;

    public int GetStorageBagPrice(int bagId) => GetStorageBagDataOf(bagId).cParams.price;

    public int GetStorageBagRentPrice(int bagId) => GetStorageBagDataOf(bagId).cParams.rent2DayPrice;

    public int GetStorageBagItemId(int bagId) => GetStorageBagDataOf(bagId).itemId;

    public int GetStorageBagLevel(int bagId) => GetStorageBagDataOf(bagId).bagLevel;

    public CurrencyType GetStorageBagBuyCurrencyType(int bagId) => GetStorageBagDataOf(bagId).cParams.usableCurrency;

    public string GetStorageBagName(int bagId) => GetStorageBagDataOf(bagId).cParams.itemName;

    public CommonParameters GetStorageBagSkinCommonParameters(int bagId, int skinId) =>
        GetStorageBagDataOf(bagId).Skin(skinId);

    /// <summary>
    /// The price comes from the skin's own parameters, while GetStorageBagPrice reads the bag's.
    /// </summary>
    public int GetStorageBagSkinPrice(int bagId, int skinId) => GetStorageBagDataOf(bagId).Skin(skinId).price;

    public int GetStorageBagSkin7DayRentPrice(int bagId, int skinId) =>
        GetStorageBagDataOf(bagId).Skin(skinId).rent2DayPrice;

    public int GetStorageBagSkin15DayRentPrice(int bagId, int skinId) =>
        GetStorageBagDataOf(bagId).Skin(skinId).rent4DayPrice;

    public KyaKyaThiMale GetStorageBagSkinKyaThiMale(int bagId, int skinId) =>
        GetStorageBagDataOf(bagId).Skin(skinId).kyaThiMale;

    public CurrencyType GetStorageBagSkinBuyCurrencyType(int bagId, int skinId) =>
        GetStorageBagDataOf(bagId).Skin(skinId).usableCurrency;

    public string GetStorageBagSkinName(int bagId, int skinId) => GetStorageBagDataOf(bagId).Skin(skinId).itemName;

    public float GetStorageBagSkinRentCardHours(int bagId, int skinId) =>
        GetStorageBagDataOf(bagId).Skin(skinId).rentCardHours;

    /// <summary>
    /// Builds a new list on each call, in catalogue order, and an empty one when nothing matches,
    /// so callers may change the result freely.
    /// </summary>
    private List<int> IdsWhere(Func<StorageBagData, bool> match) =>
        [.. storageBagDatas.Where(match).Select(bag => bag.cParams.id)];
}
