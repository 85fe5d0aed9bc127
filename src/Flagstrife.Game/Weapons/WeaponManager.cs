/*
 * Sets up a player's weapons and carries them through death, respawn, restart and destruction.
 * StartMethodInitialization takes one of three paths, for the local player, a bot or a remote
 * copy, and each runs InitializeGunList to fill the maps that FirstPerson, ThirdPerson and
 * BothViews look weapons up in. The local player and bots then fill their holsters and request a
 * first weapon after a short delay. The local player's guns come from the shared WeaponSetManager,
 * a bot's from its item set, so code that touches the weapon set has to check whose hub it is in.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Holsters;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Game.Weapons.Shots;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

/// <summary>
/// A player's weapon hub. It owns the weapon objects of both views, knows the one in hand, and routes fire, reload
/// and throws between that weapon, the player and the network.
/// </summary>
public sealed partial class WeaponManager : ComponentBase, IPlayerParticipant
{
    private const float FirstDrawDelay = 0.5f;
    /// <summary>
    /// Time between the local player's death and the return of the weapon set to its default.
    /// </summary>
    private const float SetResetDelay = 1f;
    private const float AuthorityDelay = 1f;

    [Authored]
    public PlayerManager playerManager;

    [Authored]
    public weaponselector weaponselector;

    /// <summary>Destroyed for every player but the local one.</summary>
    [Authored]
    public LaserBeam laserBeam;

    /// <summary>The first-person objects by weapon id. Only the local player has any.</summary>
    public readonly Dictionary<int, WeaponCommonProperties> weapons = [];
    /// <summary>
    /// Third-person objects by weapon id, filled for local players, bots and remote copies alike.
    /// The change listener treats an empty map as not ready.
    /// </summary>
    public readonly Dictionary<int, WeaponCommonProperties> weaponsThirdPerson = [];

    /// <summary>The weapon in hand, in the view in use.</summary>
    public WeaponCommonProperties? currentWeapon;
    /// <summary>
    /// Set together with currentWeapon at the end of a switch, so during one it still names the old
    /// weapon.
    /// </summary>
    public WeaponInstance currentWeaponId = WeaponInstance.None;
    /// <summary>
    /// First secondary gun of the bot's item set, or None when the set has no secondary.
    /// </summary>
    public WeaponInstance secondaryGunIdForAi = WeaponInstance.None;

    /// <summary>"The bot's gun": the one that it starts with.</summary>
    public WeaponInstance aiNiGun;

    /// <summary>
    /// While false, OnWeaponRequested drops requests. OnPlayerDied leaves it unchanged for remote
    /// copies, whose changes arrive through the listener.
    /// </summary>
    private bool _isAlive = true;
    private bool _gunInitializationComplete;
    /// <summary>
    /// Kept from the end of the round until OnGameRestart has passed it to the weapon set.
    /// </summary>
    private bool _isRoundLimitReached;

    [Authored]
    public bool IsAI { get; set; }

    public WeaponManagerMediator Mediator => field ??= new WeaponManagerMediator(this);

    public bool currentWeaponAvailable => currentWeapon is not null;

    /// <summary>
    /// Neither a bot run here nor the local player: its weapon changes come from the network.
    /// </summary>
    private bool IsRemote => !IsAI && !IsLocalPlayer();
    private HolsterController Holsters => playerManager.holsterController;
    private playercontroller Movement => playerManager.fpsController;
    private WeaponsInputTrigger Trigger => playerManager.inputTrigger;

    /// <summary>
    /// One shared instance that holds the local player's guns, not one per hub.
    /// </summary>
    private static WeaponSetManager Set => WeaponSetManager.Instance;
    private static WeaponUpgradeDataHolder Arsenal => WeaponUpgradeDataHolder.Instance;
    private static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;
    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    /// <summary>
    /// A networked bot is not the local player even when the mediator says so.
    /// </summary>
    public bool IsLocalPlayer() => Mediator.IsLocalPlayer() && !playerManager.isNetworkedAi;

    public bool IsServer() => Mediator.IsServer();

    public void StartMethodInitialization()
    {
        if (IsLocalPlayer())
            StartAsLocalPlayer();
        else if (IsAI)
            StartAsBot();
        else
            InitializeGunList(false);
        // Has to follow the branches above, because it walks the maps that they fill.
        SetPlayerAuthorityStatusInWeapons(IsLocalPlayer());
    }

    public void InitializeGunList(bool isLocalPlayer)
    {
        if (isLocalPlayer)
            Initialize(weaponselector.weapons, weapons);
        Initialize(weaponselector.thirdPersonWeapons, weaponsThirdPerson);
        // Bots and remote copies get fresh instance data at index 0 for each weapon. The local
        // player's is set in StartAsLocalPlayer, from the guns of the weapon set.
        if (!isLocalPlayer)
        {
            foreach (var weapon in weaponsThirdPerson.Values)
                weapon.SetCurrentGunInstance(0, new WeaponInstanceProperties());
        }
        _gunInitializationComplete = true;

        void Initialize(List<WeaponCommonProperties> objects, Dictionary<int, WeaponCommonProperties> map)
        {
            foreach (var weapon in objects)
            {
                weapon.InitializeWeapon(playerManager.playerPrefabId);
                // Add throws on a repeated key, so weapon ids must be unique within each list, and
                // InitializeGunList must not run twice over filled maps.
                map.Add(weapon.weaponId, weapon);
            }
        }
    }

    /// <summary>
    /// Drops the first-person weapons from both the map and the selector's list, so neither can
    /// hand one out. The beam is gone afterwards, which is why the laser methods go through OrNull.
    /// </summary>
    public void NotLocalPlayer()
    {
        weapons.Clear();
        weaponselector.weapons.Clear();
        laserBeam.Destroy();
    }

    public void OnPlayerViewChanged(bool isFPSViewActive) =>
        currentWeapon =
            (isFPSViewActive ? FirstPerson(currentWeaponId.weaponId) : ThirdPerson(currentWeaponId.weaponId))
            ?? currentWeapon;

    public void OnPlayerDied()
    {
        // Remote copies keep their state, as the steps below concern players run on this machine.
        if (IsRemote)
            return;
        if (IsLocalPlayer())
            this.InvokeActionCancelOnDestroy(Set.SetWeaponSetToDefault, SetResetDelay);
        EnableLaserBeamRaycast(false);
        _isAlive = false;
    }

    public void OnPlayerSpawned()
    {
        _isAlive = true;
        if (!IsLocalPlayer())
            return;
        // The reset must come before the refill, since both work on the same holsters. Each is
        // followed by a full holster message, so others receive the state before and after the
        // refill. The default gun is left out of the holsters because it belongs in the hand.
        ResetWeaponsAndHolster(true);
        FillHolsters(Set.PrimaryGuns, Set.SecondaryGuns, Set.DefaultHathMaApvanuWeapon());
        SendFullHolsterDataToOthers();
        Set.weaponNichethiUthavyu1 = true;
        EnableLaserBeamRaycast(true);
        playerManager.gameModePlayerManager.OnPlayerRespawnInWeaponManager();
    }

    public void ResetWeaponsAndHolster(bool playerRespawn)
    {
        if (!IsLocalPlayer())
            return;
        Holsters.BadhaHolsterKhaliKaro();
        Set.lastSelectedPrimaryGunIndex = Set.lastSelectedSecondaryGunIndex = 0;
        // The slots that the guns in hand came from are gone with them; the next draw would sling the gun drawn into one.
        Holsters.hathMaKaiPrimaryIndex = Holsters.hathMaKaiSecondaryIndex = HolsterController.NoSlot;
        Set.primaryNonLauncher = Set.secondaryNonLauncher = WeaponInstance.None;
        // A respawn keeps the weapon set and announces the holsters; any other reset restores the
        // default set and sends nothing from here.
        if (playerRespawn)
            SendFullHolsterDataToOthers();
        else
            Set.SetWeaponSetToDefault();
        Hud.gunStatus.ResetAllWeaponsUi();
    }

    public void OnGameRestart()
    {
        if (!IsRemote)
            LoadWeaponData();
        if (IsLocalPlayer())
        {
            // Reads the round-limit flag, so it has to come before the flag is cleared at the end.
            Set.OnGameRestart(_isRoundLimitReached);
            Set.lastSelectedPrimaryGunIndex = Set.lastSelectedSecondaryGunIndex = 0;
            Hud.gunStatus.ResetAllWeaponsUi();
            Set.WeaponChangeRequest(Set.DefaultHathMaApvanuWeapon());
        }
        _isAlive = true;
        _isRoundLimitReached = false;
    }

    public void OnRoundLimitReached() => _isRoundLimitReached = true;

    public void OnFreezeTimePassed()
    {
        // Gives weapons authority one second after the freeze, for the local player and bots.
        if (!IsRemote)
            this.InvokeActionCancelOnDestroy(SetPlayerAuthorityStatusInWeapons, true, AuthorityDelay);
    }

    public void SetPlayerAuthorityStatusInWeapons(bool isLocal)
    {
        foreach (var weapon in weapons.Values)
            weapon.SetPlayerAuthorityStatus(isLocal);
        // A bot's third-person weapons get authority even when isLocal is false, as it is in the
        // call made at start.
        foreach (var weapon in weaponsThirdPerson.Values)
            weapon.SetPlayerAuthorityStatus(isLocal || IsAI);
    }

    public void EnableLaserBeamRaycast(bool enable)
    {
        if (!IsAI)
            laserBeam.OrNull()?.Enabled = enable;
    }

    public void EnableLaserBeamLine(bool enable) => laserBeam.OrNull()?.EnableLaser(enable);

    /// <summary>
    /// The raycast is off while the weapon is inside a wall and comes back when it leaves.
    /// </summary>
    public void CurrentWeaponTriggeredInWall(bool triggered) => EnableLaserBeamRaycast(!triggered);

    public void ChangeWeaponAimFOV(float fieldOfView) => currentWeapon?.ChangeAimFOV(fieldOfView);

    public void ResetWeaponCameraFov()
    {
        foreach (var weapon in BothViews(currentWeaponId.weaponId))
            weapon.ResetWeaponCameraFov();
        // Carried guns that are not in hand are reset too, so that none is drawn later with a
        // leftover field of view.
        foreach (var gun in Set.PrimaryGuns.Concat(Set.SecondaryGuns))
            FirstPerson(gun.weaponId)?.ResetWeaponCameraFov();
    }

    public void TriggerStateChange(string trigger) => currentWeapon?.OnAnimationTrigger(trigger);

    /// <summary>
    /// A weapon without upgrade data has an impact force of 0.
    /// </summary>
    public int GetDeathImpactForceOf(int weaponId) => Arsenal.GetWeaponUpgradeDataOf(weaponId)?.deathImpactForce ?? 0;

    public WeaponCommonProperties? FirstPerson(int weaponId) => weapons.GetValueOrDefault(weaponId);

    public WeaponCommonProperties? ThirdPerson(int weaponId) => weaponsThirdPerson.GetValueOrDefault(weaponId);

    /// <summary>Weapons that are not held wait at the scene root, so they do not go with the player.</summary>
    protected override void OnDestroy()
    {
        // OrNull skips objects that were already destroyed, for instance along with the player
        // when they were held.
        foreach (var weapon in weapons.Values.Concat(weaponsThirdPerson.Values))
            weapon.OrNull()?.SceneObject.Destroy();
        currentWeapon = null;
    }

    /// <summary>The objects of a weapon that exist, the third-person one first.</summary>
    private IEnumerable<WeaponCommonProperties> BothViews(int weaponId)
    {
        if (ThirdPerson(weaponId) is { } onBody)
            yield return onBody;
        if (FirstPerson(weaponId) is { } beforeEye)
            yield return beforeEye;
    }

    private void StartAsLocalPlayer()
    {
        InitializeGunList(true);
        Set.Initialize();
        var inHand = Set.DefaultHathMaApvanuWeapon();
        FillHolsters(Set.PrimaryGuns, Set.SecondaryGuns, inHand);
        // The index counts within each list, so two primaries and one secondary get 0, 1 and 0.
        foreach (var (index, gun) in Set.PrimaryGuns.Index().Concat(Set.SecondaryGuns.Index()))
            SetWeaponInstanceDataAtIndex(index, gun);
        this.InvokeActionCancelOnDestroy(OnWeaponRequested, inHand, FirstDrawDelay);
    }

    private void StartAsBot()
    {
        var items = AiPlayerItemSetDataHolder.Instance.GetAiItemSet(
            playerManager.aiItemSetIndex,
            playerManager.playerPrefabId == PlayerManager.MalePrefabId
        );
        var primaries = items.primaryWeapons.ConvertAll(id => new WeaponInstance(id, 0));
        var secondaries = items.secondaryWeapons.ConvertAll(id => new WeaponInstance(id, 0));
        secondaryGunIdForAi = secondaries.FirstOrDefault(WeaponInstance.None);
        // Primaries go first: with primaries 3 and 4 and secondary 7 the bot starts with 3, and
        // with no primaries it starts with 7.
        aiNiGun = primaries.Concat(secondaries).FirstOrDefault();

        InitializeGunList(false);
        FillHolsters(primaries, secondaries, aiNiGun);
        // An id of -1 means that the item set has no non-launcher weapon.
        if (items.nonLauncher != -1)
            Holsters.HathMathiNonLauncherHolsterMaMuko(new WeaponInstance(items.nonLauncher, 0));
        LoadUpgradeLevelData(aiNiGun.weaponId);
        this.InvokeActionCancelOnDestroy(OnWeaponRequested, aiNiGun, FirstDrawDelay);
    }

    private void FillHolsters(List<WeaponInstance> primaries, List<WeaponInstance> secondaries, WeaponInstance inHand)
    {
        // Guns are numbered before the one in hand is filtered out, so each keeps its own slot:
        // with the first of two in hand, the second still goes to slot 1 and slot 0 stays empty.
        // The secondaries below work the same way.
        foreach (var (index, gun) in primaries.Index().Where(slot => slot.Item != inHand))
            Holsters.PrimaryWeaponHolsterMaMuko(index, gun);
        foreach (var (index, gun) in secondaries.Index().Where(slot => slot.Item != inHand))
            Holsters.SecondaryWeaponHolsterMaMuko(index, gun);
    }
}
