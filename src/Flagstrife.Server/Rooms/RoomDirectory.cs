using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

/// <summary>All rooms of the service, and the ways into them. Each way returns null on success.</summary>
internal sealed class RoomDirectory
{
    private const int MaxCapacity = 41;
    private const int MaxTtlSeconds = 300;
    private const int MaxNameLength = 128;
    private const int MaxNickNameLength = 64;
    private const int MaxRoomsPerCreator = 8;

    private readonly Dictionary<(LobbyKey Lobby, string Name), HostedRoom> _rooms = [];

    public IReadOnlyCollection<HostedRoom> Rooms => _rooms.Values;

    public RoomError? Enter(RoomPeer peer, RoomMessage way, ref WireReader request)
    {
        var nickName = request.Text();
        nickName = nickName[..Math.Min(nickName.Length, MaxNickNameLength)];
        if (way == RoomMessage.JoinRandomRoom)
            return JoinRandom(peer, nickName, LobbyFilter.Parse(request.Text()), request.Count());

        var name = request.Text();
        if (way == RoomMessage.CreateRoom)
            return Create(peer, nickName, name, RoomOptions.Read(ref request));
        if (!_rooms.TryGetValue((peer.Lobby, name), out var room))
            return RoomError.NoSuchRoom;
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
            if (!room.IsEnded)
                continue;
            room.DropEveryone();
            _rooms.Remove(key);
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
        if (_rooms.ContainsKey((peer.Lobby, name)))
            return RoomError.NameTaken;
        if (_rooms.Values.Count(room => room.CreatorId == peer.Identity.UserId) >= MaxRoomsPerCreator)
            return RoomError.TooManyRooms;

        var created = _rooms[(peer.Lobby, name)] = new HostedRoom(name, options, peer);
        created.Join(peer, nickName);
        return null;
    }

    /// <summary>Strangers are never sent to a room that a client rules.</summary>
    private RoomError? JoinRandom(RoomPeer peer, string nickName, LobbyFilter? filter, int capacity)
    {
        if (filter is null)
            return RoomError.InvalidRequest;

        var fullest = _rooms
            .Values.Where(room =>
                room is { HasMatchServer: true, State.IsListed: true }
                && room.Lobby == peer.Lobby
                && room.State.Capacity == capacity
            )
            .Where(room => filter.Accepts(room.State.Properties) && room.Objection(peer.Identity.UserId) is null)
            .MaxBy(room => room.ActiveClients);
        fullest?.Join(peer, nickName);
        return fullest is null ? RoomError.NoRandomMatch : null;
    }
}
