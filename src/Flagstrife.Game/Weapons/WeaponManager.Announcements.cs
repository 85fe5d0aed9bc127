/*
 * Keeps the other players' copies of this player showing the right weapon and holsters. Announce
 * reads level, holster text and ammo category from the hub's current state and passes them to
 * SendWeaponChangedEvent, which records them in the rejoin data and then sends them through the
 * network twin, if there is one. On the receiving side OnWeaponChangedListener replays a change
 * and ReceiveFullHolsterData applies a complete holster text. Both directions need the weapon maps
 * filled first, so the start routine waits for that and the listener drops messages that arrive
 * too early.
 */
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Holsters;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponManager
{
    private const float StartAnnouncementDelay = 3f;
    private const float StartAnnouncementInterval = 0.5f;
    private const int StartAnnouncements = 3;
    private const float ShowPlayerDelay = 1f;

    private IPlayerDataPlayerManager RejoinData => playerManager.playerDataPlayerManager;

    /// <summary>
    /// Handle of the pending ConfirmHolsters routine. Each new change kills it and starts another,
    /// so a quick run of changes ends in one full holster message.
    /// </summary>
    private int _holsterNews;

    /// <summary>Tells the room a few times what this player holds and carries, for those who are still loading.</summary>
    public void Initialization() => Routine.RunWhileAlive(SceneObject, AnnounceStart());

    public void SendSwitchToWeaponOfName(WeaponInstance weapon)
    {
        if (playerManager.IsAlive())
            Announce(weapon);
    }

    public void SendCurrentWeaponName()
    {
        // During a switch currentWeaponId still names the old weapon until ChangeWeapon runs, so
        // sending it now would announce the wrong one.
        if (!weaponselector.isWeaponBeingChanged)
            SendSwitchToWeaponOfName(currentWeaponId);
    }

    public void SendWeaponChangedEvent(
        byte weaponId,
        byte upgradeLevel,
        byte skinId,
        string holsterData,
        AmmoCategory ammoCategory
    )
    {
        // For the local player the equipped skin replaces the skinId argument, and both the rejoin
        // record and the message carry weapon.skinId.
        var weapon = AsWorn(new WeaponInstance(weaponId, skinId));
        RejoinData.SendCurrentWeapon(weapon, upgradeLevel, holsterData, ammoCategory);
        Mediator.Twin?.SendWeaponChangedEvent(weaponId, upgradeLevel, weapon.skinId, holsterData, ammoCategory);
        if (Mediator.Twin is null || !IsLocalPlayer())
            return;
        Routine.Kill(_holsterNews);
        _holsterNews = Routine.RunWhileAlive(SceneObject, ConfirmHolsters());
    }

    /// <summary>Replays another player's change of weapon. A malformed message is ignored whole.</summary>
    public void OnWeaponChangedListener(
        byte weaponId,
        byte upgradeLevel,
        byte skinId,
        string holsterData,
        AmmoCategory ammoCategory
    )
    {
        if (!Enum.IsDefined(ammoCategory) || HolsterSwitch.Parse(holsterData) is not { } change)
            return;
        // An id without weapon data falls back to the default weapon of the sent ammo category,
        // which is why the category is checked before this point.
        var weapon = new WeaponInstance(
            Arsenal.IsWeaponDataAvailable(weaponId) ? weaponId : Arsenal.GetDefaultWeaponForAmmoCategory(ammoCategory),
            skinId
        );
        SetSkinId(weapon);
        // With this weapon already in hand and no switch running there is nothing to animate, so
        // loading the skin set just above is enough.
        if (currentWeaponAvailable && weapon == currentWeaponId && !weaponselector.isWeaponBeingChanged)
        {
            LoadSkin(weapon.weaponId);
            return;
        }
        // A switch needs the objects that InitializeGunList registers, so a change that comes
        // before them is dropped.
        if (!_gunInitializationComplete || weaponsThirdPerson.Count == 0)
            return;

        LoadUpgradeLevelData(weapon.weaponId);
        weaponselector.SwitchWeaponReceived(weapon, change);
        RejoinData.SendCurrentWeapon(weapon, upgradeLevel, holsterData, ammoCategory);
        // ShowPlayer checks again when the delay ends, because the player may have been shown in
        // the meantime.
        if (playerManager.playerViewManager.IsPlayerHidden())
            this.InvokeActionCancelOnDestroy(ShowPlayer, ShowPlayerDelay);
    }

    public void SendFullHolsterDataToOthers() => SendFullHolsterData(Holsters.GetFullSerializedHosterData());

    public void SendFullHolsterDataToOthersDelayed(float seconds) =>
        this.InvokeActionCancelOnDestroy(SendFullHolsterDataToOthers, seconds);

    public void SendFullHolsterData(string holsterData)
    {
        // The rejoin record is written even when there is no twin to send through.
        RejoinData.SendFullHolsterData(holsterData);
        Mediator.Twin?.SendFullHolsterData(holsterData);
    }

    /// <summary>Malformed text is neither applied nor stored.</summary>
    public void ReceiveFullHolsterData(string holsterData)
    {
        if (Holsters.FullHolsterDataPramaneGothvo(holsterData))
            RejoinData.SendFullHolsterData(holsterData);
    }

    private void ShowPlayer()
    {
        if (playerManager.playerViewManager.IsPlayerHidden())
            playerManager.ShowPlayer(true);
    }

    private void Announce(WeaponInstance weapon, int? upgradeLevel = null)
    {
        // A weapon without a third-person object, such as an unknown id, is not announced, since
        // level and category come from that object.
        if (ThirdPerson(weapon.weaponId) is not { } held)
            return;
        // An explicit level wins over the held weapon's own. The cast keeps the low eight bits, so
        // 256 would be sent as 0 instead of throwing.
        var level = unchecked((byte)(upgradeLevel ?? held.UpgradeLevel));
        SendWeaponChangedEvent(
            weapon.weaponId,
            level,
            weapon.skinId,
            Holsters.GetSerializedHolsterData(),
            held.GetWeaponAmmoCategory()
        );
    }

    private IEnumerator<Wait> AnnounceStart()
    {
        yield return Wait.Seconds(PlayerCommonDataHolder.Instance.playerCommonData.timeToWaitBeforeWeaponInit);
        if (IsRemote)
            yield break;
        // Remote copies have left by now. The others wait for both conditions, as the event must
        // be registered and the weapon maps filled before Announce can work.
        yield return Wait.Until(() => playerManager.eventRegistered && _gunInitializationComplete);
        yield return Wait.Seconds(StartAnnouncementDelay);
        for (var i = 0; i < StartAnnouncements; i++)
        {
            // Bots are announced at level 0, while null makes Announce use the held weapon's
            // level. The three rounds go out about 0, 0.5 and 1 second after the start delay.
            Announce(currentWeaponId, IsAI ? 0 : null);
            SendFullHolsterDataToOthers();
            yield return Wait.Seconds(StartAnnouncementInterval);
        }
    }

    /// <summary>Others work the holsters out from the changes, and go wrong when one change cuts into another.</summary>
    private IEnumerator<Wait> ConfirmHolsters()
    {
        // The wait comes before the test, so at least one delay passes. A switch that ends 0.7
        // seconds after the change is confirmed at about 1 second, on the second test.
        do yield return Wait.Seconds(HolsterNewsDelay);
        while (weaponselector.isWeaponBeingChanged);
        SendFullHolsterDataToOthers();
    }
}
