/*
 * Writes each click or milestone as one line of the local log. LoginEvent and LogButtonClick name
 * their single parameter and pass it on, the three-string LogClick wraps it in a map, and the last
 * overload adds the day and writes the line. The day is shared static state that nothing in this
 * class sets, so a line carries whatever it holds at the time of the call.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Services;

/// <summary>Records clicks and milestones in the local log. Nothing leaves the machine.</summary>
public static class AnalyticsLogger
{
    /// <summary>
    /// These values go into the log line unchanged, so editing one changes the text that a search
    /// of the log has to look for.
    /// </summary>
    public const string LoginEventName = "LOGIN";
    public const string WeeklyBonusEventName = "WEEKLY_BONUS_CLAIM";
    public const string QuickStartEventName = "QUICK_START";
    public const string InStoreEventName = "IN_STORE_CLICK";
    public const string LobbyStoreEventName = "LOBBY_STORE_CLICK";
    public const string LobbyInventoryEventName = "LOBBY_INVENTORY_CLICK";
    public const string LobbyMissionEventName = "LOBBY_MISSION_CLICK";
    public const string LobbyGameModeEventName = "LOBBY_GAMEMODE_CLICK";
    public const string LobbyProfileEventName = "LOBBY_PROFILE_CLICK";
    public const string LobbySettingEventName = "LOBBY_SETTING_CLICK";
    public const string LobbyWorldChatEventName = "LOBBY_WORLD_CHAT_CLICK";
    public const string LobbyRentCardEventName = "LOBBY_RENT_CARD_CLICK";
    public const string LobbyExitEventName = "LOBBY_EXIT_CLICK";
    public const string LobbyEditFriendListEventName = "LOBBY_EDIT_FRIEND_LIST_CLICK";
    public const string InSettingEventName = "IN_SETTING_CLICK";
    public const string InProfileEventName = "IN_PROFILE_CLICK";
    public const string InGameModeEventName = "IN_GAMEMODE_CLICK";
    public const string InMissionEventName = "IN_MISSION_CLICK";
    public const string InInventoryEventName = "IN_INVENTORY_CLICK";
    public const string InGameOptionMenuEventName = "IN_GAME_OPTION_MENU_CLICK";
    public const string ScoreBoardCountinueEventName = "GAMEPLAY_END_CONTINUE";
    public const string PlayerLandedEventName = "GAMEPLAY_PLAYER_LANDED";
    public const string UseRentCardEventName = "USE_RENT_CARD";
    public const string UseAdEventName = "USE_AD_CARD";
    public const string GetRentCardEventName = "GET_RENT_CARD";
    public const string Rent15DaysEventName = "15DAY_RENT";
    public const string Rent30DaysEventName = "30DAY_RENT";
    public const string FirstTimeUniqueUseEventName = "FIRST_TIME_USER";
    public const string QualitySettingsEventName = "QUALITY_SETTINGS_SELECTION";

    /// <summary>The player's day of play, from 1; 0 until the cloud copy has been taken.</summary>
    public static int day;

    public static void LoginEvent(string loginType) => LogClick(LoginEventName, "LOGIN_TYPE", loginType);

    public static void LogButtonClick(string eventName, string buttonName) => LogClick(eventName, "Btn", buttonName);

    /// <summary>
    /// The map is new for each call, so the day added further down reaches no map of the caller's.
    /// </summary>
    public static void LogClick(string eventName, string parameterName, string parameter) =>
        LogClick(eventName, new() { [parameterName] = parameter });

    /// <summary>Adds "day" to the caller's map.</summary>
    public static void LogClick(string eventName, Dictionary<string, object>? parameters = null)
    {
        // An event without parameters still gets a map, since the day is added in any case. A map
        // passed in is changed in place, and a "day" entry it already had is overwritten.
        parameters ??= [];
        parameters["day"] = day;
        // LoginEvent("guest") on day 3 logs "Event LOGIN" followed by LOGIN_TYPE=guest and day=3.
        // The pairs come in the dictionary's own order, which is not guaranteed.
        Log.Info($"Event {eventName} {string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}"))}");
    }
}
