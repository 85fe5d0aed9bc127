using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Data.Tuning;

/// <summary>Game-wide tuning, in seconds and metres unless a name or summary says otherwise.</summary>
public sealed class GameCommonData : CommonData
{
    /// <summary>The saved game's key in the save file.</summary>
    public string gameDataString = "gamedata";

    /// <summary>Shown after the version on the loading screen.</summary>
    public string loadingScreenVersionName = "";

    /// <summary>How long a disconnected player keeps a place in the room.</summary>
    public int disconnectTimeout = 60;

    // Match rules.
    public int timeToWaitBeforeGameStart = 30;
    public int classicModeLifeCount = MatchNumbers.ClassicLives;

    /// <summary>Its ammunition category gets the respawn rounds; the weapon itself is not given.</summary>
    public int classicShortModeRespawnWeaponId = 17;
    public int classicShortModeRespawnWeaponAmmoValue = 60;

    /// <summary>Protection after a respawn in the offline team mode.</summary>
    public float arcadeModeCanDamageTimeInterval = 5f;
    public List<int> flagstrifeModeAiMaleWeaponIds = [64, 74, 84, 89];
    public List<int> flagstrifeModeAiFemaleWeaponIds = [82, 110, 69, 118];

    /// <summary>"Distance for raising the damage": square metres farther from the zone's centre for each step.</summary>
    public int damageVadharvaMateNuDistance = ZoneExposure.SqrMetresPerStep;
    public int stormSurvivalPowerTime = 30;

    // The drop aircraft and the fall.
    public float helicopterJumpDelay = 5f;
    public float classicHelicopterJumpDelay = 5f;
    public float autoDropFromHelicopter = 60f;
    public float classicAutoDropFromHelicopter = 20f;
    public float battleRoyalHelicopterEffectiveHight = 1300f;
    public float classicShortHelicopterEffectiveHight = 200f;

    /// <summary>The height at which a falling player's bake box is removed.</summary>
    public float bakeBoxDestroyDistance = 200f;
    public float classicShortBakeBoxDestroyDistance = 70f;

    // World events.
    /// <summary>Minutes between offline air drops.</summary>
    public int airDropTimeInterval = AirDropRules.IntervalMinutes;
    public int planeHeight = AirDropRules.ReleaseHeight;
    public int turretDamage = (int)WorldEventPlan.TurretShot;
    public int timeToStartPitHoleEvent = 180;
    public int pitHoleBeforeStartMsgTime = 20;
    public int pitHoleCapInAirTime = 60;
    public int pitHoleBeforeCloseMsgTime = 10;
    public float bombingZoneStartScale = BombingRules.Scale;
    public float bombingZoneTimeInSeconds = BombingRules.ShowTime;
    public float bombingZoneIntervalInSeconds = BombingRules.Interval;
    public float bombingZoneStartWaitTime = BombingRules.StartWait;

    // Vehicles and drones.
    public int fuelTotalSeconds = 120;
    public int droneBatteryTotalSeconds = 300;
    public float droneFireInterval = 0.1f;

    // Loot and consumables.
    /// <summary>The weight that a player without a bag can carry.</summary>
    public int defualtStorageBagWCapacity = 13000;
    public int fuelItemId;
    public int flashBombEffectTime = 6;

    /// <summary>Throws in one tomato pickup.</summary>
    public int tamatoUsageCount = 10;
    public float battleRoyalModeDroppedItemDespawnTime = MatchNumbers.BattleRoyaleDropSeconds;
    public float classicShortModeDroppedItemDespawnTime = MatchNumbers.ClassicDropSeconds;
    public float gunModeDroppedItemDespawnTime = MatchNumbers.ArenaDropSeconds;
    public List<ItemsUiLocationData> tpsFoodGamePlayLocationDatas = [];
    public List<ItemsUiLocationData> fpsFoodGamePlayLocationDatas = [];

    // Each can be used only below this health.
    public int medKitHealthThreshold = 75;
    public int energyDrinkHealthThreshold = 85;
    public int painKillerHealthThreshold = 95;

    // Weapon ids.
    public int grenadeId = 29;
    public int axeId = 31;
    public int knifeId = 32;
    public int mediPackId = 33;
    public int smokeBombId = 34;
    public int flashBombId = 35;
    public int soundWaveId = 36;
    public int bodyHandId = MatchNumbers.BareHandsId;
    public int energyDrinkId = 103;
    public int painKillerId = 104;
    public int tamatoWeaponId = 119;

    // Ids of the damage sources that are not weapons.
    public int explosionId = MatchNumbers.ExplosionSource;
    public int vehicleId = MatchNumbers.CarSource;
    public int turretId = MatchNumbers.TurretSource;
    public int tornadoId = MatchNumbers.TornadoSource;
    public int restrictedAreaId = MatchNumbers.PlayAreaSource;
    public int bombId = MatchNumbers.BombSource;
    public int helicopterMissileId = MatchNumbers.MissileSource;
    public int droneId = MatchNumbers.DroneSource;
    public int tankId = MatchNumbers.TankSource;
    public int helicopterId = MatchNumbers.HelicopterSource;
    public int bikeId = MatchNumbers.BikeSource;

    /// <summary>The kinds that the selector skips when it looks for a weapon to hold.</summary>
    public List<CommonDataType> notContaineDataTypes =
    [
        CommonDataType.Knife,
        CommonDataType.BaseballBat,
        CommonDataType.Shuriken,
        CommonDataType.Minigun,
        CommonDataType.Explosive,
        CommonDataType.Player,
        CommonDataType.BodyHand,
        CommonDataType.Medipack,
        CommonDataType.Swimming,
        CommonDataType.None,
    ];

    // Medals and gifts.
    /// <summary>A kill at or below this health earns the Survivor medal.</summary>
    public int survivorHealthValue = 10;
    public int longShotDistance = 60;

    /// <summary>The medals' names by event index, for reward labels and icons.</summary>
    public List<string> inGameEventsNameIndexWise = [];
    public int maxDayDailyBonus = 7;
    public float rentCardAdIntervalInHours = 3f;

    // Characters.
    /// <summary>The cloths that every player owns and starts in.</summary>
    public List<int> defualtFreeClothIds = [];

    /// <summary>The gliding trails that are drawn from the hands.</summary>
    public List<int> handTrailParticalIds = [];
    public string maleDefualtBodyMaterialName = "MI_Skin_C2";
    public string femaleDefualtBodyMaterialName = "M_Body";
    public string femaleDefualtEyeMaterialName = "M_Eyes";
    public float camSurroundViewSpeed = 0.5f;
    public float graffitiPrintDistance = 4f;

    // The map and markers. Sizes on screen are in UI units.
    public float markLocationMaxDistance = 800f;
    public int playerIndicatorDistanceShowValue = 100;
    public float minimapMarkLineThickness = 6f;
    public float distanceInUiToShowIconFromPlayerInMinimap = 50f;
    public float distanceInGameToShowIconFromPlayerIconInMinimap = 100f;
    public float clampedIconSize = 40f;
    public float clampedIconUpdateInterval = 2f;

    // Colours.
    /// <summary>The selected tab in the store and inventory.</summary>
    public Color yellowColor;
    public Color categoryNotSelectedColor;
    public Color fullHealthColor;
    public Color emptyHealthColor;
    public Color clampedIconColor;
    public Color clampedFootStepIconColor;
    public Color outSideBlueZoneColor;

    /// <summary>By team slot, the badge in the squad list.</summary>
    public List<Color> playerIdentityColor = [];

    /// <summary>By team slot, the markers on the HUD and the map.</summary>
    public List<Color> playerIndicatoreColor = [];

    // Sound categories.
    public string lobbySfxAudioCategoryName = "";
    public string lobbyMusicAudioCategoryName = "";
    public string gameplaySfxAudioCategoryName = "";
    public string gameplayMusicAudioCategoryName = "";
    public string voiceMessageAudioCategoryName = "";

    /// <summary>Weapon kinds that borrow another kind's sounds.</summary>
    public Dictionary<CommonDataType, CommonDataType> replaceCommonDataType = new()
    {
        [CommonDataType.SMG3] = CommonDataType.SMG,
        [CommonDataType.Pistol2] = CommonDataType.Pistol,
        [CommonDataType.GrenadeLauncher] = CommonDataType.AmRifle,
    };

    /// <inheritdoc cref="DeploymentSettings.chavi"/>
    public string chavi => DeploymentSettings.Instance.chavi;
}
