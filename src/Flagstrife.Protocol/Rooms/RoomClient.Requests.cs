using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Rooms;

public sealed partial class RoomClient
{
    private ViewIdAllocator _ownViews = new(0);
    private ViewIdAllocator _roomViews = new(0);
    private RoomMessage _seatRequest;

    /// <summary>The last request for a seat, to be made again on another shard.</summary>
    private byte[] _seatRequestBytes = [];

    /// <summary>Null outside a room.</summary>
    public RoomState? Room => InRoom ? LastRoom : null;

    /// <summary>The present room, or the one that was lost, whose views are still in the scene.</summary>
    public RoomState? LastRoom { get; private set; }

    /// <summary>This client's actor number in <see cref="LastRoom"/>.</summary>
    public int LocalActor { get; private set; }

    public RoomPlayer? LocalPlayer => LastRoom?.GetPlayer(LocalActor);
    public bool IsMaster => Room?.MasterActor == LocalActor;

    /// <summary>Enters the one lobby of this region and version. It sends no room lists, so the service need not know.</summary>
    public bool JoinLobby()
    {
        if (_phase != Phase.Idle)
            return false;
        _phase = Phase.InLobby;
        _deferred.Enqueue(() =>
        {
            if (InLobby)
                Tell(static listener => listener.OnJoinedLobby());
        });
        return true;
    }

    public void LeaveLobby() => _phase = InLobby ? Phase.Idle : _phase;

    public bool CreateRoom(string name, RoomOptions options) =>
        RequestSeat(options.Write(Begin(RoomMessage.CreateRoom).Text(NickName).Text(name)), RoomMessage.CreateRoom);

    public bool JoinRoom(string name) =>
        RequestSeat(Begin(RoomMessage.JoinRoom).Text(NickName).Text(name), RoomMessage.JoinRoom);

    /// <summary>Joins the fullest listed room of that capacity that passes the filter (see <see cref="LobbyFilter"/>).</summary>
    public bool JoinRandomRoom(string filter, int expectedCapacity) =>
        RequestSeat(
            Begin(RoomMessage.JoinRandomRoom).Text(NickName).Text(filter).Count(expectedCapacity),
            RoomMessage.JoinRandomRoom
        );

    public bool LeaveRoom(bool becomeInactive = true)
    {
        if (!SendInRoom(Begin(RoomMessage.LeaveRoom).Bool(becomeInactive)))
            return false;
        (_phase, _leavesForGood) = (Phase.Leaving, !becomeInactive);
        return true;
    }

    public bool Send(RemoteCall call, Recipients to)
    {
        to.Write(Begin(RoomMessage.Call));
        return SendInRoom(call.Write(_scratch, Records));
    }

    /// <summary>Sends one update of a view that this client owns. It may be lost, and a newer one may replace it.</summary>
    public void Stream(int viewId, ReadOnlySpan<object?> values)
    {
        if (InRoom)
            _link!.Stream(_scratch.Clear().Count(viewId).Values(values, Records).Written);
    }

    /// <summary>For the master. The change shows when the service has passed it back.</summary>
    public bool SetRoomProperties(PropertyTable changes) =>
        SendInRoom(Begin(RoomMessage.RoomProperties).Properties(changes));

    /// <summary>A change to this client's own keys shows at once, any other when the service has passed it back.</summary>
    public bool SetPlayerProperties(RoomPlayer player, PropertyTable changes)
    {
        if (!SendInRoom(Begin(RoomMessage.PlayerProperties).Count(player.ActorNumber).Properties(changes)))
            return false;
        if (player == LocalPlayer)
            player.Properties.Apply(changes.Where(change => !PlayerKeys.IsMatchKey(change.Key)));
        return true;
    }

    public bool SetLocalProperties(PropertyTable changes) =>
        LocalPlayer is { } local && SetPlayerProperties(local, changes);

    /// <summary>Any member may close and hide the room. Only the master may open or list it.</summary>
    public bool SetAccess(bool isOpen, bool isListed) =>
        SendInRoom(Begin(RoomMessage.SetAccess).Bool(isOpen).Bool(isListed));

    /// <summary>Replaces the interest groups whose calls this client receives, beside group 0.</summary>
    public bool SetInterestGroups(params ReadOnlySpan<byte> groups) =>
        SendInRoom(Begin(RoomMessage.SetInterestGroups).Block(groups));

    /// <summary>
    /// Changes the voice groups that this client hears: first leaves <paramref name="leave"/> (all of them when it is
    /// empty, none when it is null), then joins <paramref name="join"/> (none when null).
    /// </summary>
    public bool ChangeVoiceGroups(byte[]? leave, byte[]? join)
    {
        var message = Begin(RoomMessage.ChangeVoiceGroups).Bool(leave is not null).Block(leave ?? []);
        return SendInRoom(message.Bool(join is not null).Block(join ?? []));
    }

    /// <summary>Sends one encoded voice frame to those who hear the group. It may be lost.</summary>
    public void SendVoice(byte group, ReadOnlySpan<byte> frame)
    {
        if (InRoom && frame.Length <= RoomLink.MaxVoiceBytes - sizeof(long))
            _link!.Voice(_scratch.Clear().Byte(group).Raw(frame).Written);
    }

    /// <summary>Asks the view's owner to hand it over.</summary>
    public bool RequestOwnership(int viewId) => SendInRoom(Begin(RoomMessage.RequestOwnership).Count(viewId));

    /// <summary>For the present owner of one of the room's views.</summary>
    public bool TransferOwnership(int viewId, int actor) =>
        SendInRoom(Begin(RoomMessage.TransferOwnership).Count(viewId).Count(actor));

    /// <summary>A new id for an object that this client owns.</summary>
    public int AllocateViewId() => _ownViews.Next();

    /// <summary>For the master: a new id for an object of the room.</summary>
    public int AllocateRoomViewId() => _roomViews.Next();

    private WireWriter Begin(RoomMessage kind) => _scratch.Clear().Byte((byte)kind);

    private bool SendInRoom(WireWriter message)
    {
        if (InRoom)
            _link!.Send(message.Written);
        return InRoom;
    }

    private bool RequestSeat(WireWriter message, RoomMessage kind)
    {
        if (_phase is not (Phase.Idle or Phase.InLobby))
            return false;
        _link!.Send(message.Written);
        (_phaseBeforeJoining, _phase, _seatRequest) = (_phase, Phase.Joining, kind);
        _seatRequestBytes = message.Written.ToArray();
        return true;
    }
}
