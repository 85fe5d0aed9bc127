using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Hosting;

namespace Flagstrife.Server.Tests.Chat;

/// <summary>
/// A guest is made by signing in with an id and a secret that the client draws itself, 120 a minute from one address,
/// and each guest has rations of his own. An honest server does not let one machine multiply its lines by minting
/// guests: the guests that one address has just made share a ration.
/// </summary>
public sealed class MintedGuestFloodTests : IAsyncDisposable
{
    private const int Guests = 20;

    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly ServerHost _server;
    private readonly List<ChatPeer> _peers = [];
    private readonly List<BackendClient> _backends = [];

    public MintedGuestFloodTests() => _server = new ServerHost(new ServerOptions { DataFolder = _folder });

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
    public async Task GuestsThatOneMachineMintsInASecondDoNotFloodTheWorldChat()
    {
        var reader = await Connected();
        reader.Client.Subscribe(["world"], 0);
        await Until(reader, () => reader.Subscribed.Count == 1);

        var eves = new List<ChatPeer>();
        for (var guest = 0; guest < Guests; guest++)
            eves.Add(await Connected());
        foreach (var eve in eves)
            for (var line = 0; line < ChatStatus.LineBurst; line++)
                eve.Client.PublishMessage("world", $"Eve,spam {line}");
        await Task.Delay(1000);
        reader.Client.Service();

        Assert.InRange(reader.Lines.Count, 1, (int)ChatStatus.LineBurst + 2);
    }

    [Fact]
    public async Task TheNewPlayersOfAHouseholdEachKeepTheirLines()
    {
        // The reader is one of the household.
        var reader = await Connected();
        reader.Client.Subscribe(["world"], 0);
        await Until(reader, () => reader.Subscribed.Count == 1);

        var family = new List<ChatPeer>();
        for (var member = 1; member < PlayerStore.HouseholdSize; member++)
            family.Add(await Connected());
        foreach (var member in family)
            for (var line = 0; line < ChatStatus.LineBurst; line++)
                member.Client.PublishMessage("world", $"Ann,hello {line}");
        var said = family.Count * (int)ChatStatus.LineBurst;
        await Until(reader, () => reader.Lines.Count == said);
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

    private async Task<ChatPeer> Connected()
    {
        var backend = new BackendClient(_server.Address);
        _backends.Add(backend);
        await backend.SignIn(PlayerCredentials.Create());
        var peer = new ChatPeer(_server.Address, backend);
        _peers.Add(peer);
        peer.Client.Connect(backend.PlayerId!, "Eve");
        await Until(peer, () => peer.Connects == 1);
        return peer;
    }
}
