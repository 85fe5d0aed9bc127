using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest;

/// <summary>One match that light clients play.</summary>
internal sealed class TrialRoom(IRoomServer server, string name, GameMode mode)
{
    private const int MaxSteps = 120 * RoomMaster.StepsPerSecond;

    public IRoomServer Server => server;
    public string Name => name;

    public GameMap Map { get; } =
        MapCatalogue.Get(
            mode switch
            {
                GameMode.BattleRoyaleTeam => MapCatalogue.Iceland,
                GameMode.FlagstrifeTeam => MapCatalogue.Arsenal,
                _ => MapCatalogue.Andaman,
            }
        );

    /// <summary>The first creates the room.</summary>
    public List<LightClient> Clients { get; } = [];

    public RoomOptions Options =>
        new()
        {
            Capacity = mode.RoomSize() + 1,
            Properties = new() { [RoomKeys.Mode] = $"{mode}", [RoomKeys.LobbyMap] = Map.SceneName },
        };

    public RoomRegistration Registration => RegistrationOf(name);

    public static RoomRegistration RegistrationOf(string roomName) =>
        new(LightClient.Region, RoomType.Public, roomName, IsQuickJoin: true, "1");

    /// <summary>Takes the rooms through matchmaking, all at once, until their matches have started.</summary>
    /// <param name="step">Lets one tick pass.</param>
    /// <param name="arrivalSteps">
    /// Over how many ticks each room's clients connect, evenly, as players arrive at a room over time. The two ends of
    /// a link ping each other at a fixed interval from when it connected, so clients that all connect in the same tick
    /// ping, and are pinged, all in the same tick.
    /// </param>
    public static void Start(IReadOnlyList<TrialRoom> rooms, Action step, int arrivalSteps = 1)
    {
        var everyone = rooms.SelectMany(room => room.Clients).ToList();
        var creators = rooms.Select(room => room.Clients[0]).ToList();
        for (var arrival = 0; arrival < arrivalSteps; arrival++)
        {
            foreach (var clients in rooms.Select(room => room.Clients))
            {
                var (first, end) = (
                    clients.Count * arrival / arrivalSteps,
                    clients.Count * (arrival + 1) / arrivalSteps
                );
                clients[first..end].ForEach(client => client.Connect());
            }
            everyone.ForEach(client => client.Exchange());
            step();
        }
        Have(everyone, _ => { }, client => client.IsConnected);
        Have(creators, client => client.Create(), client => client.IsSeated);
        foreach (var room in rooms)
        {
            if (!room.Server.Register(room.Clients[0].UserId, room.Registration))
                throw new InvalidOperationException($"Room {room.Name} did not take its match server.");
        }
        Have([.. everyone.Except(creators)], client => client.Join(RoomMessage.JoinRoom), client => client.IsSeated);
        Have(everyone, client => client.Send(client.SpawnCall()), client => client.IsMatchRunning);

        void Have(List<LightClient> clients, Action<LightClient> act, Predicate<LightClient> isDone)
        {
            clients.ForEach(act);
            for (var steps = 0; !clients.TrueForAll(isDone); steps++)
            {
                if (steps == MaxSteps)
                    throw new TimeoutException("The matches did not start.");
                everyone.ForEach(client => client.Exchange());
                step();
            }
        }
    }
}
