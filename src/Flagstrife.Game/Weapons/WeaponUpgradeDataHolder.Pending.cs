/*
 * Keeps the weapon records and answers questions about them by weapon id. The lookups by id go
 * through GetWeaponUpgradeDataOf, and the category methods turn a missing record into None.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponUpgradeDataHolder : DataHolder<WeaponUpgradeDataHolder>
{
    public List<WeaponUpgradeData> weaponUpgradeDataList = [];

    /// <summary>
    /// Searches from the start of the list, so the first of two records with the same id wins, and
    /// an unknown id gives null.
    /// </summary>
    public WeaponUpgradeData? GetWeaponUpgradeDataOf(int weaponId) =>
        weaponUpgradeDataList.Find(record => record.weaponId == weaponId);

    public AmmoCategory GetAmmoCategoryOfWeapon(int weaponId) =>
        GetWeaponUpgradeDataOf(weaponId)?.ammoCategory ?? AmmoCategory.None;

    public bool IsWeaponDataAvailable(int weaponId) => GetWeaponUpgradeDataOf(weaponId) is not null;

    public WeaponCategory GetCategoryOfWeapon(int weaponId) =>
        GetWeaponUpgradeDataOf(weaponId)?.weaponCategory ?? WeaponCategory.None;

    public int GetDefaultWeaponForAmmoCategory(AmmoCategory category) => 0;

    public Sprite? GetAimSpriteOfScopeCapacity(int capacity) => null;
}
