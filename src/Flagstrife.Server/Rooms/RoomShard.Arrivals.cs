using Flagstrife.Engine;
using Flagstrife.Maps.Geometry;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;
using Flagstrife.Server.Accounts;
using LiteNetLib;

namespace Flagstrife.Server.Rooms;

internal sealed partial class RoomShard
{
    private const int MaxMessageBytes = 16_000;

    /// <summary>What each message counts for beyond its bytes, so that tiny ones cannot flood either.</summary>
    private const int MessageCost = 8;

    private const int MaxConnectionsPerPlayer = 4;

    /// <summary>
    /// In bytes, what a request for a seat costs where the lobby is shared: it may wait for Redis on the shard's
    /// thread, so that a peer may send some eight a second, where a client sends one a match.
    /// </summary>
    private const int SharedSeatRequestCost = 8_000;

    private static readonly string[] Regions = ["eu", "us", "asia"];

    private readonly WireWriter _scratch = new();
    private int _arrivals;

    private void OnConnectionRequest(ConnectionRequest request)
    {
        if (
            ReadHello(request.Data.GetRemainingBytesSpan()) is not var (player, movedFor, lobby)
            || _peers.Count(peer => peer.Identity.UserId == player.UserId) >= MaxConnectionsPerPlayer
        )
        {
            // A forced refusal keeps no state for the stranger, and is sent only if it carries a byte.
            request.RejectForce(new[] { RoomLink.ProtocolVersion });
            return;
        }

        if (request.Accept() is not { } accepted)
            return;
        var peer = new RoomPeer(new RoomLink(accepted), player, lobby, _arrivals++ & 1)
        {
            MovedFor = movedFor,
            Address = AddressKey.Of(request.RemoteEndPoint.Address),
        };
        _peers.Add((RoomPeer)(accepted.Tag = peer));
        (_peerCount, _arrivedSeconds) = (_peers.Count, _seconds);
    }

    private (PlayerIdentity, string?, LobbyKey)? ReadHello(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var hello = new WireReader(bytes);
            if (hello.Byte() != RoomLink.ProtocolVersion || Redeem(hello.Text()) is not var (player, movedFor))
                return null;
            var lobby = new LobbyKey(hello.Text(), hello.Text());
            return Regions.Contains(lobby.Region) ? (player, movedFor, lobby) : null;
        }
        catch (WireFormatException)
        {
            return null;
        }
    }

    /// <summary>A ticket of this shard's, or one that another process gave for it.</summary>
    private (PlayerIdentity, string?)? Redeem(string code) =>
        _tickets.Redeem(code, _seconds)
        ?? (_index.Shared?.Redeem(code, Port) is var (player, room) ? (player, room) : null);

    private void OnPacket(NetPeer source, NetPacketReader packet, byte channel, DeliveryMethod delivery)
    {
        if (source.Tag is not RoomPeer peer)
            return;
        _hasUnacknowledged |= delivery == DeliveryMethod.ReliableOrdered;
        if (delivery == DeliveryMethod.ReliableOrdered)
            peer.Batches++;

        var batch = new WireReader(packet.GetRemainingBytesSpan());
        try
        {
            while (batch.HasMore && peer.DropReason is null)
            {
                if (delivery == DeliveryMethod.ReliableOrdered)
                    OnMessage(peer, batch.Block());
                else if (delivery == DeliveryMethod.Unreliable)
                    OnVoice(peer, batch.Block());
                else
                    OnUpdate(peer, ref batch);
            }
        }
        catch (WireFormatException bad)
        {
            peer.DropReason = $"it sent a malformed message ({bad.Message})";
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the other peers' packets must still be read.
            Log.Exception(failure);
            peer.DropReason = "its message could not be handled";
        }
    }

    private static bool CanAfford(RoomPeer peer, int bytes, int limit)
    {
        if (bytes > limit)
            peer.DropReason = "it sent an oversized message";
        else if (!peer.Spend(bytes + MessageCost))
            peer.DropReason = "it is flooding";
        return peer.DropReason is null;
    }

    private static void OnVoice(RoomPeer peer, ReadOnlySpan<byte> frame)
    {
        if (frame.IsEmpty)
            throw new WireFormatException("An empty voice frame.");
        if (CanAfford(peer, frame.Length, RoomLink.MaxVoiceBytes) && peer.Seat is var (room, player))
            room.ReceiveVoice(peer, player, frame);
    }

    private static void OnUpdate(RoomPeer peer, ref WireReader batch)
    {
        var start = batch.Rest;
        var viewId = batch.Count();
        var packed = batch.Rest;

        // Poses and vehicles' records, nearly every update, are passed on as they came, and opened only if the master
        // cannot read them in place. Whatever else comes is opened here, and if malformed drops its sender.
        var probe = batch;
        object?[]? values = null;
        if (TrySkipRecords(ref probe))
            batch = probe;
        else
            values = batch.Values(records: peer.Seat?.Room.Records);
        var update = start[..^batch.Rest.Length];
        if (CanAfford(peer, update.Length, RoomLink.MaxUpdateBytes) && peer.Seat is var (room, player))
            room.ReceiveUpdate(peer, player, viewId, values, packed[..^batch.Rest.Length], update);
    }

    /// <summary>
    /// Reads past a list of values that are all compact records, which read as nothing but their bytes. False for any
    /// other list, or a malformed one, which must then be read whole.
    /// </summary>
    internal static bool TrySkipRecords(ref WireReader values)
    {
        try
        {
            for (var left = values.Size(); left > 0; left--)
            {
                if (values.Byte() < PackedRecord.LowestCode)
                    return false;
                values.Block();
            }
            return true;
        }
        catch (WireFormatException)
        {
            return false;
        }
    }

    private void OnMessage(RoomPeer peer, ReadOnlySpan<byte> bytes)
    {
        if (!CanAfford(peer, bytes.Length, MaxMessageBytes))
            return;

        var message = new WireReader(bytes);
        var kind = (RoomMessage)message.Byte();
        if (peer.Seat is not var (room, player))
        {
            if (kind > RoomMessage.RejoinRoom)
                throw new WireFormatException($"{kind} outside a room.");
            if (_index.Shared is not null && !peer.Spend(SharedSeatRequestCost))
            {
                peer.DropReason = "it is flooding";
                return;
            }
            if (_directory.Enter(peer, kind, ref message, out var elsewhere) is { } error)
                peer.Link.Send(_scratch.Clear().Byte((byte)RoomMessage.Refused).Count((int)error).Written);
            else if (elsewhere is { } destination)
                MoveTo(peer, destination);
        }
        else if (kind == RoomMessage.LeaveRoom)
        {
            room.Leave(peer, keepSeat: message.Bool());
            peer.Link.Send([(byte)RoomMessage.Left]);
        }
        else
        {
            room.Receive(peer, player, kind, ref message);
        }
    }

    /// <summary>
    /// Sends the peer to the shard or process that holds the room that it asked for, with a ticket good there: its
    /// client connects there and asks again. Only a move to another process names an address.
    /// </summary>
    private void MoveTo(RoomPeer peer, Destination to)
    {
        var ticket = to.Shard is { } shard
            ? shard.Admit(peer.Identity, movedFor: to.Room)
            : _index.Shared!.Admit(peer.Identity, to.Room, to.Place!);
        var moved = _scratch.Clear().Byte((byte)RoomMessage.Moved).Count(ticket.Port).Text(ticket.Code);
        if (ticket.Address is { } address)
            moved.Text(address);
        peer.Link.Send(moved.Written);
    }
}
