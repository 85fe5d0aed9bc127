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

    /// <summary>A word from the service for this user alone, such as <see cref="ChatStatus.SlowDown"/>.</summary>
    void OnNotice(string text) { }
}

/// <summary>The lines that a client has heard on one channel, in the order in which they reached it.</summary>
public sealed class ChatChannel(string name)
{
    /// <summary>How many lines a channel keeps.</summary>
    public const int Kept = 100;

    private readonly HashSet<long> _ids = [];
    private long _forgottenUpTo;

    public string Name => name;

    /// <summary>The service's id of each line, beside <see cref="Messages"/>.</summary>
    public List<long> Ids { get; } = [];

    public List<string> Messages { get; } = [];
    public List<string> Senders { get; } = [];

    /// <summary>The name that the service stamped on each line, from its sender's account.</summary>
    public List<string> SenderNames { get; } = [];
    public int MessageCount => Messages.Count;

    /// <summary>The id of the line kept last; 0 before any.</summary>
    public long LastMsgId { get; private set; }

    /// <summary>
    /// Keeps a line that is not kept already, and tells whether it did. The service pushes lines of two senders in
    /// either order, so a line is known by its id, not by being older than the last: a later one may come first.
    /// </summary>
    internal bool Add(ChatLine line)
    {
        if (line.Id <= _forgottenUpTo || !_ids.Add(line.Id))
            return false;
        Messages.Add(line.Text);
        Senders.Add(line.Sender);
        SenderNames.Add(line.SenderName);
        Ids.Add(line.Id);
        LastMsgId = line.Id;
        if (Messages.Count > Kept)
        {
            Messages.RemoveAt(0);
            Senders.RemoveAt(0);
            SenderNames.RemoveAt(0);
            var gone = Ids[0];
            Ids.RemoveAt(0);
            _ids.Remove(gone);
            _forgottenUpTo = Math.Max(_forgottenUpTo, gone);
        }
        return true;
    }
}

/// <summary>
/// The channels that a client has heard, with the lines pushed on a channel while its subscription is on the way.
/// Used on the owner's thread alone.
/// </summary>
internal sealed class ChatChannels(IChatClientListener listener)
{
    private readonly Dictionary<string, ChatChannel> _channels = [];

    /// <summary>Lines pushed on channels whose subscription has not answered yet, and how many are on the way.</summary>
    private readonly Dictionary<string, (int Asked, List<ChatLine> Lines)> _held = [];

    public bool TryGet(string name, out ChatChannel channel) => _channels.TryGetValue(name, out channel!);

    /// <summary>Subscriptions are on the way: lines pushed on their channels wait for the answers.</summary>
    public void Asking(string[] channels)
    {
        foreach (var channel in channels)
            _held[channel] = _held.TryGetValue(channel, out var held) ? (held.Asked + 1, held.Lines) : (1, []);
    }

    /// <summary>A line pushed on a public channel: held while the channel is being subscribed, else told when new.</summary>
    public void Hear(ChatLine line)
    {
        if (_held.TryGetValue(line.Channel, out var held))
            held.Lines.Add(line);
        else if (_channels.TryGetValue(line.Channel, out var channel) && channel.Add(line))
            listener.OnGetMessages(line.Channel, [line.Sender], [line.Text]);
    }

    /// <summary>
    /// The channels' newest lines have come: they and the lines held meanwhile are kept in order and each once, and
    /// the channels are told subscribed.
    /// </summary>
    public void Subscribed(string[] channels, ChatLine[] history)
    {
        foreach (var name in channels)
        {
            if (!_channels.TryGetValue(name, out var channel))
                _channels[name] = channel = new ChatChannel(name);
            var lines = history.Where(line => line.Channel == name).Concat(Settle(name, isAnswered: true));
            foreach (var line in lines.OrderBy(line => line.Id))
                channel.Add(line);
        }
        listener.OnSubscribed(channels);
    }

    /// <summary>
    /// A subscription brought no history. The lines held for it wait for another on the way, or else are heard as
    /// they came; a channel that was never subscribed hears none.
    /// </summary>
    public void Failed(string[] channels)
    {
        foreach (var name in channels)
        foreach (var line in Settle(name, isAnswered: false).OrderBy(line => line.Id))
            Hear(line);
    }

    public void HearPrivate(ChatLine line)
    {
        if (!_channels.TryGetValue(line.Channel, out var channel))
            _channels[line.Channel] = channel = new ChatChannel(line.Channel);
        if (channel.Add(line))
            listener.OnPrivateMessage(line.Sender, line.Text, line.Channel);
    }

    /// <summary>
    /// Counts one answer for the channel, and gives the held lines that are to go now: all of them once none is on the
    /// way, and to a history in any case, since it is complete up to them.
    /// </summary>
    private List<ChatLine> Settle(string channel, bool isAnswered)
    {
        if (!_held.TryGetValue(channel, out var held))
            return [];
        if (held.Asked == 1)
        {
            _held.Remove(channel);
            return held.Lines;
        }
        _held[channel] = (held.Asked - 1, isAnswered ? [] : held.Lines);
        return isAnswered ? held.Lines : [];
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
    private readonly ChatChannels _channels = new(listener);
    private HubConnection? _hub;
    private bool _isChosenDisconnect;

    public string UserId { get; private set; } = "";

    /// <summary>Connected as far as this client knows.</summary>
    public bool CanChat => _hub?.State == HubConnectionState.Connected;

    /// <param name="name">The name that a guest plays under, which his lines bear; a named account bears its own.</param>
    public void Connect(string userId, string name = "")
    {
        _ = DisposeHub();
        (UserId, _isChosenDisconnect) = (userId, false);
        var address = new Uri(
            serverAddress,
            $"{WebRoutes.Chat}?{ChatHubNames.UserParameter}={Uri.EscapeDataString(userId)}"
                + $"&{ChatHubNames.NameParameter}={Uri.EscapeDataString(name)}"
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
        hub.On<ChatLine>(ChatHubNames.ChannelLine, line => _arrived.Enqueue(() => _channels.Hear(line)));
        hub.On<ChatLine>(ChatHubNames.PrivateLine, line => _arrived.Enqueue(() => _channels.HearPrivate(line)));
        hub.On<string>(ChatHubNames.Notice, text => _arrived.Enqueue(() => listener.OnNotice(text)));
        hub.On<string, int>(
            ChatHubNames.Status,
            (user, status) => _arrived.Enqueue(() => listener.OnStatusUpdate(user, status))
        );
        hub.Closed += _ =>
        {
            // A connection replaced before its loss is served is not told lost: the owner waits for the new one's
            // outcome, and a chosen disconnect stays chosen.
            var isChosen = _isChosenDisconnect;
            _arrived.Enqueue(() =>
            {
                if (_hub == hub)
                    listener.OnDisconnected(isChosen);
            });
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
        _arrived.Enqueue(() => _channels.Asking(channels));
        _ = Ask();

        async Task Ask()
        {
            try
            {
                var history = await hub.InvokeAsync<ChatLine[]>(ChatHubNames.Subscribe, channels, historyLength);
                _arrived.Enqueue(() => _channels.Subscribed(channels, history));
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                _arrived.Enqueue(() => _channels.Failed(channels));
                Warn(ChatHubNames.Subscribe, failure);
            }
        }
    }

    /// <summary>False, and nothing sent, while not connected.</summary>
    public bool PublishMessage(string channel, string text) => Invoke(ChatHubNames.Publish, channel, text);

    /// <inheritdoc cref="PublishMessage"/>
    public bool SendPrivateMessage(string target, string text) => Invoke(ChatHubNames.SendPrivate, target, text);

    public bool TryGetChannel(string name, out ChatChannel channel) => _channels.TryGet(name, out channel);

    public async ValueTask DisposeAsync() => await DisposeHub();

    private static void Warn(string call, Exception failure) =>
        Log.Warning($"The chat service did not take {call}: {failure.Message}");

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
            var isChosen = _isChosenDisconnect;
            _arrived.Enqueue(() =>
            {
                if (_hub == hub)
                    listener.OnDisconnected(isChosen);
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
