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

    public event Action? eventAutomaticFire;
    public event Action? weaponChanged;
    public event Action<int, string>? onYouPickedUpWeaponOf;

    public void StartMethodInitialization() { }

    public void NotLocalPlayer() { }

    public void OnPlayerViewChanged(bool isFpsViewActive) { }

    public void EnableLaserBeamRaycast(bool on) { }

    public void OnGameRestart() { }

    public void Swimming(bool start) { }

    public void CurrentWeaponHolsterMaMuko() { }

    public void TriggerWeaponFire() { }

    public void SendFullHolsterDataToOthers() { }

    public void ResetWeaponsAndHolster(bool respawn) { }

    public int GetCurrentAmmoAtIndex(WeaponInstance weapon, int index) => 0;

    public void OnPlayerDied() { }

    public void OnPlayerSpawned() { }

    public void OnRoundLimitReached() { }

    public void OnFreezeTimePassed() { }

    public void OnWeaponRequested(WeaponInstance weapon) { }

    public void SendCurrentWeaponName() { }

    public void LoadWeaponData() { }
}
