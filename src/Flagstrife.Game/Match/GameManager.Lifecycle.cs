using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Match.BattleRoyale;
using Flagstrife.Game.Match.Classic;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Match.Spawning.Ai.Population;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Settings;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Holsters;
using Flagstrife.Game.Weapons.Impacts;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Match;

// Setting the gameplay scene up, and clearing up after it.
public sealed partial class GameManager
{
    private const int GameplayFrameRate = 60;
    private const float PreloadDelay = 0.1f;
    private const float SettleDelay = 1f;
    private const float QualityDelay = 5f;
    private const float BakeBoxLifetime = 110f;

    private static int FullRoundSeconds => GameModeManager.Instance.RoundTime * 60;

    protected override void OnCreate()
    {
        if (!instance.Exists())
            instance = this;
        Application.TargetFrameRate = GameplayFrameRate;
        UpdateManager.insideGameplay = true;
        // The menu's pipeline is trimmed to its small set; a map draws with the gameplay one from its first frame.
        DynamicQualitySettings.SetRenderPipeLineAsset(true);
        ResetMatchFlags();
        // Both clocks start again at the landing; until then the player has not begun to survive.
        gamePlayTime = survivalTime = default;
        // The results screen outlives the match: the result that it keeps is the last match's until this one decides.
        UiReferences.ScoreboardScreen.OrNull()?.gameCompleteResult = default;
        DropWeaponState();
        UiReferences.EnableMainmenuBackground(false);
        AssignGameModeGameManager();
        AiPlayerItemSetDataHolder.Instance.SetGameModeAiItemSetGetter();
        AmmoManager.Instance.ResetAllAmmo();
        _ = WeaponUpgradeDataHolder.Instance;
        AudioManager.Instance.OrNull()?.UnloadLobbyCategoryDataHolder();
        AudioManager.Instance.OrNull()?.LoadGamePlayCategoryDataHolder();
        RecordModePlayed();
        // The drop aircraft is the first moving body of a match: the frame that shows it would otherwise make the solver.
        Physics.PrepareBodies();
        CreateMediator();
        if (gameState != GameState.PrivateRoom)
            CallLater(PreLoadInstances, PreloadDelay);
        gameRestart = cameraModeChanged = null;
        secondsRemainingInRound = FullRoundSeconds;
        UiReferences.LoadGamePlayAtlases();
        CallLater(AwakeLateAction, SettleDelay);
        ChangeVolumOfPrivateRoomMusic();
        ItemsRentTimeManager.Instance.OrNull()?.StopForMatch();
        CallLater(SetQuality, QualityDelay);
        // Drawn behind the loading picture, the match's people are rehearsed for the level that it will be played at.
        RenderQuality.Coming = ChosenQuality() is { } chosen
            ? DynamicQualitySettings.Foresee(chosen, insideGameplay: true)
            : null;
        CallLater(WeatherEffect.Apply, QualityDelay);
    }

    /// <summary>
    /// Compiles the match's code, unless the map's load has begun that already, and reads the catalogues that the start
    /// of the round reads.
    /// </summary>
    private static void WarmUpMatchCode()
    {
        CompileMatchCode();
        _ = (RestrictedAreaDataHolder.Instance, FakeKillDataHolder.Instance);
    }

    /// <summary>
    /// Compiles the match's code from the map's load on, so that boarding, the jump, the parachute, the landing, the
    /// first look into the bag, the first message of a kind and the first drive do not each stall a frame on their first
    /// run. Each group compiles on a thread of its own, in the order in which the match needs it; a type is compiled
    /// only once a run.
    /// </summary>
    public static void CompileMatchCode()
    {
        var (game, engine) = (typeof(GameManager).Assembly, typeof(Engine.Sound.AudioSource).Assembly);
        _ = CodeWarmup.Prepare(
            CodeWarmup
                .TypesIn(game, "Flagstrife.Game.Match", "Flagstrife.Game.Audio")
                .Concat(CodeWarmup.TypesIn(engine, "Flagstrife.Engine.Sound", "Flagstrife.Engine.Collisions"))
                .Concat(CodeWarmup.PhysicsTypes)
        );
        _ = CodeWarmup.Prepare(CodeWarmup.TypesIn(game, "Flagstrife.Game.Player"));
        _ = CodeWarmup.Prepare(CodeWarmup.TypesIn(game, "Flagstrife.Game.Ui.Hud", "Flagstrife.Game.Items"));
        _ = CodeWarmup.Prepare(CodeWarmup.TypesIn(game, "Flagstrife.Game.Weapons"));
        _ = CodeWarmup.Prepare(
            CodeWarmup
                .TypesIn(game, "Flagstrife.Game.Net", "Flagstrife.Game.Vehicles")
                .Concat(
                    CodeWarmup.TypesIn(
                        engine,
                        "Flagstrife.Engine.Navigation",
                        "Flagstrife.Engine.Mathematics",
                        "Flagstrife.Engine.Tweening"
                    )
                )
        );
    }

    protected override void OnEnable()
    {
        gameRestart += OnGameRestartListener;
        UiReferences.StartGameUI.OrNull()?.HideAllNotch(false);
    }

    protected override void OnDisable()
    {
        UiReferences.StartGameUI.OrNull()?.HideAllNotch(true);
        gameRestart -= OnGameRestartListener;
    }

    protected override void OnStart()
    {
        // The hub is created first in its scene, so the HUD can be told only now.
        Hud.SetGraffitiUsageCount();
        Hud.SetTamatoUsageCount();
        CallLater(LateStart, SettleDelay);
    }

    protected override void OnApplicationPause(bool paused) => gameModeGameManager?.OnApplicationPause(paused);

    protected override void OnDestroy()
    {
        foreach (var player in playerList.Values.Where(player => player.Exists()).ToArray())
        {
            player.GoingToDestroyScene();
            player.SceneObject.DestroyNow();
        }
        ResetAllData();
        // A match left before it applied its level does not apply it.
        RenderQuality.Coming = null;
        totalPlayersInScene = 0;
        gameState = GameState.NotStarted;
        localPlayerAvailable = inAirPlane = false;
        if (GameManagerForNetwork.Instance?.roomtype != RoomType.Private && NetworkManager.Instance.Exists())
            NetworkManager.Instance.ClearIntent();
        PlayGameServicesManager.Instance.OrNull()?.SceneObject.SetActive(true);
        ReleaseCatalogues();
        gameModeGameManager = null;
        DropWeaponState();
        AudioListenerInstance.Instance.OrNull()?.SetTarget(null);
        CharacterBuilderGlobal.isGloballyCombining = false;
        gameRestart = cameraModeChanged = null;
        localPlayerSet = null;
        if (instance == this)
            instance = null!;
    }

    private static void ResetMatchFlags()
    {
        totalPlayersInScene = 0;
        canDisableOtherPlayerAnimator = localPlayerAvailable = canCrateInteract = canDamage = false;
        canPlayerRespawn = true;
        defaultCameraMode = DataManager.Instance.Gamedata.IsFpsCameraMode ? CameraMode.FPS : CameraMode.ThirdPerson;
        activeSceneName = Scene.ActiveName;
    }

    private static void DropWeaponState()
    {
        WeaponSetManager.Destroy();
        AmmoManager.Destroy();
    }

    /// <summary>Missions count the days on which each mode was played.</summary>
    internal static void RecordModePlayed()
    {
        var mode = (int)GameModeManager.Instance.gameMode;
        SettingsStore.SetInt(Constants.LastPlayedGameMode, mode);
        SettingsStore.SetInt(Constants.MatchUnapplied, 1);

        var now = InternetTimeFetcher.GetCurrentDateTime();
        var lastPlayed = DataManager.Instance.Gamedata.lastPlayedGamemodeTime;
        if (lastPlayed.TryGetValue(mode, out var last) && last.Date >= now.Date)
            return;
        SettingsStore.SetInt(Constants.PlayOnUniqueDay, 1);
        lastPlayed[mode] = now;
        DataManager.Instance.SaveGameData();
    }

    private static void ReleaseCatalogues()
    {
        AiPlayerItemSetDataHolder.UnloadAsset();
        DynamicMapLoadDataHolder.Unload();
        BulletImpactItemHolder.Unload();
        RestrictedAreaDataHolder.Unload();
        RpcObservableScriptDataHolder.Unload();
        ItemDataHolder.Unload();
        HolsterDataHolder.Unload();
        WeaponPositionDataHolder.Unload();
        PlayerCommonDataHolder.Unload();
    }

    private void AssignGameModeGameManager() =>
        gameModeGameManager = GameModeManager.Instance.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleTeamModeGameManager(this),
            GameMode.ClassicShortMode => new ClassicShortSingleModeGameManager(this),
            GameMode.ClassicShortModeTeam => new ClassicShortTeamModeGameManager(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeGameManager(this),
            _ => null,
        };

    private void PreLoadInstances()
    {
        if (!InGameEvents.Instance.Exists())
            InGameEvents.Instance = Hud.GetInChildren<InGameEvents>(includeInactive: true);
        InGameEvents.Instance?.PreLoadEventSprites();
        _ = Resources.Load<Template>(PlayerManager.ParachuteTemplate);
    }

    private void AwakeLateAction() => EnvironmentAudioEnable(DataManager.Instance.Gamedata.gameSettings.sfxOn);

    private void LateStart()
    {
        SpriteManager.GameplayStarted();
        gameModeGameManager?.Start();
        if (TeamManager.Instance.Exists())
            Hud.ShowAliveCount(TeamManager.Instance.gameModeTeamManager.TotalTeamLifes());
        Hud.ShowKillCount(0);
        bakeBoxObject.OrNull()?.Destroy(BakeBoxLifetime);
    }

    private void SetQuality()
    {
        RenderQuality.Coming = null;
        if (ChosenQuality() is { } quality)
            DynamicQualitySettings.SetQualitySettings(quality, true);
        DynamicQualitySettings.SetRenderPipeLineAsset(true);
    }

    private static QualitySetting? ChosenQuality() =>
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId switch
        {
            0 => QualitySetting.Auto,
            1 => QualitySetting.Low,
            2 => QualitySetting.Medium,
            3 => QualitySetting.Ultra,
            _ => null,
        };
}
