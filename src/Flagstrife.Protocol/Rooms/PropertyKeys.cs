namespace Flagstrife.Protocol.Rooms;

/// <summary>The keys of a room's properties. After creation only the master writes them.</summary>
public static class RoomKeys
{
    // Texts that a lobby filter can test.
    public const string LobbyMode = "C0";
    public const string LobbyMap = "C1";
    public const string LobbyTeamSize = "C2";

    /// <summary>"0" for players who may play the private-server mode, else "1".</summary>
    public const string LobbyPool = "C3";

    public const string Mode = "gm";
    public const string MaxSp = "maxsp";
    public const string RoundSeconds = "RT";
    public const string RoundsPlayed = "RP";
    public const string IsGameStarted = "IGS";
    public const string IsMasterReady = "MPR";
    public const string GameStartData = "GSD";
    public const string Map = "maze";
    public const string WaitingArea = "cSWArea";
    public const string VehicleList = "vList";
    public const string Country = "eCountry";
    public const string AircraftPath = "hPath";
    public const string MatchmakingCompleted = "mmCompleted";
    public const string SpawningPrefabs = "spawningPrefabs";
}

/// <summary>The keys of a player's properties. Those that name a view describe the player, or a bot that it hosts.</summary>
public static class PlayerKeys
{
    public const string ChosenTeam = "teamId";
    public const string ReadyStatus = "sts";
    public const string Spawns = "players";
    public const string PrivateSpawns = "playersprivate";
    public const string Result = "myGameCompleted";

    private const string AliveSuffix = "alive";

    public static string Numbered(int viewId, int number) => $"{viewId}{number}";

    public static string Team(int viewId) => Numbered(viewId, 6);

    public static string Kills(int viewId) => Numbered(viewId, 7);

    public static string Lives(int viewId) => Numbered(viewId, 8);

    public static string Alive(int viewId) => $"{viewId}{AliveSuffix}";

    /// <summary>Whether the key holds a verdict of the match, which only the master may write.</summary>
    public static bool IsMatchKey(string key) =>
        key is Result or [>= '0' and <= '9', .., '6' or '7' or '8']
        || key.EndsWith(AliveSuffix, StringComparison.Ordinal);
}
