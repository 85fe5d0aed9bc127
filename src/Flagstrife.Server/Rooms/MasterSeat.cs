using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

/// <summary>What a <see cref="RoomMaster"/> can see and do in its room. Its changes show in <see cref="Room"/> at once.</summary>
public sealed class MasterSeat
{
    private readonly HostedRoom _room;
    private readonly ViewIdAllocator _views = new(0);
    private readonly WireWriter _scratch = new();

    internal MasterSeat(HostedRoom room, RoomPlayer self, RoomRegistration registration) =>
        (_room, Self, Registration) = (room, self, registration);

    public RoomState Room => _room.State;
    public RoomPlayer Self { get; }
    public RoomRegistration Registration { get; }

    /// <summary>Every member but the match server, the inactive ones included.</summary>
    public IEnumerable<RoomPlayer> Clients => Room.Players.Where(player => player != Self);

    /// <summary>Records that are registered here arrive opened and can be sent. Others arrive as <see cref="PackedRecord"/>.</summary>
    public RecordTypes Records { get; } = new();

    /// <summary>Sends a call of the master's own, or relays a client's. The master never hears its own calls.</summary>
    public void Send(RemoteCall call, Recipients to) =>
        _room.Deliver(Self.ActorNumber, call.Write(_scratch.Clear(), Records).Written, to);

    /// <summary>The same as sending a new <see cref="RemoteCall"/> of these, without making one.</summary>
    public void Send(Recipients to, int viewId, RpcScript script, byte method, ReadOnlySpan<object?> arguments) =>
        _room.Deliver(Self.ActorNumber, WriteCall(_scratch.Clear(), viewId, script, method, arguments, Records), to);

    // The same for one to four arguments, which are written unboxed: numbers, flags, vectors and records of a fixed
    // size would otherwise each be boxed for the call, on the room's thread, many times a second.

    public void Send<T1>(Recipients to, int viewId, RpcScript script, byte method, T1 first) =>
        _room.Deliver(Self.ActorNumber, Call(viewId, script, method, 1).Value(first, Records).Written, to);

    public void Send<T1, T2>(Recipients to, int viewId, RpcScript script, byte method, T1 first, T2 second) =>
        _room.Deliver(
            Self.ActorNumber,
            Call(viewId, script, method, 2).Value(first, Records).Value(second, Records).Written,
            to
        );

    public void Send<T1, T2, T3>(
        Recipients to,
        int viewId,
        RpcScript script,
        byte method,
        T1 first,
        T2 second,
        T3 third
    ) =>
        _room.Deliver(
            Self.ActorNumber,
            Call(viewId, script, method, 3).Value(first, Records).Value(second, Records).Value(third, Records).Written,
            to
        );

    public void Send<T1, T2, T3, T4>(
        Recipients to,
        int viewId,
        RpcScript script,
        byte method,
        T1 first,
        T2 second,
        T3 third,
        T4 fourth
    ) =>
        _room.Deliver(
            Self.ActorNumber,
            Call(viewId, script, method, 4)
                .Value(first, Records)
                .Value(second, Records)
                .Value(third, Records)
                .Value(fourth, Records)
                .Written,
            to
        );

    /// <summary>What <see cref="RemoteCall"/> writes of a new call of the master's.</summary>
    internal static ReadOnlySpan<byte> WriteCall(
        WireWriter writer,
        int viewId,
        RpcScript script,
        byte method,
        ReadOnlySpan<object?> arguments,
        RecordTypes? records
    ) =>
        writer
            .Byte(RpcType.Of(script))
            .Count(viewId)
            .Byte((byte)script)
            .Byte(method)
            .Values(arguments, records)
            .Written;

    /// <summary>The head of a new call of the master's, up to the count of its arguments.</summary>
    private WireWriter Call(int viewId, RpcScript script, byte method, int arguments) =>
        _scratch.Clear().Byte(RpcType.Of(script)).Count(viewId).Byte((byte)script).Byte(method).Count(arguments);

    /// <summary>Passes a client's call on to the other clients, and if asked back to its sender too.</summary>
    public void Relay(RemoteCall call, bool echo = false) =>
        _room.Deliver(
            Self.ActorNumber,
            call.Write(_scratch.Clear(), Records).Written,
            Recipients.All,
            skippedActor: echo ? 0 : call.Sender
        );

    /// <summary>Sends one unreliable update of a view. It replaces any earlier one that has not yet gone to every client.</summary>
    public void Stream(int viewId, params ReadOnlySpan<object?> values) =>
        _room.Streams.Put(Self.ActorNumber, viewId, _scratch.Clear().Count(viewId).Values(values, Records).Written);

    // The same for one to three values, written unboxed.

    public void Stream<T1>(int viewId, T1 first) =>
        _room.Streams.Put(
            Self.ActorNumber,
            viewId,
            _scratch.Clear().Count(viewId).Count(1).Value(first, Records).Written
        );

    public void Stream<T1, T2>(int viewId, T1 first, T2 second) =>
        _room.Streams.Put(
            Self.ActorNumber,
            viewId,
            _scratch.Clear().Count(viewId).Count(2).Value(first, Records).Value(second, Records).Written
        );

    public void Stream<T1, T2, T3>(int viewId, T1 first, T2 second, T3 third) =>
        _room.Streams.Put(
            Self.ActorNumber,
            viewId,
            _scratch
                .Clear()
                .Count(viewId)
                .Count(3)
                .Value(first, Records)
                .Value(second, Records)
                .Value(third, Records)
                .Written
        );

    public void SetRoomProperties(PropertyTable changes) => _room.SetProperties(changes);

    public void SetPlayerProperties(RoomPlayer player, PropertyTable changes) =>
        _room.SetProperties(player, changes, Self);

    /// <summary>A public room is listed when the master sits down. A closed one still admits rejoins.</summary>
    public void SetAccess(bool isOpen, bool isListed) => _room.SetAccess(isOpen, isListed);

    public int AllocateViewId() => _views.Next();

    public void TransferOwnership(int viewId, int actor) => _room.Transfer(viewId, actor);

    /// <summary>Ends the room after this step, and disconnects whoever is still in it.</summary>
    /// <summary>Counts a call that the match refused against its sender, as the room counts those that it refuses.</summary>
    public void Charge(int actor) => _room.Charge(actor);

    /// <summary>
    /// Puts a member in the voice groups of everyone and of his team, which the match gave him. He may leave them, and
    /// may join and speak to no other.
    /// </summary>
    public void SetVoiceTeam(RoomPlayer member, byte team) => _room.SetVoiceTeam(member.ActorNumber, team);

    public void EndRoom() => _room.IsEnded = true;
}
