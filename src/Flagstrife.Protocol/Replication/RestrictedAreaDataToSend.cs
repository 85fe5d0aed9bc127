/*
 * Packs two circles, each a centre and a diameter, into one 64-bit word apiece, followed by a
 * flags byte and, if flagged, a 16-bit time. Pack and Unpack mirror each other, and Deserialize
 * must read in the order in which Serialize writes. Both ends need the same box, since the centres
 * are stored as steps within it.
 */
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>The play area and the next one, streamed by the master. A scale is a diameter in metres.</summary>
/// <param name="changingTransform">The area is moving towards the next one.</param>
/// <param name="sendLeftTime"><paramref name="remainingTime"/> is sent.</param>
/// <param name="remainingTime">Seconds before the area moves.</param>
public readonly record struct RestrictedAreaDataToSend(
    Vector3 rAreaPos,
    float rAreaXScale,
    Vector3 nextRAreaPos,
    float nRAreaScale,
    bool changingTransform,
    bool sendLeftTime,
    ushort remainingTime
)
{
    public const byte TypeId = 253;

    /// <summary>
    /// Two words of 8 bytes and the flags byte.
    /// </summary>
    private const int SizeWithoutTime = 17;
    private const float MaxScale = 5000f;
    private const int ChangingFlag = 128;
    private const int TimeFlag = 64;

    public static RestrictedAreaDataToSend Deserialize(byte[] bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        var (centre, scale) = Unpack(reader.Read<ulong>(), box);
        var (nextCentre, nextScale) = Unpack(reader.Read<ulong>(), box);
        var flags = reader.Read<byte>();
        var (isChanging, hasTime) = ((flags & ChangingFlag) != 0, (flags & TimeFlag) != 0);
        // The time is read only when its flag is set, as no bytes follow otherwise; it then
        // arrives as 0, whatever the sender held.
        return new(
            centre,
            scale,
            nextCentre,
            nextScale,
            isChanging,
            hasTime,
            hasTime ? reader.Read<ushort>() : default
        );
    }

    /// <summary>The bytes that <see cref="Serialize(DataCompresor, Span{byte})"/> writes.</summary>
    public int SerializedSize => SizeWithoutTime + (sendLeftTime ? sizeof(ushort) : 0);

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[SerializedSize];
        Serialize(box, bytes);
        return bytes;
    }

    /// <summary>Fills the first <see cref="SerializedSize"/> bytes.</summary>
    public void Serialize(DataCompresor box, Span<byte> bytes)
    {
        var writer = new RecordWriter(bytes, box);
        writer.Write(Pack(rAreaPos, rAreaXScale, box));
        writer.Write(Pack(nextRAreaPos, nRAreaScale, box));
        // With both flags set the byte is 128 + 64 = 192, and two more bytes follow.
        writer.Write((byte)((changingTransform ? ChangingFlag : 0) | (sendLeftTime ? TimeFlag : 0)));
        if (sendLeftTime)
            writer.Write(remainingTime);
    }

    private static ulong Pack(Vector3 centre, float scale, DataCompresor box)
    {
        var (x, y, z) = box.GetCompressedPosition(centre);
        // From the top, 16 bits each: x, y, z, scale. The casts come before the shifts because a
        // 32-bit shift by 48 would move the bits by only 16.
        return (ulong)x << 48 | (ulong)y << 32 | (ulong)z << 16 | DataCompresor.GetUShort(scale, 0f, MaxScale);
    }

    /// <summary>
    /// Each cast to ushort drops the fields above the wanted one, so no masks are needed.
    /// </summary>
    private static (Vector3 Centre, float Scale) Unpack(ulong word, DataCompresor box) =>
        (
            box.GetDeCompressedPosition(new((ushort)(word >> 48), (ushort)(word >> 32), (ushort)(word >> 16))),
            DataCompresor.GetFloat((ushort)word, 0f, MaxScale)
        );
}
