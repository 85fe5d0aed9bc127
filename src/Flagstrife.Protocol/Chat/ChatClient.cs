using System.Collections.Concurrent;
using Flagstrife.Engine;
using Flagstrife.Protocol.Web;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Flagstrife.Protocol.Chat;

/// <summary>What a <see cref="ChatClient"/> reports, from <see cref="ChatClient.Service"/> alone.</summary>
public interface IChatClientListener
{
    void OnConnected();

    /// <param name="isChosen">The client itself disconnected, as at a logout or when its panel closed.</param>
    void OnDisconnected(bool isChosen);

    void OnSubscribed(string[] channels);

    /// <summary>New lines of a public channel, oldest first.</summary>
    void OnGetMessages(string channelName, string[] senders, string[] messages);

    void OnPrivateMessage(string sender, string message, string channelName);

    void OnStatusUpdate(string user, int status);
}

/// <summary>The lines that a client has heard on one channel, oldest first.</summary>
public sealed class ChatChannel(string name)
{
    /// <summary>How many lines a channel keeps.</summary>
    public const int Kept = 100;

    public string Name => name;
    public List<string> Messages { get; } = [];
    public List<string> Senders { get; } = [];
    public int MessageCount => Messages.Count;

    /// <summary>The id of the newest line; 0 before any.</summary>
    public long LastMsgId { get; private set; }

    internal void Add(ChatLine line)
    {
        Messages.Add(line.Text);
        Senders.Add(line.Sender);
        LastMsgId = line.Id;
        if (Messages.Count > Kept)
        {
            Messages.RemoveAt(0);
            Senders.RemoveAt(0);
        }
    }
}

/// <summary>
/// One connection to the chat and presence service. Its calls may come from any thread and return at once; what the
/// service says waits until <see cref="Service"/>, which the owner calls on its own thread.
/// </summary>
public sealed class ChatClient(Uri serverAddress, Func<string?> accessToken, IChatClientListener listener)
    : IAsyncDisposable
{
    private readonly ConcurrentQueue<Action> _arrived = new();
    private readonly Dictionary<string, ChatChannel> _channels = [];

    /// <summary>Lines pushed on channels whose subscription has not answered yet, and how many are on the way.</summary>
    private readonly Dictionary<string, (int Asked, List<ChatLine> Lines)> _early = [];
    private HubConnection? _hub;
    private bool _isChosenDisconnect;

    public string UserId { get; private set; } = "";

    /// <summary>Connected as far as this client knows.</summary>
    public bool CanChat => _hub?.State == HubConnectionState.Connected;

    public void Connect(string userId)
    {
        _ = DisposeHub();
        (UserId, _isChosenDisconnect) = (userId, false);
        var address = new Uri(
            serverAddress,
            $"{WebRoutes.Chat}?{ChatHubNames.UserParameter}={Uri.EscapeDataString(userId)}"
        );
        var hub = new HubConnectionBuilder()
            .WithUrl(
                address,
                options =>
                {
                    options.AccessTokenProvider = () => Task.FromResult(accessToken());
                    options.Transports = HttpTransportType.WebSockets;
                    options.SkipNegotiation = true;
                    options.WebSocketConfiguration = socket =>
                    {
                        if (serverAddress.IsLoopback)
                            socket.Proxy = null;
                    };
                }
            )
            .Build();
        hub.On<ChatLine>(ChatHubNames.ChannelLine, line => _arrived.Enqueue(() => Hear(line)));
        hub.On<ChatLine>(ChatHubNames.PrivateLine, line => _arrived.Enqueue(() => HearPrivate(line)));
        hub.On<string, int>(
            ChatHubNames.Status,
            (user, status) => _arrived.Enqueue(() => listener.OnStatusUpdate(user, status))
        );
        hub.Closed += _ =>
        {
            if (_hub == hub)
                _arrived.Enqueue(() => listener.OnDisconnected(_isChosenDisconnect));
            return Task.CompletedTask;
        };
        _hub = hub;
        _ = Start(hub);
    }

    /// <summary>Reports what has arrived since the last call.</summary>
    public void Service()
    {
        while (_arrived.TryDequeue(out var report))
            report();
    }

    public void Disconnect()
    {
        _isChosenDisconnect = true;
        if (_hub is { } hub)
            _ = Stop(hub);
    }

    public void SetOnlineStatus(int status) => Invoke(ChatHubNames.SetStatus, status);

    public void AddFriends(string[] users)
    {
        if (users.Length > 0)
            Invoke(ChatHubNames.AddFriends, (object)users);
    }

    public void RemoveFriends(string[] users)
    {
        if (users.Length > 0)
            Invoke(ChatHubNames.RemoveFriends, (object)users);
    }

    /// <summary>Reports the channels as subscribed once their newest lines are here.</summary>
    public void Subscribe(string[] channels, int historyLength)
    {
        if (_hub is not { State: HubConnectionState.Connected } hub)
            return;
        // The service joins the channel before it reads the history, so a line said in between can come before the
        // answer: it is held until then, not dropped. Marked in the queue, ahead of anything that the join brings.
        _arrived.Enqueue(() =>
        {
            foreach (var channel in channels)
                _early[channel] = _early.TryGetValue(channel, out var early) ? (early.Asked + 1, early.Lines) : (1, []);
        });
        _ = Ask();

        async Task Ask()
        {
            try
            {
                var history = await hub.InvokeAsync<ChatLine[]>(ChatHubNames.Subscribe, channels, historyLength);
                _arrived.Enqueue(() =>
                {
                    foreach (var channel in channels)
                    {
                        if (!_channels.ContainsKey(channel))
                            _channels[channel] = new ChatChannel(channel);
                        Answered(channel, history.Where(line => line.Channel == channel));
                    }
                    listener.OnSubscribed(channels);
                });
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                _arrived.Enqueue(() =>
                {
                    foreach (var channel in channels)
                        Answered(channel, []);
                });
                Warn(ChatHubNames.Subscribe, failure);
            }
        }
    }

    /// <summary>False, and nothing sent, while not connected.</summary>
    public bool PublishMessage(string channel, string text) => Invoke(ChatHubNames.Publish, channel, text);

    /// <inheritdoc cref="PublishMessage"/>
    public bool SendPrivateMessage(string target, string text) => Invoke(ChatHubNames.SendPrivate, target, text);

    public bool TryGetChannel(string name, out ChatChannel channel) => _channels.TryGetValue(name, out channel!);

    public async ValueTask DisposeAsync() => await DisposeHub();

    private static void Warn(string call, Exception failure) =>
        Log.Warning($"The chat service did not take {call}: {failure.Message}");

    private void Hear(ChatLine line)
    {
        if (_early.TryGetValue(line.Channel, out var early))
        {
            early.Lines.Add(line);
            return;
        }
        if (!_channels.TryGetValue(line.Channel, out var channel) || channel.LastMsgId >= line.Id)
            return;
        channel.Add(line);
        listener.OnGetMessages(line.Channel, [line.Sender], [line.Text]);
    }

    /// <summary>Adds the history and the lines held meanwhile to a known channel, in order and each once.</summary>
    private void Answered(string channel, IEnumerable<ChatLine> history)
    {
        if (!_early.TryGetValue(channel, out var early))
            return;
        if (_channels.TryGetValue(channel, out var kept))
            foreach (var line in history.Concat(early.Lines).OrderBy(line => line.Id))
                if (kept.LastMsgId < line.Id)
                    kept.Add(line);
        early.Lines.Clear();
        if (early.Asked > 1)
            _early[channel] = (early.Asked - 1, early.Lines);
        else
            _early.Remove(channel);
    }

    private void HearPrivate(ChatLine line)
    {
        if (!_channels.TryGetValue(line.Channel, out var channel))
            _channels[line.Channel] = channel = new ChatChannel(line.Channel);
        channel.Add(line);
        listener.OnPrivateMessage(line.Sender, line.Text, line.Channel);
    }

    private bool Invoke(string method, params object?[] arguments)
    {
        if (_hub is not { State: HubConnectionState.Connected } hub)
            return false;
        _ = Send();
        return true;

        async Task Send()
        {
            try
            {
                await hub.SendCoreAsync(method, arguments);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // What was said on the way out may meet the connection closing, as it was asked to.
                if (!_isChosenDisconnect)
                    Warn(method, failure);
            }
        }
    }

    private async Task Start(HubConnection hub)
    {
        try
        {
            await hub.StartAsync();
            _arrived.Enqueue(() =>
            {
                if (_hub == hub)
                    listener.OnConnected();
            });
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Warning($"Could not reach the chat service: {failure.Message}");
            _arrived.Enqueue(() =>
            {
                if (_hub == hub)
                    listener.OnDisconnected(_isChosenDisconnect);
            });
        }
    }

    private static async Task Stop(HubConnection hub)
    {
        try
        {
            await hub.StopAsync();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Warn("the disconnect", failure);
        }
    }

    private async Task DisposeHub()
    {
        if (_hub is not { } hub)
            return;
        _hub = null;
        await Stop(hub);
        await hub.DisposeAsync();
    }
}
