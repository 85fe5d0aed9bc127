using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>The two processes' rooms are one lobby: players who sign in on either meet.</summary>
public sealed partial class SharedStoresTests
{
    private const string Mode = nameof(GameMode.ClassicShortMode);
    private const string Filter = $"C0 = \"{Mode}\" AND C1 = \"AndamanMap\" AND C3 = \"0\"";

    private readonly LobbyVisitors _visitors = new();

    [SkippableFact]
    public async Task PlayersWhoSignInOnDifferentProcessesMeetInOneMatchAndInAPrivateRoom()
    {
        stores.SkipIfMissing();

        // Ann asks first, on the first process, finds nothing, and makes the room that its match server takes over.
        var (ann, annBackend) = await _visitors.InLobby(stores.First, "ann");
        ann.Net.JoinRandomRoom(Filter, GameMode.ClassicShortMode.RoomSize());
        await _visitors.Until(() => ann.Refusal == RoomError.NoRandomMatch);
        ann.Net.CreateRoom("annPu_1" + Mode, Room(GameMode.ClassicShortMode.RoomSize()));
        await _visitors.Until(() => ann.Net.InRoom);
        await LobbyVisitors.Register(annBackend, RoomType.Public, "annPu_1" + Mode);
        await _visitors.Until(() => !ann.Net.IsMaster);

        // Bob asks the second process, which sends him to the first, where he meets Ann.
        var (bob, _) = await _visitors.InLobby(stores.Second, "bob");
        bob.Net.JoinRandomRoom(Filter, GameMode.ClassicShortMode.RoomSize());
        await _visitors.Until(() => bob.Net.InRoom);
        Assert.Null(bob.Refusal);
        Assert.Equal("annPu_1" + Mode, bob.Net.Room!.Name);
        await _visitors.Until(() => ann.News.Contains("bob entered"));

        // Cy makes a private room on the second process; Dee joins it by its number from the first.
        var (cy, cyBackend) = await _visitors.InLobby(stores.Second, "cy");
        cy.Net.CreateRoom("54321Pr_1", Room(seats: 4));
        await _visitors.Until(() => cy.Net.InRoom);
        await LobbyVisitors.Register(cyBackend, RoomType.Private, "54321Pr_1");
        var (dee, _) = await _visitors.InLobby(stores.First, "dee");
        dee.Net.JoinRoom("54321Pr_1");
        await _visitors.Until(() => dee.Net.InRoom);
        Assert.Equal("54321Pr_1", dee.Net.Room!.Name);
        await _visitors.Until(() => cy.News.Contains("dee entered"));

        // The number is the second process's while it holds the room: the first will not make another.
        var (eve, _) = await _visitors.InLobby(stores.First, "eve");
        eve.Net.CreateRoom("54321Pr_1", new RoomOptions { Capacity = 5 });
        await _visitors.Until(() => eve.Refusal is not null);
        Assert.Equal(RoomError.NameTaken, eve.Refusal);

        // A number that no process holds is refused at once.
        var (fay, _) = await _visitors.InLobby(stores.Second, "fay");
        fay.Net.JoinRoom("99999Pr_1");
        await _visitors.Until(() => fay.Refusal is not null);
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
}
