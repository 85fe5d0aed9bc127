/*
 * Translates the chosen mode, together with the menu choices kept in SettingsStore, into room
 * sizes, scene names and map ids. The static lookups depend on their arguments alone, while the
 * instance members read gameMode, and some of them also the stored team size or map. Those
 * settings are read at each call, so a changed menu choice takes effect at once.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Modes;

// Names, maps and room sizes of the modes.
public sealed partial class GameModeManager
{
    private const int SquadSize = 4;

    public int NoOfOnlinePlayerForCurrentMode => gameMode.RoomSize();

    /// <summary>
    /// Team modes with a match type use the stored choice: a duo gives 2. Modes not listed fall
    /// back to their online room size.
    /// </summary>
    public int NoOfPrivateRoomPlayerForCurrentMode =>
        gameMode switch
        {
            GameMode.BattleRoyaleTeam => ChosenTeamSize(Constants.BattleRoyalMatchType),
            GameMode.ClassicShortModeTeam => ChosenTeamSize(Constants.ClassicMatchType),
            GameMode.ClassicShortMode => 2,
            GameMode.FlagstrifeTeam => SquadSize,
            _ => gameMode.RoomSize(),
        };

    /// <summary>Whether voice chat has a team channel: it is also false while voice chat is off.</summary>
    public bool IsCurrentGameModeTeamMode =>
        gameMode is GameMode.BattleRoyaleTeam or GameMode.ClassicShortModeTeam or GameMode.FlagstrifeTeam
        && DataManager.voiceChatEnable;

    public static GameMode GetGameModeBy(string? name) => GameModes.FromName(name);

    /// <summary>
    /// The name of GameMode.None counts as unavailable, just like a name that resolves to it.
    /// </summary>
    public static bool IsGameModeAvailable(string? name) => GetGameModeBy(name) != GameMode.None;

    /// <summary>The stem of the mode name for a menu entry, which the match type completes.</summary>
    public static string GetSelectedGameModeName(int menuIndex) =>
        menuIndex switch
        {
            Constants.ClassicModeId => nameof(GameMode.ClassicShortMode),
            Constants.TeamDeathMatchModeId => "Flagstrife",
            _ => "BattleRoyale",
        };

    public static string GetMapNameForMapId(int mapId) =>
        mapId == Constants.RandomMapId ? "Random" : GameModes.MapName(mapId);

    /// <summary>-1 for an unknown name.</summary>
    public static int GetMapIdFromMapName(string? mapName) => GameModes.MapId(mapName);

    public static bool IsMapAvailable(string? mapName) => GetMapIdFromMapName(mapName) >= 0;

    /// <summary>The map scene to load. A random arena is drawn anew by each call.</summary>
    public string GetLevelNameForCurrentGameMode() =>
        gameMode switch
        {
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => Constants.AndamanMapName,
            GameMode.FlagstrifeTeam => ChosenArena(),
            _ => Constants.IcelandMapName,
        };

    /// <summary>
    /// Resolves the arena in three steps: the selected menu entry, the map stored for that entry,
    /// then a random draw if the map is left to chance.
    /// </summary>
    private static string ChosenArena()
    {
        var menuIndex = SettingsStore.GetInt(Constants.SelectedMode);
        // Each menu entry remembers its own map: the key is the entry's number followed by the
        // SelectedMap text, so entry 2 reads a key beginning with "2".
        var mapId = SettingsStore.GetInt(menuIndex + Constants.SelectedMap);
        // With no arenas listed for the entry, mapId stays at the random id and the return below
        // yields the Arsenal.
        if (
            mapId == Constants.RandomMapId
            && ModeWiseMapDataHolder.Instance.GetMapIdsOfModeId(menuIndex) is { Count: > 0 } arenas
        )
            mapId = Chance.Pick(arenas);
        // Just two arenas can result; any id other than the Boneyard's loads the Arsenal.
        return mapId == Constants.BoneyardMapId ? Constants.BoneyardMapName : Constants.ArsenalMapName;
    }

    /// <summary>
    /// A missing setting reads as a squad, and an unrecognised value also gives 4.
    /// </summary>
    private static int ChosenTeamSize(string matchTypeKey) =>
        SettingsStore.GetInt(matchTypeKey, Constants.SquadMatchTypeId) switch
        {
            Constants.SingleMatchTypeId => 1,
            Constants.DuoMatchTypeId => 2,
            _ => SquadSize,
        };
}
