/*
 * Gives the rest of the game typed access to the remote settings. Each property names its key and
 * built-in value and goes through Read, which looks into the dictionary that FetchData fills.
 * Nothing is cached, so a property can answer with the built-in value before the fetch and with
 * the server's after it; code that keeps a value must read it again once the settings are in. The
 * constants at the top are fixed at build time and no setting changes them.
 */
using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Services;

// Each remote setting with its built-in value, which stands until the server says otherwise. Split lists with Items.
public sealed partial class UpdateChecker
{
    /// <summary>
    /// Health and medicine amounts are taken from the shared match and item definitions, so change
    /// them there and not here.
    /// </summary>
    public const int MaxHealth = MatchNumbers.FullHealth;
    public const int MedKitHealth = Medicines.MedKitHealth;
    public const int EnergyDrinkHealth = Medicines.EnergyDrinkHealth;
    public const int PainKillerHealth = Medicines.PainKillerHealth;
    public const int XpPerKill1 = 30;
    public const int XpPerHeadShot = 40;
    public const int XpPerRound = 100;
    public const int ArcadeXpPerKill = 20;
    public const int ArcadeXpPerHeadShot = 30;
    public const int ArcadeXpPerRound = 50;
    public const int VideoWatchCountForSync = 5;

    private const string UpdatePrompt = "Update is available now, Please Update.";

    // Versions
    public static string LatestVersion => Read("version_update", Application.Version);
    /// <summary>
    /// A list read by IsLatestVersionAvailable. The built-in value is this build's own version, so
    /// a missing setting never reports the build as outdated. Items are not trimmed: in "1.0, 1.1"
    /// the second is " 1.1" and matches no version.
    /// </summary>
    public static string AllowedVersions => Read("allowed_version_update", Application.Version);
    public static bool CanCheckNecessaryUpdate => Read("can_check_necessary_update", true);
    public static string GameModeNotAvailable => Read("gamemode_not_available", UpdatePrompt);
    public static string MapNotAvailable => Read("map_not_available", UpdatePrompt);

    // Modes, regions and match tuning
    public static string AvailableGameModes => Read("available_gamemodes", "0,1,2");
    /// <summary>
    /// Splits into three items, as many as the built-in AvailableGameModes. Items drops empty
    /// entries, so a blank one would move the later ones forward; the texts themselves must hold no
    /// comma.
    /// </summary>
    public static string ModeUnlockedDate =>
        Read("mode_unlocked_date", "0,THIS MODE WILL UNLOCK ON 16th July,THIS MODE WILL UNLOCK ON 16th July");
    /// <summary>
    /// The trailing comma adds nothing: Items drops the empty entry and returns just "3".
    /// </summary>
    public static string BattleRoyalAvailableGameType => Read("battleroyal_available_gametype", "3,");
    public static string ClassicShortAvailableGameType => Read("classicshort_available_gametype", "3,");
    public static bool CanRegionSelectionEnable => Read("can_region_selection_enable", false);
    /// <summary>
    /// An empty JSON object, which names no redirection. The launch check hands this text to
    /// DataManager.
    /// </summary>
    public static string RegionRedirection => Read("regionredirection", "{}");
    public static int RoomCloseTimeForClient => Read("room_closetime_for_client", 120);
    public static float EnemyMinimapDistance => Read("enemy_minimap_distance", 200f);
    public static float FootStepMinimapDistance => Read("foot_step_minimap_distance", 30f);
    public static float CarMinimapDistance => Read("car_minimap_distance", 100f);
    public static float FireStabilityDelayTime => Read("fire_stability_delay_time", 0.5f);
    public static int OfflineGameplayCount => Read("offline_gameplay_count", 1);
    public static bool IsVoiceChatEnable => Read("vivox_voice_chat", false);
    public static string DynamicVehicleData => Read("dynamicVehicles", "");

    // Time sources for America, Europe and Asia, a spare one, and the regions' web endpoints
    public static string UtUrl => Read("uTUrl", Urls.uTUrl);
    public static string EtUrl => Read("eTUrl", Urls.eTUrl);
    public static string AtUrl => Read("aTUrl", Urls.aTUrl);
    /// <summary>
    /// Uses the same built-in address as AtUrl until the server names another.
    /// </summary>
    public static string StUrl => Read("sTUrl", Urls.aTUrl);
    public static string UUrl => Read("uUrl", Urls.uUrl);
    public static string EUrl => Read("eUrl", Urls.eUrl);
    public static string AUrl => Read("aUrl", Urls.aUrl);

    // Missions, promotions and rewards
    public static string AllMonthMissionData => Read("mission_short_data", "");
    public static int MissionMonthNumber => Read("mission_month_number", 8);
    /// <summary>
    /// Must fit TryReadDate: day before month, twelve-hour clock, AM or PM. With any other text
    /// StartMissionsIfDue logs a warning and returns without starting the missions.
    /// </summary>
    public static string MissionStartTime => Read("mission_start_time", "14/12/2021 06:30:00 PM");
    public static string MissionMonthCompleteTime => Read("mission_month_complete_time", "15/11/2022 06:29:59 PM");
    public static bool NextMonthMissionBannerShow => Read("next_month_mission_banner_show", false);
    public static string NextMonthMissionBannerIndexes => Read("next_month_mission_banner_indexes", "2");
    public static int MissionRewardValidityInDays => Read("mission_reward_validity", 60);

    /// <summary>The labels of the missions screen's tabs, in order; empty for the built-in ones.</summary>
    public static string MissionTabs => Read("mission_tabs", "");

    /// <summary>The missions' title templates, parted by "|"; empty for the built-in ones.</summary>
    public static string MissionTitles => Read("mission_titles", "");

    /// <summary>The settings that hold each kind of qualifier's display names, by qualifier id.</summary>
    public static readonly IReadOnlyList<(MissionSubParam Kind, string Key)> MissionNameKeys =
    [
        (MissionSubParam.GameMode, "mission_mode_names"),
        (MissionSubParam.GameModeMatch, "mission_mode_names"),
        (MissionSubParam.Map, "mission_map_names"),
        (MissionSubParam.MapPlace, "mission_place_names"),
        (MissionSubParam.WeaponCategory, "mission_weapon_category_names"),
        (MissionSubParam.Badges, "mission_badge_names"),
    ];

    /// <summary>A list of display names, split at commas; empty for the built-in ones.</summary>
    public static string MissionNames(string key) => Read(key, "");

    public static int WatchAdsRewardValidityInHour => Read("watch_ads_reward_validity", 24);
    /// <summary>
    /// Rotation.Pick takes one entry by the saved position: position 0 gives 20, position 1 gives
    /// 21, and a position past the end gives 20 again. Entries that are no whole numbers are
    /// skipped.
    /// </summary>
    public static string BannerIndexes => Read("banner_indexes", "20,21");
    public static string VideoIndexes => Read("video_indexes", "10,11,12");
    /// <summary>
    /// While false, the marketing banner closes as soon as it is checked, so it needs the server's
    /// consent to show.
    /// </summary>
    public static bool BannerShow => Read("banner_show", false);
    public static int BannerEverydayLinkNumber => Read("banner_everyday_link_number", 2);
    public static bool ButtonShow => Read("button_show", false);
    public static int ButtonLinkNumber => Read("button_link_number", 1);
    public static string Link1 => Read("link_1", "");
    public static string Link2 => Read("link_2", "");
    public static bool Creators => Read("creators", true);

    /// <summary>
    /// Evaluated before Read runs, even when the server has sent an address, so CommonDataHolder
    /// must exist by the time an address is read.
    /// </summary>
    private static RegionUrls Urls => CommonDataHolder.Instance.regionUrls;

    /// <summary>
    /// A missing checker, a missing dictionary and a missing key all give null, which fails to
    /// parse and yields the built-in value, as does malformed text: "12.5" for an int, or "1" for a
    /// bool. A text setting takes whatever was sent, even an empty string. Numbers use the
    /// invariant culture, so a float needs a point: "0,5" is read as 5, since the comma counts as a
    /// group separator.
    /// </summary>
    private static T Read<T>(string key, T builtIn)
        where T : IParsable<T> =>
        T.TryParse(Instance?._values?.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value)
            ? value
            : builtIn;
}
