using System.Globalization;
using System.Text.Json;
using Flagstrife.Engine;
using Flagstrife.Protocol.Chat;
using StackExchange.Redis;

namespace Flagstrife.Server.Chat;

/// <summary>
/// Chat's shared state in Redis, so that every server process on it sees one presence, one history, one ration of
/// lines for each sender and whom each connection watches. Each process keeps a key alive while it runs; the
/// connections of a process whose key has lapsed count as gone, and are swept out as their users are next looked at.
/// </summary>
internal sealed class RedisChatStore : IChatStore, IDisposable
{
    public const string Prefix = "flagstrife:";

    private static readonly TimeSpan ProcessLifetime = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(10);

    /// <summary>
    /// KEYS: the user's connections, the status clock. ARGV: the connection, its new status or "" to remove it, this
    /// process, the prefix of processes' keys, online, offline. Gives the status before and after. A connection's
    /// value is "status:changedAt:process"; a new connection has said nothing yet, at time 0.
    /// </summary>
    private const string ShiftScript = """
        local function status()
          local all = redis.call('HGETALL', KEYS[1])
          local online, best, bestAt = false, nil, -1
          for i = 1, #all, 2 do
            local s, at, process = string.match(all[i + 1], '^(%-?%d+):(%d+):(.*)$')
            if redis.call('EXISTS', ARGV[4] .. process) == 0 then
              redis.call('HDEL', KEYS[1], all[i])
            else
              s, at = tonumber(s), tonumber(at)
              if s == tonumber(ARGV[5]) then online = true end
              if at > bestAt then best, bestAt = s, at end
            end
          end
          if online then return tonumber(ARGV[5]) end
          if best == nil then return tonumber(ARGV[6]) end
          return best
        end
        local before = status()
        if ARGV[2] == '' then
          redis.call('HDEL', KEYS[1], ARGV[1])
        else
          local at = 0
          if redis.call('HEXISTS', KEYS[1], ARGV[1]) == 1 then at = redis.call('INCR', KEYS[2]) end
          redis.call('HSET', KEYS[1], ARGV[1], ARGV[2] .. ':' .. at .. ':' .. ARGV[3])
        end
        return { before, status() }
        """;

    /// <summary>
    /// KEYS: the user's connections. ARGV: the other user, the prefix of processes' keys, the prefix of connections'
    /// watch lists. Gives 1 when a connection of a live process watches him, else 0.
    /// </summary>
    private const string KnowsScript = """
        local all = redis.call('HGETALL', KEYS[1])
        for i = 1, #all, 2 do
          local process = string.match(all[i + 1], '^%-?%d+:%d+:(.*)$')
          if process and redis.call('EXISTS', ARGV[2] .. process) == 1
            and redis.call('SISMEMBER', ARGV[3] .. all[i], ARGV[1]) == 1 then
            return 1
          end
        end
        return 0
        """;

    /// <summary>
    /// KEYS: the ration. ARGV: now in seconds, its burst, its lines a second, how long an untouched one is kept in
    /// milliseconds. Gives 0 to send the line, 1 to drop it, 2 to drop it and tell the sender. A clock of another
    /// process that is a little behind takes nothing back.
    /// </summary>
    private const string SpendScript = """
        local now, burst, rate = tonumber(ARGV[1]), tonumber(ARGV[2]), tonumber(ARGV[3])
        local held = redis.call('HMGET', KEYS[1], 'left', 'at', 'told')
        local left, at, told = tonumber(held[1]) or burst, tonumber(held[2]) or now, held[3] == '1'
        if now < at then now = at end
        left = math.min(burst, left + (now - at) * rate)
        local verdict = 0
        if left >= 1 then
          left, told = left - 1, false
        else
          if told then verdict = 1 else verdict = 2 end
          told = true
        end
        redis.call('HSET', KEYS[1], 'left', tostring(left), 'at', tostring(now), 'told', told and '1' or '0')
        redis.call('PEXPIRE', KEYS[1], ARGV[4])
        return verdict
        """;

    /// <summary>A connection's watch list outlives a process that stopped without forgetting it by no more than this.</summary>
    private static readonly TimeSpan WatchLifetime = TimeSpan.FromDays(1);

    private readonly IDatabase _db;
    private readonly string _process = Guid.NewGuid().ToString("N");
    private readonly Timer _heartbeat;

    public RedisChatStore(ConnectionMultiplexer redis)
    {
        _db = redis.GetDatabase();
        KeepAlive();
        _heartbeat = new Timer(_ => KeepAlive(), null, Heartbeat, Heartbeat);
    }

    public int StatusOf(string user) => Shift(user, connection: "", status: null).After;

    public StatusShift Put(string user, string connection, int status) => Shift(user, connection, status);

    public StatusShift Remove(string user, string connection)
    {
        _db.KeyDelete(WatchKey(connection));
        return Shift(user, connection, status: null);
    }

    public void Watch(string connection, IReadOnlyCollection<string> users)
    {
        var batch = _db.CreateTransaction();
        _ = batch.SetAddAsync(WatchKey(connection), [.. users.Select(user => (RedisValue)user)]);
        _ = batch.KeyExpireAsync(WatchKey(connection), WatchLifetime);
        batch.Execute();
    }

    public void Unwatch(string connection, IReadOnlyCollection<string> users) =>
        _db.SetRemove(WatchKey(connection), [.. users.Select(user => (RedisValue)user)]);

    public bool Knows(string user, string other) =>
        (int)_db.ScriptEvaluate(KnowsScript, [PresenceKey(user)], [other, ProcessKey(""), WatchKey("")]) == 1;

    public LineVerdict Spend(string ration, double burst, double perSecond)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
        // Kept until it would be full again, and as long once more.
        var kept = (long)Math.Ceiling(burst / perSecond * 2000);
        var verdict = (int)
            _db.ScriptEvaluate(
                SpendScript,
                [Prefix + "ration:" + ration],
                [
                    now.ToString(CultureInfo.InvariantCulture),
                    burst.ToString(CultureInfo.InvariantCulture),
                    perSecond.ToString(CultureInfo.InvariantCulture),
                    kept,
                ]
            );
        return verdict switch
        {
            0 => LineVerdict.Send,
            1 => LineVerdict.Drop,
            _ => LineVerdict.DropAndTell,
        };
    }

    public ChatLine Add(string channel, string sender, string senderName, string text, bool isKept)
    {
        var line = new ChatLine(channel, _db.StringIncrement(Prefix + "line-id"), sender, text, senderName);
        if (isKept)
        {
            var key = HistoryKey(channel);
            var batch = _db.CreateTransaction();
            _ = batch.ListRightPushAsync(key, JsonSerializer.Serialize(line));
            _ = batch.ListTrimAsync(key, -ChatStatus.MaxHistory, -1);
            batch.Execute();
        }
        return line;
    }

    public ChatLine[] HistoryOf(string channel, int count)
    {
        count = Math.Clamp(count, 0, ChatStatus.MaxHistory);
        if (count == 0)
            return [];
        return
        [
            .. _db.ListRange(HistoryKey(channel), -count, -1)
                .Select(value => JsonSerializer.Deserialize<ChatLine>(value.ToString()))
                .OfType<ChatLine>(),
        ];
    }

    public void Dispose()
    {
        _heartbeat.Dispose();
        _db.KeyDelete(ProcessKey(_process));
    }

    private StatusShift Shift(string user, string connection, int? status)
    {
        var result = (RedisResult[])
            _db.ScriptEvaluate(
                ShiftScript,
                [PresenceKey(user), Prefix + "status-clock"],
                [connection, status?.ToString() ?? "", _process, ProcessKey(""), ChatStatus.Online, ChatStatus.Offline]
            )!;
        return new StatusShift((int)result[0], (int)result[1]);
    }

    private void KeepAlive()
    {
        try
        {
            _db.StringSet(ProcessKey(_process), Environment.ProcessId, ProcessLifetime);
        }
        catch (RedisException failure)
        {
            Log.Warning($"Redis did not take this process's heartbeat: {failure.Message}");
        }
    }

    private static string ProcessKey(string process) => Prefix + "process:" + process;

    private static string PresenceKey(string user) => Prefix + "presence:" + user;

    private static string WatchKey(string connection) => Prefix + "watch:" + connection;

    private static RedisKey HistoryKey(string channel) => Prefix + "history:" + channel;
}
