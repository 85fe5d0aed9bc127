using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponUpgradeDataHolder : DataHolder<WeaponUpgradeDataHolder>
{
    public List<WeaponUpgradeData> weaponUpgradeDataList = [];

    public WeaponUpgradeData? GetWeaponUpgradeDataOf(int weaponId) => null;

    public AmmoCategory GetAmmoCategoryOfWeapon(int weaponId) => AmmoCategory.None;
}
