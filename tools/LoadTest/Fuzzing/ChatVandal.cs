using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Flagstrife.Engine;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Flagstrife.LoadTest.Fuzzing;

/// <summary>
/// A signed-in player who speaks to the chat service's socket in its own framing, with calls as the game's chat client
/// makes them, their arguments and bytes spoilt, and who connects again whenever he is thrown out. Meanwhile two honest
/// players chat on the world channel: both must still hear each other, and each other's status, afterwards.
/// </summary>
internal sealed class ChatVandal(TrialServer server, Mutator mutator)
{
    private const char Separator = '\u001e';
    private const int TimeoutMilliseconds = 10_000;

    private readonly PlayerCredentials _credentials = PlayerCredentials.Create();

    /// <summary>Calls that the service failed at, and honest players that it failed.</summary>
    public int Failures { get; private set; }

    private Uri Address => new(server.Host.Address, WebRoutes.Chat);

    /// <summary>Sends that many calls, and checks that the honest players were not disturbed.</summary>
    public int Attack(int calls)
    {
        var sent = 0;
        try
        {
            using var honest = new HonestPair(server, Address);
            while (sent < calls)
            {
                using var socket = Connect();
                var draining = Drain(socket);
                while (sent < calls && socket.State == WebSocketState.Open && !draining.IsCompleted)
                {
                    if (!Send(socket, Spoil(SoundCall())))
                        break;
                    sent++;
                }
                if (socket.State == WebSocketState.Open && !draining.IsCompleted)
                    socket.Abort();
                draining.Wait(TimeoutMilliseconds);
            }
            if (!honest.StillChat())
                Failures++;
        }
        catch (Exception failure)
            when (failure
                    is WebSocketException
                        or IOException
                        or TimeoutException
                        or HttpRequestException
                        or HubException
            )
        {
            // Which the count of logged errors takes in.
            Log.Error($"The chat service stopped answering: {failure.Message}");
        }
        return sent;
    }

    private ClientWebSocket Connect()
    {
        var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        socket.Options.SetRequestHeader("Authorization", $"Bearer {Token(server, _credentials.PlayerId)}");
        var query = $"?{ChatHubNames.UserParameter}={_credentials.PlayerId}";
        var uri = new UriBuilder(Address) { Scheme = "ws", Query = query }.Uri;
        Wait(socket.ConnectAsync(uri, CancellationToken.None));
        Send(socket, Encoding.UTF8.GetBytes($"{{\"protocol\":\"json\",\"version\":1}}{Separator}"));
        return socket;
    }

    /// <summary>A call of the game's chat client, written as the service's framing carries it.</summary>
    private (string Target, object?[] Arguments) SoundCall()
    {
        var random = mutator.Random;
        string[] users = [_credentials.PlayerId, "friend-1", "x"];
        return random.Range(0, 7) switch
        {
            0 => (ChatHubNames.Subscribe, [new[] { "world" }, random.Range(0, 120)]),
            1 => (ChatHubNames.Unsubscribe, [new[] { "world" }]),
            2 => (ChatHubNames.Publish, ["world", random.Pick(["gg", "anyone up for a match?", "\u00e9t\u00e9"])]),
            3 => (ChatHubNames.SendPrivate, [random.Pick(users), "come to my room"]),
            4 => (ChatHubNames.SetStatus, [random.Range(0, 7)]),
            5 => (ChatHubNames.AddFriends, [users]),
            _ => (ChatHubNames.RemoveFriends, [users]),
        };
    }

    /// <summary>Now and then a value of another type, an extreme or a missing one; now and then spoilt bytes.</summary>
    private byte[] Spoil((string Target, object?[] Arguments) call)
    {
        var random = mutator.Random;
        var arguments = call.Arguments.Select(argument => random.Roll(0.3f) ? SpoilArgument(argument) : argument);
        if (random.Roll(0.05f))
            arguments = arguments.Take(random.Range(0, call.Arguments.Length));
        var target = random.Roll(0.05f) ? random.Pick(["", "OnConnectedAsync", "publish ", "Dispose"]) : call.Target;
        var invocation = new Dictionary<string, object?>
        {
            ["type"] = random.Roll(0.05f) ? random.Range(-1, 9) : 1,
            ["target"] = target,
            ["arguments"] = arguments.ToArray(),
        };
        if (random.Roll(0.3f))
            invocation["invocationId"] = $"{random.Range(0, 1000)}";
        var bytes = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(invocation) + Separator);
        return random.Roll(0.15f) ? [.. mutator.Spoil(bytes), (byte)Separator] : bytes;
    }

    private object? SpoilArgument(object? argument)
    {
        var random = mutator.Random;
        return random.Range(0, 6) switch
        {
            0 => null,
            1 => argument is string[] ? Enumerable.Range(0, 2000).Select(i => $"user-{i}").ToArray() : new string[2000],
            2 => argument is string[] ? new string?[] { null, "" } : "",
            3 => random.Pick<object?>([int.MaxValue, int.MinValue, -1, 1e300]),
            4 => new string('\u0430', ChatStatus.MaxTextLength + random.Range(-1, 2)),
            _ => new Dictionary<string, object?> { ["a"] = new object?[] { null } },
        };
    }

    private static bool Send(ClientWebSocket socket, byte[] bytes)
    {
        try
        {
            Wait(socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None));
            return true;
        }
        catch (Exception failure)
            when (failure is WebSocketException or IOException or OperationCanceledException or TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Reads whatever comes back, so that the service never waits on a full socket, until the socket ends.</summary>
    private static async Task Drain(ClientWebSocket socket)
    {
        var buffer = new byte[16_384];
        try
        {
            while (socket.State == WebSocketState.Open)
                if (
                    (await socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType
                    == WebSocketMessageType.Close
                )
                    return;
        }
        catch (Exception failure) when (failure is WebSocketException or IOException or OperationCanceledException) { }
    }

    /// <summary>Waits for the task, and throws what it threw.</summary>
    private static void Wait(Task task) =>
        task.WaitAsync(TimeSpan.FromMilliseconds(TimeoutMilliseconds)).GetAwaiter().GetResult();

    private static string Token(TrialServer server, string player) => server.Host.Tokens.Issue(player);

    /// <summary>Two players on the world channel, each watching the other's status.</summary>
    private sealed class HonestPair : IDisposable
    {
        private readonly List<(HubConnection Hub, string Id, List<string> Heard, Dictionary<string, int> Seen)> _pair =
        [];

        public HonestPair(TrialServer server, Uri address)
        {
            for (var i = 0; i < 2; i++)
            {
                var id = PlayerCredentials.Create().PlayerId;
                var hub = new HubConnectionBuilder()
                    .WithUrl(
                        new Uri($"{address}?{ChatHubNames.UserParameter}={id}"),
                        http => http.AccessTokenProvider = () => Task.FromResult<string?>(Token(server, id))
                    )
                    .Build();
                List<string> heard = [];
                Dictionary<string, int> seen = [];
                hub.On<ChatLine>(
                    ChatHubNames.ChannelLine,
                    line =>
                    {
                        lock (heard)
                            heard.Add(line.Text);
                    }
                );
                hub.On<string, int>(
                    ChatHubNames.Status,
                    (user, status) =>
                    {
                        lock (seen)
                            seen[user] = status;
                    }
                );
                Wait(hub.StartAsync());
                Wait(hub.InvokeAsync<ChatLine[]>(ChatHubNames.Subscribe, new[] { "world" }, 0));
                _pair.Add((hub, id, heard, seen));
            }
            Wait(_pair[0].Hub.InvokeAsync(ChatHubNames.AddFriends, new[] { _pair[1].Id }));
        }

        /// <summary>Whether both are still connected, hear each other's lines, and see each other's new status.</summary>
        public bool StillChat()
        {
            var (first, second) = (_pair[0], _pair[1]);
            if (first.Hub.State != HubConnectionState.Connected || second.Hub.State != HubConnectionState.Connected)
                return false;
            var line = $"still here {Environment.TickCount64}";
            Wait(second.Hub.InvokeAsync(ChatHubNames.Publish, "world", line));
            Wait(second.Hub.InvokeAsync(ChatHubNames.SetStatus, ChatStatus.Playing));
            for (var waited = 0; waited < TimeoutMilliseconds; waited += 10)
            {
                bool hasHeard,
                    hasSeen;
                lock (first.Heard)
                    hasHeard = first.Heard.Contains(line);
                lock (first.Seen)
                    hasSeen = first.Seen.GetValueOrDefault(second.Id) == ChatStatus.Playing;
                if (hasHeard && hasSeen)
                    return true;
                Thread.Sleep(10);
            }
            return false;
        }

        public void Dispose()
        {
            foreach (var (hub, _, _, _) in _pair)
                hub.DisposeAsync().AsTask().Wait(TimeoutMilliseconds);
        }
    }
}
