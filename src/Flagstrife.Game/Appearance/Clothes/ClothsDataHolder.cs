/*
 * Answers questions about a cloth from its id. GetIndexOfClothData searches the list,
 * GetClothDataOfCloth turns the index into a row or throws, and the remaining getters read one
 * property of that row.
 */
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Appearance.Clothes;

/// <summary>Every cloth. The getters throw for an unknown id: test foreign ones with <see cref="GetIndexOfClothData"/>.</summary>
public sealed class ClothsDataHolder : DataHolder<ClothsDataHolder>
{
    public List<ClothData> clothDatas = [];

    /// <summary>
    /// Gives a negative number for an unknown id and does not throw, which makes it the one lookup
    /// here that suits an unchecked id.
    /// </summary>
    public int GetIndexOfClothData(int clothId) => clothDatas.IndexOfKey(clothId);

    /// <summary>
    /// The pattern tests the index and names it in one step, so the list is searched once per call.
    /// A caller that needs several properties can keep the row and save further searches.
    /// </summary>
    public ClothData GetClothDataOfCloth(int clothId) =>
        GetIndexOfClothData(clothId) is >= 0 and var index
            ? clothDatas[index]
            : throw new ArgumentOutOfRangeException(nameof(clothId), clothId, "No cloth has this id.");

    public string GetClothName(int clothId) => GetClothDataOfCloth(clothId).clothName;

    public bool GetIsMaleCloth(int clothId) => GetClothDataOfCloth(clothId).isMaleCloth;

    public ClothCategory GetClothCategoryOfCloth(int clothId) => GetClothDataOfCloth(clothId).clothCategory;

    public KyaKyaThiMale GetKyaKyaThiMaleOfCloth(int clothId) => GetClothDataOfCloth(clothId).kyaThiMale;

    public CurrencyType GetRentCurrencyTypeOfCloth(int clothId) => GetClothDataOfCloth(clothId).rentCurrencyType;

    public int GetTwoDayRentPriceOfCloth(int clothId) => GetClothDataOfCloth(clothId).twoDayRentPrice;

    public int GetFourDayRentPriceOfCloth(int clothId) => GetClothDataOfCloth(clothId).fourDayRentPrice;

    public CurrencyType GetDismantleCurrencyTypeOfCloth(int clothId) =>
        GetClothDataOfCloth(clothId).dismantleCurrencyType;

    public int GetDismantlePriceOfCloth(int clothId) => GetClothDataOfCloth(clothId).dismantlePrice;

    /// <summary>
    /// An unknown id throws here too; false means only that the cloth's row forbids it.
    /// </summary>
    public bool CanAllowArmour(int clothId) => GetClothDataOfCloth(clothId).canAllowArmour;

    public bool CanAllowHelmet(int clothId) => GetClothDataOfCloth(clothId).canAllowHelmet;

    public bool CanAllowStorageBag(int clothId) => GetClothDataOfCloth(clothId).canAllowStorageBag;
}
