/*
 * Answers skin lookups with fixed values whatever the ids: skin 0, KyaKyaThiMale.None and index
 * -1, which must be checked before it is used to index a list.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponRetailDataHolder : DataHolder<WeaponRetailDataHolder>
{
    public int GetWeaponDefaultSkinId(int weaponId) => 0;

    public int GetIndexOfWeaponSkinId(int weaponId, int skinId) => -1;

    public KyaKyaThiMale GetWeaponSkinKyathiMale(int weaponId, int skinId) => KyaKyaThiMale.None;
}
