using Flagstrife.Game.Data.Containers;

namespace Flagstrife.Game.Data.Records;

/// <summary>
/// The player's saved game. Its public fields, then its public properties, are its stored form, by name and in
/// this order: renaming one loses that value in every existing save. Changing a field announces nothing.
/// </summary>
public sealed partial class GameData
{
    public const int MaleCharacterId = 1;
    public const int DefaultParachuteSkinId = 9;
    public const int DefaultLootBoxId = 0;
    public const int DefaultGraffitiId = 0;
    public const int TutorialFinishedStep = 20;

    public string playerName = "";

    /// <summary>This record has met the account's cloud copy, so a download no longer replaces it.</summary>
    public bool loggedInOnce;

    /// <summary>Quick-message ids on the wheel, in wheel order.</summary>
    public ObservableIntList circleVoiceMessages = new();
    public ObservableIntList listVoiceMessages = new();
    public ObservableIntList unlockedGraffitiIds = new();
    public ObservableIntList unlockLootBoxId = new();
    public ObservableIntList rentClothIdList = new();

    /// <summary>The cloths worn by both characters together.</summary>
    public List<int> equippedClothIds = [];

    // A rental is the trusted time at which it ends, under the item's id or, for skins, "itemId:skinId".
    // Equipped skins map the item's id to the skin's.
    public Dictionary<int, DateTime> rentableClothes = [];

    /// <summary>Rentals from before weapons had skins; a migration turns them into skin rentals.</summary>
    public Dictionary<int, DateTime> rentableWeapon = [];
    public Dictionary<string, DateTime> rentableBackPackSkin = [];
    public Dictionary<int, int> equippedBackPackSkin = [];
    public Dictionary<int, DateTime> rentableParachuteSkin = [];
    public Dictionary<string, DateTime> rentableCarSkin = [];
    public Dictionary<int, int> equippedCarSkin = [];
    public Dictionary<string, DateTime> rentableWeaponSkin = [];
    public Dictionary<int, int> equippedWeaponSkin = [];

    /// <summary>The weapon in the menu character's hands; at most one id.</summary>
    public List<int> equippedWeapons = [];
    public Dictionary<int, DateTime> rentableDanceAnimation = [];
    public Dictionary<int, DateTime> rentableLootbox = [];
    public Dictionary<int, DateTime> rentableGraffiti = [];

    /// <summary>The movable HUD's layout, by element name.</summary>
    public Dictionary<string, CustomHudObjectData> customHudObjectsConfiguration = [];

    /// <summary>By game mode, when it was first entered on the last day it was played.</summary>
    public Dictionary<int, DateTime> lastPlayedGamemodeTime = [];
    public ObservableIntList unlockParachuteSkinId = new();
    public ObservableIntList unlockPlayerDanceAnimationId = new();

    // By weapon id.
    public IntValuedDictionary upgradeLevel = new();
    public IntValuedDictionary ammoCount = new();
    public IntValuedDictionary killCount = new();

    /// <summary>The crate left where the player dies.</summary>
    public int equipedLootBoxId;
    public int equipedParachuteSkinId = -1;
    public int equipedStorageBagId = -1;
    public int equipedArmourId = -1;
    public GameSettings gameSettings = new();

    // Each is set once its step of SaveMigrations has run.
    public bool weaponSkinConverted;
    public bool dataConvertedToNewSystem;
    public bool c1ConvertedFromC2ndC3;
    public bool missionRewardToRemoteValue;

    public bool canDoubleBonusEnable;

    /// <summary>The length that the running mission-reward rentals were granted for.</summary>
    public int currentMissionRewardValidityInDays = 30;
    public bool isMarketingBannerShowed;
    public bool isMarketingBannerClicked;
}
