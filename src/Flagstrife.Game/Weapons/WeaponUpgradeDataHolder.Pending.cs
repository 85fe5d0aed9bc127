using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponUpgradeDataHolder : DataHolder<WeaponUpgradeDataHolder>
{
    public List<WeaponUpgradeData> weaponUpgradeDataList = [];

    public WeaponUpgradeData? GetWeaponUpgradeDataOf(int weaponId) => null;

    public AmmoCategory GetAmmoCategoryOfWeapon(int weaponId) => AmmoCategory.None;

    public WeaponCategory GetCategoryOfWeapon(int weaponId) => WeaponCategory.None;

    public bool IsWeaponDataAvailable(int weaponId) => false;

    public int GetDefaultWeaponForAmmoCategory(AmmoCategory category) => 0;

    public Sprite? GetAimSpriteOfScopeCapacity(int capacity) => null;
}
