using Flagstrife.Protocol.Rooms;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;

namespace Flagstrife.Server.Rooms;

/// <summary>Where another server process listens for the room that a client asked for.</summary>
/// <param name="Address">Empty where that process listens on every address: the client dials the host it knows.</param>
internal sealed record ProcessPlace(string Address, int Port);

/// <summary>
/// The lobby that the server processes on one Redis share: each room's name, held by the one process that hosts it,
/// and for each kind of random join (region, version, capacity and filter) the slot of the process that fills its
/// rooms, so that players who ask at once on different processes are sent to one. Each process keeps a key alive
/// while it runs; what a process holds counts for nothing once its key has lapsed, and is taken over. The shards call
/// in on their own threads, and wait for Redis: only creating, joining by name on another process and a random join
/// that finds no room here do so, and a Redis that does not answer within a second leaves the process to itself.
/// </summary>
internal sealed partial class SharedLobby : IDisposable
{
    public const string Prefix = "flagstrife:lobby:";

    private static readonly TimeSpan ProcessLifetime = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(2);

    /// <summary>A room's name lapses this long after its process last said that it still holds it.</summary>
    private static readonly TimeSpan RoomLifetime = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A slot lapses this long after it was taken, or after its process last had a room for it that took strangers:
    /// long enough for the player who took it to create his room and have the match server seated.
    /// </summary>
    private static readonly TimeSpan SlotLifetime = TimeSpan.FromSeconds(10);

    /// <summary>KEYS: the room. ARGV: the holder's value, the processes' key prefix, its lifetime in ms. 1 if claimed.</summary>
    private const string ClaimScript = """
        local held = redis.call('GET', KEYS[1])
        if held then
          local process = string.match(held, '^([^|]*)|')
          if redis.call('EXISTS', ARGV[2] .. process) == 1 then return 0 end
        end
        redis.call('SET', KEYS[1], ARGV[1], 'PX', ARGV[3])
        return 1
        """;

    /// <summary>
    /// KEYS: the room or slot. ARGV: the processes' key prefix, this process. Its live holder's fields and address, or
    /// nothing when none holds it or this process does.
    /// </summary>
    private const string HolderScript = """
        local held = redis.call('GET', KEYS[1])
        if not held then return false end
        local process = string.match(held, '^([^|]*)|')
        if process == ARGV[2] then return false end
        local address = redis.call('GET', ARGV[1] .. process)
        if not address then return false end
        return { held, address }
        """;

    /// <summary>
    /// KEYS: the slot. ARGV: the processes' key prefix, this process, this process's value, the lifetime in ms. Takes a
    /// free slot, or one whose holder has lapsed; keeps this process's own, whichever shard took it. Gives the live
    /// holder's value and address where another process holds it, else the value that the slot now holds.
    /// </summary>
    private const string SlotScript = """
        local held = redis.call('GET', KEYS[1])
        if held then
          local process = string.match(held, '^([^|]*)|')
          if process == ARGV[2] then
            redis.call('PEXPIRE', KEYS[1], ARGV[4])
            return { held }
          end
          local address = redis.call('GET', ARGV[1] .. process)
          if address then return { held, address } end
        end
        redis.call('SET', KEYS[1], ARGV[3], 'PX', ARGV[4])
        return { ARGV[3] }
        """;

    /// <summary>KEYS: a room or slot. ARGV: its value, a lifetime in ms or "" to delete it. Only while it is that value.</summary>
    private const string IfHeldScript = """
        if redis.call('GET', KEYS[1]) ~= ARGV[1] then return 0 end
        if ARGV[2] == '' then return redis.call('DEL', KEYS[1]) end
        return redis.call('PEXPIRE', KEYS[1], ARGV[2])
        """;

    private readonly IDatabase _db;
    private readonly ISubscriber _bus;
    private readonly ILogger _log;
    private readonly string _address;
    private readonly Timer _heartbeat;
    private readonly Lock _gate = new();

    /// <summary>The slots that this process took, with when each was last taken.</summary>
    private readonly Dictionary<string, (Slot Slot, DateTime TakenAt)> _slots = [];

    private Func<IReadOnlyList<HeldRoom>> _heldRooms = () => [];
    private Func<string, RoomRegistration, bool> _register = (_, _) => false;
    private int _complaints;

    /// <param name="redis">Its calls that wait should time out within a second.</param>
    /// <param name="address">Where this process's clients reach it, for clients of other processes; empty for the host that they know.</param>
    public SharedLobby(IConnectionMultiplexer redis, string address, ILogger log)
    {
        (_db, _bus, _address, _log) = (redis.GetDatabase(), redis.GetSubscriber(), address, log);
        _tickets = new SharedTickets(TicketKey(_db));
        _bus.Subscribe(RegisterChannel(Process), (_, message) => OnRegistration(message));
        // The first beat is waited for, so that the other processes know this one before it holds anything.
        KeepAliveAsync().GetAwaiter().GetResult();
        _heartbeat = new Timer(_ => _ = KeepAliveAsync(), null, Heartbeat, Heartbeat);
    }

    /// <summary>This process, for as long as it runs.</summary>
    public string Process { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Tells the lobby what the process holds, and how it seats a match server that another process was asked for.</summary>
    public void Attach(Func<IReadOnlyList<HeldRoom>> heldRooms, Func<string, RoomRegistration, bool> register) =>
        (_heldRooms, _register) = (heldRooms, register);

    /// <summary>Claims the room's name for this process. False if a live process holds it; true if Redis is out of reach.</summary>
    public bool Claim(LobbyKey lobby, string name, int port, string creatorId) =>
        Ask(
            () =>
                (int)
                    _db.ScriptEvaluate(
                        ClaimScript,
                        [RoomKey(lobby.Region, name)],
                        [
                            RoomValue(port, lobby.GameVersion, creatorId),
                            ProcessKey(""),
                            (long)RoomLifetime.TotalMilliseconds,
                        ]
                    ) == 1,
            fallback: true
        );

    /// <summary>Lets go of the name of a room that has ended. Does not wait.</summary>
    public void Release(LobbyKey lobby, string name, int port, string creatorId) =>
        Quietly(() =>
            _db.ScriptEvaluate(
                IfHeldScript,
                [RoomKey(lobby.Region, name)],
                [RoomValue(port, lobby.GameVersion, creatorId), ""],
                CommandFlags.FireAndForget
            )
        );

    /// <summary>Where another live process holds the room of that lobby, or null.</summary>
    public ProcessPlace? HolderOf(LobbyKey lobby, string name) =>
        Holder(HolderScript, RoomKey(lobby.Region, name), [ProcessKey(""), Process]) is var (fields, address)
        && fields is [_, var port, var version, _]
        && version == lobby.GameVersion
            ? new ProcessPlace(address, int.Parse(port))
            : null;

    /// <summary>
    /// Takes the slot of this kind of random join for the shard on <paramref name="port"/>, or keeps this process's
    /// own; where another live process holds it, says where.
    /// </summary>
    public ProcessPlace? TakeSlot(LobbyKey lobby, LobbyFilter filter, int capacity, int port)
    {
        var slot = new Slot(lobby, filter, capacity);
        var answer = Ask(
            () =>
                (RedisResult[]?)
                    _db.ScriptEvaluate(
                        SlotScript,
                        [slot.Key],
                        [ProcessKey(""), Process, $"{Process}|{port}", (long)SlotLifetime.TotalMilliseconds]
                    ),
            fallback: null
        );
        switch (answer)
        {
            case [var held, var address] when Fields(held.ToString()) is [_, var there, ..]:
                return new ProcessPlace(address.ToString(), int.Parse(there));
            case [var held]:
                lock (_gate)
                    _slots[slot.Key] = (slot with { Value = held.ToString() }, DateTime.UtcNow);
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Hands a registration to the process that holds the room, if another does and the user created it. True if it
    /// went: that process seats the match server unless the room has one by then.
    /// </summary>
    public bool Forward(string userId, RoomRegistration registration) =>
        Ask(
            () =>
            {
                if (
                    _db.StringGet(RoomKey(registration.Region, registration.RoomName)) is { HasValue: true } held
                    && Fields(held!) is [var process, _, _, var creatorId]
                    && process != Process
                    && creatorId == userId
                    && _db.KeyExists(ProcessKey(process))
                )
                    return _bus.Publish(RegisterChannel(process), $"{userId}\n{registration}") > 0;
                return false;
            },
            fallback: false
        );

    /// <summary>Whether another process's room of that name seated the user at its last heartbeat.</summary>
    public bool SeatsElsewhere(string name, string userId) =>
        Ask(
            () =>
                _db.HashGetAll(SeatedKey(name))
                    .Any(field => field.Name != Process && field.Value.ToString().Split('\n').Contains(userId)),
            fallback: false
        );

    public void Dispose()
    {
        _heartbeat.Dispose();
        Quietly(() => _bus.Unsubscribe(RegisterChannel(Process)));
        Quietly(() => _db.KeyDelete(ProcessKey(Process)));
    }

    private void OnRegistration(RedisValue message)
    {
        if (
            message.ToString().Split('\n', 2) is [var userId, var text]
            && RoomRegistration.Parse(text) is { } registration
        )
            _register(userId, registration);
    }

    /// <summary>
    /// Keeps the process's key, its rooms' names and the slots that it still fills alive. It waits for nothing, as
    /// the sockets' completions and the web's requests share its threads.
    /// </summary>
    private async Task KeepAliveAsync()
    {
        try
        {
            var batch = _db.CreateBatch();
            var sent = new List<Task> { batch.StringSetAsync(ProcessKey(Process), _address, ProcessLifetime) };
            var held = _heldRooms();
            foreach (var room in held)
                sent.Add(
                    batch.ScriptEvaluateAsync(
                        IfHeldScript,
                        [RoomKey(room.Lobby.Region, room.Name)],
                        [
                            RoomValue(room.Port, room.Lobby.GameVersion, room.CreatorId),
                            (long)RoomLifetime.TotalMilliseconds,
                        ]
                    )
                );
            foreach (var room in held)
            {
                if (room.Listing is not { } listing)
                    continue;
                var seated = SeatedKey(room.Name);
                sent.Add(batch.HashSetAsync(seated, Process, string.Join('\n', listing.Members)));
                sent.Add(batch.KeyExpireAsync(seated, ProcessLifetime));
            }
            foreach (var slot in SlotsStillFilled(held))
                sent.Add(
                    batch.ScriptEvaluateAsync(
                        IfHeldScript,
                        [slot.Key],
                        [slot.Value, (long)SlotLifetime.TotalMilliseconds]
                    )
                );
            batch.Execute();
            await Task.WhenAll(sent);
        }
        catch (Exception failure) when (failure is RedisException or TimeoutException)
        {
            Complain(failure);
        }
    }

    /// <summary>
    /// The slots for which this process still has a room that takes strangers. One with none lapses by itself once
    /// its time is up, and another process may take it.
    /// </summary>
    private List<Slot> SlotsStillFilled(IReadOnlyList<HeldRoom> held)
    {
        lock (_gate)
        {
            var filled = new List<Slot>();
            foreach (var (key, (slot, takenAt)) in _slots)
            {
                var port = int.Parse(slot.Value.AsSpan(slot.Value.IndexOf('|') + 1));
                if (
                    held.Any(room =>
                        room.Port == port && room.Listing is { } listing && slot.Takes(room.Lobby, listing)
                    )
                )
                    filled.Add(slot);
                else if (DateTime.UtcNow - takenAt > SlotLifetime)
                    _slots.Remove(key);
            }
            return filled;
        }
    }

    private (string[] Fields, string Address)? Holder(string script, RedisKey key, RedisValue[] arguments) =>
        Ask(
            () =>
                _db.ScriptEvaluate(script, [key], arguments) is { IsNull: false } found
                && (RedisResult[])found! is [var held, var address]
                    ? (Fields(held.ToString()), address.ToString())
                    : ((string[], string)?)null,
            fallback: null
        );

    /// <summary>Asks Redis and waits; where it fails, the process goes on alone, and says so now and then.</summary>
    private T Ask<T>(Func<T> ask, T fallback)
    {
        try
        {
            return ask();
        }
        catch (Exception failure) when (failure is RedisException or TimeoutException)
        {
            Complain(failure);
            return fallback;
        }
    }

    private void Complain(Exception failure)
    {
        if (Interlocked.Increment(ref _complaints) % 100 == 1)
            _log.LogWarning(
                "The shared lobby is out of reach, and this process matches alone: {Problem}",
                failure.Message
            );
    }

    private void Quietly(Action act) =>
        Ask(
            () =>
            {
                act();
                return 0;
            },
            0
        );

    private string RoomValue(int port, string gameVersion, string creatorId) =>
        $"{Process}|{port}|{gameVersion}|{creatorId}";

    /// <summary>A room's value: process, port, game version and creator, of which only the last may hold a bar.</summary>
    private static string[] Fields(string value) => value.Split('|', 4);

    private static string ProcessKey(string process) => Prefix + "process:" + process;

    /// <summary>A room's name is unique within its region across the game's versions, as a private room's number is typed.</summary>
    private static RedisKey RoomKey(string region, string name) => Prefix + "room:" + region + ":" + name;

    /// <summary>The members of each process's room of that name, in any region, a field for each process.</summary>
    private static RedisKey SeatedKey(string name) => Prefix + "seated:" + name;

    private static RedisChannel RegisterChannel(string process) => RedisChannel.Literal(Prefix + "register:" + process);

    /// <summary>A room of the process, for the heartbeat.</summary>
    public sealed record HeldRoom(LobbyKey Lobby, string Name, int Port, string CreatorId, RoomListing? Listing);

    /// <summary>
    /// One kind of random join, and this process's value in its slot. The joins of a mode for every map share one
    /// slot, so that one who leaves the map to chance is sent to the process where those who chose one meet: there he
    /// joins whichever room of the mode takes him, or waits for one being made.
    /// </summary>
    private sealed record Slot(LobbyKey Lobby, LobbyFilter Filter, int Capacity)
    {
        public string Value { get; init; } = "";

        /// <summary>The clauses but the map's, in order, so that one kind of join has one slot however a client orders them.</summary>
        public string Key =>
            Prefix
            + "slot:"
            + string.Join("|", Lobby.Region, Lobby.GameVersion, Capacity, string.Join(" AND ", Clauses.Order()));

        private IEnumerable<string> Clauses =>
            Filter
                .ToString()
                .Split(" AND ", StringSplitOptions.RemoveEmptyEntries)
                .Where(clause => !clause.StartsWith(RoomKeys.LobbyMap + " ", StringComparison.Ordinal));

        public bool Takes(LobbyKey lobby, RoomListing listing) =>
            lobby == Lobby
            && listing is { IsMatchmade: true, HasSeat: true }
            && listing.Capacity == Capacity
            && LobbyFilter.Parse(string.Join(" AND ", Clauses))?.Accepts(listing.Properties) == true;
    }
}
