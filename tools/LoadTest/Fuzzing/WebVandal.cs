using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;

namespace Flagstrife.LoadTest.Fuzzing;

/// <summary>A signed-in player who sends spoilt web requests, written byte by byte so that their heads can be spoilt too.</summary>
internal sealed class WebVandal(TrialServer server, Mutator mutator)
{
    private const int TimeoutMilliseconds = 30_000;

    private readonly PlayerCredentials _credentials = PlayerCredentials.Create();
    private readonly byte[] _answer = new byte[4096];

    /// <summary>Requests that were answered with status 500, or not at all.</summary>
    public int Failures { get; private set; }

    private string Token => field ??= server.Host.Tokens.Issue(_credentials.PlayerId);

    public void Attack(TrialRoom room, int requests)
    {
        var sound = SoundRequests(room.Registration);
        for (var i = 0; i < requests; i++)
        {
            var (line, content) = mutator.Random.Pick(sound);
            var spoilsHead = mutator.Random.Roll(0.3f);
            var body = JsonSerializer.SerializeToUtf8Bytes(content, JsonSerializerOptions.Web);
            body = spoilsHead ? body : mutator.Spoil(body);
            var head = Encoding.ASCII.GetBytes(
                $"{line} HTTP/1.1\r\nHost: localhost\r\nAuthorization: Bearer {Token}\r\n"
                    + $"Content-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"
            );
            Send([.. spoilsHead ? mutator.Spoil(head) : head, .. body], isWhole: !spoilsHead);
        }
    }

    private (string Line, object? Content)[] SoundRequests(RoomRegistration registration)
    {
        var room = AesOperation.Encrypt(server.Options.CipherKey, $"{registration}");

        // One short of a password, which would take a sizeable share of a second to hash.
        var named = new NamedCredentials("vandal", new string('p', NamedCredentials.MinPasswordLength - 1));
        return
        [
            ($"GET /{WebRoutes.Settings}", null),
            ($"POST /{WebRoutes.Time}", null),
            ($"POST /{WebRoutes.Sessions}", _credentials),
            ($"POST /{WebRoutes.RoomTickets}", null),
            ($"POST /{WebRoutes.Rooms}", new RegionalRegistration(room)),
            ($"POST /{WebRoutes.CloudRooms}", new CloudRegistration(room)),
            ($"PUT /{WebRoutes.Save}", "save"),
            ($"GET /{WebRoutes.Save}", null),
            ($"PUT /{WebRoutes.Leaderboard}", new LeaderboardEntry("vandal", 3)),
            ($"GET /{WebRoutes.Leaderboard}", null),
            ($"POST /{WebRoutes.NamedAccounts}", named),
            ($"PUT /{WebRoutes.NamedSession}", named),
            // The chat socket's own way in, before it speaks on the socket.
            (
                $"POST /{WebRoutes.Chat}/negotiate?negotiateVersion=1&{ChatHubNames.UserParameter}={_credentials.PlayerId}",
                null
            ),
        ];
    }

    /// <param name="isWhole">Otherwise the server may wait for the rest, so it is given only a moment to answer.</param>
    private void Send(byte[] request, bool isWhole)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        // Closing by a reset leaves no port waiting, and a long run would use them all up.
        (socket.LingerState, socket.ReceiveTimeout) = (new LingerOption(true, 0), TimeoutMilliseconds);
        socket.Connect(IPAddress.Loopback, server.Host.Address.Port);
        socket.Send(request);
        if (!isWhole && !socket.Poll(TimeSpan.FromMilliseconds(10), SelectMode.SelectRead))
            return;

        var length = socket.Receive(_answer, SocketFlags.None, out var error);
        if (error == SocketError.TimedOut || _answer.AsSpan(0, length).StartsWith("HTTP/1.1 500"u8))
            Failures++;
    }
}
