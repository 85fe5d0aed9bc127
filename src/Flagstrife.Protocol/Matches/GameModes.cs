namespace Flagstrife.Protocol.Matches;

/// <summary>The facts about modes and maps on which clients and servers must agree.</summary>
public static class GameModes
{
    /// <summary>Map scene names by map id. Id 0 stands for a random map, and id 3 has none.</summary>
    private static readonly Dictionary<int, string> Maps = new()
    {
        [1] = "IcelandMap",
        [2] = "AndamanMap",
        [4] = "ArsenalMap",
        [5] = "BoneyardMap",
    };

    /// <summary>The mode with exactly that name, or <see cref="GameMode.None"/>.</summary>
    public static GameMode FromName(string? name) =>
        Enum.GetValues<GameMode>().FirstOrDefault(mode => mode.ToString() == name);

    /// <summary>How many players, bots included, a public room holds.</summary>
    public static int RoomSize(this GameMode mode) =>
        mode switch
        {
            GameMode.BattleRoyaleTeam or GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => 40,
            GameMode.FlagstrifeTeam => 8,
            _ => 16,
        };

    /// <summary>The scene name of a map, or the empty text.</summary>
    public static string MapName(int mapId) => Maps.GetValueOrDefault(mapId, "");

    /// <summary>The id of the map with exactly that scene name, or -1.</summary>
    public static int MapId(string? mapName) => Maps.Keys.FirstOrDefault(id => Maps[id] == mapName, -1);
}
