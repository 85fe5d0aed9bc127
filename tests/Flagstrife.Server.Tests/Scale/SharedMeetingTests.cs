using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>
/// Players who press Start at one moment on two processes meet in one room. A fixture of their own, as one address
/// makes only so many new players a day, and these are many.
/// </summary>
public sealed class SharedMeetingTests(SharedStores stores) : IClassFixture<SharedStores>, IDisposable
{
    private const string Mode = nameof(GameMode.ClassicShortMode);

    private static readonly string CipherKey = new ServerOptions { DataFolder = "" }.CipherKey;

    private readonly List<RigClient> _roomClients = [];
    private readonly List<BackendClient> _backends = [];

    public void Dispose()
    {
        foreach (var client in _roomClients)
            client.Net.Dispose();
        foreach (var backend in _backends)
            backend.Dispose();
    }

    [SkippableFact]
    public async Task TwentyWhoPressStartAtOnceOnTwoProcessesMeetInOneRoom()
    {
        stores.SkipIfMissing();
        // The newcomers' pool, so that no room of another test takes them.
        const string pool = "1";
        var size = GameMode.ClassicShortMode.RoomSize();
        var players = new List<(RigClient Client, BackendClient Backend)>();
        for (var index = 0; index < 20; index++)
            players.Add(await InLobby(index % 2 == 0 ? stores.First : stores.Second, $"start{index}"));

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
                await Until(() => client.Net.InRoom);
                await Register(backend, RoomType.Public, name);
            }
            Pump();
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
        var (ann, annBackend) = await InLobby(stores.First, "mapped");
        var (bob, bobBackend) = await InLobby(stores.Second, "unmapped");
        ann.Net.JoinRandomRoom($"C0 = \"{Mode}\" AND C1 = \"AndamanMap\" AND C3 = \"{pool}\"", size);
        bob.Net.JoinRandomRoom($"C0 = \"{Mode}\" AND C3 = \"{pool}\"", size);

        // Whichever is told to make the room, the other waits for it, as its map is the one that he chose.
        await Until(() => ann.Refusal is not null || bob.Refusal is not null);
        var (maker, backend) = ann.Refusal is not null ? (ann, annBackend) : (bob, bobBackend);
        var name = $"{maker.Net.NickName}Pu_1{Mode}";
        maker.Net.CreateRoom(name, Room(size, pool));
        await Until(() => maker.Net.InRoom);
        await Register(backend, RoomType.Public, name);
        await Until(() => ann.Net.InRoom && bob.Net.InRoom);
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

    private async Task<(RigClient Client, BackendClient Backend)> InLobby(Uri server, string name)
    {
        var backend = new BackendClient(server);
        _backends.Add(backend);
        await backend.SignIn(PlayerCredentials.Create());
        var client = new RigClient(new RoomClient(() => RoomTicket.Fetch(backend))) { Net = { NickName = name } };
        _roomClients.Add(client);
        client.Net.Connect("eu", Task.FromResult("1"));
        await Until(() => client.Net.IsConnected);
        return (client, backend);
    }

    private static Task Register(BackendClient backend, RoomType type, string room) =>
        backend.Send(
            HttpMethod.Post,
            WebRoutes.Rooms,
            new
            {
                bookid = AesOperation.Encrypt(CipherKey, new RoomRegistration("eu", type, room, false, "1").ToString()),
            }
        );

    /// <summary>Lets every room client take in and send what it has, until the condition holds.</summary>
    private async Task Until(Func<bool> condition)
    {
        for (var tries = 0; tries < 1000 && !condition(); tries++)
        {
            Pump();
            await Task.Delay(10);
        }
        Assert.True(condition());
    }

    private void Pump()
    {
        foreach (var client in _roomClients)
        {
            client.Net.Receive();
            client.Net.Flush(0f);
        }
    }
}
