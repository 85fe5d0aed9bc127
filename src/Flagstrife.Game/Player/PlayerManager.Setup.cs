/*
 * Builds the player when the avatar is created and takes him apart when it is destroyed. OnCreate
 * chooses the managers for the game mode and the room and creates the handlers that later steps
 * rely on. Two frames after the start, StartMethodCoroutine sets up what both kinds of player
 * share, then branches into the local player or everyone else. Event wiring and the registration
 * as LocalPlayer follow on timers of their own. OnDestroy reverses this and has to cope with a
 * player who never got through all the steps.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Match.BattleRoyale;
using Flagstrife.Game.Match.Classic;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning.Ai.Loadouts;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Body.Sensors;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud.Aiming;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    /// <summary>
    /// Counted from StartMethodCoroutine, not from the creation of the avatar.
    /// </summary>
    private const float EventWiringDelay = 0.5f;
    /// <summary>
    /// Starts in the same frame as EventWiringDelay, so the events are wired about 0.7 s before the
    /// GameManager learns of its LocalPlayer. An action run after the wiring cannot count on that
    /// property yet.
    /// </summary>
    private const float LocalPlayerDelay = 1.2f;
    private const float CharacterReferencesDelay = 8f;
    private const float NameRefreshInterval = 5f;
    private const float ThirdPersonFieldOfView = 50f;

    /// <summary>Run once for the local player, after its events are wired.</summary>
    public Action? actionToPerformFromInjector;

    /// <summary>Remembered for the destruction, when the twin that knows whose player this is may be gone.</summary>
    private bool _isSetUpAsLocal;

    public void AssignGameModePlayerManager()
    {
        var modes = GameModeManager.Instance;
        // The pair of mode and offline flag picks the class. A mode without a case throws, which
        // stops OnCreate before the rest of the player is built.
        gameModePlayerManager = (modes.gameMode, modes.isOfflineCampaignMode) switch
        {
            (GameMode.BattleRoyaleTeam, false) => new BattleRoyaleTeamModePlayerManager(this),
            (GameMode.BattleRoyaleTeam, true) => new BattleRoyaleTeamModePlayerManagerOffline(this),
            (GameMode.ClassicShortMode, false) => new ClassicShortSingleModePlayerManager(this),
            (GameMode.ClassicShortMode, true) => new ClassicShortSingleModePlayerManagerOffline(this),
            (GameMode.ClassicShortModeTeam, false) => new ClassicShortTeamModePlayerManager(this),
            (GameMode.ClassicShortModeTeam, true) => new ClassicShortTeamModePlayerManagerOffline(this),
            (GameMode.FlagstrifeTeam, false) => new FlagstrifeTeamModePlayerManager(this),
            (GameMode.FlagstrifeTeam, true) => new FlagstrifeTeamModePlayerManagerOffline(this),
            _ => throw new InvalidOperationException("A player needs a game mode."),
        };
    }

    /// <summary>Chooses how the player's state is kept in the room; the first choice stands.</summary>
    public void AssignConnectivityPlayerManager() =>
        playerDataPlayerManager ??= GameModeManager.Instance switch
        {
            { isOfflineCampaignMode: true } => new EmptyRoomPropertyPlayerDataPlayerManager(this),
            { gameMode: GameMode.FlagstrifeTeam } => new GunModeRoomPropertyPlayerDataPlayerManager(this),
            _ => new RoomPropertyPlayerDataPlayerManager(this),
        };

    /// <summary>From now on nothing is written to the room.</summary>
    public void GoingToDestroyScene() => playerDataPlayerManager = new EmptyRoomPropertyPlayerDataPlayerManager(this);

    protected override void OnCreate()
    {
        // Balanced by the decrement in OnDestroy.
        GameManager.totalPlayersInScene++;
        AssignGameModePlayerManager();
        AssignConnectivityPlayerManager();
        commonData = PlayerCommonDataHolder.Instance.playerCommonData;
        fpsController.footStepsAudiomanager = new FootStepsAudiomanager(commonData, Transform);
        noOfLifes = GameModeManager.Instance.NoOfLifes;
        damageHandler = new PlayerDamageHandler(this);
        myHashCode = Transform.Id;
        CreateVehicleHandlers();
        markLocationInformationGetter = new MarkLocationInformationGetter();
        playerDetectorCenter = playerDetector.Center;
        playerDetectorHeight = playerDetector.Height;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(EnablePlayerCoroutine());
        // The references are set late, and only for a local player whose default view is first
        // person.
        if (IsLocalPlayer() && GameManager.defaultCameraMode == CameraMode.FPS)
            CallLater(playerViewManager.SetCurrentCharacterReferences, CharacterReferencesDelay);
    }

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, StartMethodCoroutine());

    protected override void OnDestroy()
    {
        playerId.UnRegisterFromGameManager();
        GameManager.totalPlayersInScene--;
        base.OnDestroy();

        // The local player's orbit camera has left the avatar, so it would outlive it.
        thirdPersonCamera.SceneObject.DestroyNow();
        // Removing a handler that was never added does nothing in C#, so this also suits a player
        // destroyed before EventRegisterDelay got to subscribe.
        GameManager.gameRestart -= OnGameRestart;
        GameManager.cameraModeChanged -= OnCameraModeChnaged;
        eventRegister.UnRegisterEvent();
        // Still false if the player goes before SetUpLocalPlayer has run, in which case there is
        // nothing local to release.
        if (_isSetUpAsLocal)
            ReleaseLocalPlayer();
        foreach (var handler in _vehicleHandlers)
        {
            // Each handler resets its round state before it is disposed.
            handler.OnGameRestart();
            handler.Dispose();
        }
    }

    private IEnumerator<Wait> StartMethodCoroutine()
    {
        // Gives the other components two frames to start before their state is read and changed.
        yield return Wait.Frames(2);
        layerOfTarget.Add(GameLayers.Body);
        Routine.RunWhileAlive(SceneObject, EventRegisterDelay());
        SwitchOnLaser(false);
        miniMapItem.ClampIcon(MinimapIconType.SimpleClamped, true, Common.clampedIconUpdateInterval);
        miniMapFootStepItem.ClampIcon(MinimapIconType.FootStepClamped, true, Common.clampedIconUpdateInterval);
        HideMinimapItems();
        collisionDetectorCollider.Tag = GameTags.PlayerBody;
        // A networked bot draws no random item set here. For the others the index is drawn before
        // the weapons are initialised.
        if (IsAI && !isNetworkedAi)
            aiItemSetIndex = AiPlayerItemSetDataHolder.Instance.GetRandomAiItemSetIndex(playerPrefabId);
        weaponManager.StartMethodInitialization();

        if (IsLocalPlayer())
            SetUpLocalPlayer();
        else
            SetUpOtherPlayer();
        aimTarget.Get<Collider>()?.Destroy();
    }

    private void SetUpLocalPlayer()
    {
        // Sets both flags to true; the first tells OnDestroy to call ReleaseLocalPlayer.
        _isSetUpAsLocal = gameethaydamagenailevanu = true;
        head.SceneObject.Layer = playerDetector.SceneObject.Layer = GameLayers.LocalPlayerDetector;
        SceneObject.Layer = GameLayers.Player;
        // The minimap items, the indicator arrow and the HUD element show a player to others, so
        // the local player drops his own.
        miniMapItem.DestroyItem();
        miniMapFootStepItem.DestroyItem();
        minimapsItemsController.Destroy();
        playerIndicatorArrow?.SceneObject.Destroy();
        playerUiManager?.AmLocalPlayer(this);
        Routine.RunWhileAlive(SceneObject, DelayedInitialization());
        // Both subscriptions are taken back in ReleaseLocalPlayer, or the touchpad would go on
        // calling the controller of a destroyed player.
        Hud.eyeModeTouchpad.pointerDown += fpsController.OnPointerDown;
        Hud.eyeModeTouchpad.pointerUp += fpsController.OnPointerUp;

        playerVerticalRotation.Initialize();
        thirdPersonCamera.Initialize();
        HudNavigationElementDestroy();
        // Detached so that it does not turn with the body. From here on, destroying the avatar no
        // longer destroys the camera, hence the explicit call in OnDestroy.
        thirdPersonCamera.Transform.SetParent(null);
        thirdPersonCamera.playerCamera.fieldOfView = ThirdPersonFieldOfView;
        crosshairController?.AssignCrosshairControllerToLib();
        equippedDeathCrate = (byte)DataManager.Instance.Gamedata.equipedLootBoxId;
    }

    /// <summary>
    /// Covers bots and the copies of other people's players. Both lose their cameras and local
    /// interface; they differ in what may still move them.
    /// </summary>
    private void SetUpOtherPlayer()
    {
        playerViewManager.NotLocalPlayer();
        weaponManager.NotLocalPlayer();
        weaponManager.OnPlayerViewChanged(false);

        // At once, not an object a frame: with its weapons an avatar has hundreds, and could not be hit for seconds.
        SceneObject.SetLayer(GameLayers.Body);
        // Has to follow the SetLayer call above, which covers the whole avatar and would put these
        // parts back on the Body layer.
        head.SceneObject.Layer =
            playerDetector.SceneObject.Layer =
            aimTarget.SceneObject.Layer =
                GameLayers.PlayerDetector;
        foreach (var part in bodyPartColliders)
            part.SceneObject.Layer = GameLayers.PlayerDetector;

        SceneObject.Tag = GameTags.Enemy;
        fpsCamera.OrNull()?.EnableCamera(false);
        thirdPersonCamera.EnableCamera(false);
        collisionDetectorCollider.Add<PlayerCollisionResponse>(forwarder => forwarder.SetPlayer(this));
        if (IsAI)
        {
            spawnedFromHelicopter = true;
            playerRotation.Enabled = false;
            // SetUpLocalPlayer puts the local player on the Player layer, and the shared setup
            // adds only Body. Without this the bot's target layers would leave him out.
            layerOfTarget.Add(GameLayers.Player);
        }
        else
        {
            // A copy of a human player takes no input here, so its rotation and input components
            // go and its character controller is off. A bot keeps its controller and has its
            // rotation merely disabled.
            Hideplayer();
            playerRotation.Destroy();
            inputTrigger.Destroy();
            characterController.Enabled = false;
        }

        playerCollisionResponse?.SceneObject.Destroy();
        playerUiManager?.AmNotLocalPlayer();
        thirdPersonCamera.MinimapIconNotNeeded();
        Get<HUDChangeCamera>()?.Destroy();
    }

    private IEnumerator<Wait> EventRegisterDelay()
    {
        yield return Wait.Seconds(EventWiringDelay);
        GameManager.gameRestart += OnGameRestart;
        GameManager.cameraModeChanged += OnCameraModeChnaged;
        // The flag tells the register whether this client drives the player, as it does for the
        // local player and bots.
        eventRegister.RegisterEvent(IsLocalOrBot);
        if (IsLocalPlayer())
            actionToPerformFromInjector?.Invoke();
        // Set last, so that whoever sees it true finds the events wired and the injected action
        // done.
        eventRegistered = true;
    }

    private IEnumerator<Wait> DelayedInitialization()
    {
        yield return Wait.Seconds(LocalPlayerDelay);
        // Asked again after the wait, as the answer may have changed in the meantime.
        if (playerId.IsLocalPlayer())
        {
            yield return Wait.Until(() => GameManager.instance.Exists());
            GameManager.instance.LocalPlayer = this;
            SwitchOnLaser(true);
        }
    }

    private IEnumerator<Wait> EnablePlayerCoroutine()
    {
        // Waits two frames at least, then looks every two frames until the id may be initialised.
        do yield return Wait.Frames(2);
        while (!playerId.canNowInitialize);

        if (!IsServer())
            StartRoutine(SetTeamAsSoonAsPossible());
        // Runs for as long as the routine does and applies the name again every five seconds. It
        // skips the dead and the time after a completed round.
        while (true)
        {
            yield return Wait.Seconds(NameRefreshInterval);
            if (_isAlive && GameManager.gameState != GameState.RoundCompleted)
                playerId.SetReceivedPlayerName(playerId.PlayerName);
        }
    }

    private IEnumerator<Wait> SetTeamAsSoonAsPossible()
    {
        // Goes on until the id is both registered in a team and has a team other than 0. The
        // room's data is read once a second; a 0 there means no team yet and is skipped.
        while (!playerId.isRegisteredInTeam || playerId.TeamId == 0)
        {
            yield return Wait.Seconds(1f);
            if (playerDataPlayerManager.TeamId is not 0 and var teamId)
                playerId.RpcSetReceivedPlayerTeamId(teamId);
        }
    }

    private void ReleaseLocalPlayer()
    {
        AudioListenerInstance.Instance.OrNull()?.SetTarget(null);
        CrosshairController.OnPlayerDestroy();
        GameManager.localPlayerAvailable = false;
        // The HUD may be gone before the player, and then there is no touchpad to unsubscribe
        // from.
        if (!Hud.Exists())
            return;
        Hud.eyeModeTouchpad.pointerDown -= fpsController.OnPointerDown;
        Hud.eyeModeTouchpad.pointerUp -= fpsController.OnPointerUp;
    }
}
