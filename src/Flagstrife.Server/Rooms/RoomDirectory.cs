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

    private readonly Dictionary<(LobbyKey Lobby, string Name), HostedRoom> _rooms = [];

    /// <summary>The rooms whose match server has closed them to newcomers: their match has begun.</summary>
    private readonly HashSet<HostedRoom> _begun = [];

    public IReadOnlyCollection<HostedRoom> Rooms => _rooms.Values;

    public RoomError? Enter(RoomPeer peer, RoomMessage way, ref WireReader request, out Destination? elsewhere)
    {
        elsewhere = null;
        var nickName = shard.NickNameOf(peer, request.Text());
        if (way == RoomMessage.JoinRandomRoom)
            return JoinRandom(peer, nickName, LobbyFilter.Parse(request.Text()), request.Count(), out elsewhere);

        var name = request.Text();
        if (way == RoomMessage.CreateRoom)
            return Create(peer, nickName, name, RoomOptions.Read(ref request));
        if (!index.Guesses.MayTry(peer.Identity.UserId, shard.Seconds))
            return RoomError.NoSuchRoom;
        if (!_rooms.TryGetValue((peer.Lobby, name), out var room))
        {
            // A peer that was sent here for a room goes no further, whatever has become of it since.
            if (peer.MovedFor is null && index.ShardOf(peer.Lobby, name) is { } there)
                elsewhere = there == shard ? null : new Destination(there, null, name);
            else if (peer.MovedFor is null && index.ProcessOf(peer.Lobby, name) is { } process)
                elsewhere = new Destination(null, process, name);
            if (elsewhere is not null)
                return null;
            index.Guesses.Missed(peer.Identity.UserId, shard.Seconds);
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
        if (!index.Guesses.MayTry(peer.Identity.UserId, shard.Seconds))
            return RoomError.NameTaken;
        if (index.Claim(peer.Lobby, name, shard, peer.Identity.UserId, MaxRoomsPerCreator) is { } error)
        {
            if (error == RoomError.NameTaken)
                index.Guesses.Missed(peer.Identity.UserId, shard.Seconds);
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

        var candidates = _rooms
            .Values.Where(room =>
                room is { HasMatchServer: true, State.IsListed: true }
                && room.Lobby == peer.Lobby
                && room.State.Capacity == capacity
            )
            .Where(room => filter.Accepts(room.State.Properties) && room.Objection(peer.Identity.UserId) is null)
            .ToList();
        var fullest =
            candidates.FirstOrDefault(room => room.State.Name == peer.MovedFor)
            ?? candidates.MaxBy(room => room.ActiveClients);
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
        fullest?.Join(peer, nickName);
        return fullest is null ? RoomError.NoRandomMatch : null;
    }
}
