using Flagstrife.Engine;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Display;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Loadout;

/// <summary>What the local player carries and has selected, for one match. It turns a choice into a request to the weapon hub.</summary>
public sealed class WeaponSetManager
{
    private const float UnblockDelay = 0.125f;
    private const float PickupTextDelay = 0.5f;

    /// <summary>A grenade is readied: weapon buttons, pickups and switches are refused.</summary>
    public static bool grenadeReady;

    /// <summary>The local player stands on the ground.</summary>
    public static bool canSwitchWeapon;

    public readonly WeaponSet currentWeaponSet = new();
    public WeaponInstance primaryNonLauncher = WeaponInstance.None;
    public WeaponInstance secondaryNonLauncher = WeaponInstance.None;
    public WeaponInstance currentWeaponId;
    public WeaponCategory currentWeaponCategory;
    public int lastSelectedPrimaryGunIndex;
    public int lastSelectedSecondaryGunIndex;

    /// <summary>"Picked the weapon up from the ground": the change under way comes from a pickup.</summary>
    public bool weaponNichethiUthavyu;

    /// <summary>The weapon being drawn gets a full clip: after a pickup, and after a respawn.</summary>
    public bool weaponNichethiUthavyu1;

    private readonly UpdateCurrentWeaponAmmoTextInUI _ammoText = new();

    public event Action<WeaponInstance>? weaponChangeRequest;

    public static WeaponSetManager Instance => Runtime.Get<Holder>().Manager ??= new WeaponSetManager();

    public List<WeaponInstance> PrimaryGuns => currentWeaponSet.primaryGunId;
    public List<WeaponInstance> SecondaryGuns => currentWeaponSet.secondaryGunId;

    private bool HoldsLostGun =>
        CategoryOf(currentWeaponId) is { IsPrimary: true } or { IsSecondary: true }
        && !currentWeaponSet.IsOfWeaponSet(currentWeaponId);

    private static WeaponManager? LocalWeapons =>
        GameManager.localPlayerAvailable ? GameManager.instance.localPlayer.weaponManager : null;
    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;
    private static int BareHandsId => CommonDataHolder.Instance.gameCommonData.bodyHandId;

    private IGameModeWeaponSetManager Mode =>
        field ??= GameModeManager.Instance.GameMode switch
        {
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeWeaponSetManager(),
            GameMode.FlagstrifeTeam => new FlagstrifeWeaponSetManager(),
            _ => new BattleRoyaleModeWeaponSetManager(),
        };

    public static void Destroy()
    {
        grenadeReady = false;
        Runtime.Get<Holder>().Manager = null;
    }

    /// <summary>"The default weapon to give into the hand": the first gun, or the bare hands.</summary>
    public WeaponInstance DefaultHathMaApvanuWeapon() =>
        PrimaryGuns.Concat(SecondaryGuns).FirstOrDefault(new WeaponInstance(BareHandsId, 0));

    public void Initialize() => SetWeaponSetToDefault();

    public void OnLocalPlayerDied() => SetWeaponSetToDefault();

    public void OnGameRestart(bool roundLimitReached)
    {
        if (roundLimitReached)
            SetWeaponSetToDefault();
    }

    public void SetWeaponSetToDefault()
    {
        foreach (var (slot, gun) in PrimaryGuns.Index().Concat(SecondaryGuns.Index()))
            ForgetRounds(slot, gun);
        PrimaryGuns.Clear();
        SecondaryGuns.Clear();
        if (Mode.StartingWeaponId is { } id)
        {
            PrimaryGuns.Add(new WeaponInstance(id, 0));
            LocalWeapons?.SetWeaponInstanceDataAtIndex(0, PrimaryGuns[0]);
        }
        currentWeaponId = DefaultHathMaApvanuWeapon();
        primaryNonLauncher = secondaryNonLauncher = WeaponInstance.None;
    }

    public void SwitchToPrimary(int index) => WeaponChangeRequest(PrimaryGuns[lastSelectedPrimaryGunIndex = index]);

    public void SwitchToSecondary(int index) =>
        WeaponChangeRequest(SecondaryGuns[lastSelectedSecondaryGunIndex = index]);

    public void WeaponChangeRequest(WeaponInstance weapon)
    {
        var category = CategoryOf(weapon);
        var slot =
            category.IsPrimary ? Select(weapon, PrimaryGuns, ref lastSelectedPrimaryGunIndex)
            : category.IsSecondary ? Select(weapon, SecondaryGuns, ref lastSelectedSecondaryGunIndex)
            : -1;
        if (slot >= 0)
            LocalWeapons?.SetWeaponInstanceDataAtIndex(slot, weapon);
        Hud.gunStatus.HighlightSelectedCategory(weapon.weaponId, slot);
        if (weapon.weaponId != Hud.SelectedNonLauncherId)
            Hud.ResetSelectedNonLauncher();
        if (category == WeaponCategory.Explosive)
            Hud.gunStatus.ResetCurrentWeaponsIndex();
        Hud.SetFireButtons(category == WeaponCategory.Explosive);

        OnWeaponChangeRequest(weapon);
        if (weapon.weaponId != BareHandsId)
            Hud.gunStatus.OnStartWeaponsImageLoad();
    }

    public void OnWeaponChangeRequest(WeaponInstance weapon)
    {
        AmmoManager.Instance.isSwitchingGun = !weaponNichethiUthavyu;
        if (weaponChangeRequest is null)
            WeaponChangedDelayedAction();
        else
            weaponChangeRequest(weapon);
    }

    /// <summary>"Picked the weapon up from the ground": it joins the set and comes into the hand.</summary>
    public void WeaponNichethiUthavyu(WeaponInstance weapon)
    {
        weaponNichethiUthavyu = weaponNichethiUthavyu1 = true;
        currentWeaponSet.SetNewlyPurchasedWeapon(weapon);
        WeaponChangeRequest(weapon);
        LocalWeapons?.InvokeActionCancelOnDestroy(_ammoText.Execute, PickupTextDelay);

        var category = CategoryOf(weapon);
        if (!category.IsPrimary && !category.IsSecondary)
            return;
        Hud.gunStatus.currentPrimaryGunIndex = category.IsPrimary ? lastSelectedPrimaryGunIndex : -1;
        Hud.gunStatus.currentSecondaryGunIndex = category.IsSecondary ? lastSelectedSecondaryGunIndex : -1;
    }

    /// <summary>The hub has completed a change.</summary>
    public void WeaponChanged(WeaponInstance weapon)
    {
        (currentWeaponId, currentWeaponCategory) = (weapon, CategoryOf(weapon));
        Hud.gunStatus.SetWeaponImages(weapon.weaponId);
        GameManager.instance.InvokeActionCancelOnDestroy(WeaponChangedDelayedAction, UnblockDelay);
        WatchForLostGun();
    }

    /// <summary>Frees the controls that a change has blocked.</summary>
    public void WeaponChangedDelayedAction() =>
        AmmoManager.Instance.isSwitchingGun = weaponNichethiUthavyu = weaponNichethiUthavyu1 = false;

    /// <summary>The hub has refused a request: the controls are freed, and the gun in hand is the selected one again.</summary>
    public void WeaponChangeDropped(int primaryInHand, int secondaryInHand)
    {
        WeaponChangedDelayedAction();
        WatchForLostGun();
        var slot =
            currentWeaponCategory.IsPrimary ? primaryInHand
            : currentWeaponCategory.IsSecondary ? secondaryInHand
            : -1;
        var guns = currentWeaponCategory.IsPrimary ? PrimaryGuns : SecondaryGuns;
        if (slot < 0 || slot >= guns.Count || guns[slot] != currentWeaponId)
            return;
        (currentWeaponCategory.IsPrimary ? ref lastSelectedPrimaryGunIndex : ref lastSelectedSecondaryGunIndex) = slot;
        LocalWeapons?.SetWeaponInstanceDataAtIndex(slot, currentWeaponId);
        Hud.gunStatus.HighlightSelectedCategory(currentWeaponId.weaponId, slot);
        Hud.SetFireButtons(false);
    }

    public void GiveEquipedGuns() => OnWeaponChangeRequest(DefaultHathMaApvanuWeapon());

    public void ReplacePrimaryNonLauncher(WeaponInstance weapon) => primaryNonLauncher = weapon;

    public void ReplaceSecondaryNonLauncher(WeaponInstance weapon) => secondaryNonLauncher = weapon;

    public bool IsPrimaryNonLauncherAvailable() => !primaryNonLauncher.IsNone;

    public bool IsSecondaryNonLauncherAvailable() => !secondaryNonLauncher.IsNone;

    public void RemovePrimaryGun(WeaponInstance weapon)
    {
        PrimaryGuns.Remove(weapon);
        lastSelectedPrimaryGunIndex = 0;
    }

    public void RemoveSecondaryGun(WeaponInstance weapon)
    {
        SecondaryGuns.Remove(weapon);
        lastSelectedSecondaryGunIndex = 0;
    }

    /// <summary>A gun's clip leaves with it, or the next gun of its kind in that slot would inherit it.</summary>
    internal static void ForgetRounds(int slot, WeaponInstance gun) =>
        LocalWeapons?.RemoveWeaponInstanceDataAtIndex(slot, gun, dropWhilePickup: true);

    private static WeaponCategory CategoryOf(WeaponInstance weapon) =>
        WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weapon.weaponId);

    /// <summary>Moves the selection to the gun's slot, as rounds are counted by slot. Of two alike, the selected one is meant.</summary>
    /// <returns>The slot, or -1 for a gun that is not carried.</returns>
    private static int Select(WeaponInstance gun, List<WeaponInstance> guns, ref int selected)
    {
        var slot = selected < guns.Count && guns[selected] == gun ? selected : guns.IndexOf(gun);
        if (slot >= 0)
            selected = slot;
        return slot;
    }

    /// <summary>A gun that was dropped while it was being drawn or reloaded, or during a treatment, must not stay in the hand.</summary>
    private void WatchForLostGun()
    {
        if (HoldsLostGun && LocalWeapons is { } hub && hub.playerManager.IsAlive())
            Routine.RunWhileAlive(hub.SceneObject, ReplaceLostGun(hub));
    }

    private IEnumerator<Wait> ReplaceLostGun(WeaponManager hub)
    {
        do yield return Wait.Seconds(UnblockDelay);
        while (HoldsLostGun && !hub.weaponselector.CanSwitch);
        if (HoldsLostGun && hub.playerManager.IsAlive())
            WeaponChangeRequest(DefaultHathMaApvanuWeapon());
    }

    private sealed class Holder : EngineSystem
    {
        public WeaponSetManager? Manager { get; set; }
    }
}
