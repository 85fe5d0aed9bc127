using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Tests.Rooms;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>The two processes' rooms are one lobby: players who sign in on either meet.</summary>
public sealed partial class SharedStoresTests
{
    private const string Mode = nameof(GameMode.ClassicShortMode);
    private const string Filter = $"C0 = \"{Mode}\" AND C1 = \"AndamanMap\" AND C3 = \"0\"";

    private static readonly string CipherKey = new ServerOptions { DataFolder = "" }.CipherKey;

    private readonly List<RigClient> _roomClients = [];

    [SkippableFact]
    public async Task PlayersWhoSignInOnDifferentProcessesMeetInOneMatchAndInAPrivateRoom()
    {
        stores.SkipIfMissing();

        // Ann asks first, on the first process, finds nothing, and makes the room that its match server takes over.
        var (ann, annBackend) = await InLobby(stores.First, "ann");
        ann.Net.JoinRandomRoom(Filter, GameMode.ClassicShortMode.RoomSize());
        await Until(() => ann.Refusal == RoomError.NoRandomMatch);
        ann.Net.CreateRoom("annPu_1" + Mode, Room(GameMode.ClassicShortMode.RoomSize()));
        await Until(() => ann.Net.InRoom);
        await Register(annBackend, RoomType.Public, "annPu_1" + Mode);
        await Until(() => !ann.Net.IsMaster);

        // Bob asks the second process, which sends him to the first, where he meets Ann.
        var (bob, _) = await InLobby(stores.Second, "bob");
        bob.Net.JoinRandomRoom(Filter, GameMode.ClassicShortMode.RoomSize());
        await Until(() => bob.Net.InRoom);
        Assert.Null(bob.Refusal);
        Assert.Equal("annPu_1" + Mode, bob.Net.Room!.Name);
        await Until(() => ann.News.Contains("bob entered"));

        // Cy makes a private room on the second process; Dee joins it by its number from the first.
        var (cy, cyBackend) = await InLobby(stores.Second, "cy");
        cy.Net.CreateRoom("54321Pr_1", Room(seats: 4));
        await Until(() => cy.Net.InRoom);
        await Register(cyBackend, RoomType.Private, "54321Pr_1");
        var (dee, _) = await InLobby(stores.First, "dee");
        dee.Net.JoinRoom("54321Pr_1");
        await Until(() => dee.Net.InRoom);
        Assert.Equal("54321Pr_1", dee.Net.Room!.Name);
        await Until(() => cy.News.Contains("dee entered"));

        // The number is the second process's while it holds the room: the first will not make another.
        var (eve, _) = await InLobby(stores.First, "eve");
        eve.Net.CreateRoom("54321Pr_1", new RoomOptions { Capacity = 5 });
        await Until(() => eve.Refusal is not null);
        Assert.Equal(RoomError.NameTaken, eve.Refusal);

        // A number that no process holds is refused at once.
        var (fay, _) = await InLobby(stores.Second, "fay");
        fay.Net.JoinRoom("99999Pr_1");
        await Until(() => fay.Refusal is not null);
        Assert.Equal(RoomError.NoSuchRoom, fay.Refusal);
    }

    /// <summary>A room for a match on a map of its mode, with one seat more for the match server.</summary>
    private static RoomOptions Room(int seats) =>
        new()
        {
            Capacity = seats + 1,
            Properties = new PropertyTable
            {
                [RoomKeys.Mode] = Mode,
                [RoomKeys.LobbyMode] = Mode,
                [RoomKeys.LobbyMap] = "AndamanMap",
                [RoomKeys.LobbyPool] = "0",
            },
        };

    private async Task<(RigClient Client, BackendClient Backend)> InLobby(Uri server, string name)
    {
        var backend = await SignedIn(server, PlayerCredentials.Create());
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
            foreach (var client in _roomClients)
            {
                client.Net.Receive();
                client.Net.Flush(0f);
            }
            await Task.Delay(10);
        }
        Assert.True(condition());
    }
}
