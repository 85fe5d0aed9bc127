using Flagstrife.Engine.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Game.Ui.Shell.Modes;

/// <summary>What the player has chosen to play. It lasts between runs, and matchmaking reads the same keys.</summary>
public static class MenuChoice
{
    /// <summary>The menu's number of a mode, which is not a <see cref="GameMode"/>.</summary>
    public static int Mode
    {
        get => SettingsStore.GetInt(Constants.SelectedMode);
        set => SettingsStore.SetInt(Constants.SelectedMode, value);
    }

    public static bool IsOffline
    {
        get => SettingsStore.GetInt(Constants.NetworkType) == Constants.OfflineNetworkId;
        set =>
            SettingsStore.SetInt(Constants.NetworkType, value ? Constants.OfflineNetworkId : Constants.OnlineNetworkId);
    }

    public static int MapOf(int mode) =>
        SettingsStore.GetInt(
            mode + Constants.SelectedMap,
            ModeWiseMapDataHolder.Instance.GetDefualtMapIdOfModeId(mode)
        );

    public static void SetMap(int mode, int mapId) => SettingsStore.SetInt(mode + Constants.SelectedMap, mapId);

    public static int MatchTypeOf(int mode) =>
        MatchTypeKey(mode) is { } key
            ? SettingsStore.GetInt(key, Constants.SquadMatchTypeId)
            : Constants.SquadMatchTypeId;

    /// <summary>The word that the menu's team-size row shows for a mode played in teams; the results use it too.</summary>
    public static string TeamSizeTerm(int mode) =>
        MatchTypeOf(mode) switch
        {
            Constants.AutoMatchTypeId => "menu.auto",
            Constants.DuoMatchTypeId => "menu.duo",
            _ => "menu.squad",
        };

    /// <summary>
    /// How the results and the waiting list name the player's side in a mode played in teams: alone, a team dealt
    /// automatically, or a team of the size that the menu named.
    /// </summary>
    public static string SidesTerm(int mode) =>
        MatchTypeOf(mode) switch
        {
            Constants.SingleMatchTypeId => "All vs All",
            Constants.AutoMatchTypeId => "TEAM",
            _ => TeamSizeTerm(mode),
        };

    /// <summary>Whether the battle royale is played without a squad. Its results and waiting list then name no team.</summary>
    public static bool PlaysRoyaleAlone => MatchTypeOf(Constants.BattleRoyalModeId) == Constants.SingleMatchTypeId;

    /// <summary>The team mode is always played in squads, and keeps no choice.</summary>
    public static void SetMatchType(int mode, int matchType)
    {
        if (MatchTypeKey(mode) is { } key)
            SettingsStore.SetInt(key, matchType);
    }

    public static void UseThirdPerson()
    {
        if (DataManager.Instance.Gamedata is { IsFpsCameraMode: true } record)
            record.IsFpsCameraMode = false;
    }

    /// <summary>Whether the server can be reached. When it cannot, the player is told.</summary>
    public static bool RequireNetwork()
    {
        if (InternetConnectionChecker.IsDeviceConnectedToNetwork())
            return true;
        StartGameUI.Instance.ShowInternetPopup();
        return false;
    }

    /// <summary>Makes the chosen mode that of the next match, unless that needs a server that is out of reach.</summary>
    public static bool TryApply(bool inTeams)
    {
        if (!IsOffline && !RequireNetwork())
            return false;
        GameModeManager.Instance.SetGameMode(
            GameModeManager.GetSelectedGameModeName(Mode),
            inTeams ? "Team" : "All vs All"
        );
        GameManagerForNetwork.Instance?.gameMode = GameModeManager.Instance.gameMode;
        return true;
    }

    private static string? MatchTypeKey(int mode) =>
        mode switch
        {
            Constants.ClassicModeId => Constants.ClassicMatchType,
            Constants.BattleRoyalModeId => Constants.BattleRoyalMatchType,
            _ => null,
        };
}
