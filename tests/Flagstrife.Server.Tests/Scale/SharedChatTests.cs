using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Tests.Chat;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>
/// Chat's rations on two server processes that share one Redis, with stores of their own: the players that these tests
/// make do not count against the address that the other shared-store tests sign in from.
/// </summary>
public sealed class SharedChatTests(SharedStores stores) : IClassFixture<SharedStores>, IAsyncDisposable
{
    private readonly List<ChatPeer> _peers = [];
    private readonly List<BackendClient> _backends = [];

    public async ValueTask DisposeAsync()
    {
        foreach (var peer in _peers)
            await peer.Client.DisposeAsync();
        foreach (var backend in _backends)
            backend.Dispose();
    }

    /// <summary>A sender on both processes has one ration, and one who watches him from the other process knows him.</summary>
    [SkippableFact]
    public async Task ASendersRationsAndWhoKnowsHimAreSharedByBothProcesses()
    {
        stores.SkipIfMissing();
        var annBackend = await SignedIn(stores.First, PlayerCredentials.Create());
        var bobBackend = await SignedIn(stores.Second, PlayerCredentials.Create());
        var eve = PlayerCredentials.Create();
        var (eveHere, eveThere) = (await SignedIn(stores.First, eve), await SignedIn(stores.Second, eve));
        var ann = await Connected(stores.First, annBackend);
        ann.Client.Subscribe(["world"], 0);
        await Until(ann, () => ann.Subscribed.Count == 1);
        var eves = new[] { await Connected(stores.First, eveHere), await Connected(stores.Second, eveThere) };

        // Her lines from both processes at once draw on one ration.
        for (var line = 0; line < 30; line++)
            eves[line % 2].Client.PublishMessage("world", $"gg {line}");
        await Task.Delay(700);
        ann.Client.Service();
        Assert.InRange(ann.Lines.Count, 1, (int)ChatStatus.LineBurst + 2);

        // Bob, on the second process, watches Ann, who writes to him from the first: she is no stranger to him.
        var bob = await Connected(stores.Second, bobBackend);
        bob.Client.AddFriends([annBackend.PlayerId!]);
        await Until(bob, () => bob.Statuses.Count == 1);
        for (var line = 0; line < 20; line++)
            ann.Client.SendPrivateMessage(bobBackend.PlayerId!, $"hi {line}");
        await Task.Delay(700);
        bob.Client.Service();
        Assert.InRange(bob.Private.Count, (int)ChatStatus.LineBurst, (int)ChatStatus.LineBurst + 2);
    }

    private static async Task Until(ChatPeer peer, Func<bool> condition)
    {
        for (var tries = 0; tries < 1000 && !condition(); tries++)
        {
            await Task.Delay(10);
            peer.Client.Service();
        }
        Assert.True(condition());
    }

    private async Task<BackendClient> SignedIn(Uri server, PlayerCredentials credentials)
    {
        var client = new BackendClient(server);
        _backends.Add(client);
        await client.SignIn(credentials);
        return client;
    }

    private async Task<ChatPeer> Connected(Uri server, BackendClient backend)
    {
        var peer = new ChatPeer(server, backend);
        _peers.Add(peer);
        peer.Client.Connect(backend.PlayerId!);
        await Until(peer, () => peer.Connects == 1);
        return peer;
    }
}
