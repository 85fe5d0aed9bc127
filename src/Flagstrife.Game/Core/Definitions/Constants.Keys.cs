/*
 * Holds the keys under which data, progress counters, settings and save entries are known. Each
 * constant is the key and not the value kept under it. Whatever has been stored under a key stays
 * under the old text, so changing a string here cuts the code off from existing data, while
 * renaming only the member is harmless to it. Several strings differ from their member names for
 * that reason to be careful: read the text, not the name.
 */
namespace Flagstrife.Game.Core.Definitions;

public static partial class Constants
{
    // Data names
    public const string CurrencyDataString = "CurrencyData";
    public const string WeaponDataString = "WeaponData";
    public const string PlayerGameProgressDataString = "PlayerGameProgressData";
    /// <summary>
    /// Ends without the "Data" that the three values above carry, as does the next one, so the text
    /// cannot be built from a common suffix.
    /// </summary>
    public const string GameConfigurationDataString = "GameConfiguration";
    public const string CharacterConfigurationDataString = "CharacterConfiguration";
    public const string OkAndSaveString = "Ok and Save";

    // Progress counters and mission tasks
    public const string PlayTime = "PlayTime";
    public const string DealDamage = "DealDamage";
    /// <summary>
    /// The leading underscore is part of the key. The text also contains "FinishByWeapon", a
    /// separate key below, so a search by substring would confuse the two where an exact comparison
    /// does not.
    /// </summary>
    public const string FinishByWeaponCategory = "_FinishByWeaponCategory";
    public const string HeadShotFinishes = "HeadShotFinishes";
    public const string FinishInSingleMatch = "FinishInSingleMatch";
    public const string LandedPlaceName = "LandedPlaceName";
    public const string LastPlayedGameMode = "LastPlayedGameMode";
    public const string SurviveInGame = "SurviveInGame";
    public const string RecoverHealth = "RecoverHealth";
    public const string EarnBadges = "EarnBadges";
    public const string OpenAirDrop = "OpenAirDrop";
    public const string FinishAfterLandingInTime = "FinishAfterLandingInTime";
    public const string FinishByWeapon = "FinishByWeapon";
    public const string DestroyVehicle = "DestroyVehicle";
    public const string UseEmotes = "UseEmotes";
    public const string DriveVehicle = "DriveVehicle";
    public const string PlayOnUniqueDay = "PlayOnUniqueDay";
    public const string LastMatchWin = "LastMatchWin";
    public const string WinByFixedFinishes = "WinByFixedFinishes";
    public const string FinishByVehicle = "FinishByVehicle";
    public const string AchieveTeamScore = "AchieveTeamScore";

    /// <summary>Set while a match has started whose counters the missions have not taken yet.</summary>
    public const string MatchUnapplied = "MatchUnapplied";

    // Settings
    public const string WantExit = "WantExit";
    /// <summary>
    /// The spelling and the small first letter are both part of the key; correcting either would
    /// make it a different key.
    /// </summary>
    public const string ShowInternetDefualt = "showInternetDefualt";
    public const string LevelUpgradePopup = "LevelUpgradePopup";
    public const string CrosshairColor = "CrosshairColor";
    public const string LeftFire = "LeftFire";
    public const string AutoPickup = "AutoPickup";
    public const string AutoFire = "AutoFire";
    public const string FixedCamera = "FixedCamera";
    public const string WeatherEffect = "WeatherEffect";
    public const string SelectedMode = "SelectedMode";
    public const string SelectedMap = "SelectedMap";
    public const string BattleRoyalMatchType = "BattleRoyalMatchType";
    public const string ClassicMatchType = "ClassicMatchType";
    /// <summary>
    /// The text says "networkStatus" while the member says type, so a search for stored uses has to
    /// go by the text.
    /// </summary>
    public const string NetworkType = "networkStatus";
    public const string OfflineDifficulty = "offlineDifficulty";
    /// <summary>
    /// Stored as "OldLevel", and its partner below as "NewLevel": the pair reads as before and
    /// after an upgrade, though this member is called current.
    /// </summary>
    public const string CurrentLevel = "OldLevel";
    public const string UpgradedLevel = "NewLevel";
    public const string LanguageSelect = "LanguageSelect";
    public const string FbListReloadTime = "FbListReloadTime";
    public const string IsGuestUser = "IsGuestUser";
    public const string StaticPromoBanners = "StaticPromoBanners";
    public const string PromoVideos = "PromoVideos";
    public const string VideoOrPromoBanners = "VideoOrPromoBanners";
    public const string Rateus = "Rateus";
    public const string FirstTimePlaying = "FirstTimePlaying";
    public const string OfflineSurvival = "OfflineSurvival";
    public const string OfflineClassic = "OfflineClassic";
    public const string OfflineTeamDeathMatch = "OfflineTeamDeathMatch";

    // Automatic pick-up limits
    public const string PistolAmmo = "PistolAmmo";
    public const string SmgAmmo = "SmgAmmo";
    public const string RifleAmmo = "RifleAmmo";
    public const string ShotgunAmmo = "ShotgunAmmo";
    public const string SniperAmmo = "SniperAmmo";
    public const string MinigunAmmo = "MinigunAmmo";
    public const string GrenadeLauncherAmmo = "GrenadeLauncherAmmo";
    public const string GrenadeLimit = "GrenadeLimit";
    public const string SmokeBombLimit = "SmokeBombLimit";
    public const string SoundWaveLimit = "SoundWaveLimit";
    public const string FlashBombLimit = "FlashBombLimit";
    public const string PainKillerLimit = "PainKillerLimit";
    public const string EnergyDrinkLimit = "EnergyDrinkLimit";
    public const string InjectionLimit = "InjectionLimit";
    /// <summary>
    /// Each scope magnification has its own key, so the limits for 6x, 8x and 10x are independent.
    /// </summary>
    public const string Scope6xLimit = "Scope6xLimit";
    public const string Scope8xLimit = "Scope8xLimit";
    public const string Scope10xLimit = "Scope10xLimit";
    public const string FuelLimit = "FuelLimit";

    // Entries of the save file
    public const string PlayerFaceBookUserId = "pFBUId";
    /// <summary>
    /// These short texts bear little likeness to the member names, and a save file already written
    /// holds them as they stand, so they must keep their exact letters and case.
    /// </summary>
    public const string PlayerGoogleUserId = "pGUId";
    public const string MyFriendData = "mFD";
    public const string RecentFriendData = "rFD";
}
