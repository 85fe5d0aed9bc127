using Flagstrife.Protocol.Chat;

namespace Flagstrife.Server.Chat;

/// <summary>
/// Who is connected as whom, whose status each connection watches, and the history of the public channels. One user
/// may hold several connections, as the lobby and the private room do: he is online while any of them says so. Any
/// thread may ask.
/// </summary>
internal sealed class ChatService
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Connection> _connections = [];
    private readonly Dictionary<string, List<Connection>> _byUser = [];
    private readonly Dictionary<string, HashSet<string>> _watchers = [];
    private readonly Dictionary<string, Queue<ChatLine>> _history = ChatStatus.PublicChannels.ToDictionary(
        name => name,
        _ => new Queue<ChatLine>()
    );
    private long _lastId;
    private long _lastStatusChange;

    /// <summary>A user's status as his watchers see it.</summary>
    public int StatusOf(string user)
    {
        lock (_lock)
            return StatusOfLocked(user);
    }

    public void Join(string connection, string user)
    {
        lock (_lock)
        {
            var joined = new Connection(connection, user);
            _connections[connection] = joined;
            ListOf(_byUser, user).Add(joined);
        }
    }

    /// <summary>Forgets a connection, and tells what its user's status has become, when that changed.</summary>
    public StatusChange? Leave(string connection)
    {
        lock (_lock)
        {
            if (!_connections.Remove(connection, out var left))
                return null;
            var before = StatusOfLocked(left.User);
            var ofUser = _byUser[left.User];
            ofUser.Remove(left);
            if (ofUser.Count == 0)
                _byUser.Remove(left.User);
            foreach (var watched in left.Watched)
                Unwatch(watched, connection);
            return ChangeFrom(left.User, before);
        }
    }

    public StatusChange? SetStatus(string connection, int status)
    {
        lock (_lock)
        {
            if (!_connections.TryGetValue(connection, out var setter))
                return null;
            var before = StatusOfLocked(setter.User);
            (setter.Status, setter.ChangedAt) = (status, ++_lastStatusChange);
            return ChangeFrom(setter.User, before);
        }
    }

    /// <summary>Watches the users, as far as the limit allows, and returns the status of each one newly watched.</summary>
    public List<(string User, int Status)> Watch(string connection, IEnumerable<string> users)
    {
        var added = new List<(string, int)>();
        lock (_lock)
        {
            if (!_connections.TryGetValue(connection, out var watcher))
                return added;
            foreach (var user in users)
            {
                if (watcher.Watched.Count >= ChatStatus.MaxFriends || !watcher.Watched.Add(user))
                    continue;
                SetOf(_watchers, user).Add(connection);
                added.Add((user, StatusOfLocked(user)));
            }
        }
        return added;
    }

    public void Unwatch(string connection, IEnumerable<string> users)
    {
        lock (_lock)
        {
            if (!_connections.TryGetValue(connection, out var watcher))
                return;
            foreach (var user in users)
            {
                if (watcher.Watched.Remove(user))
                    Unwatch(user, connection);
            }
        }
    }

    /// <summary>The connections that watch a user.</summary>
    public List<string> WatchersOf(string user)
    {
        lock (_lock)
            return _watchers.TryGetValue(user, out var watchers) ? [.. watchers] : [];
    }

    public bool IsPublic(string channel) => _history.ContainsKey(channel);

    /// <summary>The newest lines of a public channel, oldest first.</summary>
    public ChatLine[] HistoryOf(string channel, int count)
    {
        lock (_lock)
            return _history.TryGetValue(channel, out var lines)
                ? [.. lines.TakeLast(Math.Clamp(count, 0, ChatStatus.MaxHistory))]
                : [];
    }

    /// <summary>A new line, kept in its channel's history when the channel is public.</summary>
    public ChatLine Add(string channel, string sender, string text)
    {
        lock (_lock)
        {
            var line = new ChatLine(channel, ++_lastId, sender, text);
            if (_history.TryGetValue(channel, out var lines))
            {
                lines.Enqueue(line);
                if (lines.Count > ChatStatus.MaxHistory)
                    lines.Dequeue();
            }
            return line;
        }
    }

    private static List<T> ListOf<T>(Dictionary<string, List<T>> map, string key) =>
        map.TryGetValue(key, out var list) ? list : map[key] = [];

    private static HashSet<string> SetOf(Dictionary<string, HashSet<string>> map, string key) =>
        map.TryGetValue(key, out var set) ? set : map[key] = [];

    private StatusChange? ChangeFrom(string user, int before) =>
        StatusOfLocked(user) is var after && after != before ? new StatusChange(user, after) : null;

    /// <summary>Online while any connection says so; else what was said last; offline with no connection.</summary>
    private int StatusOfLocked(string user)
    {
        if (!_byUser.TryGetValue(user, out var connections))
            return ChatStatus.Offline;
        if (connections.Any(connection => connection.Status == ChatStatus.Online))
            return ChatStatus.Online;
        return connections.MaxBy(connection => connection.ChangedAt)!.Status;
    }

    private void Unwatch(string user, string connection)
    {
        if (_watchers.TryGetValue(user, out var watchers) && watchers.Remove(connection) && watchers.Count == 0)
            _watchers.Remove(user);
    }

    private sealed class Connection(string id, string user)
    {
        public string Id => id;
        public string User => user;
        public int Status = ChatStatus.Offline;
        public long ChangedAt;
        public readonly HashSet<string> Watched = [];
    }
}

internal readonly record struct StatusChange(string User, int Status);
