using System.Text.Json;
using Flagstrife.Engine;
using Flagstrife.Protocol.Chat;
using StackExchange.Redis;

namespace Flagstrife.Server.Chat;

/// <summary>
/// Chat's shared state in Redis, so that every server process on it sees one presence and one history. Each process
/// keeps a key alive while it runs; the connections of a process whose key has lapsed count as gone, and are swept
/// out as their users are next looked at.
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

    public StatusShift Remove(string user, string connection) => Shift(user, connection, status: null);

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
                [Prefix + "presence:" + user, Prefix + "status-clock"],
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

    private static RedisKey HistoryKey(string channel) => Prefix + "history:" + channel;
}
