using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Matches.Start;

/// <summary>Takes a room from its creation to the start of play: waits for people, closes the door and fills up with bots.</summary>
internal sealed class Matchmaker(MatchState match, ModeRules rules, BotFill bots, bool expectsOthers)
{
    /// <summary>
    /// How long a public room stays open once its first player stands in the waiting area. By then it has been open
    /// for the 13 s or more that this player took to get there.
    /// </summary>
    private const float OpenSeconds = 4f;

    /// <summary>The longest wait for members who are still loading the map. They may follow later.</summary>
    private const float LoadingSeconds = 30f;

    /// <summary>Clients build the announced players one at a time.</summary>
    private const float BuildSeconds = 1f;

    /// <summary>A second round makes up for a host who left during the first.</summary>
    private const int FillRounds = 2;

    private MasterSeat Seat => match.Seat;

    public IEnumerable<float> Run(Action begin)
    {
        ResetRoom();
        var (time, roster) = (match.Time, match.Roster);

        // On a player's own server the bots' orders wait on the client while the map loads, so that the bots are made
        // during its own pauses before it asks for its person. Where others come, their bots would reach a client
        // before its map is ready, and a host's word is awaited in a private room.
        if (
            rules.BotsMayComeFirst
            && !expectsOthers
            && Seat.Registration is { Type: RoomType.Public, IsQuickJoin: true }
        )
        {
            foreach (var wait in time.Until(() => match.ActiveClients.Any()))
                yield return wait;
            bots.Order(Shortfall(), rules.BotTeamValue, toLoading: true, LoadingSeconds);
        }
        foreach (var wait in time.Until(() => roster.All.Count > 0))
            yield return wait;
        foreach (var wait in time.Until(IsFullOrClosed, expectsOthers ? OpenSeconds : 0f))
            yield return wait;
        Seat.SetAccess(isOpen: false, isListed: false);
        foreach (var wait in time.Until(() => CountLoading() == 0, LoadingSeconds))
            yield return wait;

        for (var round = 0; round < FillRounds; round++)
        {
            foreach (var wait in time.Until(() => roster.AwaitedBots.Count == 0))
                yield return wait;
            bots.Order(Shortfall(), rules.BotTeamValue);
        }
        foreach (var wait in time.Until(() => roster.AwaitedBots.Count == 0))
            yield return wait;
        Seat.SetRoomProperties(new() { [RoomKeys.MatchmakingCompleted] = true, [RoomKeys.SpawningPrefabs] = false });
        yield return BuildSeconds;
        Seat.SetRoomProperties(new() { [RoomKeys.IsGameStarted] = true });
        begin();
    }

    /// <summary>The free places, less those of people still loading and of bots on their way.</summary>
    private int Shortfall() =>
        rules.Mode.RoomSize() - match.Roster.All.Count - CountLoading() - match.Roster.AwaitedBots.Count;

    private bool IsFullOrClosed() => !Seat.Room.IsOpen || Seat.Clients.Count() >= Seat.Room.Capacity;

    private int CountLoading() =>
        match.ActiveClients.Count(client => match.Roster.PersonOf(client.ActorNumber) is null);

    /// <summary>Of the creator's choices only the harmless ones stand.</summary>
    private void ResetRoom()
    {
        var chosen = Seat.Room.Properties;
        Seat.SetRoomProperties(
            new()
            {
                [RoomKeys.IsGameStarted] = false,
                [RoomKeys.IsMasterReady] = false,
                [RoomKeys.MatchmakingCompleted] = false,
                [RoomKeys.AircraftPath] = match.Random.Range(0, match.Map.FlightPaths.Count),
                [RoomKeys.VehicleList] = chosen.Get(RoomKeys.VehicleList, ""),
                [RoomKeys.WaitingArea] = Math.Clamp(
                    chosen.Get(RoomKeys.WaitingArea, 0),
                    0,
                    GameMap.WaitingAreaCount - 1
                ),
            }
        );
    }
}
