/*
 * Looks up body armour and its skins, and lists armours by level. The single-value getters find
 * the record by armour id, and the skin getters then ask that record for the skin. The two level
 * queries instead filter the whole list through IdsWhere and return ids, which can be fed back
 * into the other getters.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Gear;

/// <summary>Body armour. An unknown id gives an empty record; a skin lookup needs a skin that exists.</summary>
public sealed class ArmourDataHolder : DataHolder<ArmourDataHolder>
{
    public List<ArmourData> armourDatas = [];

    public int GetArmourDataIndexOf(int armourId) => armourDatas.IndexOfKey(armourId);

    public ArmourData GetArmourDataOf(int armourId) => armourDatas.RowOrEmpty(armourId);

    public string GetArmourName(int armourId) => GetArmourDataOf(armourId).cParams.itemName;

    /// <summary>
    /// The loot id is a separate number from armourId, so it must not be passed to the lookups
    /// here. An unknown armour gives 0.
    /// </summary>
    public int GetArmourItemId(int armourId) => GetArmourDataOf(armourId).itemId;

    /// <summary>
    /// An unknown armour reads as level 0, below any armour of level 1 or more.
    /// </summary>
    public int GetArmourLevel(int armourId) => GetArmourDataOf(armourId).armourLevel;

    public int GetArmourPrice(int armourId) => GetArmourDataOf(armourId).cParams.price;

    /// <summary>
    /// Only the shorter rental, 15 days by CommonParameters, is offered through this getter.
    /// </summary>
    public int GetArmourRentPrice(int armourId) => GetArmourDataOf(armourId).cParams.rent2DayPrice;

    public KyaKyaThiMale GetArmourKyaThiMale(int armourId) => GetArmourDataOf(armourId).cParams.kyaThiMale;

    public CurrencyType GetArmourBuyCurrencyType(int armourId) => GetArmourDataOf(armourId).cParams.usableCurrency;

    public List<SkinParameter> GetArmourSkinParameters(int armourId) => GetArmourDataOf(armourId).skinParameters;

    public string GetArmourSkinName(int armourId, int skinId) => GetArmourDataOf(armourId).Skin(skinId).itemName;

    public int GetArmourSkinPrice(int armourId, int skinId) => GetArmourDataOf(armourId).Skin(skinId).price;

    public int GetArmourSkinRentPrice(int armourId, int skinId) => GetArmourDataOf(armourId).Skin(skinId).rent2DayPrice;

    public KyaKyaThiMale GetArmourSkinKyaThiMale(int armourId, int skinId) =>
        GetArmourDataOf(armourId).Skin(skinId).kyaThiMale;

    public CurrencyType GetArmourSkinBuyCurrencyType(int armourId, int skinId) =>
        GetArmourDataOf(armourId).Skin(skinId).usableCurrency;

    /// <summary>The ids of all armours below the level.</summary>
    public List<int> GetLowerLevelArmourId(int level) => IdsWhere(armour => armour.armourLevel < level);

    public List<int> GetArmourIdOfLevel(int level) => IdsWhere(armour => armour.armourLevel == level);

    /// <summary>
    /// Builds a new list in catalogue order, empty when nothing matches. With ids 5, 6 and 7 at
    /// levels 1, 2 and 2, level 2 gives 6 and 7, and below level 2 gives 5.
    /// </summary>
    private List<int> IdsWhere(Func<ArmourData, bool> match) =>
        [.. armourDatas.Where(match).Select(armour => armour.cParams.id)];
}
