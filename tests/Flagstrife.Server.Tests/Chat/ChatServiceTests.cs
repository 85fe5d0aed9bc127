using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Hosting;

namespace Flagstrife.Server.Tests.Chat;

public sealed class ChatServiceTests : IAsyncDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly ServerHost _server;
    private readonly List<Peer> _peers = [];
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

        var posing = Peer.For(_server.Address, ann, this);
        posing.Client.Connect(bob.PlayerId!);
        var anonymous = Peer.For(_server.Address, new BackendClient(_server.Address), this);
        anonymous.Client.Connect(ann.PlayerId!);
        await Until(posing, () => posing.Disconnects.Count == 1);
        await Until(anonymous, () => anonymous.Disconnects.Count == 1);
        Assert.Equal([false], posing.Disconnects);

        var account = await ann.CreateNamedAccount(new NamedCredentials("ranger", "long enough"));
        var named = Peer.For(_server.Address, ann, this);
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

    private static async Task Until(Peer peer, Func<bool> condition)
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

    private async Task<Peer> Connected(BackendClient backend)
    {
        var peer = Peer.For(_server.Address, backend, this);
        peer.Client.Connect(backend.PlayerId!);
        await Until(peer, () => peer.Connects == 1);
        return peer;
    }

    private sealed class Peer : IChatClientListener
    {
        public ChatClient Client = null!;
        public int Connects;
        public readonly List<bool> Disconnects = [];
        public readonly List<string[]> Subscribed = [];
        public readonly List<string> Lines = [];
        public readonly List<(string Sender, string Text, string Channel)> Private = [];
        public readonly List<(string User, int Status)> Statuses = [];

        public static Peer For(Uri address, BackendClient backend, ChatServiceTests owner)
        {
            var peer = new Peer();
            peer.Client = new ChatClient(address, () => backend.AccessToken, peer);
            owner._peers.Add(peer);
            return peer;
        }

        public void OnConnected() => Connects++;

        public void OnDisconnected(bool isChosen) => Disconnects.Add(isChosen);

        public void OnSubscribed(string[] channels) => Subscribed.Add(channels);

        public void OnGetMessages(string channelName, string[] senders, string[] messages) => Lines.AddRange(messages);

        public void OnPrivateMessage(string sender, string message, string channelName) =>
            Private.Add((sender, message, channelName));

        public void OnStatusUpdate(string user, int status) => Statuses.Add((user, status));
    }
}
