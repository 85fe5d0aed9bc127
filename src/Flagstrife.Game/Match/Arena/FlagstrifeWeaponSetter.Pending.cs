/*
 * Offers a setter that does nothing: Instance is null, so null-checked calls are skipped, and the
 * methods are empty.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Arena;

[Pending]
public partial class FlagstrifeWeaponSetter : Script
{
    public static FlagstrifeWeaponSetter? Instance => null;

    public void CanEnableAllGrenades(bool enable) { }

    public void CanEnableArmour(bool enable) { }

    public void GetWeaponAmmoFree(int weaponId) { }

    public void SetTeamTableWeapons() { }
}
