/*
 * Runs a ServerHost over a temporary folder and sends it requests, mostly through BackendClient,
 * to check what it stores, serves and refuses. xUnit makes a new instance for each test case, so
 * each has its own folder, server and clock. The clock stands still until a test moves it, which
 * lets tokens and guess limits run out without waiting. SignedIn supplies a ready client, and
 * Refused checks the status of a failed request.
 */
using System.Net;
using System.Text;
using Flagstrife.Engine;
using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Hosting;
using Flagstrife.Server.Storage;
using Flagstrife.Server.Web;

namespace Flagstrife.Server.Tests.Web;

public sealed class BackendTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flagstrife-").FullName;
    private readonly SetTime _time = new();
    private readonly ServerHost _server;

    public BackendTests() => _server = new ServerHost(new ServerOptions { DataFolder = _folder, Time = _time });

    public void Dispose()
    {
        // The server is disposed first because its data lies in the folder deleted next.
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task ASaveBelongsToItsPlayerAlone()
    {
        var credentials = PlayerCredentials.Create();
        using var owner = await SignedIn(credentials);
        using var other = await SignedIn();
        using var stranger = new BackendClient(_server.Address);

        await owner.WriteSave([1, 2, 3]);

        // A signed-in player without a save reads an empty one, while a client that never signed
        // in gets 401.
        Assert.Empty(await other.ReadSave());
        await Refused(HttpStatusCode.Unauthorized, stranger.ReadSave());
        await Refused(
            HttpStatusCode.Forbidden,
            stranger.SignIn(PlayerCredentials.Create() with { PlayerId = credentials.PlayerId })
        );
        // One byte over the limit is refused, and the read that follows shows that the earlier
        // save was left whole.
        await Assert.ThrowsAsync<HttpRequestException>(() => owner.WriteSave(new byte[ProgressStore.MaxSaveBytes + 1]));
        Assert.Equal([1, 2, 3], await owner.ReadSave());
    }

    [Fact]
    public async Task AnExpiredTokenProvesNobodyAndIsRenewed()
    {
        using var client = await SignedIn();
        var token = client.AccessToken;
        Assert.Equal(client.PlayerId, _server.Tokens.PlayerOf(token));

        // Moves the clock by exactly the lifetime, so a token is already expired at that instant
        // and not just after it.
        _time.Now += AccessTokens.Lifetime;

        Assert.Null(_server.Tokens.PlayerOf(token));
        // The client still holds the expired token, so this read succeeds only if the client
        // renews it unasked. The save is empty because none was written.
        Assert.Empty(await client.ReadSave());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{}")]
    [InlineData("""{"playerId":null,"secret":null}""")]
    [InlineData("""{"playerId":"x' OR 1=1","secret":"y"}""")]
    public async Task AMalformedSignInIsRefusedWithAReason(string body)
    {
        // A plain HttpClient can send bodies that BackendClient would not build. UseProxy is off
        // so that a proxy set on the machine cannot come between the test and the server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = _server.Address };
        using var answer = await http.PostAsync(
            WebRoutes.Sessions,
            new StringContent(body, Encoding.UTF8, "application/json")
        );

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains("reason", await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task ANamedAccountNeedsItsPasswordAndAllowsFewGuesses()
    {
        var right = new NamedCredentials("Ranger", "correct horse");
        using var first = await SignedIn();
        using var second = await SignedIn();
        var account = await first.CreateNamedAccount(right);

        // "RANGER" conflicts with "Ranger", so names are unique regardless of case; the next two
        // names are refused for their characters.
        await Refused(HttpStatusCode.Conflict, second.CreateNamedAccount(right with { Name = "RANGER" }));
        await Refused(HttpStatusCode.BadRequest, second.CreateNamedAccount(right with { Name = "a:b,c" }));
        await Refused(HttpStatusCode.BadRequest, second.CreateNamedAccount(right with { Name = "<b>Eve</b>" }));
        for (var i = 0; i < AttemptLimiter.MaxAttempts; i++)
            await Refused(HttpStatusCode.Forbidden, second.SignInNamed(right with { Password = "wrong horse" }));
        // The password is right this time, but the wrong guesses have used up the attempts, so it
        // gets 429 as well. Once the clock has moved by one Period the same credentials work.
        await Refused(HttpStatusCode.TooManyRequests, second.SignInNamed(right));

        _time.Now += AttemptLimiter.Period;
        await second.SignInNamed(right);
        Assert.Equal(account, await second.FetchNamedAccount());
        await second.SignOutNamed();
        await Refused(HttpStatusCode.NotFound, second.FetchNamedAccount());
    }

    [Fact]
    public async Task TheLeaderboardKeepsEachPlayersBest()
    {
        using var ann = await SignedIn();
        using var bo = await SignedIn();
        // Place 0 means that the player has reported nothing yet; real places start at 1.
        Assert.Equal(0, (await bo.FetchRank()).Place);
        await bo.ReportVictories(new("Bo", 3));
        await ann.ReportVictories(new("Ann", 5));
        // A lower count keeps the best but still changes the name: Ann's 5 followed by Anna's 1 is
        // listed as Anna with 5.
        await ann.ReportVictories(new("Anna", 1));

        Assert.Equal([new("Anna", 5), new("Bo", 3)], await bo.FetchLeaderboard());
        Assert.Equal((1, 2), ((await ann.FetchRank()).Place, (await bo.FetchRank()).Place));
    }

    [Fact]
    public async Task AnOperatorsEditCountsAtOnceUnlessItIsBroken()
    {
        using var client = new BackendClient(_server.Address);
        var file = Path.Combine(_folder, RemoteSettingsFile.FileName);
        // Splitting at the commas matches a whole version, not a part of a longer one.
        Assert.Contains(Application.Version, (await client.FetchSettings())["allowed_version_update"].Split(','));

        // The order matters: the second text is an unclosed list, and "true" is still expected
        // because the last readable settings stay in force.
        foreach (var text in new[] { "banner_show: true", "banner_show: [" })
        {
            File.WriteAllText(file, text);
            Assert.Equal("true", (await client.FetchSettings())["banner_show"]);
        }

        File.Delete(file);
        Assert.Equal("false", (await client.FetchSettings())["banner_show"]);
    }

    [Fact]
    public async Task TheTimeIsTheServersClock()
    {
        using var client = new BackendClient(_server.Address);

        // The expected text is the starting value of SetTime.Now, so the two must change together.
        Assert.Equal(
            """{"Date":"2024/03/05-07:08:09"}""",
            Encoding.UTF8.GetString(await client.Send(HttpMethod.Post, WebRoutes.Time))
        );
    }

    /// <summary>
    /// A bare host gets https and port 7350, while localhost gets http. Uri leaves out port 80 when
    /// printing because it is the default for http. A scheme such as file gives null.
    /// </summary>
    [Theory]
    [InlineData("example.org", "https://example.org:7350/")]
    [InlineData("localhost:80", "http://localhost/")]
    [InlineData("http://10.0.0.2:9000", "http://10.0.0.2:9000/")]
    [InlineData("file:///etc", null)]
    public void AnAddressIsSecureUnlessItSaysOtherwise(string text, string? expected) =>
        Assert.Equal(expected, BackendClient.ParseAddress(text)?.ToString());

    [Fact]
    public void TheTextCipherRoundTripsAndDropsRubbish()
    {
        const string Key = "0123456789abcdef";
        var text = AesOperation.Encrypt(Key, "año;1");

        // Encrypting the same text twice gives different results, so encrypted texts cannot be
        // compared to see whether their contents match.
        Assert.NotEqual(text, AesOperation.Encrypt(Key, "año;1"));
        Assert.Equal("año;1", AesOperation.Decrypt(Key, text));
        Assert.All(
            new[] { null, "!", text[..24], text[..40] },
            bad => Assert.False(AesOperation.TryDecrypt(Key, bad, out _))
        );
    }

    [Fact]
    public async Task TheCreatorsFilesAreServedByPlainNameOnly()
    {
        var creators = Directory.CreateDirectory(Path.Combine(_folder, CreatorFiles.FolderName)).FullName;
        File.WriteAllText(Path.Combine(creators, "content_creator_catalog.txt"), "Night Squad;https://example.org/ns");
        File.WriteAllText(Path.Combine(_folder, "secret.txt"), "not for players");
        using var client = new BackendClient(_server.Address);

        var catalogue = await client.Send(HttpMethod.Get, WebRoutes.Creators + "content_creator_catalog.txt");

        Assert.Equal("Night Squad;https://example.org/ns", Encoding.ASCII.GetString(catalogue));
        await Refused(HttpStatusCode.NotFound, client.Send(HttpMethod.Get, WebRoutes.Creators + "Nobody.jpg"));
        // The slash is escaped as %2F because a plain "../" would be resolved by the client's Uri
        // before sending, and the server would never see it.
        await Refused(HttpStatusCode.NotFound, client.Send(HttpMethod.Get, WebRoutes.Creators + "..%2Fsecret.txt"));
        foreach (var name in new[] { "../secret.txt", "..", ".hidden", "a/b.jpg", @"a\b.jpg", "" })
            Assert.False(CreatorFiles.IsPlainName(name), name);
        Assert.True(CreatorFiles.IsPlainName("Night_Squad.jpg"));
    }

    /// <summary>
    /// The request is already running when it is passed in. A failure without an HTTP answer, such
    /// as a lost connection, has no matching status and fails the test too.
    /// </summary>
    private static async Task Refused(HttpStatusCode status, Task request) =>
        Assert.Equal(status, (await Assert.ThrowsAsync<HttpRequestException>(() => request)).StatusCode);

    /// <summary>
    /// Without credentials each call makes a new player. The caller disposes the client.
    /// </summary>
    private async Task<BackendClient> SignedIn(PlayerCredentials? credentials = null)
    {
        var client = new BackendClient(_server.Address);
        await client.SignIn(credentials ?? PlayerCredentials.Create());
        return client;
    }

    /// <summary>
    /// Replaces only the wall clock: timers and timestamps taken from this provider still follow
    /// the system's.
    /// </summary>
    private sealed class SetTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2024, 3, 5, 7, 8, 9, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
