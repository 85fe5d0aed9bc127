/*
 * Reads and writes the state that the members of a room share. Match values go through Read, which
 * gives the fallback when there is no room, and Write, which sends only from the master and only a
 * value that differs from the stored one. Ready statuses lie in the properties of each member
 * instead, so they do not depend on who is master.
 */
using Flagstrife.Engine;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>The match's state in the room's properties. Readers give a default outside a room; only the master's writes count.</summary>
public static class NetPropertiesHelper
{
    private const string NotReady = "Not Ready";

    public static bool ExistsKey(string key) => Online.Room?.Properties.ContainsKey(key) == true;

    public static bool GetGameStartProperty() => Read(RoomKeys.IsGameStarted, false);

    public static void SetGameStartProperty(bool started) => Write(RoomKeys.IsGameStarted, started);

    public static int GetHelicopterPathProperty() => Read(RoomKeys.AircraftPath, 0);

    public static int GetClassicWaitingAreaNumberProperty()
    {
        // An absent key gives null, which does not match the pattern, so only a stored value of
        // another type is logged.
        if (Online.Room?.Properties.GetValueOrDefault(RoomKeys.WaitingArea) is { } stray and not int)
            Log.Warning($"ClassicShortWaitingAreaNumber from server got exception : {stray} is not a number.");
        return Read(RoomKeys.WaitingArea, 0);
    }

    public static void SetClassicWaitingAreaNumberProperty(int area) => Write(RoomKeys.WaitingArea, area);

    public static string GetDynamicVehicleListProperty() => Read(RoomKeys.VehicleList, "");

    public static bool GetMatchMakingCompletedProperty() => Read(RoomKeys.MatchmakingCompleted, false);

    public static void SetMatchMakingCompletedProperty(bool completed) =>
        Write(RoomKeys.MatchmakingCompleted, completed);

    /// <summary>One update, in which spawning never goes back from true to false.</summary>
    public static void SetMatchMakingCompletedAndSpawningPrefabsProperty(bool completed, bool spawning)
    {
        // Must come before the use of Room below, which counts on a master being in a room.
        if (!Online.IsMaster)
            return;

        var changes = new PropertyTable();
        if (!Online.Room!.Properties.Holds(RoomKeys.MatchmakingCompleted, completed))
            changes[RoomKeys.MatchmakingCompleted] = completed;
        // Once true is stored, the argument is ignored, so passing false cannot undo it. While
        // false or nothing is stored, the argument is sent as it is.
        if (!GetSpawningPrefabsProperty())
            changes[RoomKeys.SpawningPrefabs] = spawning;
        Online.Client.SetRoomProperties(changes);
    }

    public static bool GetSpawningPrefabsProperty() => Read(RoomKeys.SpawningPrefabs, false);

    /// <summary>
    /// Unlike the combined update above, this can set the value back to false.
    /// </summary>
    public static void SetSpawningPrefabsProperty(bool spawning) => Write(RoomKeys.SpawningPrefabs, spawning);

    public static int GetNoOfRoundsPlayedProperty() => Read(RoomKeys.RoundsPlayed, 0);

    public static void SetNoOfRoundsPlayedProperty(int rounds) => Write(RoomKeys.RoundsPlayed, rounds);

    /// <summary>The round's length in seconds.</summary>
    public static int GetRemainingTimePropety() => Read(RoomKeys.RoundSeconds, 0);

    public static void SetRoundTimeProperty(int seconds) => Write(RoomKeys.RoundSeconds, seconds);

    /// <summary>
    /// Without a local player the answer is the same as for a member who has set no status.
    /// </summary>
    public static string GetMyReadyStatus() => Online.LocalPlayer is { } local ? GetReadyStatusOf(local) : NotReady;

    public static void ChangeMyReadyStatus(string status)
    {
        if (Online.LocalPlayer is { } local)
            SetReadyStatusOf(local, status);
    }

    public static string GetReadyStatusOf(RoomPlayer player) => player.Properties.Get(PlayerKeys.ReadyStatus, NotReady);

    /// <summary>The room service accepts this only for the local player.</summary>
    public static void SetReadyStatusOf(RoomPlayer player, string status)
    {
        // Saying the same status again sends no update.
        if (!player.Properties.Holds(PlayerKeys.ReadyStatus, status))
            Online.Client.SetPlayerProperties(player, new() { [PlayerKeys.ReadyStatus] = status });
    }

    private static T Read<T>(string key, T fallback) =>
        Online.Room is { } room ? room.Properties.Get(key, fallback) : fallback;

    private static void Write(string key, object value)
    {
        // The master test comes first, as Room may be null for a client outside a room. Writing 3
        // over a stored 3 sends nothing.
        if (Online.IsMaster && !Online.Room!.Properties.Holds(key, value))
            Online.Client.SetRoomProperties(new() { [key] = value });
    }
}
