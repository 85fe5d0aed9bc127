/*
 * Gives shared names to the numbers and strings that identify modes, maps, scenes, tags, layers
 * and pools. Tags forward to GameTags, so their text is changed there, while the scene, layer and
 * pool strings are written out here. The ids fall into separate groups that reuse the same small
 * ints, so an id means something only together with its group.
 */
namespace Flagstrife.Game.Core.Definitions;

public static partial class Constants
{
    // Modes, match types, friend types, maps and networks
    public const int ClassicModeId = 0;
    /// <summary>
    /// The value 1 is also SingleMatchTypeId, FbFriendTypeId, IcelandMapId and OfflineNetworkId.
    /// All are plain ints, so the compiler accepts one group's id where another's is expected.
    /// </summary>
    public const int BattleRoyalModeId = 1;
    public const int TeamDeathMatchModeId = 2;
    public const int SquadMatchTypeId = 3;
    public const int DuoMatchTypeId = 2;
    public const int SingleMatchTypeId = 1;
    /// <summary>
    /// Zero is the default of an int, so a field that was not set reads as automatic matching, just
    /// as it reads as classic mode, random map and online network in the other groups.
    /// </summary>
    public const int AutoMatchTypeId = 0;
    public const int GoogleFriendTypeId = 0;
    public const int FbFriendTypeId = 1;
    public const int RandomMapId = 0;
    public const int IcelandMapId = 1;
    public const int AndamanMapId = 2;
    public const int SnowDustMapId = 3;
    public const int ArsenalMapId = 4;
    public const int BoneyardMapId = 5;
    public const int OnlineNetworkId = 0;
    public const int OfflineNetworkId = 1;

    // Scenes
    public const string MainMenuSceneName = "Mainmenu";
    public const string LobbySceneName = "LobbyScene";
    public const string PrivateRoomSceneName = "PrivateRoomScene";
    /// <summary>
    /// Scene names do not follow the order of the map ids: this map comes first here, while id 1 is
    /// Iceland. A name therefore cannot be found by using an id as an index.
    /// </summary>
    public const string AshVaultMapName = "AshVaultMap";
    public const string IcelandMapName = "IcelandMap";
    public const string AndamanMapName = "AndamanMap";
    public const string ArsenalMapName = "ArsenalMap";
    public const string BoneyardMapName = "BoneyardMap";
    public const string TutorialArsenalMap = "TutorialArsenalMap";

    // Object tags
    public const string PlayerTag = GameTags.Player;
    public const string PlayerBodyTag = GameTags.PlayerBody;
    public const string TargetTag = GameTags.Target;
    public const string ArmourTag = GameTags.Armour;
    public const string HeadTag = GameTags.Head;
    public const string ShieldTag = GameTags.Shield;
    public const string EnemyTag = GameTags.Enemy;
    public const string ItemsTag = GameTags.Items;
    public const string ExplosionTag = GameTags.Explosion;
    /// <summary>
    /// The text behind this tag is "crate", whereas ItemsTag is "Items", so the two do not match
    /// each other.
    /// </summary>
    public const string ItemTag = GameTags.Item;
    public const string MeleeTag = GameTags.Melee;
    public const string BikeTag = GameTags.Bike;
    public const string CarTag = GameTags.Car;
    public const string HelicopterTag = GameTags.Helicopter;
    public const string TankTag = GameTags.Tank;
    public const string DummyPlayerTag = GameTags.DummyPlayer;
    public const string NoFireEffectTag = GameTags.NoFireEffect;

    // Surface tags
    public const string WoodTag = GameTags.Wood;
    /// <summary>
    /// A separate string, "woodnoclimb", so a test for WoodTag does not match it. Code that treats
    /// both surfaces as wood must test both; metal and grey wall work the same way.
    /// </summary>
    public const string WoodNoClimbTag = GameTags.WoodNoClimb;
    public const string MetalTag = GameTags.Metal;
    public const string MetalNoClimbTag = GameTags.MetalNoClimb;
    public const string StoneTag = GameTags.Stone;
    public const string RedWallTag = GameTags.RedWall;
    public const string GreyWallTag = GameTags.GreyWall;
    public const string GreyWallNoClimbTag = GameTags.GreyWallNoClimb;
    public const string TerrainTag = GameTags.Terrain;
    public const string WaterTag = GameTags.Water;
    public const string FabricTag = GameTags.Fabric;
    public const string GlassTag = GameTags.Glass;
    public const string PlasticTag = GameTags.Plastic;
    public const string SnowTag = GameTags.Snow;
    public const string RoadTag = GameTags.Road;

    // Layer names
    public const string PlayerDetectorLayer = "PlayerDetector";
    public const string LocalPlayerDetectorLayer = "LocalPlayerDetector";
    public const string BodyLayer = "Body";
    public const string DeadBodyLayer = "DeadBody";

    // Pools
    public const string BulletPoolName = "Bullet";
    public const string ThrowablePoolName = "Throwable";
    public const string PlayerDeathParticlePoolName = "PlayerDeathParticle";
    /// <summary>
    /// Some pool keys are shortened, as "BImpact" and "DItem" are, so refer to pools by constant
    /// and not by a guessed string.
    /// </summary>
    public const string BulletImpactPoolName = "BImpact";
    public const string DroppedItemPoolName = "DItem";
    public const string ExplosionPoolName = "Explosion";
    public const string CarExplosionPoolName = "CarExplosion";
    public const string GunsPoolName = "GunPool";
    public const string InGamePoolName = "inGame";
    public const string PrivateRoomPoolName = "privateRoom";
    public const string QuickChatPoolName = "quickChat";
    public const string JoinRoomPoolName = "joinRoom";
    public const string Toucher = "Toucher";
    public const string AudioSourcePoolName = "AudioSource";
    public const string MinimapTypeInt = "Type";
}
