using Flagstrife.Protocol.Chat;

namespace Flagstrife.Server.Chat;

/// <summary>
/// This process's chat connections, as whom each is connected and whose status each watches, over the state that all
/// processes share (<see cref="IChatStore"/>). Any thread may ask.
/// </summary>
internal sealed class ChatService(IChatStore store)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Connection> _connections = [];

    /// <summary>A user's status as his watchers see it.</summary>
    public int StatusOf(string user) => store.StatusOf(user);

    public void Join(string connection, string user)
    {
        lock (_lock)
            _connections[connection] = new Connection(user);
        store.Put(user, connection, ChatStatus.Offline);
    }

    /// <summary>Forgets a connection, and tells what its user's status has become, when that changed.</summary>
    public StatusChange? Leave(string connection)
    {
        Connection? left;
        lock (_lock)
        {
            if (!_connections.Remove(connection, out left))
                return null;
        }
        return ChangeOf(left.User, store.Remove(left.User, connection));
    }

    public StatusChange? SetStatus(string connection, int status)
    {
        Connection? setter;
        lock (_lock)
        {
            if (!_connections.TryGetValue(connection, out setter))
                return null;
        }
        return ChangeOf(setter.User, store.Put(setter.User, connection, status));
    }

    /// <summary>Watches the users, as far as the limit allows, and returns those newly watched.</summary>
    public List<string> Watch(string connection, IEnumerable<string> users)
    {
        var added = new List<string>();
        lock (_lock)
        {
            if (!_connections.TryGetValue(connection, out var watcher))
                return added;
            foreach (var user in users)
            {
                if (watcher.Watched.Count < ChatStatus.MaxFriends && watcher.Watched.Add(user))
                    added.Add(user);
            }
        }
        if (added.Count > 0)
            store.Watch(connection, added);
        return added;
    }

    /// <summary>Stops watching the users, and gives those that were watched.</summary>
    public List<string> Unwatch(string connection, IEnumerable<string> users)
    {
        List<string> removed;
        lock (_lock)
            removed = _connections.TryGetValue(connection, out var watcher)
                ? [.. users.Where(watcher.Watched.Remove)]
                : [];
        if (removed.Count > 0)
            store.Unwatch(connection, removed);
        return removed;
    }

    public static bool IsPublic(string channel) => ChatStatus.PublicChannels.Contains(channel);

    /// <summary>The newest lines of a public channel, oldest first.</summary>
    public ChatLine[] HistoryOf(string channel, int count) => IsPublic(channel) ? store.HistoryOf(channel, count) : [];

    /// <summary>A new line, kept in its channel's history when the channel is public.</summary>
    public ChatLine Add(string channel, string sender, string senderName, string text) =>
        store.Add(channel, sender, senderName, text, isKept: IsPublic(channel));

    /// <summary>
    /// Spends one of the sender's lines of a kind: world lines, private lines to those who know him, and private lines
    /// to strangers each have a short burst and then a rate, shared by all his connections on every process. A line
    /// past them is dropped, and the first of each run is to be answered with <see cref="ChatStatus.SlowDown"/>.
    /// </summary>
    public LineVerdict Ration(string sender, LineKind kind) =>
        kind == LineKind.ToStranger
            ? store.Spend($"{kind}:{sender}", ChatStatus.StrangerLineBurst, ChatStatus.StrangerLinesPerSecond)
            : store.Spend($"{kind}:{sender}", ChatStatus.LineBurst, ChatStatus.LinesPerSecond);

    /// <summary>
    /// Whether a connection of the user, here or on another process, watches the other: he is the user's friend or
    /// played beside him.
    /// </summary>
    public bool Knows(string user, string other) => store.Knows(user, other);

    private static StatusChange? ChangeOf(string user, StatusShift shift) =>
        shift.After != shift.Before ? new StatusChange(user, shift.After) : null;

    private sealed class Connection(string user)
    {
        public string User => user;
        public readonly HashSet<string> Watched = [];
    }
}

internal readonly record struct StatusChange(string User, int Status);

internal enum LineKind
{
    World,
    Private,
    ToStranger,
}

internal enum LineVerdict
{
    Send,
    Drop,
    DropAndTell,
}

/// <summary>What is left of one sender's lines of one kind, and when it was reckoned, on one process.</summary>
internal sealed class Ration(double left, double at)
{
    public double Left { get; set; } = left;
    public double At { get; set; } = at;
    public bool IsTold { get; set; }

    /// <summary>Fills the ration for the time since it was last reckoned, and spends a line of it if one is left.</summary>
    public LineVerdict Spend(double burst, double perSecond, double now)
    {
        now = Math.Max(now, At);
        var left = Math.Min(burst, Left + (now - At) * perSecond);
        At = now;
        if (left >= 1)
        {
            (Left, IsTold) = (left - 1, false);
            return LineVerdict.Send;
        }
        Left = left;
        var tell = !IsTold;
        IsTold = true;
        return tell ? LineVerdict.DropAndTell : LineVerdict.Drop;
    }
}
