/*
 * Checks how many new players one address may make within a period, and how addresses are grouped
 * for that count. The clock is set by hand, so the period can pass at once. Requests go through a
 * real ServerHost, except where the test needs a second address and asks the player store
 * directly.
 */
using System.Net;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Hosting;

namespace Flagstrife.Server.Tests.Web;

/// <summary>One address makes a café's worth of new player ids a day, and its players who already have one sign in as ever.</summary>
public sealed class NewPlayerLimitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly SetTime _time = new();
    private readonly ServerHost _server;

    public NewPlayerLimitTests() => _server = new ServerHost(new ServerOptions { DataFolder = _folder, Time = _time });

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task AnAddressMakesACafesWorthOfNewPlayersADay()
    {
        using var client = new BackendClient(_server.Address);
        var regular = PlayerCredentials.Create();
        await client.SignIn(regular);
        // Starts at 1 because the regular player already took one place, so the loop fills the
        // limit exactly and the next newcomer gets 429.
        for (var made = 1; made < PlayerStore.MaxNewPerAddress; made++)
            await client.SignIn(PlayerCredentials.Create());

        var refused = await Assert.ThrowsAsync<HttpRequestException>(() => client.SignIn(PlayerCredentials.Create()));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(Admission.Admitted, _server.Players.Admit(PlayerCredentials.Create(), "elsewhere"));
        // The address has no places left, yet a known player still gets in, since only new ids are
        // counted.
        await client.SignIn(regular);

        _time.Now += PlayerStore.NewcomerPeriod;
        await client.SignIn(PlayerCredentials.Create());
    }

    /// <summary>
    /// An IPv4 address written in IPv6 form counts as the same machine, and an IPv6 address counts
    /// by its first 64 bits, so changing the rest gains no new places.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    public void AnAddressIsCountedAsOneMachineOrItsNetwork(string address, string key) =>
        Assert.Equal(key, AddressKey.Of(IPAddress.Parse(address)));

    private sealed class SetTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2024, 3, 5, 7, 8, 9, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
