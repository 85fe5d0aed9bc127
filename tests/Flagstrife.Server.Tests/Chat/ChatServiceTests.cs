/*
 * Tests the chat service end to end, with real chat clients against a server that each test starts
 * on a temporary data folder. SignedIn makes a signed-in backend, For wraps a backend in a peer
 * that is not yet connected, Connected also connects it under its own id, and Seated puts a user
 * in a room. A peer records what came in when its client's Service runs, so the tests advance
 * through Until, which polls and serves one peer. Where nothing should arrive, a test waits a
 * fixed time, serves the peer once and looks.
 */
using System.Net;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Rooms;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Flagstrife.Server.Tests.Chat;

/// <summary>
/// xUnit makes a new instance for each test, so no test sees another's server, players or channels.
/// </summary>
public sealed class ChatServiceTests : IAsyncDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly ServerHost _server;
    private readonly List<ChatPeer> _peers = [];
    private readonly List<BackendClient> _backends = [];

    public ChatServiceTests() => _server = new ServerHost(new ServerOptions { DataFolder = _folder });

    /// <summary>
    /// Goes from the users to what they use: the chat clients, the backends whose tokens they read,
    /// the server, and last the folder, which the server must have let go of before it is deleted.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        foreach (var peer in _peers)
            await peer.Client.DisposeAsync();
        foreach (var backend in _backends)
            backend.Dispose();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Ann's list of statuses grows by one at each change of the friend as a whole, not of one
    /// connection: Offline when she adds him, Online for his two connections together, Offline when
    /// the second of them drops, and Online when he returns.
    /// </summary>
    [Fact]
    public async Task AFriendIsOnlineWhileAnyOfHisConnectionsIsAndOfflineWhenTheLastDrops()
    {
        var bob = await SignedIn();
        var ann = await Connected(await SignedIn());
        ann.Client.AddFriends([bob.PlayerId!]);
        await Until(ann, () => ann.Statuses.Count == 1);

        var lobby = await Connected(bob);
        var room = await Connected(bob);
        // Both connections report Online, but one new status is expected; a second would show up
        // as a surplus entry in the comparison at the end.
        lobby.Client.SetOnlineStatus(ChatStatus.Online);
        room.Client.SetOnlineStatus(ChatStatus.Online);
        await Until(ann, () => ann.Statuses.Count == 2);

        // The room's panel closes late: the lobby's is still there.
        room.Client.SetOnlineStatus(ChatStatus.Offline);
        room.Client.Disconnect();
        // The room's connection must be seen to end first, so that the lobby's is truly the last
        // one to drop.
        await Until(room, () => room.Disconnects.Count == 1);
        lobby.Client.Disconnect();
        await Until(ann, () => ann.Statuses.Count == 3);

        var again = await Connected(bob);
        again.Client.SetOnlineStatus(ChatStatus.Online);
        await Until(ann, () => ann.Statuses.Count == 4);

        Assert.Equal(
            [ChatStatus.Offline, ChatStatus.Online, ChatStatus.Offline, ChatStatus.Online],
            ann.Statuses.Select(status => status.Status)
        );
        Assert.All(ann.Statuses, status => Assert.Equal(bob.PlayerId, status.User));
        // True stands for a disconnect that the client chose itself; a refused connection gives
        // false, as the next test shows.
        Assert.Equal([true], room.Disconnects);
    }

    /// <summary>
    /// Two connections must be turned away: one with Ann's token under Bob's id, and one with Ann's
    /// id from a backend that never signed in. The third shows that the holder of a named account
    /// gets in under that account's id.
    /// </summary>
    [Fact]
    public async Task AConnectionChatsOnlyAsAnIdThatItsTokenProves()
    {
        var ann = await SignedIn();
        var bob = await SignedIn();

        var posing = For(ann);
        posing.Client.Connect(bob.PlayerId!);
        var anonymous = For(new BackendClient(_server.Address));
        anonymous.Client.Connect(ann.PlayerId!);
        await Until(posing, () => posing.Disconnects.Count == 1);
        await Until(anonymous, () => anonymous.Disconnects.Count == 1);
        Assert.Equal([false], posing.Disconnects);

        var account = await ann.CreateNamedAccount(new NamedCredentials("ranger", "long enough"));
        var named = For(ann);
        named.Client.Connect(account.UserId);
        await Until(named, () => named.Connects == 1);
    }

    [Fact]
    public async Task PublicLinesAreEchoedAndKeptAndPrivateLinesReachThePairAlone()
    {
        var (annBackend, bobBackend) = (await SignedIn(), await SignedIn());
        var (ann, bob, eve) = (
            await Connected(annBackend),
            await Connected(bobBackend),
            await Connected(await SignedIn())
        );
        // The service does not keep a channel named made-up, and the subscription is still
        // answered for the rest of the list.
        ann.Client.Subscribe(["world", "made-up"], 10);
        await Until(ann, () => ann.Subscribed.Count == 1);
        // The result does not tell whether the service took the line: all three calls give true,
        // though the second goes to an unknown channel and the third is one character too long.
        // Bob's history below shows that the first alone was kept.
        Assert.True(ann.Client.PublishMessage("world", "Ann,hello"));
        Assert.True(ann.Client.PublishMessage("made-up", "Ann,lost"));
        Assert.True(ann.Client.PublishMessage("world", new string('x', ChatStatus.MaxTextLength + 1)));
        await Until(ann, () => ann.Lines.Count == 1);

        bob.Client.Subscribe(["world"], 10);
        await Until(bob, () => bob.Subscribed.Count == 1);
        Assert.True(bob.Client.TryGetChannel("world", out var world));
        Assert.Equal(["Ann,hello"], world.Messages);
        Assert.Equal([annBackend.PlayerId!], world.Senders);
        Assert.False(bob.Client.TryGetChannel("made-up", out _));

        ann.Client.SendPrivateMessage(bobBackend.PlayerId!, "see you");
        // This name belongs to no player, so the one private line that Ann hears back is the copy
        // of her line to Bob.
        ann.Client.SendPrivateMessage("../etc", "see you");
        await Until(bob, () => bob.Private.Count == 1);
        await Until(ann, () => ann.Private.Count == 1);
        // Both ends of a pair use the same channel name, made from the two ids, so Bob finds the
        // line under the name worked out from Ann's side.
        var channel = ChatStatus.PrivateChannelOf(annBackend.PlayerId!, bobBackend.PlayerId!);
        Assert.Equal((annBackend.PlayerId!, "see you", channel), bob.Private[0]);
        Assert.True(bob.Client.TryGetChannel(channel, out var pair));
        Assert.Equal(1, pair.MessageCount);

        // A history of 0 asks for no past lines, so her channel exists but is empty although the
        // world channel already holds one. The pair has its private line by now, so a stray copy
        // for her has had its chance to arrive.
        eve.Client.Subscribe(["world"], 0);
        await Until(eve, () => eve.Subscribed.Count == 1);
        Assert.Empty(eve.Private);
        Assert.True(eve.Client.TryGetChannel("world", out var none));
        Assert.Equal(0, none.MessageCount);
    }

    [Fact]
    public async Task ALineSaidWhilePlayersJoinReachesEachOfThemOnce()
    {
        // Each speaker says no more than his burst allows, and plays on a machine of his own: the newcomers of one
        // address share their lines.
        const int Speakers = 16;
        // Each speaker says his whole burst and no more; one line beyond it could be refused, and
        // the waits for the full count would then fail.
        var perSpeaker = (int)ChatStatus.LineBurst;
        var said = Speakers * perSpeaker;
        var speakers = new List<ChatPeer>();
        for (var i = 0; i < Speakers; i++)
            speakers.Add(await Connected(await SignedIn(machine: $"machine {i}")));
        var ann = speakers[0];
        ann.Client.Subscribe(["world"], 0);
        await Until(ann, () => ann.Subscribed.Count == 1);
        var joining = new List<ChatPeer>();
        for (var i = 0; i < 6; i++)
            joining.Add(await Connected(await SignedIn()));

        // Each joins in the thick of it, so that some line falls between his join and his history.
        for (var line = 0; line < said; line++)
        {
            Assert.True(speakers[line % Speakers].Client.PublishMessage("world", $"Ann,{line}"));
            if (line % 12 == 5 && line / 12 < joining.Count)
                joining[line / 12].Client.Subscribe(["world"], ChatStatus.MaxHistory);
            await Task.Delay(2);
            // Serving the newcomers after every line lets pushes and histories be handled in the
            // mixed order that the test is about.
            foreach (var peer in joining)
                peer.Client.Service();
        }
        await Until(ann, () => ann.Lines.Count == said);

        // Ann was subscribed before the first line, so what she heard is the full set to measure
        // the newcomers by. Both sides are sorted, as the order of arrival is not fixed.
        var all = ann.Lines.ToArray();
        Assert.Equal(Enumerable.Range(0, said).Select(line => $"Ann,{line}").Order(), all.Order());
        foreach (var peer in joining)
        {
            // The lines of several speakers can reach the service in another order than they were said: wait for as
            // many as were said, and each in the order in which the service kept them.
            await Until(
                peer,
                () =>
                    peer.Subscribed.Count == 1
                    && peer.Client.TryGetChannel("world", out var seen)
                    && seen.MessageCount >= said
            );
            Assert.True(peer.Client.TryGetChannel("world", out var world));
            // Comparing sorted lists catches a missing line as well as a doubled one, whether it
            // came by push or by history.
            Assert.Equal(all.Order(), world.Messages.Order());
            Assert.Equal(said, world.Messages.Distinct().Count());
        }
    }

    /// <summary>What a hostile client tries on the chat service, seen by an honest reader.</summary>
    [Fact]
    public async Task NoSenderFloodsTheChatNorSpeaksInAnothersName()
    {
        var (annBackend, eveBackend) = (await SignedIn(), await SignedIn());
        var ann = For(annBackend);
        ann.Client.Connect(annBackend.PlayerId!, "Ann");
        await Until(ann, () => ann.Connects == 1);
        var eve = For(eveBackend);
        eve.Client.Connect(eveBackend.PlayerId!, "Eve");
        await Until(eve, () => eve.Connects == 1);
        ann.Client.Subscribe(["world"], 0);
        await Until(ann, () => ann.Subscribed.Count == 1);

        // An invitation to a room that she does not sit in goes nowhere; once she sits in it, it goes.
        eve.Client.SendPrivateMessage(annBackend.PlayerId!, "Ann:012345:0");
        // There is no event to wait for when a line should not arrive, so this gives it time and
        // then serves Ann once.
        await Task.Delay(300);
        ann.Client.Service();
        Assert.Empty(ann.Private);
        // The number in the invitation, 012345, goes with the room 12345Pr_1, as 054321 goes with
        // 54321Pr_1 in the next test.
        using var room = await Seated(eveBackend.PlayerId!, "12345Pr_1");
        eve.Client.SendPrivateMessage(annBackend.PlayerId!, "Ann:012345:0");
        await Until(ann, () => ann.Private.Count == 1);
        Assert.True(ann.Client.TryGetChannel(ann.Private[0].Channel, out var invitations));
        // The text begins with Ann, but the sender's name comes from Eve's connection.
        Assert.Equal(["Eve"], invitations.SenderNames);

        // A thousand world lines at once, and five hundred private ones to a stranger: a burst of each gets through,
        // and she is told once.
        for (var line = 0; line < 1000; line++)
            eve.Client.PublishMessage("world", "Ann," + new string('x', 255));
        for (var line = 0; line < 500; line++)
            eve.Client.SendPrivateMessage(annBackend.PlayerId!, $"hi {line}");
        // Two notices are due, one for the world lines and one for the private ones. The half
        // second after them lets late lines or a surplus notice come in before the counts are
        // checked.
        await Until(eve, () => eve.Notices.Count >= 2);
        await Task.Delay(500);
        ann.Client.Service();
        Assert.InRange(ann.Lines.Count, 1, (int)ChatStatus.LineBurst + 2);
        // The invitation from before is in this count too, so the lower bound of 2 means that at
        // least one of the five hundred got through.
        Assert.InRange(ann.Private.Count, 2, (int)ChatStatus.StrangerLineBurst + 1);
        Assert.Equal([ChatStatus.SlowDown, ChatStatus.SlowDown], eve.Notices);

        // Her lines bear the name that she connected under, whatever their text says.
        Assert.True(ann.Client.TryGetChannel("world", out var world));
        Assert.All(world.SenderNames, name => Assert.Equal("Eve", name));
    }

    /// <summary>The next tries of a sender with several connections, a name that would pose, and a room he left.</summary>
    [Fact]
    public async Task NoSecondConnectionMaskOrLeftRoomGetsPastTheRations()
    {
        var (annBackend, eveBackend, ownerBackend) = (await SignedIn(), await SignedIn(), await SignedIn());
        await ownerBackend.CreateNamedAccount(new NamedCredentials("ranger", "long enough"));
        var ann = await Connected(annBackend);
        ann.Client.Subscribe(["world"], 0);
        await Until(ann, () => ann.Subscribed.Count == 1);
        var eves = new[] { For(eveBackend), For(eveBackend), For(eveBackend) };
        // The three names are the account's name wrapped in markup, the same name with an
        // invisible zero-width space inside, and a plain one.
        foreach (var (eve, name) in eves.Zip(["<color=#fff>ranger</color>", "ran\u200Bger", "Eve"]))
        {
            eve.Client.Connect(eveBackend.PlayerId!, name);
            await Until(eve, () => eve.Connects == 1);
        }

        // Three connections of one player share one ration of world lines, each under a name that poses as nobody.
        for (var line = 0; line < 30; line++)
            eves[line % 3].Client.PublishMessage("world", $"gg {line}");
        await Task.Delay(500);
        ann.Client.Service();
        Assert.InRange(ann.Lines.Count, 1, (int)ChatStatus.LineBurst + 2);
        Assert.True(ann.Client.TryGetChannel("world", out var world));
        // The zero-width space is taken out before the comparison, so a name that merely looks
        // like the account's fails as well.
        Assert.DoesNotContain(world.SenderNames, name => name.Contains('<') || name.Replace("\u200B", "") == "ranger");

        // An invitation to a room that she has left goes nowhere.
        using var room = await Seated(eveBackend.PlayerId!, "54321Pr_1");
        room.LeaveRoom(becomeInactive: false);
        // The room client is stepped by hand, so the leave goes out and is answered through these
        // calls. The loop ends when the server no longer counts her as seated, or after 300 tries.
        for (var tries = 0; tries < 300 && _server.Rooms.Seats("54321Pr_1", eveBackend.PlayerId!); tries++)
        {
            room.Receive();
            room.Flush(0.01f);
            await Task.Delay(10);
        }
        await Task.Delay(1200);
        eves[2].Client.SendPrivateMessage(annBackend.PlayerId!, "Ann:054321:0");
        await Task.Delay(300);
        ann.Client.Service();
        Assert.Empty(ann.Private);
    }

    /// <summary>Players who sit in one room know each other: their private lines take the higher rate.</summary>
    [Fact]
    public async Task PlayersInOneRoomAreNoStrangers()
    {
        var (annBackend, eveBackend) = (await SignedIn(), await SignedIn());
        var (ann, eve) = (await Connected(annBackend), await Connected(eveBackend));
        using var eves = await Seated(eveBackend.PlayerId!, "77777Pr_1");
        // Joins the room that Eve's client has created, so it must come second.
        using var anns = await Seated(annBackend.PlayerId!, "77777Pr_1", create: false);
        // Twenty has to be more than the burst, or no notice would come and the wait below would
        // fail.
        for (var line = 0; line < 20; line++)
            eve.Client.SendPrivateMessage(annBackend.PlayerId!, $"over here {line}");
        await Until(eve, () => eve.Notices.Count >= 1);
        await Task.Delay(300);
        ann.Client.Service();
        // At least a full LineBurst must arrive, where the flood of a stranger above is held to
        // StrangerLineBurst.
        Assert.InRange(ann.Private.Count, (int)ChatStatus.LineBurst, (int)ChatStatus.LineBurst + 2);
    }

    /// <summary>A room client of the user's, in a room of that name on the server's room service.</summary>
    private async Task<RoomClient> Seated(string userId, string roomName, bool create = true)
    {
        // The user is admitted directly at the server's room service, with no web request or
        // token, so any id can be seated. The caller owns the returned client and disposes of it.
        var rooms = _server.Rooms;
        var client = new RoomClient(
            () =>
                Task.FromResult(
                    rooms.Admit(new PlayerIdentity(userId)) is var ticket
                        ? new RoomAdmission(new IPEndPoint(IPAddress.Loopback, ticket.Port), ticket.Code)
                        : null!
                ),
            isHandStepped: true
        )
        {
            NickName = userId,
        };
        client.Connect("eu", Task.FromResult("1"));
        await Pump(() => client.IsConnected);
        if (create)
            client.CreateRoom(roomName, new RoomOptions { Capacity = 4 });
        else
            client.JoinRoom(roomName);
        // Waits for the server's seating as well as the client's own view, since the chat tests
        // depend on what the server knows.
        await Pump(() => client.Room is not null && rooms.Seats(roomName, userId));
        return client;

        // Nothing moves in a hand-stepped client unless it is told to receive and flush. Gives up
        // after 300 tries of 10 ms, about 3 s, and then fails the test instead of hanging.
        async Task Pump(Func<bool> done)
        {
            for (var tries = 0; tries < 300 && !done(); tries++)
            {
                client.Receive();
                client.Flush(0.01f);
                await Task.Delay(10);
            }
            Assert.True(done());
        }
    }

    /// <summary>
    /// The guest asks for the account's name in capitals and is shown under his player id instead,
    /// so case does not matter. The account's owner asks for another name and is shown under the
    /// account's.
    /// </summary>
    [Fact]
    public async Task AGuestTakesNoNamedAccountsNameAndAnAccountBearsItsOwn()
    {
        var (owner, guest) = (await SignedIn(), await SignedIn());
        var account = await owner.CreateNamedAccount(new NamedCredentials("ranger", "long enough"));
        var reader = await Connected(await SignedIn());
        reader.Client.Subscribe(["world"], 0);
        await Until(reader, () => reader.Subscribed.Count == 1);

        var posing = For(guest);
        posing.Client.Connect(guest.PlayerId!, "RANGER");
        var named = For(owner);
        named.Client.Connect(account.UserId, "someone else");
        await Until(posing, () => posing.Connects == 1);
        await Until(named, () => named.Connects == 1);
        posing.Client.PublishMessage("world", "ranger,hello");
        // The first line must be in before the second is sent, as the names are compared in order.
        await Until(reader, () => reader.Lines.Count == 1);
        named.Client.PublishMessage("world", "x,hello");
        await Until(reader, () => reader.Lines.Count == 2);

        Assert.True(reader.Client.TryGetChannel("world", out var world));
        Assert.Equal([guest.PlayerId!, "ranger"], world.SenderNames);
    }

    [Fact]
    public async Task AConnectionLostBeforeAReconnectIsServedIsNotTold()
    {
        var ann = await Connected(await SignedIn());
        ann.Client.Disconnect();
        // The loss is in, not yet served, when the owner connects again, as at a logout and a quick login.
        for (var tries = 0; tries < 100 && ann.Client.CanChat; tries++)
            await Task.Delay(10);
        // Service is not called from the disconnect up to the new Connect, so the loss is still
        // waiting to be told when the client connects again.
        await Task.Delay(200);
        ann.Client.Connect(ann.Client.UserId);
        await Until(ann, () => ann.Connects == 2);
        await Task.Delay(100);
        // A last serving after the reconnect, so that a loss told late would still be recorded and
        // fail the check.
        ann.Client.Service();

        Assert.Empty(ann.Disconnects);
        Assert.True(ann.Client.CanChat);
    }

    [Fact]
    public async Task ListsLeftOutOfACallCountAsEmptyAndTheConnectionChatsOn()
    {
        var backend = await SignedIn();
        var address = new Uri(_server.Address, $"{WebRoutes.Chat}?{ChatHubNames.UserParameter}={backend.PlayerId}");
        // A bare hub connection lets the test send nulls as arguments of its own choosing. SignalR
        // allows negotiation to be skipped when WebSockets is the one transport, hence the pair of
        // options.
        await using var hub = new HubConnectionBuilder()
            .WithUrl(
                address,
                options =>
                {
                    options.AccessTokenProvider = () => Task.FromResult(backend.AccessToken);
                    (options.Transports, options.SkipNegotiation) = (HttpTransportType.WebSockets, true);
                }
            )
            .Build();
        await hub.StartAsync();

        // InvokeAsync throws when the hub method fails, so the calls here are checks even where no
        // result is compared.
        Assert.Empty(await hub.InvokeAsync<ChatLine[]>(ChatHubNames.Subscribe, null, 5));
        foreach (
            var method in (string[])[ChatHubNames.Unsubscribe, ChatHubNames.AddFriends, ChatHubNames.RemoveFriends]
        )
            await hub.InvokeAsync(method, null);
        // Here the list is present and one entry in it is null, a different case from the missing
        // lists above.
        await hub.InvokeAsync(ChatHubNames.Subscribe, new[] { "world", null }, 5);
        await hub.InvokeAsync(ChatHubNames.AddFriends, new[] { null, "friend" });
        Assert.Equal(HubConnectionState.Connected, hub.State);
    }

    /// <summary>
    /// Checks first, then waits 10 ms and serves the peer, up to 500 times, so about 5 s at least
    /// before it fails. Other peers are not served meanwhile. A condition with an exact count fails
    /// if the count jumps past it between two checks.
    /// </summary>
    private static async Task Until(ChatPeer peer, Func<bool> condition)
    {
        for (var tries = 0; tries < 500 && !condition(); tries++)
        {
            await Task.Delay(10);
            peer.Client.Service();
        }
        Assert.True(condition());
    }

    /// <param name="machine">Where the player's id was made, if not where the test runs.</param>
    private async Task<BackendClient> SignedIn(string? machine = null)
    {
        var client = new BackendClient(_server.Address);
        _backends.Add(client);
        var credentials = PlayerCredentials.Create();
        // Admitting the id beforehand under a machine name makes it count as made there, so that
        // speakers do not share one ration of lines. It must precede the sign-in, which comes from
        // the test's own address.
        if (machine is not null)
            Assert.Equal(Admission.Admitted, _server.Players.Admit(credentials, machine));
        await client.SignIn(credentials);
        return client;
    }

    private async Task<ChatPeer> Connected(BackendClient backend)
    {
        var peer = For(backend);
        peer.Client.Connect(backend.PlayerId!);
        await Until(peer, () => peer.Connects == 1);
        return peer;
    }

    /// <summary>
    /// Leaves the peer unconnected, so that a test can choose the id and name to connect under, and
    /// lists it for disposal.
    /// </summary>
    private ChatPeer For(BackendClient backend)
    {
        var peer = new ChatPeer(_server.Address, backend);
        _peers.Add(peer);
        return peer;
    }
}
