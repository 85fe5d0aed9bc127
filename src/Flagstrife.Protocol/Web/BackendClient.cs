using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Flagstrife.Protocol.Web;

/// <summary>
/// The web side of one backend. A refused request fails with an <see cref="HttpRequestException"/> that holds the
/// status and the server's reason.
/// </summary>
public sealed class BackendClient(Uri address) : IDisposable
{
    public const int DefaultPort = 7350;

    private const int MaxAnswerBytes = 4 << 20;

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = !address.IsLoopback })
    {
        Timeout = TimeSpan.FromSeconds(10),
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    private PlayerCredentials? _credentials;

    public Uri Address => address;

    /// <summary>Null until signed in.</summary>
    public string? PlayerId => _credentials?.PlayerId;

    /// <summary>Proves the player to the web endpoints and to the room service. Null until signed in.</summary>
    public string? AccessToken { get; private set; }

    /// <summary>Reads "host", "host:port" or a whole address. Without a scheme it is https, except on this machine.</summary>
    public static Uri? ParseAddress(string text)
    {
        var isBare = !text.Contains("://");
        if (
            !Uri.TryCreate($"{(isBare ? "bare://" : "")}{text.TrimEnd('/')}/", UriKind.Absolute, out var parsed)
            || parsed.Host == ""
        )
            return null;
        if (!isBare)
            return parsed.Scheme is "http" or "https" ? parsed : null;
        return new UriBuilder(parsed)
        {
            Scheme = parsed.IsLoopback ? "http" : "https",
            Port = parsed.Port < 0 ? DefaultPort : parsed.Port,
        }.Uri;
    }

    public Task CheckHealth() => Send(HttpMethod.Get, WebRoutes.Health);

    public Task<Dictionary<string, string>> FetchSettings() =>
        Ask<Dictionary<string, string>>(HttpMethod.Get, WebRoutes.Settings);

    public Task<ServerTime> FetchTime(string url) => Ask<ServerTime>(HttpMethod.Post, url);

    public async Task SignIn(PlayerCredentials credentials)
    {
        AccessToken = (await Ask<SessionGrant>(HttpMethod.Post, WebRoutes.Sessions, credentials)).AccessToken;
        _credentials = credentials;
    }

    /// <summary>Empty for a player who has never saved.</summary>
    public Task<byte[]> ReadSave() => Send(HttpMethod.Get, WebRoutes.Save);

    public Task WriteSave(byte[] content) => Send(HttpMethod.Put, WebRoutes.Save, content);

    public Task DeleteSave() => Send(HttpMethod.Delete, WebRoutes.Save);

    public Task ReportVictories(LeaderboardEntry entry) => Send(HttpMethod.Put, WebRoutes.Leaderboard, entry);

    public Task<PlayerRank> FetchRank() => Ask<PlayerRank>(HttpMethod.Get, WebRoutes.Rank);

    public Task<LeaderboardEntry[]> FetchLeaderboard() =>
        Ask<LeaderboardEntry[]>(HttpMethod.Get, WebRoutes.Leaderboard);

    /// <summary>Also signs in to it. Refused with 400 for a bad name or password, and 409 for a name that is taken.</summary>
    public Task<NamedAccount> CreateNamedAccount(NamedCredentials credentials) =>
        Ask<NamedAccount>(HttpMethod.Post, WebRoutes.NamedAccounts, credentials);

    /// <summary>Refused with 403 for a wrong name or password, and 429 after too many of those.</summary>
    public Task<NamedAccount> SignInNamed(NamedCredentials credentials) =>
        Ask<NamedAccount>(HttpMethod.Put, WebRoutes.NamedSession, credentials);

    /// <summary>The named account that this player is signed in to. Refused with 404 when there is none.</summary>
    public Task<NamedAccount> FetchNamedAccount() => Ask<NamedAccount>(HttpMethod.Get, WebRoutes.NamedSession);

    public Task SignOutNamed() => Send(HttpMethod.Delete, WebRoutes.NamedSession);

    /// <summary>Sends a request and reads its JSON answer.</summary>
    public async Task<T> Ask<T>(HttpMethod method, string url, object? body = null) =>
        JsonSerializer.Deserialize<T>(await Send(method, url, body), JsonSerializerOptions.Web)
        ?? throw new JsonException("The answer is empty.");

    /// <summary>Sends bytes as they are and any other body as JSON. An expired token is renewed on the way.</summary>
    public async Task<byte[]> Send(HttpMethod method, string url, object? body = null, string? apiKey = null)
    {
        var target = new Uri(address, url);
        try
        {
            return await SendOnce(method, target, body, apiKey);
        }
        catch (HttpRequestException refusal)
            when (refusal.StatusCode == HttpStatusCode.Unauthorized
                && _credentials is not null
                && url != WebRoutes.Sessions
            )
        {
            await SignIn(_credentials);
            return await SendOnce(method, target, body, apiKey);
        }
    }

    public void Dispose() => _http.Dispose();

    private static string? ReasonIn(byte[] answer)
    {
        try
        {
            return JsonSerializer.Deserialize<WebRefusal>(answer, JsonSerializerOptions.Web)?.Reason;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task<byte[]> SendOnce(HttpMethod method, Uri target, object? body, string? apiKey)
    {
        using var request = new HttpRequestMessage(method, target);
        request.Content = body switch
        {
            null => null,
            byte[] bytes => new ByteArrayContent(bytes),
            _ => JsonContent.Create(body, body.GetType()),
        };

        if (apiKey is not null)
            request.Headers.Add("x-api-key", apiKey);

        // The remote settings may name other hosts, which must not learn the token.
        if (AccessToken is { } token && address.IsBaseOf(target))
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        using var response = await _http.SendAsync(request);
        var answer = await response.Content.ReadAsByteArrayAsync();
        return response.IsSuccessStatusCode
            ? answer
            : throw new HttpRequestException(ReasonIn(answer) ?? response.ReasonPhrase, null, response.StatusCode);
    }
}
