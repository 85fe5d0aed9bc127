/*
 * Turns packets of the room service into changes of the client's state and calls to its listeners.
 * OnPacket runs while Receive polls the socket, and sorts what it finds by delivery method into
 * messages, voice frames and view updates. OnMessage handles the steps of gaining and losing a
 * seat itself, and hands the rest to OnRoomMessage while the client is in a room. Handlers change
 * the phase or the room before they call Tell, so a listener sees the new state and may send
 * requests from its callback.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Tweening;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Wire;
using LiteNetLib;

namespace Flagstrife.Protocol.Rooms;

public sealed partial class RoomClient
{
    /// <summary>
    /// Idle or InLobby, as RequestSeat found it, so that a refusal can put the client back there.
    /// </summary>
    private Phase _phaseBeforeJoining;

    private void OnPacket(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod delivery)
    {
        var batch = new WireReader(packet.GetRemainingBytesSpan());
        try
        {
            // A listener may disconnect halfway through.
            while (batch.HasMore && peer == _link?.Peer)
            {
                // A message or voice frame has a block of its own, so a message that fails inside
                // OnMessage's try leaves the next one readable. An update is read straight from
                // the batch, and a failure there gives up the rest of the packet.
                if (delivery == DeliveryMethod.ReliableOrdered)
                    OnMessage(new WireReader(batch.Block()));
                else if (delivery == DeliveryMethod.Unreliable)
                    OnVoice(new WireReader(batch.Block()));
                else
                    OnUpdate(batch.Count(), batch.Values(records: Records));
            }
        }
        catch (WireFormatException bad)
        {
            Log.Warning($"Dropped a packet of the room service: {bad.Message}");
        }
    }

    /// <summary>Raised on the frame's arrival with its speaker's actor, its group and its encoded sound.</summary>
    public event VoiceHandler? VoiceArrived;

    private void OnVoice(WireReader frame)
    {
        // The tuple reads from left to right: the actor, then the group. What remains is the
        // sound.
        var (actor, group) = (frame.Count(), frame.Byte());
        if (InRoom)
            VoiceArrived?.Invoke(actor, group, frame.Rest);
    }

    private void OnUpdate(int viewId, object?[] values)
    {
        if (!InRoom)
            return;
        try
        {
            // The batch has already moved past this update, so a record that fails to open costs
            // this update alone.
            Records.OpenAll(values);
            Tell(
                (viewId, values),
                static (listener, update) => listener.OnStream(update.viewId, new ValueList(update.values))
            );
        }
        catch (WireFormatException bad)
        {
            Log.Warning($"Dropped an update of view {viewId}: {bad.Message}");
        }
    }

    private void OnMessage(WireReader message)
    {
        // Read outside the try, so that the warning below can name the kind.
        var kind = (RoomMessage)message.Byte();
        try
        {
            // These four kinds can come without a present room. The others need one, so a call
            // that arrives after LeaveRoom, in the Leaving phase, is passed over silently.
            if (kind == RoomMessage.Joined)
                OnJoined(ref message);
            else if (kind == RoomMessage.Refused)
                OnRefused((RoomError)message.Count());
            else if (kind == RoomMessage.Left)
                OnLeft();
            else if (kind == RoomMessage.Moved)
                OnMoved(new RoomTicket(message.Count(), message.Text(), message.HasMore ? message.Text() : null));
            else if (Room is { } room)
                OnRoomMessage(room, kind, ref message);
        }
        catch (WireFormatException bad)
        {
            Log.Warning($"Dropped a {kind} message: {bad.Message}");
        }
    }

    private void OnJoined(ref WireReader message)
    {
        var name = message.Text();
        LocalActor = message.Count();
        // A rejoin keeps the old room and both id allocators, so views still in the scene keep
        // their ids and new ones go on from there. LastRoom is set then, since ReconnectAndRejoin
        // refuses without it.
        if (_seatRequest != RoomMessage.RejoinRoom)
            (LastRoom, _ownViews, _roomViews) = (new RoomState(name), new(LocalActor), new(0));

        var room = LastRoom!;
        // ToList takes the flags now. A lazy query would run after Read and find nothing to
        // compare.
        var before = room
            .Players.Where(player => player.ActorNumber != LocalActor)
            .Select(player => (player, player.IsInactive))
            .ToList();
        room.Read(ref message);
        _phase = Phase.InRoom;
        Tell(static listener => listener.OnJoinedRoom());

        // What happened to the others while this client was away.
        foreach (var (player, wasInactive) in before)
        {
            var isGone = room.GetPlayer(player.ActorNumber) is null;
            // A player who is gone must not stay marked inactive, because OnPlayerLeftRoom takes
            // that mark to mean that they may return. One who was inactive and is now gone is
            // therefore reported as left a second time, for good.
            player.IsInactive &= !isGone;
            if (isGone || (player.IsInactive && !wasInactive))
                Tell(player, static (listener, who) => listener.OnPlayerLeftRoom(who));
            else if (wasInactive && !player.IsInactive)
                Tell(player, static (listener, who) => listener.OnPlayerEnteredRoom(who));
        }
    }

    private void OnRefused(RoomError code)
    {
        // A refused request leaves the connection usable, and a client that asked from the lobby
        // is in the lobby again.
        _phase = _phaseBeforeJoining;
        if (_seatRequest == RoomMessage.CreateRoom)
            Tell(code, static (listener, why) => listener.OnCreateRoomFailed(why, why.Message()));
        else if (_seatRequest == RoomMessage.JoinRandomRoom)
            Tell(code, static (listener, why) => listener.OnJoinRandomFailed(why, why.Message()));
        else
            Tell(code, static (listener, why) => listener.OnJoinRoomFailed(why, why.Message()));
    }

    private void OnLeft()
    {
        _phase = Phase.Idle;
        Tell(static listener => listener.OnLeftRoom());
        // A listener may have joined a room, entered the lobby or disconnected in OnLeftRoom, and
        // then the client is no longer idle.
        if (_phase == Phase.Idle)
            Tell(static listener => listener.OnConnectedToMaster());
    }

    private void OnRoomMessage(RoomState room, RoomMessage kind, ref WireReader message)
    {
        switch (kind)
        {
            case RoomMessage.Call or RoomMessage.CachedCall:
                var sender = message.Count();
                var call = RemoteCall.Read(ref message, sender, isCached: kind == RoomMessage.CachedCall);
                // Opened before anyone is told, so a call that fails here with a
                // WireFormatException reaches no listener.
                call.Open(Records);
                Tell(call, static (listener, arrived) => listener.OnEvent(arrived));
                break;
            case RoomMessage.RoomProperties:
                var changes = message.Properties();
                room.Properties.Apply(changes);
                Tell(changes, static (listener, table) => listener.OnRoomPropertiesChanged(table));
                break;
            case RoomMessage.PlayerProperties:
                OnPlayerProperties(Member(room, message.Count()), message.Properties());
                break;
            case RoomMessage.PlayerEntered:
                Tell(room.ReadPlayer(ref message), static (listener, who) => listener.OnPlayerEnteredRoom(who));
                break;
            case RoomMessage.PlayerLeft:
                var leaver = Member(room, message.Count());
                // An inactive leaver stays in the room's list, to be found when they come back.
                // Only one who is gone for good is removed.
                leaver.IsInactive = message.Bool();
                if (!leaver.IsInactive)
                    room.Remove(leaver);
                Tell(leaver, static (listener, who) => listener.OnPlayerLeftRoom(who));
                break;
            case RoomMessage.Settings:
                // ReadSettings overwrites the master, so the old one is kept to tell a switch from
                // a change of other settings.
                var oldMaster = room.MasterActor;
                room.ReadSettings(ref message);
                if (room.MasterActor != oldMaster)
                    Tell(
                        Member(room, room.MasterActor),
                        static (listener, master) => listener.OnMasterClientSwitched(master)
                    );
                break;
            case RoomMessage.RequestOwnership:
                Tell(
                    (ViewId: message.Count(), Asker: Member(room, message.Count())),
                    static (listener, request) => listener.OnOwnershipRequested(request.ViewId, request.Asker)
                );
                break;
            case RoomMessage.TransferOwnership:
                // Both are read in wire order, the view before its owner, as TransferOwnership
                // writes them.
                var transfer = (ViewId: message.Count(), Owner: message.Count());
                room.Transfer(transfer.ViewId, transfer.Owner);
                Tell(transfer, static (listener, view) => listener.OnOwnershipTransferred(view.ViewId, view.Owner));
                break;
            default:
                // OnMessage catches this and logs the kind, and the batch goes on.
                throw new WireFormatException("The service does not send this.");
        }
    }

    private void OnPlayerProperties(RoomPlayer player, PropertyTable changes)
    {
        // For this client's own changes, SetPlayerProperties has already applied all but the match
        // keys. Those take effect here.
        player.Properties.Apply(changes);
        Tell(
            (player, changes),
            static (listener, change) => listener.OnPlayerPropertiesChanged(change.player, change.changes)
        );
    }

    /// <summary>
    /// Throwing spares the callers a null check: a message about an unknown actor is dropped by
    /// OnMessage.
    /// </summary>
    private static RoomPlayer Member(RoomState room, int actor) =>
        room.GetPlayer(actor) ?? throw new WireFormatException($"There is no actor {actor}.");
}

/// <summary>One voice frame: who spoke, in which group, and the encoded sound, valid only during the call.</summary>
public delegate void VoiceHandler(int actor, byte group, ReadOnlySpan<byte> frame);
