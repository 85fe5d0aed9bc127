/*
 * Takes a weapon change from the request to the weapon in hand. OnWeaponRequested sets the skin
 * and hands over to weaponselector, and ChangeWeapon completes the switch by updating the current
 * weapon, fire time, laser and local display before it raises the events. Medical items use the
 * same path: HandItemsAnimationStart remembers the held weapon and registers
 * ChangeWeaponAfterMediPackApply, which requests it back. A request that cannot go ahead must end
 * in OnWeaponRequestDropped, or the local player's controls stay blocked.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponManager
{
    /// <summary>A medical kit, an energy drink or a painkiller is in the hand.</summary>
    public bool applyingMediPack;

    /// <summary>
    /// Saved before the item is requested, because ChangeWeapon overwrites currentWeaponId with the
    /// item.
    /// </summary>
    private WeaponInstance _weaponBeforeHandItem;

    /// <summary>
    /// Raised once currentWeapon and currentWeaponId hold the new weapon and the local display is
    /// updated, but before applyingMediPack is.
    /// </summary>
    public event Action? weaponChanged;

    public event Action<PlayerManager>? spectatePlayerWeaponChanged;

    public void OnWeaponRequested(WeaponInstance weapon)
    {
        if (!_isAlive)
        {
            OnWeaponRequestDropped();
            return;
        }
        SetSkinId(weapon);
        weaponselector.SwitchWeapon(weapon);
    }

    /// <summary>Frees the controls that a request has blocked, as no change will complete to do so.</summary>
    public void OnWeaponRequestDropped()
    {
        // The weapon set belongs to the local player, so a dropped request of a bot must not touch
        // it.
        if (IsLocalPlayer())
            Set.WeaponChangeDropped(Holsters.hathMaKaiPrimaryIndex, Holsters.hathMaKaiSecondaryIndex);
    }

    public void SetSkinId(WeaponInstance gun)
    {
        // This stores the skin id on the objects of both views; LoadSkin is the separate step that
        // loads it.
        foreach (var weapon in BothViews(gun.weaponId))
            weapon.currentGunInstanceProperty.skinId = AsWorn(gun).skinId;
    }

    /// <summary>The local player's weapons wear the skins that the saved game has equipped.</summary>
    public WeaponInstance AsWorn(WeaponInstance weapon) =>
        IsLocalPlayer() && DataManager.Instance.Gamedata.equippedWeaponSkin.TryGetValue(weapon.weaponId, out var skin)
            ? new WeaponInstance(weapon.weaponId, skin)
            : weapon;

    public void LoadSkin(int weaponId)
    {
        foreach (var weapon in BothViews(weaponId))
            weapon.LoadSkin();
    }

    /// <summary>
    /// No switch runs for a weapon already in hand, so this gives the weapon set the WeaponChanged
    /// call that would otherwise come at the end of one.
    /// </summary>
    public void TryingToChangeSameWeapon()
    {
        LoadSkin(currentWeaponId.weaponId);
        Set.WeaponChanged(currentWeaponId);
    }

    /// <summary>The last step of a switch: makes the weapon current.</summary>
    public void ChangeWeapon(WeaponInstance weapon)
    {
        var id = weapon.weaponId;
        // The first-person object counts when it is active in the scene; otherwise the
        // third-person one is used. An id with neither leaves currentWeapon null, which the steps
        // below allow for.
        currentWeapon = FirstPerson(id) is { SceneObject.ActiveInHierarchy: true } beforeEye
            ? beforeEye
            : ThirdPerson(id);
        currentWeaponId = weapon;
        // The new weapon is hidden at once while driving or flying a drone. currentWeaponId must
        // be set before this, as ShowCurrentWeapon looks the objects up by it.
        if (playerManager.IsDriving || playerManager.droneInteractionHandler.isDroneDrive)
            ShowCurrentWeapon(false, 0f);
        if (currentWeapon is not null)
        {
            // The trigger and the animation share one fire time, so they must be set together.
            Trigger.fireTime = playerManager.Animation.fireTime = currentWeapon.GetFireTime();
            if (currentWeapon.weaponType == WeaponType.Range)
                AimAlong(ThirdPerson(id)?.laserDrawer);
        }
        if (IsLocalPlayer())
            ShowChangeToLocalPlayer();
        weaponChanged?.Invoke();
        spectatePlayerWeaponChanged?.Invoke(playerManager);

        var isHandItem = id == Common.mediPackId || id == Common.energyDrinkId || id == Common.painKillerId;
        // While an item is being applied, the action can be interrupted as long as an item is in
        // hand. When the switch back to a gun completes, this turns interruption off and the line
        // below clears the flag. Without an item under way, interruptionAvailable is left alone.
        if (applyingMediPack)
            playerManager.interruptionAvailable = isHandItem;
        applyingMediPack = isHandItem;
    }

    /// <param name="delay">Counted in whole seconds.</param>
    public void ShowCurrentWeapon(bool show, float delay)
    {
        // A delay of 0.9 acts at once and 1.9 waits one second. The delayed call looks up
        // currentWeaponId when it runs, so it acts on the weapon that is current by then.
        if (delay >= 1f)
        {
            this.InvokeActionCancelOnDestroy(() => ShowCurrentWeapon(show, 0f), MathF.Floor(delay));
            return;
        }
        foreach (var weapon in BothViews(currentWeaponId.weaponId))
        {
            // In the middle of a switch the current weapon may have left the hand already.
            if (!show || weapon.Transform.Parent is not null)
                weapon.SceneObject.SetActive(show);
        }
    }

    public void DoNormalForCurrentWeapon()
    {
        ShowCurrentWeapon(true, 0f);
        foreach (var weapon in BothViews(currentWeaponId.weaponId))
            weapon.CallDoNormal();
    }

    /// <summary>Takes a medical item into the hand until the player's action is interrupted.</summary>
    /// <returns>False when the player is crawling on auto-run, and cannot.</returns>
    public bool HandItemsAnimationStart(int itemWeaponId)
    {
        if (Movement.proning && Movement.autoRun)
            return false;
        playerManager.Animation.FireInertiaInterrupted();
        _weaponBeforeHandItem = currentWeaponId;
        OnWeaponRequested(new WeaponInstance(itemWeaponId, 0));
        playerManager.interruptAction = ChangeWeaponAfterMediPackApply;
        // Set before the switch completes, so that ChangeWeapon finds the flag raised and keeps
        // interruption available when the item arrives in the hand.
        playerManager.interruptionAvailable = applyingMediPack = true;
        if (Trigger.isAimerStarted)
            playerManager.playerUiManager?.LocalPlayerNotAiming(true);
        return true;
    }

    public void ChangeWeaponAfterMediPackApply()
    {
        // The flag keeps a second call from requesting the old weapon again while a switch is
        // under way.
        if (!AmmoManager.Instance.isSwitchingGun)
        {
            AmmoManager.Instance.isSwitchingGun = true;
            OnWeaponRequested(_weaponBeforeHandItem);
        }
        // Brings back the scope display that HandItemsAnimationStart took down, if the player is
        // still aiming.
        if (Trigger.isAimerStarted)
            playerManager.playerUiManager?.LocalPlayerAiming(
                Arsenal.GetAimSpriteOfScopeCapacity(playerManager.scopeCapacity),
                true
            );
    }

    private void AimAlong(Transform? laserDrawer)
    {
        // Without a laser drawer the beam's line is cleared, but the raycast is still turned on.
        laserDrawer?.SceneObject.SetActive(true);
        laserBeam.Line = laserDrawer;
        EnableLaserBeamRaycast(true);
    }

    private void ShowChangeToLocalPlayer()
    {
        // No weapon at all also counts as an empty hand, because null differs from Range.
        Movement.emptyHand = currentWeapon?.weaponType != WeaponType.Range;
        if (currentWeapon is not null)
        {
            currentWeapon.EnableWeaponCamera(true);
            // The level's data is loaded before the display below reads clip size and ammo.
            LoadUpgradeLevelData(currentWeapon.weaponId);
            playerManager.crosshairController?.EnableCrossHairFor(currentWeapon.GetWeaponAmmoCategory());
        }
        // Called even without a weapon object, so that the weapon set hears that the change is
        // over.
        Set.WeaponChanged(currentWeaponId);
        if (currentWeapon is not null)
            playerManager.playerUiManager?.OnWeaponChanged(
                currentWeapon.ClipSize,
                currentWeapon.CurrentAmmo,
                currentWeapon.weaponType
            );
    }
}
