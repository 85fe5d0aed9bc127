/*
 * Signs players in through two server addresses, stores.First and stores.Second, and checks that
 * accounts, saves, statuses and chat written through one can be read through the other. SignedIn
 * builds on Backend, and Connected turns a signed-in client into a chat peer; what they create
 * goes into two lists that DisposeAsync releases. Until pumps a single peer's client, so each wait
 * names the peer whose events it needs.
 */
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Tests.Chat;

namespace Flagstrife.Server.Tests.Scale;

/// <summary>Two server processes on one PostgreSQL and one Redis serve a player as one server would.</summary>
public sealed partial class SharedStoresTests(SharedStores stores) : IClassFixture<SharedStores>, IAsyncDisposable
{
    private readonly List<ChatPeer> _peers = [];
    private readonly List<BackendClient> _backends = [];

    public async ValueTask DisposeAsync()
    {
        // Peers go before backends because each ChatPeer was built on one of those backends.
        foreach (var peer in _peers)
            await peer.Client.DisposeAsync();
        _visitors.Dispose();
        foreach (var backend in _backends)
            backend.Dispose();
    }

    /// <summary>
    /// SkippableFact reports the skip raised by SkipIfMissing as skipped; a plain Fact would report
    /// it as failed.
    /// </summary>
    [SkippableFact]
    public async Task APlayersAccountAndSaveFollowHimToTheOtherProcess()
    {
        stores.SkipIfMissing();
        var credentials = PlayerCredentials.Create();
        var first = await SignedIn(stores.First, credentials);
        await first.WriteSave([1, 2, 3, 4]);
        var named = await first.CreateNamedAccount(new NamedCredentials("wanderer", "long enough"));

        var second = await SignedIn(stores.Second, credentials);
        Assert.Equal([1, 2, 3, 4], await second.ReadSave());
        Assert.Equal(named, await second.FetchNamedAccount());

        // The other process knows his secret too: another does not pass for him.
        var impostor = Backend(stores.Second);
        // The known id is paired with a freshly made secret. ThrowsAnyAsync accepts whatever
        // exception type comes, so this proves the refusal but not its status.
        await Assert.ThrowsAnyAsync<Exception>(() =>
            impostor.SignIn(PlayerCredentials.Create() with { PlayerId = credentials.PlayerId })
        );

        // A different player signs in to the account here, with its name in capitals, so neither
        // the letter case nor the player who made the account matters.
        var elsewhere = await SignedIn(stores.First, PlayerCredentials.Create());
        Assert.Equal(named, await elsewhere.SignInNamed(new NamedCredentials("WANDERER", "long enough")));
    }

    [SkippableFact]
    public async Task StatusAndTheWorldChannelReachPlayersOnBothProcesses()
    {
        stores.SkipIfMissing();
        var annBackend = await SignedIn(stores.First, PlayerCredentials.Create());
        var bobBackend = await SignedIn(stores.Second, PlayerCredentials.Create());
        var ann = await Connected(stores.First, annBackend);
        // Bob has not connected yet, so the first status Ann gets is Offline. Waiting for it
        // before he connects fixes the order Offline, Online, Offline checked at the end.
        ann.Client.AddFriends([bobBackend.PlayerId!]);
        await Until(ann, () => ann.Statuses.Count == 1);

        var bob = await Connected(stores.Second, bobBackend);
        bob.Client.SetOnlineStatus(ChatStatus.Online);
        await Until(ann, () => ann.Statuses.Count == 2);

        ann.Client.Subscribe(["world"], 10);
        bob.Client.Subscribe(["world"], 10);
        // Both subscriptions are confirmed before Bob publishes, so that his line arrives as a
        // live one and is counted in Lines, for him as well as for Ann.
        await Until(ann, () => ann.Subscribed.Count == 1);
        await Until(bob, () => bob.Subscribed.Count == 1);
        Assert.True(bob.Client.PublishMessage("world", "Bob,hello from the second"));
        await Until(ann, () => ann.Lines.Count == 1);
        await Until(bob, () => bob.Lines.Count == 1);

        // A newcomer on the first process reads the second's line in the history.
        var eve = await Connected(stores.First, await SignedIn(stores.First, PlayerCredentials.Create()));
        eve.Client.Subscribe(["world"], 10);
        await Until(eve, () => eve.Subscribed.Count == 1);
        Assert.True(eve.Client.TryGetChannel("world", out var world));
        Assert.Contains("Bob,hello from the second", world.Messages);

        ann.Client.SendPrivateMessage(bobBackend.PlayerId!, "see you on the second");
        await Until(bob, () => bob.Private.Count == 1);

        bob.Client.Disconnect();
        await Until(ann, () => ann.Statuses.Count == 3);
        Assert.Equal(
            [ChatStatus.Offline, ChatStatus.Online, ChatStatus.Offline],
            ann.Statuses.Select(status => status.Status)
        );
        Assert.Equal(ChatStatus.Offline, ann.Statuses[^1].Status);
    }

    /// <summary>
    /// Checks the condition before each 10 ms pause, up to 1000 times, so a condition already met
    /// returns at once and one never met fails after ten seconds or more.
    /// </summary>
    private static async Task Until(ChatPeer peer, Func<bool> condition)
    {
        for (var tries = 0; tries < 1000 && !condition(); tries++)
        {
            await Task.Delay(10);
            peer.Client.Service();
        }
        Assert.True(condition());
    }

    private BackendClient Backend(Uri server)
    {
        var client = new BackendClient(server);
        _backends.Add(client);
        return client;
    }

    private async Task<BackendClient> SignedIn(Uri server, PlayerCredentials credentials)
    {
        var client = Backend(server);
        await client.SignIn(credentials);
        return client;
    }

    /// <summary>
    /// The backend must be signed in already, since its PlayerId is what the chat connects with.
    /// The peer is listed before connecting, so it is disposed even when the connection fails.
    /// </summary>
    private async Task<ChatPeer> Connected(Uri server, BackendClient backend)
    {
        var peer = new ChatPeer(server, backend);
        _peers.Add(peer);
        peer.Client.Connect(backend.PlayerId!);
        await Until(peer, () => peer.Connects == 1);
        return peer;
    }
}
