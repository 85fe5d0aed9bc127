using Flagstrife.Protocol.Wire;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Flagstrife.Protocol.Rooms;

/// <summary>
/// One end of a connection. What is sent between two flushes travels together: messages as one reliable batch,
/// stream updates in as few datagrams as fit them, of which a late one is dropped, and voice frames unreliably.
/// </summary>
internal sealed class RoomLink(NetPeer peer)
{
    /// <summary>Raised with every change to the messages. The service admits only its own version.</summary>
    public const byte ProtocolVersion = 4;

    public const int TimeoutMilliseconds = 10_000;

    /// <summary>
    /// A disconnect's own data when its player had just asked to leave his room for good: the request itself may still
    /// be waiting to go out when the connection closes, and the room would then keep his seat.
    /// </summary>
    public static ReadOnlySpan<byte> GoneForGood => [1];

    /// <summary>
    /// How often each end measures the round trip, which sets how long it waits before it sends a packet again. Every
    /// ping is answered at once, so in a full room they and their answers were a tenth of the server's datagrams.
    /// </summary>
    public const int PingMilliseconds = 2_000;

    /// <summary>The most that one stream update may take, so that it fits any datagram.</summary>
    public const int MaxUpdateBytes = 400;

    /// <summary>The most that one voice frame may take with its group and sender.</summary>
    public const int MaxVoiceBytes = 600;

    /// <summary>Fits any path that carries IPv6.</summary>
    private const int Mtu = 1200;

    /// <summary>A batch goes out early at this size, because the transport refuses one that grows without bound.</summary>
    private const int FullBatchBytes = 32_000;

    /// <summary>
    /// What a connection's batch of messages keeps between flushes. Most batches of a full room are well under it; one
    /// that is not, such as a newcomer's catch-up, borrows a larger buffer until it has gone out.
    /// </summary>
    private const int RestingBatchBytes = 2048;

    private readonly WireWriter _messages = new(RestingBatchBytes);

    // What goes unreliably is sent before it outgrows a datagram.
    private readonly WireWriter _updates = new(Mtu);
    private readonly WireWriter _voice = new(Mtu);

    static RoomLink() => NetDebug.Logger = new TransportLog();

    public NetPeer Peer => peer;

    /// <param name="watch">Sees every datagram as it goes and comes, and must leave it as it is.</param>
    public static NetManager NewSocket(INetEventListener listener, PacketLayerBase? watch = null) =>
        Configure(new NetManager(listener, watch));

    /// <summary>Gives a socket the settings that every end of a connection shares.</summary>
    public static T Configure<T>(T socket)
        where T : NetManager
    {
        socket.AutoRecycle = true;
        socket.DisconnectTimeout = TimeoutMilliseconds;
        socket.PingInterval = PingMilliseconds;
        socket.MtuOverride = Mtu;
        socket.MaxPacketPerManualReceive = 0;
        return socket;
    }

    public void Send(ReadOnlySpan<byte> message)
    {
        if (_messages.Length + message.Length > FullBatchBytes)
            Flush(_messages, DeliveryMethod.ReliableOrdered);
        _messages.Block(message);
    }

    public void Stream(ReadOnlySpan<byte> update)
    {
        if (_updates.Length + update.Length > peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced))
            Flush(_updates, DeliveryMethod.Sequenced);
        _updates.Raw(update);
    }

    /// <summary>
    /// Queues updates laid end to end, of the <paramref name="lengths"/> given, as <see cref="Stream(ReadOnlySpan{byte})"/>
    /// would queue them one by one, but copying as many at once as fit the datagram.
    /// </summary>
    public void Stream(ReadOnlySpan<byte> updates, ReadOnlySpan<int> lengths)
    {
        var most = peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced);
        while (!lengths.IsEmpty)
        {
            var (bytes, count) = (lengths[0], 1);
            if (_updates.Length + bytes > most)
                Flush(_updates, DeliveryMethod.Sequenced);
            for (; count < lengths.Length && _updates.Length + bytes + lengths[count] <= most; count++)
                bytes += lengths[count];
            _updates.Raw(updates[..bytes]);
            updates = updates[bytes..];
            lengths = lengths[count..];
        }
    }

    /// <summary>Queues one voice frame, which may be lost but is never replaced by a newer one.</summary>
    public void Voice(ReadOnlySpan<byte> frame)
    {
        if (_voice.Length + frame.Length + sizeof(int) > peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable))
            Flush(_voice, DeliveryMethod.Unreliable);
        _voice.Block(frame);
    }

    public void Flush()
    {
        Flush(_messages, DeliveryMethod.ReliableOrdered);
        Flush(_updates, DeliveryMethod.Sequenced);
        Flush(_voice, DeliveryMethod.Unreliable);
    }

    private void Flush(WireWriter batch, DeliveryMethod delivery)
    {
        if (batch.Length > 0)
            peer.Send(batch.Written, delivery);
        batch.Clear();
    }
}
