using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Gear;
using Flagstrife.Game.Match.Lookup;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Body.Outfits;
using Flagstrife.Game.Player.Body.Sensors;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Player.Setup;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Aiming;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons;
using Flagstrife.Game.Weapons.Holsters;

namespace Flagstrife.Game.Player;

/// <summary>
/// The hub on the root of every avatar: the local player, a remote one, or a bot. It holds the avatar's parts,
/// and whatever other features ask of a player goes through it.
/// </summary>
public sealed partial class PlayerManager : ComponentBase, IPlayerManagerParticipant
{
    public const int MalePrefabId = 1;
    public const int FemalePrefabId = 2;

    /// <summary>Which display position the food pack in use takes.</summary>
    public static int foodLevelConsuming;

    /// <summary>A bot that another client drives; it is never the local player.</summary>
    [Authored]
    public bool isNetworkedAi;

    [Authored]
    public int playerPrefabId;

    /// <summary>Third-person weapons are set up with their meshes hidden.</summary>
    [Authored]
    public bool hideMeshes;

    [Authored]
    public CameraController fpsCamera;

    [Authored]
    public CameraController thirdPersonCamera;

    [Authored]
    public PlayerAnimationController animationController;

    [Authored]
    public PlayerHealth playerHealth;

    [Authored]
    public playercontroller fpsController;

    [Authored]
    public CharacterController characterController;

    [Authored]
    public PlayerId playerId;

    [Authored]
    public WeaponManager weaponManager;

    [Authored]
    public bl_MiniMapItem miniMapItem;

    [Authored]
    public bl_MiniMapItem miniMapFootStepItem;

    [Authored]
    public MinimapsItemsController minimapsItemsController;

    [Authored]
    public HUDNavigationElement? HudNavigationElement;

    [Authored]
    public EventRegister eventRegister;

    [Authored]
    public PlayerViewManager playerViewManager;

    [Authored]
    public PlayerRotation playerRotation;

    [Authored]
    public PlayerVerticalRotation playerVerticalRotation;

    [Authored]
    public Transform aimTarget;

    [Authored]
    public Transform head;

    [Authored]
    public PlayerStorageBag playerStorageBag;

    [Authored]
    public PlayerArmour playerArmour;

    [Authored]
    public PlayerHelmet playerHelmet;

    [Authored]
    public PlayerParachuteBag playerParachuteBag;

    [Authored]
    public PlayerUiManager? playerUiManager;

    [Authored]
    public PlayerIndicatorArrow? playerIndicatorArrow;

    [Authored]
    public PlayerConfig playerConfig;

    [Authored]
    public WeaponsInputTrigger inputTrigger;

    [Authored]
    public PlayerCollisionResponse? playerCollisionResponse;

    [Authored]
    public GamePlayEventSync gamePlayEventSync;

    [Authored]
    public TargetScript? targetScript;

    /// <summary>Where bots look from.</summary>
    [Authored]
    public Transform eyeTransform;

    /// <summary>What visibility rays aim at.</summary>
    [Authored]
    public Transform raycastTarget;

    /// <summary>What the chase camera aims at under an open canopy.</summary>
    [Authored]
    public Transform parachuteTarget;

    /// <summary>The child whose trigger meets vehicles and water.</summary>
    [Authored]
    public SceneObject collisionDetectorCollider;

    [Authored]
    public CapsuleCollider playerDetector;

    [Authored]
    public ParachuteController parachuteController;

    [Authored]
    public HolsterController holsterController;

    [Authored]
    public CrosshairController? crosshairController;

    [Authored]
    public List<Collider> bodyPartColliders = [];

    [Authored]
    public List<Transform> gliderTrailParentTransforms = [];

    /// <summary>Counts for the whole match.</summary>
    public readonly PlayerMissionProgressData playerMissionProgress = new();

    /// <summary>Counts since the last death.</summary>
    public readonly PlayerMissionProgressData playerRoundProgress = new();

    /// <summary>The layers that this player's aim ray takes for a target.</summary>
    public readonly List<int> layerOfTarget = [];

    public PlayerCommonData commonData;
    public GameModePlayerAbilityParameters playerAbilityParameters = new();
    public PlayerDamageHandler damageHandler;
    public MarkLocationInformationGetter markLocationInformationGetter;
    public IPlayerDataPlayerManager playerDataPlayerManager;
    public IGameModePlayerManager gameModePlayerManager;
    public Parachute? parachute;

    /// <summary>"Take no damage, whatever happens": holds for the local player until it has landed.</summary>
    public bool gameethaydamagenailevanu;
    public bool spawnedFromHelicopter;
    public bool eventRegistered;
    public bool isRoundLimitReached;
    public bool canMeleeDetectEnemy;

    [Authored]
    public int aiItemSetIndex;
    public int myHashCode;
    public Vector3 playerDetectorCenter;
    public float playerDetectorHeight;

    /// <summary>The death-box skin that this player's victims get.</summary>
    public byte equippedDeathCrate;

    /// <summary>The death-box skin that this player got from its killer.</summary>
    public byte usableDeathCrate;

    [Authored]
    public bool IsAI { get; set; }

    public PlayerManagerMediator Mediator
    {
        get => field ??= new PlayerManagerMediator(this);
    }

    /// <summary>The player is driven on this device.</summary>
    public bool IsLocalOrBot => IsAI || IsLocalPlayer();

    /// <summary>Hears that another player came into view or left it. Automatic fire does not depend on it.</summary>
    public void PlayerVisible(PlayerManager player, bool visible) { }

    /// <summary>The driver of the third-person character.</summary>
    public ThirdPersonAnimationController Animation => playerViewManager.thirdPersonAnimationController;

    private static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    /// <summary>This is the player that this device controls.</summary>
    public bool IsLocalPlayer() => !isNetworkedAi && Mediator.IsLocalPlayer();

    public bool IsServer() => Mediator.IsServer();

    /// <summary>The player is out of the match for good.</summary>
    public bool IsPlayerKnockedOut() => gameModePlayerManager.IsPlayerKnockedOut();

    /// <summary>"I am in the local player's team."</summary>
    public void HuLocalPlayerNiTeamMaChu()
    {
        minimapsItemsController.isEnemyPlayer = false;
        gameModePlayerManager.HuLocalPlayerNiTeamMaChu();
    }

    /// <summary>"I am not in the local player's team."</summary>
    public void HuLocalPlayerNiTeamMaNathi()
    {
        if (playerId.IsLocalPlayer())
            return;
        minimapsItemsController.isEnemyPlayer = true;
        HudNavigationElement?.indicatorName = playerId.PlayerName;
    }

    public sealed class PlayerMissionProgressData
    {
        public int NoOfDeaths { get; set; }
        public int NoOfKills { get; set; }
        public int NoOfWins { get; set; }
        public int NoOfHeadShots { get; set; }

        public void ResetData() => NoOfDeaths = NoOfKills = NoOfWins = NoOfHeadShots = 0;
    }
}
