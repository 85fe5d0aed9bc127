/*
 * Holds presence, watch lists, rations and channel history in plain dictionaries, with one lock
 * around every read and write of them. Presence is kept per user and then per connection, while
 * watch lists are kept per connection only, so Knows goes from a user through his connections to
 * their lists. Put and Remove work out the user's status before and after their change under the
 * same hold of the lock, so the caller can tell whether watchers need to hear of it.
 */
using Flagstrife.Protocol.Chat;

namespace Flagstrife.Server.Chat;

/// <summary>Chat's shared state when one process serves everyone: in its memory.</summary>
internal sealed class LocalChatStore : IChatStore
{
    private readonly Lock _lock = new();
    /// <summary>
    /// No user is kept with an empty inner dictionary: Put fills it at once and Remove drops it
    /// with its last connection. StatusOfLocked relies on this.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, (int Status, long ChangedAt)>> _byUser = [];
    private readonly Dictionary<string, Queue<ChatLine>> _history = [];
    private readonly Dictionary<string, HashSet<string>> _watched = [];
    private readonly Dictionary<string, Ration> _rations = [];
    /// <summary>
    /// Counts kept and private lines alike, across all channels, so ids within one channel rise but
    /// may skip.
    /// </summary>
    private long _lastId;
    private long _lastStatusChange;

    public int StatusOf(string user)
    {
        lock (_lock)
            return StatusOfLocked(user);
    }

    public StatusShift Put(string user, string connection, int status)
    {
        lock (_lock)
        {
            var before = StatusOfLocked(user);
            if (!_byUser.TryGetValue(user, out var connections))
                _byUser[user] = connections = [];
            // A connection starts offline, said before anything else.
            connections[connection] = (status, connections.ContainsKey(connection) ? ++_lastStatusChange : 0);
            return new StatusShift(before, StatusOfLocked(user));
        }
    }

    public StatusShift Remove(string user, string connection)
    {
        lock (_lock)
        {
            var before = StatusOfLocked(user);
            if (
                _byUser.TryGetValue(user, out var connections)
                && connections.Remove(connection)
                && connections.Count == 0
            )
                _byUser.Remove(user);
            _watched.Remove(connection);
            return new StatusShift(before, StatusOfLocked(user));
        }
    }

    public void Watch(string connection, IReadOnlyCollection<string> users)
    {
        lock (_lock)
        {
            if (!_watched.TryGetValue(connection, out var watched))
                _watched[connection] = watched = [];
            watched.UnionWith(users);
        }
    }

    public void Unwatch(string connection, IReadOnlyCollection<string> users)
    {
        lock (_lock)
            if (_watched.TryGetValue(connection, out var watched))
                watched.ExceptWith(users);
    }

    public bool Knows(string user, string other)
    {
        lock (_lock)
            return _byUser.TryGetValue(user, out var connections)
                && connections.Keys.Any(connection =>
                    _watched.TryGetValue(connection, out var watched) && watched.Contains(other)
                );
    }

    public LineVerdict Spend(string ration, double burst, double perSecond)
    {
        // Read outside the lock, so a thread may bring a slightly older time than the last one;
        // Ration.Spend then counts no time as passed.
        var now = Environment.TickCount64 / 1000.0;
        lock (_lock)
        {
            if (!_rations.TryGetValue(ration, out var left))
                _rations[ration] = left = new Ration(burst, now);
            return left.Spend(burst, perSecond, now);
        }
    }

    public ChatLine Add(string channel, string sender, string senderName, string text, bool isKept)
    {
        lock (_lock)
        {
            var line = new ChatLine(channel, ++_lastId, sender, text, senderName);
            if (!isKept)
                return line;
            if (!_history.TryGetValue(channel, out var lines))
                _history[channel] = lines = new Queue<ChatLine>();
            lines.Enqueue(line);
            // One line is added at a time, so dropping one is enough to keep the limit.
            if (lines.Count > ChatStatus.MaxHistory)
                lines.Dequeue();
            return line;
        }
    }

    public ChatLine[] HistoryOf(string channel, int count)
    {
        lock (_lock)
            return _history.TryGetValue(channel, out var lines)
                ? [.. lines.TakeLast(Math.Clamp(count, 0, ChatStatus.MaxHistory))]
                : [];
    }

    private int StatusOfLocked(string user)
    {
        if (!_byUser.TryGetValue(user, out var connections))
            return ChatStatus.Offline;
        if (connections.Values.Any(connection => connection.Status == ChatStatus.Online))
            return ChatStatus.Online;
        // The caller must hold the lock. With changes at 0, 4 and 7 the status set at 7 wins.
        return connections.Values.MaxBy(connection => connection.ChangedAt).Status;
    }
}
