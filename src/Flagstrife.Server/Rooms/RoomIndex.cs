using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

/// <summary>
/// How a room looked at the end of its shard's last tick, for the other shards' matchmaking and joins by name. Made
/// anew whenever the room changes, and never changed itself.
/// </summary>
internal sealed record RoomListing(
    string Name,
    int Capacity,
    bool IsMatchmade,
    bool HasSeat,
    int ActiveClients,
    PropertyTable Properties,
    string[] Members
)
{
    /// <summary>Whether the user would be turned away, going by this picture of the room.</summary>
    public bool Refuses(string userId) => !HasSeat || Members.Contains(userId);
}

/// <summary>
/// Every room of the process, on whichever shard it lives: names are unique across the shards, and each shard finds
/// the others' rooms here. With a <see cref="SharedLobby"/>, names are unique across the processes too, and the other
/// processes' rooms and random joins are found there. Any thread may call in; it takes no other lock while it holds
/// its own, and never waits for Redis while it holds it.
/// </summary>
internal sealed class RoomIndex(SharedLobby? shared = null)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<
        (LobbyKey Lobby, string Name),
        (RoomShard Shard, string CreatorId, RoomListing? Listing)
    > _rooms = [];

    /// <summary>For each kind of random join whose room is being made, the shard that makes it.</summary>
    private readonly Dictionary<JoinKind, RoomShard> _forming = [];

    /// <summary>Each user's misses at rooms by name, on any shard of the process.</summary>
    public NameGuesses Guesses { get; } = new();

    /// <summary>The lobby that this process shares with others, if it does.</summary>
    public SharedLobby? Shared => shared;

    /// <summary>
    /// Whether a room of that name, in any lobby, seats the user, as its last listing shows: this process's rooms, or
    /// where the lobby is shared, another's, as its last heartbeat showed them.
    /// </summary>
    public bool Seats(string name, string userId)
    {
        lock (_gate)
            foreach (var ((_, roomName), (_, _, listing)) in _rooms)
                if (roomName == name && listing?.Members.Contains(userId) == true)
                    return true;
        return shared?.SeatsElsewhere(name, userId) == true;
    }

    /// <summary>Whether a room of this process has both users among its members, as two who play together.</summary>
    public bool SeatsTogether(string one, string other)
    {
        lock (_gate)
            foreach (var (_, (_, _, listing)) in _rooms)
                if (listing?.Members is { } members && members.Contains(one) && members.Contains(other))
                    return true;
        return false;
    }

    /// <summary>Claims the name for a new room on the shard. Null on success.</summary>
    public RoomError? Claim(LobbyKey lobby, string name, RoomShard shard, string creatorId, int maxPerCreator)
    {
        lock (_gate)
        {
            if (_rooms.ContainsKey((lobby, name)))
                return RoomError.NameTaken;
            if (_rooms.Values.Count(room => room.CreatorId == creatorId) >= maxPerCreator)
                return RoomError.TooManyRooms;
            _rooms[(lobby, name)] = (shard, creatorId, null);
        }
        if (shared is null || shared.Claim(lobby, name, shard.Port, creatorId))
            return null;
        lock (_gate)
            _rooms.Remove((lobby, name));
        return RoomError.NameTaken;
    }

    /// <summary>Where another process holds the room, if one does.</summary>
    public ProcessPlace? ProcessOf(LobbyKey lobby, string name) => shared?.HolderOf(lobby, name);

    /// <summary>
    /// Where another process fills the rooms of this kind of random join, if one does; otherwise the shard on
    /// <paramref name="port"/> takes the slot, unless another shard of this process holds it.
    /// </summary>
    public ProcessPlace? SlotHolder(LobbyKey lobby, LobbyFilter filter, int capacity, int port) =>
        shared?.TakeSlot(lobby, filter, capacity, port);

    /// <summary>
    /// The shard on which the room of that kind of random join is being made, if one is, or else a room that may take
    /// one who asks for it (<see cref="JoinKind.MayTake"/>).
    /// </summary>
    public RoomShard? FormingShard(JoinKind kind)
    {
        lock (_gate)
            return _forming.GetValueOrDefault(kind)
                ?? _forming.FirstOrDefault(forming => forming.Key.MayTake(kind)).Value;
    }

    /// <summary>The shard is making the room of that kind: the others send those who ask for it there.</summary>
    public void StartForming(JoinKind kind, RoomShard shard)
    {
        lock (_gate)
            _forming[kind] = shard;
    }

    public void EndForming(JoinKind kind, RoomShard shard)
    {
        lock (_gate)
        {
            if (_forming.GetValueOrDefault(kind) == shard)
                _forming.Remove(kind);
        }
    }

    /// <summary>Every room of the process, for the shared lobby's heartbeat.</summary>
    public IReadOnlyList<SharedLobby.HeldRoom> Held()
    {
        lock (_gate)
            return
            [
                .. _rooms.Select(pair => new SharedLobby.HeldRoom(
                    pair.Key.Lobby,
                    pair.Key.Name,
                    pair.Value.Shard.Port,
                    pair.Value.CreatorId,
                    pair.Value.Listing
                )),
            ];
    }

    public void Publish(LobbyKey lobby, RoomListing listing)
    {
        lock (_gate)
        {
            if (_rooms.TryGetValue((lobby, listing.Name), out var room))
                _rooms[(lobby, listing.Name)] = room with { Listing = listing };
        }
    }

    public void Remove(LobbyKey lobby, string name)
    {
        (RoomShard Shard, string CreatorId, RoomListing?) room;
        lock (_gate)
        {
            if (!_rooms.Remove((lobby, name), out room))
                return;
        }
        shared?.Release(lobby, name, room.Shard.Port, room.CreatorId);
    }

    public RoomShard? ShardOf(LobbyKey lobby, string name)
    {
        lock (_gate)
            return _rooms.GetValueOrDefault((lobby, name)).Shard;
    }

    /// <summary>The fullest room of another shard than <paramref name="here"/> that would take the user.</summary>
    public (RoomShard Shard, RoomListing Listing)? FullestElsewhere(
        RoomShard here,
        LobbyKey lobby,
        LobbyFilter filter,
        int capacity,
        string userId
    )
    {
        lock (_gate)
        {
            (RoomShard, RoomListing)? fullest = null;
            foreach (var ((roomLobby, _), (shard, _, listing)) in _rooms)
            {
                if (
                    shard != here
                    && roomLobby == lobby
                    && listing is { IsMatchmade: true }
                    && listing.Capacity == capacity
                    && !listing.Refuses(userId)
                    && filter.Accepts(listing.Properties)
                    && (fullest is not var (_, best) || listing.ActiveClients > best.ActiveClients)
                )
                    fullest = (shard, listing);
            }
            return fullest;
        }
    }
}
