/*
 * Runs the HUD's life through its object's active state: enabling picks the mode's strategy and
 * clears what the last showing left, and disabling ends whatever was still open or held. Death,
 * respawn and restart therefore mostly just switch the object. Events that differ by mode are
 * passed to the strategy and skipped while there is none. Leaving the match clears its state,
 * starts the way out, and waits for the next scene load to release the match's atlases. The static
 * helpers give the other HUD code one null-tolerant way to ask for the local player and whether
 * its hands are free.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Arms;
using Flagstrife.Game.Ui.Hud.Death;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Hud.Modes;
using Flagstrife.Game.Ui.Hud.Zone;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Shell.SafeArea;
using Flagstrife.Game.Ui.Shell.Settings;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Ui.Hud;

/// <summary>
/// The in-match HUD. It holds every control, switches the canvases of the match's phases, and leaves what differs by
/// mode to a strategy. It is hidden whole while the local player is dead, and resets itself whenever it is shown.
/// </summary>
public sealed partial class InGamePlayUi : ComponentBase
{
    [Authored]
    public SceneObject reloadParent,
        lifeCountParent,
        finishedAliveCountParent,
        aliveCountParent,
        roundTimeParent,
        distanceParent,
        restrictedAreaTimerParent,
        healthStoreParent,
        explosiveParent,
        nonLauncherParent,
        storageBagParent,
        healthBarsParent,
        teamModeFinishedCountParent;

    [Authored]
    public Button optionButton;

    [Authored]
    public OptionMenuPanel? optionMenuPanel;

    [Authored]
    public GunStatusShower gunStatus;

    [Authored]
    public ExplosionPickupUI explosionPickupUi;

    [Authored]
    public DeadInformationPanel deadInformationPanel;

    [Authored]
    public BloodSplatEffectOnScreen bloodSplatEffect;

    [Authored]
    public RestrictedAreaTimer restrictedAreaTimer;

    /// <summary>None until the HUD has been shown in one of the four modes.</summary>
    public IGameModeInGamePlayUi? gameModeInGamePlayUi;

    /// <summary>
    /// The scene that was active when the match was left, for NewSceneLoaded to compare; null until
    /// then.
    /// </summary>
    private string? _gameScene;

    public RespawningUIPanel respawningUiPanel => UiReferences.RespawningUiPanel;

    /// <summary>
    /// Null when the flag is off, the manager is gone or it has no player, so callers can use a
    /// null check or a pattern in place of all three tests.
    /// </summary>
    internal static PlayerManager? LocalPlayer =>
        GameManager.localPlayerAvailable && GameManager.instance.Exists()
            ? GameManager.instance.localPlayer.OrNull()
            : null;

    internal static GameCommonData Tuning => CommonDataHolder.Instance.gameCommonData;

    /// <summary>A throw is readied, or weapons may not be switched.</summary>
    internal static bool HandsAreBusy => WeaponSetManager.grenadeReady || !WeaponSetManager.canSwitchWeapon;

    /// <summary>There is a local player, and it can take something else in hand.</summary>
    internal static bool CanChangeHands => !HandsAreBusy && LocalPlayer is { fpsController.isReloading: false };

    public void OnLocalPlayerSpawned() => gameModeInGamePlayUi?.OnLocalPlayerSpawned();

    public void PrivateRoomHideUi() => gameModeInGamePlayUi?.PrivateRoomHideUi();

    public void PrivateRoomShowUi() => gameModeInGamePlayUi?.PrivateRoomShowUi();

    /// <summary>"The start countdown has begun".</summary>
    public void GameStartCountDownSharuThayo() => gameModeInGamePlayUi?.GameStartCountDownSharuThayo();

    public void OnLocalPlayerDied()
    {
        // Drops a readied throw while the HUD is still up.
        explosionPickupUi.CancelFireClicked();
        EnableUIOnLocalPlayerDied(false);
        // Both slots are forgotten, so that a respawned player does not get back a throwable from
        // the last life.
        primaryNonLauncherId = secondaryNonLauncherId = NoWeapon;
    }

    /// <summary>
    /// The flag says whether the HUD is shown, not whether the player died: death passes false, a
    /// restart true. The minimap is switched separately through the game manager.
    /// </summary>
    public void EnableUIOnLocalPlayerDied(bool isEnable)
    {
        SceneObject.SetActive(isEnable);
        if (GameManager.instance.Exists())
            GameManager.instance.minimap?.EnableMinimap(isEnable);
    }

    public void OnRoundLimitReached()
    {
        // The end of the rounds takes the same path as a death, for a player still alive too.
        OnLocalPlayerDied();
        UiReferences.ItemsBagStore.ResetAllPickedItems();
        ClearContainer();
        explosionPickupUi.OnEnableInUi();
    }

    public void OnGameRestart()
    {
        // Shown first, because OnEnable resets the HUD and the gun status has to be refreshed on
        // top of that.
        EnableUIOnLocalPlayerDied(true);
        JaminUparUtaroTyareGunStatus();
    }

    /// <summary>"The gun status on landing": shows the weapon slots afresh, unless the player has only bare hands.</summary>
    public void JaminUparUtaroTyareGunStatus()
    {
        // Switched off and then on, because activating an object that is already active would
        // refresh nothing. If the default weapon's id equals bodyHandId, the second call passes
        // false and the slots stay hidden.
        gunStatus.SceneObject.SetActive(false);
        gunStatus.SceneObject.SetActive(
            WeaponSetManager.Instance.DefaultHathMaApvanuWeapon().weaponId != Tuning.bodyHandId
        );
    }

    public void OnOptionButtonClicked() => optionMenuPanel?.SceneObject.SetActive(true);

    /// <summary>Leaves the match.</summary>
    public void OnDisconnectButton()
    {
        UpdateManager.insideGameplay = false;
        respawningUiPanel.OnDisconnectButton();
        UiReferences.ItemsBagStore.ResetAllPickedItems();
        ClearContainer();
        // Noted before the way out begins, while the match's scene is still the active one.
        _gameScene = Scene.ActiveName;
        Scene.Loaded += NewSceneLoaded;
        if (NetworkManager.IsConnected)
            UiReferences.BackButtonPressed(false, true);
        else
            UiReferences.OfflineMathiBahar();
        DataManager.Instance.SaveGameData(true);
        // The HUD outlives the match, so a player who leaves from a vehicle would otherwise find
        // its controls in the next one.
        EnablePlayerControls(true);
    }

    /// <summary>
    /// Read before any easing changes the width. Later widths are shares of this one: with 300 as
    /// laid out, 50 health gives 150.
    /// </summary>
    protected override void OnCreate() => _fullHealthWidth = healthFill.Width;

    protected override void OnStart()
    {
        // Subscribed here and not in OnEnable, which runs at each showing and would add the
        // handlers again.
        crouchButton.Clicked += OnCrouchButtonClicked;
        standbutton.Clicked += OnStandButtonClicked;
        grenadeFireEventTrigger.Pressed += OnPointerDownDelegate;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Chosen before the reset command runs, so that anything the reset asks of the strategy
        // reaches the current mode's.
        AssignGameModeInGamePlayUi();
        UpdateManager.inGamePlayUiResetOnEnableCommand.Execute();
        // EaseHealthBar recolours the bar only while a change is being eased, so the colour of an
        // earlier life's low health could stay.
        healthFill.Require<Image>().Color = Tuning.fullHealthColor;
        ResetCenterMsg();
        ReleaseFireButtons();
        // Removed again in OnDisable; otherwise each showing would add one more call.
        SafeAreaDetection.OnSafeAreaChanged += NotchOff;
    }

    protected override void OnFrame() => EaseHealthBar();

    protected override void OnDisable()
    {
        base.OnDisable();
        bloodSplatEffect.OnDisableInUi();
        FlashBombImageEnable(false);
        fireLButton.SceneObject.SetActive(false);
        EnableAimSliderInUi(false);
        spawnButton.SceneObject.SetActive(false);
        AbandonUse();
        DisableDisplayMsg();
        DisableRespawnUnavailableMessage();
        ResetCenterMsg();
        ShowNavigationIndicators(false);
        ControlInformationCloseClicked();
        SetFireButtons(false);
        StartRoundCountDownEnable(false);
        StartGameUI.Instance.OrNull()?.NotchShow(true);
        SafeAreaDetection.OnSafeAreaChanged -= NotchOff;
        // Stands in for the finger's release, which may not arrive once the control is hidden.
        UiReferences.VoiceChatStore?.OnPointerUpForLoactionAndMessage();
    }

    internal static void ShowNavigationIndicators(bool show) =>
        HUDNavigationCanvas.Instance.OrNull()?.SceneObject.SetActive(show);

    private static void NotchOff() => StartGameUI.Instance.OrNull()?.NotchShow(false);

    /// <summary>
    /// A new strategy is made at each showing in a listed mode, so nothing kept inside it lasts
    /// through a death and respawn. Any other mode leaves the current one, or null, in place.
    /// </summary>
    private void AssignGameModeInGamePlayUi() =>
        gameModeInGamePlayUi = GameModeManager.Instance.GameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyalTeamModeInGamePlayUi(this),
            GameMode.ClassicShortMode => new ClassicShortSingleModeInGamePlayUi(this),
            GameMode.ClassicShortModeTeam => new ClassicShortTeamModeInGamePlayUi(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeInGamePlayUi(this),
            _ => gameModeInGamePlayUi,
        };

    private void NewSceneLoaded(string scene)
    {
        // Removes itself first, so that it answers one load for each time the match is left.
        Scene.Loaded -= NewSceneLoaded;
        // If the same scene is loaded again, its atlases are still needed and stay.
        if (Scene.ActiveName != _gameScene)
            UiReferences.UnloadGamePlayAtlases();
    }
}
