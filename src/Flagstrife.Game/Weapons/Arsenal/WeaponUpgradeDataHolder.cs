using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Arsenal;

/// <summary>The weapon catalogue. Lookups take the first match and pass over unused rows.</summary>
public sealed class WeaponUpgradeDataHolder : DataHolder<WeaponUpgradeDataHolder>
{
    public const string ResourceName = "WeaponDataHolder";

    /// <summary>A weapon's id is its position.</summary>
    public List<WeaponUpgradeData> weaponUpgradeDataList = [];

    /// <summary>The full-screen scope images by magnification, each painted when first looked through.</summary>
    public Dictionary<int, Lazy<Sprite>> scopes = [];

    /// <summary>The rows that are in use.</summary>
    public IEnumerable<WeaponUpgradeData> Weapons => weaponUpgradeDataList.Where(record => !record.IsUnused);

    protected override string Resource => ResourceName;

    /// <summary>Stands in for a weapon of another player's that this version does not know.</summary>
    public int GetDefaultWeaponForAmmoCategory(AmmoCategory category) =>
        category switch
        {
            AmmoCategory.AssaultRifle => 69,
            AmmoCategory.Smg => 1,
            AmmoCategory.Shotgun => 12,
            AmmoCategory.Sniper => 90,
            AmmoCategory.Pistol => 59,
            AmmoCategory.Minigun or AmmoCategory.MinigunRifle => 84,
            AmmoCategory.GrenadeLauncher => 100,
            AmmoCategory.Shuriken => 14,
            AmmoCategory.Explosive => 29,
            AmmoCategory.Melee => 20,
            _ => 0,
        };

    public WeaponUpgradeData? GetWeaponUpgradeDataOf(string name) =>
        Weapons.FirstOrDefault(record => record.name == name);

    public WeaponUpgradeData? GetWeaponUpgradeDataOf(int weaponId)
    {
        foreach (var record in weaponUpgradeDataList)
        {
            if (record.weaponId == weaponId && !record.IsUnused)
                return record;
        }
        return null;
    }

    public bool IsWeaponDataAvailable(int weaponId) => GetWeaponUpgradeDataOf(weaponId) is not null;

    public string GetClassOfWeapon(int weaponId) => GetWeaponUpgradeDataOf(weaponId)?.gunClass ?? "";

    public WeaponCategory GetCategoryOfWeapon(int weaponId) =>
        GetWeaponUpgradeDataOf(weaponId)?.weaponCategory ?? WeaponCategory.None;

    public AmmoCategory GetAmmoCategoryOfWeapon(int weaponId) =>
        GetWeaponUpgradeDataOf(weaponId)?.ammoCategory ?? AmmoCategory.None;

    public Sprite? GetAimSpriteOfScopeCapacity(int capacity) => scopes.GetValueOrDefault(capacity)?.Value;
}
