using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>
/// Players who press Start at one moment on two processes meet in one room. A fixture of their own, as one address
/// makes only so many new players a day, and these are many.
/// </summary>
public sealed class SharedMeetingTests(SharedStores stores) : IClassFixture<SharedStores>, IDisposable
{
    private const string Mode = nameof(GameMode.ClassicShortMode);

    private readonly LobbyVisitors _visitors = new();

    public void Dispose() => _visitors.Dispose();

    [SkippableFact]
    public async Task TwentyWhoPressStartAtOnceOnTwoProcessesMeetInOneRoom()
    {
        stores.SkipIfMissing();
        // The newcomers' pool, so that no room of another test takes them.
        const string pool = "1";
        var size = GameMode.ClassicShortMode.RoomSize();
        var players = new List<(RigClient Client, BackendClient Backend)>();
        for (var index = 0; index < 20; index++)
            players.Add(await _visitors.InLobby(index % 2 == 0 ? stores.First : stores.Second, $"start{index}"));

        foreach (var (client, _) in players)
            client.Net.JoinRandomRoom($"C0 = \"{Mode}\" AND C1 = \"AndamanMap\" AND C3 = \"{pool}\"", size);

        // Each told that there is no room makes one and has it registered, as the game does.
        var makers = new List<RigClient>();
        for (var tries = 0; tries < 1500 && !players.All(player => player.Client.Net.InRoom); tries++)
        {
            foreach (var (client, backend) in players)
            {
                if (client.Refusal != RoomError.NoRandomMatch || makers.Contains(client))
                    continue;
                makers.Add(client);
                var name = $"{client.Net.NickName}Pu_1{Mode}";
                client.Net.CreateRoom(name, Room(size, pool));
                await _visitors.Until(() => client.Net.InRoom);
                await LobbyVisitors.Register(backend, RoomType.Public, name);
            }
            _visitors.Pump();
            await Task.Delay(10);
        }

        var maker = Assert.Single(makers);
        Assert.All(players, player => Assert.Equal($"{maker.Net.NickName}Pu_1{Mode}", player.Client.Net.Room?.Name));
    }

    [SkippableFact]
    public async Task OneWhoLeavesTheMapToChanceMeetsOneWhoChoseItOnTheOtherProcess()
    {
        stores.SkipIfMissing();
        // A pool of its own, so that no room of another test takes them.
        const string pool = "2";
        var size = GameMode.ClassicShortMode.RoomSize();
        var (ann, annBackend) = await _visitors.InLobby(stores.First, "mapped");
        var (bob, bobBackend) = await _visitors.InLobby(stores.Second, "unmapped");
        ann.Net.JoinRandomRoom($"C0 = \"{Mode}\" AND C1 = \"AndamanMap\" AND C3 = \"{pool}\"", size);
        bob.Net.JoinRandomRoom($"C0 = \"{Mode}\" AND C3 = \"{pool}\"", size);

        // Whichever is told to make the room, the other waits for it, as its map is the one that he chose.
        await _visitors.Until(() => ann.Refusal is not null || bob.Refusal is not null);
        var (maker, backend) = ann.Refusal is not null ? (ann, annBackend) : (bob, bobBackend);
        var name = $"{maker.Net.NickName}Pu_1{Mode}";
        maker.Net.CreateRoom(name, Room(size, pool));
        await _visitors.Until(() => maker.Net.InRoom);
        await LobbyVisitors.Register(backend, RoomType.Public, name);
        await _visitors.Until(() => ann.Net.InRoom && bob.Net.InRoom);
        Assert.Equal((name, name), (ann.Net.Room!.Name, bob.Net.Room!.Name));
        Assert.Null((maker == ann ? bob : ann).Refusal);
    }

    /// <summary>A room for a match on a map of its mode, with one seat more for the match server.</summary>
    private static RoomOptions Room(int seats, string pool) =>
        new()
        {
            Capacity = seats + 1,
            Properties = new PropertyTable
            {
                [RoomKeys.Mode] = Mode,
                [RoomKeys.LobbyMode] = Mode,
                [RoomKeys.LobbyMap] = "AndamanMap",
                [RoomKeys.LobbyPool] = pool,
            },
        };
}
