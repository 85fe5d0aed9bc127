using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Game.Match;

[Pending]
public partial class GameManager : Script
{
    public static GameManager Instance { get; set; }

    public static bool canDisableOtherPlayerAnimator;
    public static bool localPlayerAvailable;
    public PlayerManager? LocalPlayer { get; set; }

    public static GameManager instance;
    public static int totalPlayersInScene;
    public static int finishInSingleMatch;
    public static bool canCrateInteract;
    public static GameState gameState;
    public static CameraMode defaultCameraMode;
    public static event Action? gameRestart;
    public static event Action? cameraModeChanged;
    public event Action? roundLimitReached;
    public event Action? freezeTimePassed;
    public PlayerManager localPlayer;
    public bl_MiniMap? minimap;
    public Dictionary<string, PlayerManager> playerList = [];

    public PlayerSpawnPos GetNextSpawnPosition(PlayerManager player) => default;

    public void OnPlayerDied() { }

    public void OnLocalPlayerDied() { }

    public void OnLocalPlayerRespawn() { }

    public static bool canDamage;
    public Dictionary<int, PlayerManager> playerListWithId = [];
    public MiniMapMarking? miniMapMarking;

    public void RegisterPlayer(string uniqueId, PlayerManager player) { }

    public void ReRegisterPlayer(string oldId, string newId, PlayerManager player) { }

    public void UnRegisterPlayer(string uniqueId) { }
}
