using Flagstrife.Protocol.Web;
using Flagstrife.Server.Hosting;

namespace Flagstrife.Server.Tests.Web;

/// <summary>
/// A player reports his victories to the leaderboard with the name to show beside them, and the server keeps any name.
/// An honest server shows no named account's name beside another player's count, as the chat already refuses to.
/// </summary>
public sealed class LeaderboardNameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly ServerHost _server;

    public LeaderboardNameTests() => _server = new ServerHost(new ServerOptions { DataFolder = _folder });

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task NoPlayerIsListedUnderAnothersAccountName()
    {
        using var holder = new BackendClient(_server.Address);
        await holder.SignIn(PlayerCredentials.Create());
        await holder.CreateNamedAccount(new NamedCredentials("Ranger", "correct horse"));
        using var eve = new BackendClient(_server.Address);
        await eve.SignIn(PlayerCredentials.Create());

        await eve.ReportVictories(new("Ranger", int.MaxValue));
        await eve.ReportVictories(new("rANGER", int.MaxValue));

        Assert.DoesNotContain(
            await holder.FetchLeaderboard(),
            entry => entry.Name.Equals("Ranger", StringComparison.OrdinalIgnoreCase)
        );
    }

    [Fact]
    public async Task AHolderIsListedUnderHisAccountsNameAndNobodyElseOnceItIsTaken()
    {
        using var holder = new BackendClient(_server.Address);
        await holder.SignIn(PlayerCredentials.Create());
        using var eve = new BackendClient(_server.Address);
        await eve.SignIn(PlayerCredentials.Create());

        // Eve's name was free when she reported it.
        await eve.ReportVictories(new("Scout", 9));
        await holder.CreateNamedAccount(new NamedCredentials("Scout", "correct horse"));
        await holder.ReportVictories(new("Scout", 3));

        var listed = await holder.FetchLeaderboard();
        Assert.Equal([("Scout", 3)], listed.Where(entry => entry.Name == "Scout").Select(e => (e.Name, e.Victories)));
        Assert.Contains(listed, entry => entry is { Name: not "Scout", Victories: 9 });
    }
}
