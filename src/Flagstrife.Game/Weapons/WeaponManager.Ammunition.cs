/*
 * Keeps the rounds of the player's weapons in step between the first-person and third-person
 * views, the HUD and network messages. Methods look a weapon up by id and pass the change to its
 * WeaponCommonProperties, which holds the counts. The slot methods give both views one shared
 * WeaponInstanceProperties, so a count changed through either shows in both. They act for the
 * local player only, because LocalViews yields nothing for anyone else.
 */
using Flagstrife.Game.Weapons.Display;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponManager
{
    private readonly UpdateWeaponSetAmmoTextInUI _weaponSetAmmoUpdaterCommand = new();

    /// <summary>Another player picked up an item that this one dropped: that player's id and the pickup's.</summary>
    public event Action<int, string>? onYouPickedUpWeaponOf;

    public void LoadWeaponData()
    {
        foreach (var weapon in weapons.Values.Concat(weaponsThirdPerson.Values))
        {
            if (weapon.weaponType != WeaponType.Thrown)
                weapon.LoadWeaponData();
        }
    }

    /// <summary>
    /// Loads as if for the first time, so the local player's clip may be filled.
    /// LoadUpgradeLevelData passes true instead, which leaves the clip alone when the weapon has a
    /// reserve.
    /// </summary>
    public void UpgradeWeapon(int weaponId)
    {
        foreach (var weapon in BothViews(weaponId))
            weapon.LoadWeaponData();
    }

    /// <summary>Refreshes a weapon that is being drawn. Every upgrade level plays with the default parameters.</summary>
    public void LoadUpgradeLevelData(int weaponId)
    {
        foreach (var weapon in BothViews(weaponId))
            weapon.LoadWeaponUpgradeParams(initializedOnce: true);
    }

    public void UpdateAmmoOnReload(int total, AmmoCategory category)
    {
        if (!IsLocalPlayer())
            return;
        // An empty reserve leaves the pickup list before the bag percentage is read for the HUD.
        if (total < 1)
            playerManager.RemoveAmmoFromPickupList((int)category.Reserve);
        Hud.SetBagStoragePercentage(playerManager.BagStoragePercentage());
        _weaponSetAmmoUpdaterCommand.Execute();
    }

    /// <summary>A reserve has changed: the guns of the set that use it read it again.</summary>
    public void UpdateOnDropAmmo(AmmoCategory category)
    {
        if (!IsLocalPlayer())
            return;
        // A weapon carried in two slots comes up twice. That does no harm, because each pass reads
        // the reserve again and adds nothing.
        foreach (var weapon in Set.PrimaryGuns.Concat(Set.SecondaryGuns).SelectMany(gun => BothViews(gun.weaponId)))
        {
            // The argument is compared with the weapon's reserve, so callers must pass a reserve
            // category.
            if (weapon.GetWeaponAmmoCategory().Reserve == category)
                weapon.UpdateAmmoOnAmmoDrop();
        }
        _weaponSetAmmoUpdaterCommand.Execute();
    }

    /// <summary>Both views count in one gun instance, so the rounds are added once.</summary>
    public void AmmoPurchased(int weaponId, int count) => ThirdPerson(weaponId)?.AddPurchasedAmmunition(count);

    /// <summary>
    /// These are absolute figures, so receiving the same message twice changes nothing, unlike the
    /// sum in AmmoPurchased.
    /// </summary>
    public void ReceiveWeaponAmmoCount(byte weaponId, int clip, int total)
    {
        foreach (var weapon in BothViews(weaponId))
            weapon.UpdateAmmoCountFromRemote(clip, total);
    }

    /// <summary>
    /// Call this before SetWeaponInstanceDataAtIndex, which uses up the stored clip. Both views
    /// need it, since each writes the shared count when it takes the slot: with 7 rounds left of
    /// 30, a view without the figure would write 30 over the 7.
    /// </summary>
    public void SetDroppedCurrentAmmo(int weaponId, int clip)
    {
        foreach (var weapon in BothViews(weaponId))
            weapon.SetDroppedCurrentAmmo(clip);
    }

    public int GetCurrentAmmoAtIndex(WeaponInstance weapon, int index) =>
        ThirdPerson(weapon.weaponId)?.GetCurrentAmmoAtIndex(index) ?? 0;

    /// <summary>Whether the slot's clip holds a round; null before the slot has been counted.</summary>
    public bool? IsLoadedAtIndex(WeaponInstance weapon, int index) =>
        ThirdPerson(weapon.weaponId)?.gunInstanceProperties.GetValueOrDefault(index) is { } counted
            ? counted.currentammo > 0
            : null;

    public void SetWeaponInstanceDataAtIndex(int index, WeaponInstance gun)
    {
        // If a view already has an instance in this slot, that one becomes current there and this
        // new object is not used.
        var shared = new WeaponInstanceProperties { skinId = gun.skinId };
        foreach (var weapon in LocalViews(gun))
            weapon.SetCurrentGunInstance(index, shared);
    }

    public void RemoveWeaponInstanceDataAtIndex(int index, WeaponInstance gun, bool dropWhilePickup)
    {
        // During a pickup the other slots keep their numbers, so the freed index can take the new
        // gun: removing 0 from slots 0 and 1 leaves 1. Otherwise the rest are renumbered, and 1
        // becomes 0.
        foreach (var weapon in LocalViews(gun))
            weapon.RemoveGunInstance(index, sortingRequired: !dropWhilePickup);
    }

    public void SetCurrentInstancePropertyToNewIndex(int index, WeaponInstance gun)
    {
        // Each view renumbers its slots first, so the index must be the one that holds after
        // renumbering. If no instance has it, the current one stays.
        foreach (var weapon in LocalViews(gun))
            weapon.SetCurrentInstancePropertyToNewIndex(index);
    }

    public void PickUpWeapon(WeaponInstance weapon) => Set.WeaponNichethiUthavyu(weapon);

    public void PickUpCrateWeapon(WeaponInstance weapon) => PickUpWeapon(weapon);

    public void SendYouPickedUpWeaponOf(int playerId, string pickupId) =>
        Mediator.Twin?.SendYouPickedUpWeaponOf(playerId, pickupId);

    public void ReceiveYouPickedUpWeaponOf(int playerId, string pickupId) =>
        onYouPickedUpWeaponOf?.Invoke(playerId, pickupId);

    private IEnumerable<WeaponCommonProperties> LocalViews(WeaponInstance gun) =>
        IsLocalPlayer() ? BothViews(gun.weaponId) : [];
}
