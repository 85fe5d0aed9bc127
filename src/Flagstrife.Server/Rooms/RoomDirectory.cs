using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Microsoft.Extensions.Logging;

namespace Flagstrife.Server.Rooms;

/// <summary>Where a peer must go for a room: another shard of this process, or another process.</summary>
/// <param name="Room">The room asked for; empty for a random join sent to the process that fills that kind.</param>
internal readonly record struct Destination(RoomShard? Shard, ProcessPlace? Place, string Room);

/// <summary>
/// The rooms of one shard, and the ways into them and into the other shards' and processes' rooms. Each way returns
/// null on success; a room elsewhere, where the peer must go, is named in <c>elsewhere</c>.
/// </summary>
internal sealed class RoomDirectory(RoomShard shard, RoomIndex index, ILogger log)
{
    private const int MaxCapacity = 41;
    private const int MaxTtlSeconds = 300;
    private const int MaxNameLength = 128;
    private const int MaxRoomsPerCreator = 8;

    /// <summary>
    /// How long, in steps, the player told to make the room for a kind of random join holds back the others who ask
    /// for that kind meanwhile: long enough to create it and have its match server seated.
    /// </summary>
    private const long FormingSteps = 10 * RoomMaster.StepsPerSecond;

    private readonly Dictionary<(LobbyKey Lobby, string Name), HostedRoom> _rooms = [];

    /// <summary>For each kind of random join whose room is being made here, who makes it and since which step.</summary>
    private readonly Dictionary<JoinKind, (RoomPeer Maker, long Since)> _forming = [];

    /// <summary>Those who asked for a kind of random join while its room was being made, in the order they asked.</summary>
    private readonly List<Waiter> _waiters = [];

    private readonly WireWriter _scratch = new();
    private long _step;

    /// <summary>The rooms whose match server has closed them to newcomers: their match has begun.</summary>
    private readonly HashSet<HostedRoom> _begun = [];

    public IReadOnlyCollection<HostedRoom> Rooms => _rooms.Values;

    public RoomError? Enter(RoomPeer peer, RoomMessage way, ref WireReader request, out Destination? elsewhere)
    {
        elsewhere = null;
        // A peer that asks anew gives up what it was waiting for.
        _waiters.RemoveAll(waiter => waiter.Peer == peer);
        var nickName = shard.NickNameOf(peer, request.Text());
        if (way == RoomMessage.JoinRandomRoom)
            return JoinRandom(peer, nickName, LobbyFilter.Parse(request.Text()), request.Count(), out elsewhere);

        var name = request.Text();
        if (way == RoomMessage.CreateRoom)
            return Create(peer, nickName, name, RoomOptions.Read(ref request));
        if (!index.Guesses.MayTry(peer.Identity.UserId, peer.Address, shard.Seconds))
        {
            peer.Refuse("a room by name, past the misses that it may make");
            return RoomError.NoSuchRoom;
        }
        if (!_rooms.TryGetValue((peer.Lobby, name), out var room))
        {
            // A peer that was sent here for a room goes no further, whatever has become of it since.
            if (peer.MovedFor is null && index.ShardOf(peer.Lobby, name) is { } there)
                elsewhere = there == shard ? null : new Destination(there, null, name);
            else if (peer.MovedFor is null && index.ProcessOf(peer.Lobby, name) is { } process)
                elsewhere = new Destination(null, process, name);
            if (elsewhere is not null)
                return null;
            index.Guesses.Missed(peer.Identity.UserId, peer.Address, shard.Seconds);
            return RoomError.NoSuchRoom;
        }
        if (way == RoomMessage.RejoinRoom)
            return room.Rejoin(peer);
        if (room.Objection(peer.Identity.UserId) is { } objection)
            return objection;
        room.Join(peer, nickName);
        return null;
    }

    /// <param name="step">The service's count of steps before this one.</param>
    public void Step(long step)
    {
        _step = step;
        foreach (var (key, room) in _rooms)
        {
            room.Step(step);
            if (room is { HasMatchServer: true, State.IsOpen: false } && _begun.Add(room))
                log.LogInformation(
                    "Match began in room {Room} on port {Port}, with {Players} players",
                    room.State.Name,
                    shard.Port,
                    room.ActiveClients
                );
            if (!room.IsEnded)
                continue;
            if (_begun.Remove(room))
                log.LogInformation("Match ended in room {Room} on port {Port}", room.State.Name, shard.Port);
            room.DropEveryone();
            _rooms.Remove(key);
            index.Remove(key.Lobby, key.Name);
        }
        SeatWaiters();
    }

    /// <summary>Shows the other shards the rooms that have changed.</summary>
    public void Publish()
    {
        foreach (var ((lobby, _), room) in _rooms)
        {
            if (room.IsChanged)
                index.Publish(lobby, room.TakeListing());
        }
    }

    private RoomError? Create(RoomPeer peer, string nickName, string name, RoomOptions options)
    {
        if (
            name.Length is 0 or > MaxNameLength
            || name.Any(char.IsControl)
            || options
                is not {
                    Capacity: > 1 and <= MaxCapacity,
                    PlayerTtlSeconds: <= MaxTtlSeconds,
                    EmptyRoomTtlSeconds: <= MaxTtlSeconds
                }
        )
            return RoomError.InvalidRequest;
        // A name that is taken tells that the room is there, so it counts as a guess at it.
        if (!index.Guesses.MayTry(peer.Identity.UserId, peer.Address, shard.Seconds))
        {
            peer.Refuse("a room by name, past the misses that it may make");
            return RoomError.NameTaken;
        }
        if (index.Claim(peer.Lobby, name, shard, peer.Identity.UserId, MaxRoomsPerCreator) is { } error)
        {
            if (error == RoomError.NameTaken)
                index.Guesses.Missed(peer.Identity.UserId, peer.Address, shard.Seconds);
            return error;
        }

        var created = _rooms[(peer.Lobby, name)] = new HostedRoom(name, options, peer);
        created.Join(peer, nickName);
        index.Publish(peer.Lobby, created.TakeListing());
        return null;
    }

    /// <summary>
    /// Strangers are never sent to a room that a client rules. The fullest room wins, this shard's on a tie; one on
    /// another shard is judged by its last listing, and only a peer that has not been sent here already goes there.
    /// Where this shard has none, a peer goes to the process that fills this kind of join, if another does: there
    /// its room is, or will be made.
    /// </summary>
    private RoomError? JoinRandom(
        RoomPeer peer,
        string nickName,
        LobbyFilter? filter,
        int capacity,
        out Destination? elsewhere
    )
    {
        elsewhere = null;
        if (filter is null)
            return RoomError.InvalidRequest;

        var fullest = Fullest(peer, filter, capacity);
        if (
            peer.MovedFor is null
            && fullest is null
            && index.SlotHolder(peer.Lobby, filter, capacity, shard.Port) is { } process
        )
        {
            elsewhere = new Destination(null, process, "");
            return null;
        }
        if (
            peer.MovedFor is null
            && index.FullestElsewhere(shard, peer.Lobby, filter, capacity, peer.Identity.UserId) is var (there, listing)
            && listing.ActiveClients > (fullest?.ActiveClients ?? -1)
        )
        {
            elsewhere = new Destination(there, null, listing.Name);
            return null;
        }
        if (fullest is not null)
        {
            fullest.Join(peer, nickName);
            return null;
        }

        // Players who ask at once would each be told to make a room, and each make one: the first is told so, and
        // the others wait here for his room, on the shard where it is being made. One who leaves the map to chance
        // waits for a room being made for any map, and one who chose a map for a room of his who did not, which may
        // be on it.
        var kind = JoinKind.Of(peer.Lobby, filter, capacity);
        if (FormingFor(kind) is { } forming)
        {
            // The maker who asks again is told again, and his time runs on: asking cannot hold the others for ever.
            if (_forming[forming].Maker == peer)
                return RoomError.NoRandomMatch;
            _waiters.Add(new Waiter(peer, nickName, filter, kind) { Awaited = forming });
            return null;
        }
        if (index.FormingShard(kind) is { } maker && maker != shard)
        {
            elsewhere = new Destination(maker, null, "");
            return null;
        }
        StartForming(kind, peer);
        return RoomError.NoRandomMatch;
    }

    /// <summary>The fullest room here that would take the peer, the one it was sent here for first.</summary>
    private HostedRoom? Fullest(RoomPeer peer, LobbyFilter filter, int capacity)
    {
        var candidates = _rooms
            .Values.Where(room =>
                room is { HasMatchServer: true, State.IsListed: true }
                && room.Lobby == peer.Lobby
                && room.State.Capacity == capacity
            )
            .Where(room => filter.Accepts(room.State.Properties) && room.Objection(peer.Identity.UserId) is null)
            .ToList();
        return candidates.FirstOrDefault(room => room.State.Name == peer.MovedFor)
            ?? candidates.MaxBy(room => room.ActiveClients);
    }

    /// <summary>
    /// Seats those waiting in the room made for them once it takes strangers. Where its maker has gone, taken too
    /// long or made a room that will not do, the first of them is told to make one, and the others wait for his.
    /// </summary>
    private void SeatWaiters()
    {
        if (_waiters.Count == 0 && _forming.Count == 0)
            return;
        foreach (var waiter in _waiters.ToList())
        {
            if (waiter.Peer.IsGone || waiter.Peer.Seat is not null)
            {
                _waiters.Remove(waiter);
            }
            else if (Fullest(waiter.Peer, waiter.Filter, waiter.Kind.Capacity) is { } room)
            {
                _waiters.Remove(waiter);
                room.Join(waiter.Peer, waiter.NickName);
            }
            else if (!IsForming(waiter.Awaited))
            {
                if (FormingFor(waiter.Kind) is { } other)
                {
                    waiter.Awaited = other;
                    continue;
                }
                _waiters.Remove(waiter);
                StartForming(waiter.Kind, waiter.Peer);
                waiter.Peer.Link.Send(
                    _scratch.Clear().Byte((byte)RoomMessage.Refused).Count((int)RoomError.NoRandomMatch).Written
                );
            }
        }
        foreach (var kind in _forming.Keys.ToList())
            IsForming(kind);
    }

    /// <summary>The kind whose room, being made here, may take one who asks for this kind: his own first.</summary>
    private JoinKind? FormingFor(JoinKind kind) =>
        IsForming(kind)
            ? kind
            : _forming.Keys.ToList().FirstOrDefault(other => other.MayTake(kind) && IsForming(other));

    private void StartForming(JoinKind kind, RoomPeer maker)
    {
        _forming[kind] = (maker, _step);
        index.StartForming(kind, shard);
    }

    /// <summary>Whether the kind's room is still being made here; forgets a maker who is done, gone or too slow.</summary>
    private bool IsForming(JoinKind kind)
    {
        if (!_forming.TryGetValue(kind, out var forming))
            return false;
        var (maker, since) = forming;
        if (
            !maker.IsGone
            && _step - since < FormingSteps
            && (maker.Seat is not var (room, _) || room is { HasMatchServer: false, IsEnded: false })
        )
            return true;
        _forming.Remove(kind);
        index.EndForming(kind, shard);
        return false;
    }

    /// <param name="Kind">What the peer asked for.</param>
    private sealed record Waiter(RoomPeer Peer, string NickName, LobbyFilter Filter, JoinKind Kind)
    {
        /// <summary>The kind whose room is awaited: the peer's own, or one that may take him too.</summary>
        public required JoinKind Awaited { get; set; }
    }
}

/// <summary>One kind of random join: its lobby, the room's size and the filter's clauses, in order.</summary>
internal sealed record JoinKind(LobbyKey Lobby, int Capacity, string Clauses)
{
    public static JoinKind Of(LobbyKey lobby, LobbyFilter filter, int capacity) =>
        new(lobby, capacity, string.Join(" AND ", ClausesOf(filter.ToString()).Order()));

    /// <summary>
    /// Whether a room made for this kind may take one who asks for the other: no key is asked of both with different
    /// values. One made for a map takes one who leaves the map to chance; one made by him may be on the map that the
    /// other chose.
    /// </summary>
    public bool MayTake(JoinKind other)
    {
        if (other.Lobby != Lobby || other.Capacity != Capacity)
            return false;
        var asked = ClausesOf(Clauses).ToDictionary(KeyOf);
        return ClausesOf(other.Clauses).All(clause => asked.GetValueOrDefault(KeyOf(clause), clause) == clause);
    }

    private static string[] ClausesOf(string filter) => filter.Split(" AND ", StringSplitOptions.RemoveEmptyEntries);

    private static string KeyOf(string clause) => clause[..clause.IndexOf(' ')];
}
