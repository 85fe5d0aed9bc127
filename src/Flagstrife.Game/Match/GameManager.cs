using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Flight;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;

namespace Flagstrife.Game.Match;

/// <summary>
/// The hub of a gameplay scene: it knows the players, holds the match-wide flags and events, and runs the match's time
/// line. Whatever differs by mode is left to <see cref="gameModeGameManager"/>.
/// </summary>
public sealed partial class GameManager : Script, IGameManagerParticipant
{
    /// <summary>Null outside a gameplay scene.</summary>
    public static GameManager instance;
    public static GameState gameState;
    public static bool localPlayerAvailable;
    public static CameraMode defaultCameraMode = CameraMode.FPS;
    public static string activeSceneName = "";
    public static int totalPlayersInScene;

    /// <summary>Cleared by the play area in its last phase.</summary>
    public static bool canPlayerRespawn = true;

    /// <summary>Items can be picked up; set at the round start.</summary>
    public static bool canCrateInteract;
    public static bool canDisableOtherPlayerAnimator;

    /// <summary>From boarding the drop aircraft until the landing.</summary>
    public static bool inAirPlane;

    /// <summary>Offline nobody is hurt until this is set, a little after the start.</summary>
    public static bool canDamage;

    /// <summary>When the local player entered the fight, in trusted time.</summary>
    public static DateTime gamePlayTime;
    public static DateTime survivalTime;

    /// <summary>The local player's kills in this match.</summary>
    public static int finishInSingleMatch;

    /// <summary>The damage that the local player has dealt in this match.</summary>
    public static float damage;
    public static bool enableAllSkinnedMeshes;
    public static bool setDamage;

    [Authored]
    public bl_MiniMap? minimap;

    [Authored]
    public MiniMapMarking? miniMapMarking;

    /// <summary>The centre of tornado spawns.</summary>
    [Authored]
    public Transform spawnPointsParent;

    /// <summary>The drop aircraft, inactive until boarding. Its parent is destroyed at the jump.</summary>
    [Authored]
    public HelicopterMotion? helicopterMotion;

    [Authored]
    public SceneObject? helicopterCamera;

    /// <summary>A stand-in for the distant map, removed as the diver nears the ground.</summary>
    [Authored]
    public SceneObject? bakeBoxObject;

    /// <summary>Scenery that exists only until the jump.</summary>
    [Authored]
    public SceneObject? waitingArea;

    [Authored]
    public DummyPlayerSpawner? dummyPlayerSpawner;

    [Authored]
    public List<SceneObject> mapDirectionalLights = [];

    [Authored]
    public List<AudioSource> environmentAudioSources = [];

    [Authored]
    public AudioSource? backGroundAudioSource;

    /// <summary>The private room's music.</summary>
    [Authored]
    public AudioSource? privayeRoomBgAudioSource;

    /// <summary>Null when no mode has been chosen.</summary>
    public IGameModeGameManager? gameModeGameManager;
    public int secondsRemainingInRound;

    /// <summary>The vehicle that the spectator's view follows.</summary>
    public IVehicle? spectateVehicle;
    public bool sfxOn = true;

    public static event Action<Transform>? localPlayerSet;
    public static event Action? gameRestart;
    public static event Action? cameraModeChanged;
    public static event Action? freezeTimeStart;
    public event Action? gameStart;
    public event Action? freezeTimePassed;
    public event Action? roundLimitReached;
    public event Action<PlayerManager>? playerLeft;

    public static GameManager Instance => instance;

    public static GameState CurrentGameState
    {
        get => gameState;
        set => gameState = value;
    }

    public static bool IsPrivateRoomScene => Scene.ActiveName == Constants.PrivateRoomSceneName;

    public bool SfxOn => sfxOn;

    public Transform? CurrentPlayerCamera => LocalPlayer?.GetCurrentCamera();

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static bool IsOffline => GameModeManager.Instance.isOfflineCampaignMode;

    /// <summary>Names the local player again, for streaming grids that start late.</summary>
    public static void GridAwake()
    {
        if (instance.OrNull()?.LocalPlayer is { } player)
            localPlayerSet?.Invoke(player.Transform);
    }

    /// <summary>Switches the local player's view. Listeners hear of it even when the view stays the same.</summary>
    public void SetCameraMode(CameraMode mode)
    {
        if (LocalPlayer is not { } player || !CameraManager.Instance.Exists())
            return;
        if (mode != CameraManager.CurrentCameraMode)
        {
            CameraManager.Instance.SetCameraMode(mode);
            if (mode == CameraMode.ThirdPerson)
            {
                player.EnableFPSCamera(false);
                player.EnableThirdPersonCamera(true);
                player.PlayerControllerWidthChanged(false);
            }
            else if (mode == CameraMode.FPS)
            {
                player.EnableThirdPersonCamera(false);
                player.EnableFPSCamera(true);
                player.PlayerControllerWidthChanged(true);
            }
        }
        cameraModeChanged?.Invoke();
    }

    public void EnvironmentAudioEnable(bool enable)
    {
        foreach (var source in environmentAudioSources)
            source.Mute = !enable;
    }

    public void ChangeVolumOfPrivateRoomMusic()
    {
        const float FullSlider = 10f;
        privayeRoomBgAudioSource?.Volume = DataManager.Instance.Gamedata.gameSettings.musicVolumeValue / FullSlider;
    }

    public void OnSfxChanged(bool on) => sfxOn = on;

    public void OnAutoFirePropertyChanged(bool on) => LocalPlayer?.weaponManager.laserBeam.AutoFirePropertyChanged();

    public void FixedCameraSettingsChanged() => LocalPlayer?.fpsController.FixedCameraPropertyChanged();

    /// <summary>The local player is picking an item up.</summary>
    public void LocalPlayerItemPickKareChe() => LocalPlayer?.ItemPickKaruChu();

    public Vector3 GetRandomSpawnPosForTornado() =>
        spawnPointsParent.Position + Chance.OnSphere.Flat * Chance.Range(0f, GameModeManager.Instance.SpawnRadius);

    public PlayerSpawnPos GetNextSpawnPosition(PlayerManager player) =>
        gameModeGameManager?.GetNextSpawnPosition(player) ?? default;

    public bool IsRestrictedAreaAvailable() => gameModeGameManager?.IsRestrictedAreaAvailable() ?? false;

    public void SetPlayerPointTransform(RectTransform point) =>
        gameModeGameManager?.SetPlayerPointTransformInMinimap(point);

    public void DropHelicopterStarted(Vector3 pathStart, Vector3 pathEnd)
    {
        miniMapMarking?.SetPlanePathLine(pathStart, pathEnd);
        minimap?.SetAeroPlaneSprite();
    }

    public void PlayerDroppedFromHelicopter() => miniMapMarking?.DestroyPlanePath();
}
