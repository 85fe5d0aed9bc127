/*
 * Asks the room service for a room; the answers arrive later in the IRoomListener methods. Quick
 * play searches with a lobby filter, and a failed search leads to CreatePublicRoom. Public and
 * private creation both end in CreateRoom, which takes its properties from InitialProperties. The
 * lobby properties written there must match the clauses that JoinRandomRoom builds, or searches
 * will miss the rooms.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net.Rooms;

// Asking for a room: finding, creating and joining one.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Turns a private room's number into its full name, so 12345 becomes "12345Pr_1". Creating and
    /// joining must use the same suffix to meet.
    /// </summary>
    public const string PrivateRoomSuffix = "Pr_1";

    private const string PublicRoomSuffix = "Pu_1";
    private const string InstallIdKey = "installId";
    private const int FirstPrivateRoomId = 10000;
    private const int PrivateRoomIdLimit = 99999;
    /// <summary>
    /// Added to the players' seats when a room is created, so a mode for 10 players gets a capacity
    /// of 11.
    /// </summary>
    private const int MatchServerSeats = 1;

    /// <summary>How much longer than its members' seats an empty room lasts.</summary>
    private const int EmptyRoomGraceSeconds = 2;

    /// <summary>The menu's number for the arena mode, in which the map may be left to chance.</summary>
    private const int ArenaMenuMode = 2;

    /// <summary>The name of the room that this client is creating.</summary>
    public string? Roomname { get; private set; }

    private static GameManagerForNetwork Choices => GameManagerForNetwork.Instance!;
    private static GameModeManager Modes => GameModeManager.Instance;
    private static GameStartData StartData => MatchDataManager.Instance.gameStartData;
    /// <summary>
    /// Written into new rooms and demanded by every search, so a quick join only asks for rooms of
    /// its own pool.
    /// </summary>
    private static string LobbyPool => DataManager.Instance.CanPlayPrivateServerMode() ? "0" : "1";

    /// <summary>
    /// Null in modes without a preferred team size; creation and search then both leave the key
    /// out.
    /// </summary>
    private static string? LobbyTeamSize =>
        Modes.GameMode switch
        {
            GameMode.ClassicShortModeTeam => $"{DataManager.Instance.GetPreferedPlayersInTeamForClassicShort()}",
            GameMode.BattleRoyaleTeam => $"{DataManager.Instance.GetPreferedPlayersInTeamForBattleRoyale()}",
            _ => null,
        };

    /// <summary>The properties that every room starts with.</summary>
    public static PropertyTable SetRoomProperty() =>
        new()
        {
            [RoomKeys.Mode] = $"{Modes.GameMode}",
            [RoomKeys.MaxSp] = "true",
            [RoomKeys.RoundSeconds] = StartData.roundTime * 60,
            [RoomKeys.RoundsPlayed] = 0,
            [RoomKeys.IsGameStarted] = false,
            [RoomKeys.IsMasterReady] = false,
            [RoomKeys.GameStartData] = StartData.SerializeGameStartData(),
        };

    /// <summary>Sends the start data and the map again, each if the room has it.</summary>
    public static void SetRoomProperties()
    {
        // Keys that the room lacks are not added. Each value goes out in a call of its own.
        if (NetPropertiesHelper.ExistsKey(RoomKeys.GameStartData))
            Online.Client.SetRoomProperties(new() { [RoomKeys.GameStartData] = StartData.SerializeGameStartData() });
        if (NetPropertiesHelper.ExistsKey(RoomKeys.Map))
            Online.Client.SetRoomProperties(new() { [RoomKeys.Map] = Choices.Mazename });
    }

    /// <summary>
    /// Called after a failed search and before the new room is created, so that the room's lobby
    /// map is the level picked here.
    /// </summary>
    public static void SetRandomMazeWhileQuickJoin()
    {
        Choices.Mazename = Modes.GetLevelNameForCurrentGameMode();
        SetRoomProperties();
    }

    /// <summary>
    /// Does nothing outside the lobby.
    /// </summary>
    public static void QuickPlay()
    {
        if (Online.Client.InLobby)
            JoinRandomRoom();
    }

    public static void JoinRandomRoom()
    {
        // The map is stored per menu mode, under a key that starts with the mode's number, here 2.
        // Only if the arena mode is selected and its map is the random one does the search drop
        // the map clause and accept any map.
        var isAnyMap =
            SettingsStore.GetInt(Constants.SelectedMode) == ArenaMenuMode
            && SettingsStore.GetInt(ArenaMenuMode + Constants.SelectedMap) == Constants.RandomMapId;
        List<(string, string)> clauses = [(RoomKeys.LobbyMode, $"{Modes.GameMode}")];
        if (!isAnyMap)
            clauses.Add((RoomKeys.LobbyMap, Modes.GetLevelNameForCurrentGameMode()));
        if (LobbyTeamSize is { } teamSize)
            clauses.Add((RoomKeys.LobbyTeamSize, teamSize));
        clauses.Add((RoomKeys.LobbyPool, LobbyPool));
        // If the search finds nothing, OnJoinRandomFailed creates a public room instead.
        Online.Client.JoinRandomRoom(new LobbyFilter(clauses).ToString(), Modes.NoOfOnlinePlayerForCurrentMode);
    }

    public void CreatePublicRoom()
    {
        if (!IsConnected)
            return;
        // The install id separates devices and the time separates this device's rooms, so a retry
        // after a refusal gets a new name. The parts are not padded: 9:05:07.042 adds "95742".
        var now = InternetTimeFetcher.GetCurrentDateTime();
        CreateRoom(
            $"{InstallId()}{now.Hour}{now.Minute}{now.Second}{now.Millisecond}{PublicRoomSuffix}{Modes.GameMode}",
            Modes.NoOfOnlinePlayerForCurrentMode,
            RoomType.Public
        );
    }

    public void CreatePrivateRoom()
    {
        if (!IsConnected)
            return;
        // Drawn anew on each call, so a retry after a refused creation tries another number. It is
        // kept without the suffix because the room-full popup shows it.
        privateRoomId = $"{Chance.Range(FirstPrivateRoomId, PrivateRoomIdLimit)}";
        CreateRoom(privateRoomId + PrivateRoomSuffix, Modes.NoOfPrivateRoomPlayerForCurrentMode, RoomType.Private);
    }

    /// <summary>
    /// Takes the bare number, without the suffix. A failure is answered in OnJoinRoomFailed.
    /// </summary>
    public void JoinInvitedRoom(string roomNumber)
    {
        if (!IsConnected)
            return;
        isInvited = true;
        Choices.roomtype = RoomType.Private;
        Online.Client.JoinRoom(roomNumber + PrivateRoomSuffix);
    }

    /// <summary>A random id that tells this installation's rooms from others, and nothing about the device.</summary>
    private static string InstallId()
    {
        // Created on first use and stored, so later runs reuse it. The "N" format gives 32
        // hexadecimal digits without hyphens.
        if (!SettingsStore.HasKey(InstallIdKey))
            SettingsStore.SetString(InstallIdKey, Guid.NewGuid().ToString("N"));
        return SettingsStore.GetString(InstallIdKey);
    }

    /// <summary>
    /// Extends the common properties with those that depend on mode and room type. The map must
    /// have been chosen before, as the lobby map and the vehicle list are both taken from it.
    /// </summary>
    private static PropertyTable InitialProperties(RoomType type)
    {
        var mode = Modes.GameMode;
        var table = SetRoomProperty();
        table[RoomKeys.LobbyMode] = $"{mode}";
        table[RoomKeys.LobbyMap] = Choices.Mazename;
        if (mode is GameMode.BattleRoyaleTeam or GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam)
            table[RoomKeys.WaitingArea] =
                type == RoomType.Public
                    ? DynamicValuesDecider.GetWaitingAreaIndex()
                    : Chance.Range(0, DynamicValuesDecider.WaitingAreaCount);
        if (mode == GameMode.BattleRoyaleTeam)
            table[RoomKeys.VehicleList] = DynamicValuesDecider.GetDynamicVehicleList(GameModes.MapId(Choices.Mazename));
        // Joining clients take this country over in SaveRoomProperty.
        if (mode == GameMode.FlagstrifeTeam && type == RoomType.Private)
            table[RoomKeys.Country] = DataManager.selectedCountryName;
        if (LobbyTeamSize is { } teamSize)
            table[RoomKeys.LobbyTeamSize] = teamSize;
        table[RoomKeys.LobbyPool] = LobbyPool;
        return table;
    }

    private void CreateRoom(string name, int players, RoomType type)
    {
        // An empty room outlives its members' seats by the grace time: with a timeout of 60
        // seconds, seats last 60 and the room 62, so the last member to drop can still return.
        var seatSeconds = CommonDataHolder.Instance.gameCommonData.disconnectTimeout;
        // Set before the service answers; OnCreateRoomFailed clears it again.
        Roomname = name;
        Online.Client.CreateRoom(
            name,
            new RoomOptions
            {
                Capacity = players + MatchServerSeats,
                IsListed = DataManager.Instance.isServerDebugMode,
                PlayerTtlSeconds = seatSeconds,
                EmptyRoomTtlSeconds = seatSeconds + EmptyRoomGraceSeconds,
                Properties = InitialProperties(type),
            }
        );
    }
}
