/*
 * Answers questions about vehicles and their skins from one list. The getters find the vehicle by
 * id through GetCarDataOf, and the skin getters then ask that record for the skin before picking
 * out a field. An unknown vehicle raises no error at that first step: it gives an empty record, so
 * GetCarName returns an empty text.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

/// <summary>Vehicles and their skins. Check a saved skin id with <see cref="CheckIndexOfCarId"/> before looking it up.</summary>
public sealed class CarDataHolder : DataHolder<CarDataHolder>
{
    public List<CarData> carDatas = [];

    /// <summary>
    /// Compares carId with cParams.id, not with the list position. Misses share a single empty
    /// record, so its lists must not be changed.
    /// </summary>
    public CarData GetCarDataOf(int carId) => carDatas.RowOrEmpty(carId);

    public string GetCarName(int carId) => GetCarDataOf(carId).cParams.itemName;

    public int GetCarDefualtSkinId(int carId) => GetCarDataOf(carId).cParams.defaultSkinId;

    public KyaKyaThiMale GetCarKyaThiMale(int carId) => GetCarDataOf(carId).cParams.kyaThiMale;

    public List<SkinParameter> GetCarSkinParameters(int carId) => GetCarDataOf(carId).skinParameters;

    public CommonParameters GetCarSkinCommonParameters(int carId, int skinId) => GetCarDataOf(carId).Skin(skinId);

    public string GetCarSkinName(int carId, int skinId) => GetCarDataOf(carId).Skin(skinId).itemName;

    public int GetCarSkinPrice(int carId, int skinId) => GetCarDataOf(carId).Skin(skinId).price;

    /// <summary>
    /// Reads rent2DayPrice, the store's shorter rental, which CommonParameters describes as 15
    /// days.
    /// </summary>
    public int GetCarSkin7DaysRentPrice(int carId, int skinId) => GetCarDataOf(carId).Skin(skinId).rent2DayPrice;

    /// <summary>
    /// Reads rent4DayPrice, the longer rental of 30 days.
    /// </summary>
    public int GetCarSkin15DaysRentPrice(int carId, int skinId) => GetCarDataOf(carId).Skin(skinId).rent4DayPrice;

    public float GetCarSkinRentCardHours(int carId, int skinId) => GetCarDataOf(carId).Skin(skinId).rentCardHours;

    public KyaKyaThiMale GetCarSkinKyaThiMale(int carId, int skinId) => GetCarDataOf(carId).Skin(skinId).kyaThiMale;

    public CurrencyType GetCarSkinCurrencyType(int carId, int skinId) =>
        GetCarDataOf(carId).Skin(skinId).usableCurrency;

    /// <summary>The skin id when the vehicle has that skin, otherwise -1.</summary>
    public int CheckIndexOfCarId(int carId, int skinId) => GetCarDataOf(carId).HasSkin(skinId) ? skinId : -1;
}
