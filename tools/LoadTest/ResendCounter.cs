using System.Buffers.Binary;
using System.Net;
using LiteNetLib.Layers;

namespace Flagstrife.LoadTest;

/// <summary>
/// Watches what a client's transport sends, and counts the reliable packets that it sends again because no
/// acknowledgement came in time. It changes nothing.
/// </summary>
internal sealed class ResendCounter() : PacketLayerBase(0)
{
    // The transport's header: the kind of packet in the low five bits of the first byte, then a packet's sequence in
    // two bytes and its channel in one. Several packets merged into one datagram each come after their length.
    private const int Channeled = 1;
    private const int ReliableMerged = 2;
    private const int Merged = 13;
    private const int SequenceSpan = 32768;

    private readonly int[] _highest = [-1, -1, -1, -1];

    /// <summary>Reliable packets sent for the first time.</summary>
    public long Sent { get; private set; }

    public long Resent { get; private set; }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) { }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        var datagram = data.AsSpan(offset, length);
        if (datagram.Length == 0 || (datagram[0] & 0x1F) != Merged)
        {
            Count(datagram);
            return;
        }
        for (var at = 1; at + 2 <= datagram.Length; )
        {
            var size = BinaryPrimitives.ReadUInt16LittleEndian(datagram[at..]);
            at += 2;
            if (size == 0 || at + size > datagram.Length)
                return;
            Count(datagram.Slice(at, size));
            at += size;
        }
    }

    private void Count(ReadOnlySpan<byte> packet)
    {
        var kind = packet.Length >= 4 ? packet[0] & 0x1F : -1;
        // Channels 0 and 2 of each four are the reliable ones.
        if (kind is not (Channeled or ReliableMerged) || packet[3] >= _highest.Length || packet[3] % 2 != 0)
            return;
        var sequence = BinaryPrimitives.ReadUInt16LittleEndian(packet[1..]);
        ref var highest = ref _highest[packet[3]];
        var ahead = (sequence - highest + SequenceSpan + SequenceSpan / 2) % SequenceSpan - SequenceSpan / 2;
        if (highest >= 0 && ahead <= 0)
            Resent++;
        else
            (highest, Sent) = (sequence, Sent + 1);
    }
}
