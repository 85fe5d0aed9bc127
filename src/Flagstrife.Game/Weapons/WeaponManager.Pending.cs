using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponManager : ComponentBase
{
    public WeaponCommonProperties? currentWeapon;
    public WeaponInstance currentWeaponId;
    public LaserBeam laserBeam;
    public weaponselector weaponselector;
    public bool throwingExplosive;
    public bool applyingMediPack;

    public void CurrentWeaponHolsterMathiHathmaMuko() { }

    public void ShowCurrentWeapon(bool show, float delay) { }

    public void TriggerStateChange(string trigger) { }
}
