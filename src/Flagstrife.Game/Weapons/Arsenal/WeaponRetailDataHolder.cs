using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Weapons.Arsenal;

/// <summary>Every weapon's skins, with where each is got and what it costs. What is not listed reads as zeros.</summary>
public sealed class WeaponRetailDataHolder : DataHolder<WeaponRetailDataHolder>
{
    public List<WeaponRetailDetails> weaponRetailDetails = [];

    public int GetIndexOfWeaponId(int weaponId) => weaponRetailDetails.IndexOfKey(weaponId);

    public WeaponRetailDetails GetWeaponRetailDetailsOfWeapons(int weaponId) =>
        weaponRetailDetails.RowOrEmpty(weaponId);

    /// <summary>The skin id itself when the weapon has that skin, else -1.</summary>
    public int GetIndexOfWeaponSkinId(int weaponId, int skinId) =>
        skinId >= 0 && skinId < GetWeaponSkinParameters(weaponId).Count ? skinId : -1;

    public int GetWeaponDefaultSkinId(int weaponId) => GetWeaponRetailDetailsOfWeapons(weaponId).defaultSkinId;

    public IReadOnlyList<WeaponSkinParameter> GetWeaponSkinParameters(int weaponId) =>
        GetWeaponRetailDetailsOfWeapons(weaponId).skinParameters;

    public WeaponSkinParameter GetSkinDataOfWeapon(int weaponId, int skinId) =>
        GetWeaponSkinParameters(weaponId).ElementAtOrDefault(skinId) ?? WeaponSkinParameter.Empty;

    public CurrencyType GetWeaponRentCurrencyType(int weaponId, int skinId) =>
        GetSkinDataOfWeapon(weaponId, skinId).rentCurrencyType;

    public int GetWeaponTwoDayRentPrice(int weaponId, int skinId) =>
        GetSkinDataOfWeapon(weaponId, skinId).twoDayRentPrice;

    public int GetWeaponFourDayRentPrice(int weaponId, int skinId) =>
        GetSkinDataOfWeapon(weaponId, skinId).fourDayRentPrice;

    /// <summary>"Where the skin comes from".</summary>
    public KyaKyaThiMale GetWeaponSkinKyathiMale(int weaponId, int skinId) =>
        GetSkinDataOfWeapon(weaponId, skinId).kyaThiMale;

    public string GetWeaponSkinName(int weaponId, int skinId) => GetSkinDataOfWeapon(weaponId, skinId).skinName;
}

/// <summary>One weapon's skins. A skin's id is its position.</summary>
public sealed class WeaponRetailDetails : ICatalogueRow
{
    public int weaponId;
    public int defaultSkinId;
    public List<WeaponSkinParameter> skinParameters = [];

    int ICatalogueRow.Key => weaponId;
}

public record WeaponSkinParameter
{
    public static readonly WeaponSkinParameter Empty = new();

    public int skinId { get; init; }
    public string skinName { get; init; } = "";

    /// <summary>"Where it comes from".</summary>
    public KyaKyaThiMale kyaThiMale { get; init; }
    public CurrencyType rentCurrencyType { get; init; }

    /// <summary>The price of the shorter rent, which lasts 15 days.</summary>
    public int twoDayRentPrice { get; init; }

    /// <summary>The price of the longer rent, which lasts 30 days.</summary>
    public int fourDayRentPrice { get; init; }

    /// <summary>What one rent card buys.</summary>
    public float rentCardHours { get; init; }
}
