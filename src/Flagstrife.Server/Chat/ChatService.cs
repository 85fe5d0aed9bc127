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
        return added;
    }

    /// <summary>Stops watching the users, and gives those that were watched.</summary>
    public List<string> Unwatch(string connection, IEnumerable<string> users)
    {
        lock (_lock)
            return _connections.TryGetValue(connection, out var watcher)
                ? [.. users.Where(watcher.Watched.Remove)]
                : [];
    }

    public static bool IsPublic(string channel) => ChatStatus.PublicChannels.Contains(channel);

    /// <summary>The newest lines of a public channel, oldest first.</summary>
    public ChatLine[] HistoryOf(string channel, int count) => IsPublic(channel) ? store.HistoryOf(channel, count) : [];

    /// <summary>A new line, kept in its channel's history when the channel is public.</summary>
    public ChatLine Add(string channel, string sender, string text) =>
        store.Add(channel, sender, text, isKept: IsPublic(channel));

    private static StatusChange? ChangeOf(string user, StatusShift shift) =>
        shift.After != shift.Before ? new StatusChange(user, shift.After) : null;

    private sealed class Connection(string user)
    {
        public string User => user;
        public readonly HashSet<string> Watched = [];
    }
}

internal readonly record struct StatusChange(string User, int Status);
