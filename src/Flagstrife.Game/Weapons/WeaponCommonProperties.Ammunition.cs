using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponCommonProperties
{
    private const int BotReserve = 99_999_999;

    /// <summary>The copies of this weapon that the player carries, by slot index.</summary>
    public readonly SortedList<int, WeaponInstanceProperties> gunInstanceProperties = [];

    public WeaponInstanceProperties currentGunInstanceProperty = new();

    /// <summary>The clip of a weapon just taken from the ground, until it has a slot.</summary>
    private int? _droppedClip;

    public int ClipSize { get; private set; }

    public int CurrentAmmo
    {
        get => currentGunInstanceProperty.currentammo;
        set => currentGunInstanceProperty.currentammo = value;
    }

    public int TotalAmmo
    {
        get => currentGunInstanceProperty.ammo;
        set => currentGunInstanceProperty.ammo = value;
    }

    public void LoadWeaponData() => LoadWeaponUpgradeParams(initializedOnce: false);

    /// <summary>Applies the catalogue's default parameters, which hold at every upgrade level, and refreshes the rounds.</summary>
    /// <param name="initializedOnce">The weapon is drawn again, so a plain switch leaves its clip alone.</param>
    public void LoadWeaponUpgradeParams(bool initializedOnce)
    {
        var parameters = Record.defaultParameters;
        UpdateDamage(parameters.damage);
        UpdateHeadDamage(parameters.headDamage);
        if (_kind is null)
            return;
        _kind.FireAnimSpeed = 1f;
        _kind.SpreadAim = parameters.spreadAim;
        _kind.SpreadNormal = parameters.spreadNormal;
        _kind.AmmoCategory = Record.ammoCategory;
        if (gunInstanceProperties.Count == 0)
            return;

        UpdateClipSize(FullClip());
        var owner = _kind.Inventory;
        if (owner.IsLocalPlayer() && gunInstanceProperties.ContainsKey(currentGunInstanceProperty.currentGunIndex))
            RefreshLocalRounds(owner, initializedOnce);
        else if (owner.weaponManager.IsAI)
            TotalAmmo = parameters.ammo;
    }

    public void UpdateDamage(float damage)
    {
        Damage = damage;
        _kind?.UpdateDamage(damage);
    }

    public void UpdateHeadDamage(float headDamage)
    {
        HeadDamage = headDamage;
        _kind?.UpdateHeadDamage(headDamage);
    }

    public void UpdateClipSize(int clipSize)
    {
        ClipSize = clipSize;
        _kind?.UpdateClipSize(clipSize);
    }

    /// <summary>Reads the local player's shared reserve again.</summary>
    public void UpdateAmmoOnAmmoDrop() => TotalAmmo = AmmoManager.Instance.GetAmmoOfCategory(Record.ammoCategory);

    public void UpdateAmmoCountFromRemote(int clip, int total) => (TotalAmmo, CurrentAmmo) = (total, clip);

    public void SetDroppedCurrentAmmo(int clip) => _droppedClip = clip;

    public void AddPurchasedAmmunition(int count)
    {
        if (gunInstanceProperties.Count > 0)
            TotalAmmo += count;
    }

    public int GetCurrentAmmoAtIndex(int index) => gunInstanceProperties.GetValueOrDefault(index)?.currentammo ?? 0;

    /// <summary>Makes the slot's instance current. An empty slot takes the given one, with the clip it was found with, or a full one.</summary>
    public void SetCurrentGunInstance(int index, WeaponInstanceProperties instance)
    {
        if (gunInstanceProperties.TryAdd(index, instance))
        {
            UpdateClipSize(FullClip());
            (instance.currentGunIndex, instance.currentammo) = (index, Math.Min(_droppedClip ?? ClipSize, ClipSize));
        }
        _droppedClip = null;
        MakeCurrent(gunInstanceProperties[index]);
    }

    public void SetCurrentInstancePropertyToNewIndex(int index)
    {
        SortGunInstanceProperties();
        if (gunInstanceProperties.TryGetValue(index, out var instance))
            MakeCurrent(instance);
    }

    public void RemoveGunInstance(int index, bool sortingRequired)
    {
        if (!gunInstanceProperties.Remove(index))
            return;
        if (sortingRequired)
            SortGunInstanceProperties();
        if (
            gunInstanceProperties.Count > 0
            && !gunInstanceProperties.ContainsKey(currentGunInstanceProperty.currentGunIndex)
        )
            MakeCurrent(gunInstanceProperties.GetValueAtIndex(0));
    }

    /// <summary>The removed instance stays current.</summary>
    public void RemoveCurrentGunInstance()
    {
        if (gunInstanceProperties.Remove(currentGunInstanceProperty.currentGunIndex))
            SortGunInstanceProperties();
    }

    /// <summary>Numbers the instances from 0, without gaps.</summary>
    public void SortGunInstanceProperties()
    {
        var instances = gunInstanceProperties.Values.ToArray();
        gunInstanceProperties.Clear();
        foreach (var (index, instance) in instances.Index())
        {
            instance.currentGunIndex = index;
            gunInstanceProperties.Add(index, instance);
        }
    }

    private void MakeCurrent(WeaponInstanceProperties instance)
    {
        currentGunInstanceProperty = instance;
        _kind?.WeaponInstance = instance;
    }

    private int FullClip() =>
        AmmoManager.Instance.GetClipSizeCategoryWise(Record.defaultParameters, Record.ammoCategory);

    private void RefreshLocalRounds(weaponselector owner, bool initializedOnce)
    {
        var playsInThirdPerson = GameManager.defaultCameraMode == CameraMode.ThirdPerson;
        if (IsThirdPerson && !playsInThirdPerson)
            return;

        var set = WeaponSetManager.Instance;
        // Only loading fills the clip: a draw may be that of the gun left over after a drop.
        if (set.weaponNichethiUthavyu1 && !(initializedOnce && Record.ammoCategory.HasReserve))
            CurrentAmmo = ClipSize;
        UpdateAmmoOnAmmoDrop();

        var weapon = new WeaponInstance(weaponId, currentGunInstanceProperty.skinId);
        if (
            IsThirdPerson == playsInThirdPerson
            && weapon == set.currentWeaponId
            && set.currentWeaponSet.IsOfWeaponSet(weapon)
        )
            owner.CurrentAmmo = CurrentAmmo;
    }
}
