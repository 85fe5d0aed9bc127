/*
 * Looks up helmets and their skins. Plain getters read the record that GetHelmetDataOf finds,
 * while skin getters take a second step through that record's Skin method, so they need both a
 * helmet id and a skin id. A missing helmet shows up as zeros and empty texts in the plain
 * getters, not as an exception.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Gear;

/// <summary>Helmets. An unknown id gives an empty record; a skin lookup needs a skin that exists.</summary>
public sealed class HelmetDataHolder : DataHolder<HelmetDataHolder>
{
    public List<HelmetData> helmetDatas = [];

    /// <summary>
    /// Gives the list position, or -1 when no helmet has the id; use it where a miss must be
    /// noticed.
    /// </summary>
    public int GetHelmetDataIndexOf(int helmetId) => helmetDatas.IndexOfKey(helmetId);

    public HelmetData GetHelmetDataOf(int helmetId) => helmetDatas.RowOrEmpty(helmetId);

    public string GetHelmetName(int helmetId) => GetHelmetDataOf(helmetId).cParams.itemName;

    /// <summary>
    /// Maps the catalogue id to the separate id used for loot on the ground; 0 when the helmet is
    /// unknown.
    /// </summary>
    public int GetHelmetItemId(int helmetId) => GetHelmetDataOf(helmetId).itemId;

    public int GetHelmetLevel(int helmetId) => GetHelmetDataOf(helmetId).helmetLevel;

    public int GetHelmetPrice(int helmetId) => GetHelmetDataOf(helmetId).cParams.price;

    /// <summary>
    /// Reads rent2DayPrice, the 15-day rental by CommonParameters.
    /// </summary>
    public int GetHelmetRentPrice(int helmetId) => GetHelmetDataOf(helmetId).cParams.rent2DayPrice;

    public KyaKyaThiMale GetHelmetKyaThiMale(int helmetId) => GetHelmetDataOf(helmetId).cParams.kyaThiMale;

    public CurrencyType GetHelmetBuyCurrencyType(int helmetId) => GetHelmetDataOf(helmetId).cParams.usableCurrency;

    public List<SkinParameter> GetHelmetSkinParameters(int helmetId) => GetHelmetDataOf(helmetId).skinParameters;

    public string GetHelmetSkinName(int helmetId, int skinId) => GetHelmetDataOf(helmetId).Skin(skinId).itemName;

    public int GetHelmetSkinPrice(int helmetId, int skinId) => GetHelmetDataOf(helmetId).Skin(skinId).price;

    public int GetHelmetSkinRentPrice(int helmetId, int skinId) => GetHelmetDataOf(helmetId).Skin(skinId).rent2DayPrice;

    public KyaKyaThiMale GetHelmetSkinKyaThiMale(int helmetId, int skinId) =>
        GetHelmetDataOf(helmetId).Skin(skinId).kyaThiMale;

    public CurrencyType GetHelmetSkinBuyCurrencyType(int helmetId, int skinId) =>
        GetHelmetDataOf(helmetId).Skin(skinId).usableCurrency;
}
