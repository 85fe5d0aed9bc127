using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Flagstrife.Server.Tests.Chat;

public sealed class ChatServiceTests : IAsyncDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly ServerHost _server;
    private readonly List<ChatPeer> _peers = [];
    private readonly List<BackendClient> _backends = [];

    public ChatServiceTests() => _server = new ServerHost(new ServerOptions { DataFolder = _folder });

    public async ValueTask DisposeAsync()
    {
        foreach (var peer in _peers)
            await peer.Client.DisposeAsync();
        foreach (var backend in _backends)
            backend.Dispose();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task AFriendIsOnlineWhileAnyOfHisConnectionsIsAndOfflineWhenTheLastDrops()
    {
        var bob = await SignedIn();
        var ann = await Connected(await SignedIn());
        ann.Client.AddFriends([bob.PlayerId!]);
        await Until(ann, () => ann.Statuses.Count == 1);

        var lobby = await Connected(bob);
        var room = await Connected(bob);
        lobby.Client.SetOnlineStatus(ChatStatus.Online);
        room.Client.SetOnlineStatus(ChatStatus.Online);
        await Until(ann, () => ann.Statuses.Count == 2);

        // The room's panel closes late: the lobby's is still there.
        room.Client.SetOnlineStatus(ChatStatus.Offline);
        room.Client.Disconnect();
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
        Assert.Equal([true], room.Disconnects);
    }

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
        ann.Client.Subscribe(["world", "made-up"], 10);
        await Until(ann, () => ann.Subscribed.Count == 1);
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

        ann.Client.SendPrivateMessage(bobBackend.PlayerId!, "Ann:012345:0");
        ann.Client.SendPrivateMessage("../etc", "Ann:012345:0");
        await Until(bob, () => bob.Private.Count == 1);
        await Until(ann, () => ann.Private.Count == 1);
        var channel = ChatStatus.PrivateChannelOf(annBackend.PlayerId!, bobBackend.PlayerId!);
        Assert.Equal((annBackend.PlayerId!, "Ann:012345:0", channel), bob.Private[0]);
        Assert.True(bob.Client.TryGetChannel(channel, out var pair));
        Assert.Equal(1, pair.MessageCount);

        eve.Client.Subscribe(["world"], 0);
        await Until(eve, () => eve.Subscribed.Count == 1);
        Assert.Empty(eve.Private);
        Assert.True(eve.Client.TryGetChannel("world", out var none));
        Assert.Equal(0, none.MessageCount);
    }

    [Fact]
    public async Task ALineSaidWhilePlayersJoinReachesEachOfThemOnce()
    {
        const int Said = 80;
        var ann = await Connected(await SignedIn());
        ann.Client.Subscribe(["world"], 0);
        await Until(ann, () => ann.Subscribed.Count == 1);
        var joining = new List<ChatPeer>();
        for (var i = 0; i < 6; i++)
            joining.Add(await Connected(await SignedIn()));

        // Each joins in the thick of it, so that some line falls between his join and his history.
        for (var line = 0; line < Said; line++)
        {
            Assert.True(ann.Client.PublishMessage("world", $"Ann,{line}"));
            if (line % 12 == 5 && line / 12 < joining.Count)
                joining[line / 12].Client.Subscribe(["world"], ChatStatus.MaxHistory);
            await Task.Delay(2);
            foreach (var peer in joining)
                peer.Client.Service();
        }
        await Until(ann, () => ann.Lines.Count == Said);

        string[] all = [.. Enumerable.Range(0, Said).Select(line => $"Ann,{line}")];
        foreach (var peer in joining)
        {
            // Ann's own echo can come before the last lines reach the others: wait for as many as were said.
            await Until(
                peer,
                () =>
                    peer.Subscribed.Count == 1
                    && peer.Client.TryGetChannel("world", out var seen)
                    && seen.MessageCount >= Said
            );
            Assert.True(peer.Client.TryGetChannel("world", out var world));
            Assert.Equal(all, world.Messages);
        }
    }

    [Fact]
    public async Task AConnectionLostBeforeAReconnectIsServedIsNotTold()
    {
        var ann = await Connected(await SignedIn());
        ann.Client.Disconnect();
        // The loss is in, not yet served, when the owner connects again, as at a logout and a quick login.
        for (var tries = 0; tries < 100 && ann.Client.CanChat; tries++)
            await Task.Delay(10);
        await Task.Delay(200);
        ann.Client.Connect(ann.Client.UserId);
        await Until(ann, () => ann.Connects == 2);
        await Task.Delay(100);
        ann.Client.Service();

        Assert.Empty(ann.Disconnects);
        Assert.True(ann.Client.CanChat);
    }

    [Fact]
    public async Task ListsLeftOutOfACallCountAsEmptyAndTheConnectionChatsOn()
    {
        var backend = await SignedIn();
        var address = new Uri(_server.Address, $"{WebRoutes.Chat}?{ChatHubNames.UserParameter}={backend.PlayerId}");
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

        Assert.Empty(await hub.InvokeAsync<ChatLine[]>(ChatHubNames.Subscribe, null, 5));
        foreach (
            var method in (string[])[ChatHubNames.Unsubscribe, ChatHubNames.AddFriends, ChatHubNames.RemoveFriends]
        )
            await hub.InvokeAsync(method, null);
        await hub.InvokeAsync(ChatHubNames.Subscribe, new[] { "world", null }, 5);
        await hub.InvokeAsync(ChatHubNames.AddFriends, new[] { null, "friend" });
        Assert.Equal(HubConnectionState.Connected, hub.State);
    }

    private static async Task Until(ChatPeer peer, Func<bool> condition)
    {
        for (var tries = 0; tries < 500 && !condition(); tries++)
        {
            await Task.Delay(10);
            peer.Client.Service();
        }
        Assert.True(condition());
    }

    private async Task<BackendClient> SignedIn()
    {
        var client = new BackendClient(_server.Address);
        _backends.Add(client);
        await client.SignIn(PlayerCredentials.Create());
        return client;
    }

    private async Task<ChatPeer> Connected(BackendClient backend)
    {
        var peer = For(backend);
        peer.Client.Connect(backend.PlayerId!);
        await Until(peer, () => peer.Connects == 1);
        return peer;
    }

    private ChatPeer For(BackendClient backend)
    {
        var peer = new ChatPeer(_server.Address, backend);
        _peers.Add(peer);
        return peer;
    }
}
