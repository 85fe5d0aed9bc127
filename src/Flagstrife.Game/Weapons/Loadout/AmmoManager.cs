using Flagstrife.Engine;
using Flagstrife.Game.Match;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Loadout;

/// <summary>The rounds that the local player carries outside the clips, for one match.</summary>
public sealed class AmmoManager
{
    /// <summary>The local player is switching weapons: fire, jumps, pickups and the weapon buttons are refused.</summary>
    public bool isSwitchingGun;

    private readonly Dictionary<AmmoCategory, int> _reserves = [];

    public static AmmoManager Instance => Runtime.Get<Holder>().Manager ??= new AmmoManager();

    /// <summary>The reserve that feeds a weapon.</summary>
    public static AmmoCategory ReserveOf(int weaponId) =>
        WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(weaponId).Reserve;

    public static void Destroy() => Runtime.Get<Holder>().Manager = null;

    /// <summary>The same in every mode and for every kind of ammunition.</summary>
    public int GetClipSizeCategoryWise(WeaponUpgradeParameters parameters, AmmoCategory category) =>
        parameters.clipsize;

    public int GetAmmoOfCategory(AmmoCategory category) => _reserves.GetValueOrDefault(category.Reserve);

    public void SetAmmoOfCategory(AmmoCategory category, int amount)
    {
        if (category.HasReserve)
            _reserves[category.Reserve] = amount;
    }

    public void IncreaseAmmoValue(AmmoCategory category, int amount)
    {
        SetAmmoOfCategory(category, GetAmmoOfCategory(category) + amount);
        if (GameManager.localPlayerAvailable)
            GameManager.instance.localPlayer.weaponManager.UpdateOnDropAmmo(category.Reserve);
    }

    public void ResetAllAmmo() => _reserves.Clear();

    /// <summary>Sets the reserve of each gun of the set to one clip.</summary>
    public void SetEquipedGunAmmo()
    {
        var set = WeaponSetManager.Instance;
        foreach (var gun in set.PrimaryGuns.Concat(set.SecondaryGuns))
        {
            if (WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(gun.weaponId) is { } record)
                SetAmmoOfCategory(
                    record.ammoCategory,
                    GetClipSizeCategoryWise(record.defaultParameters, record.ammoCategory)
                );
        }
    }

    private sealed class Holder : EngineSystem
    {
        public AmmoManager? Manager { get; set; }
    }
}
