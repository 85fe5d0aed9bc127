using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>Where one shot struck.</summary>
/// <remarks>The normal and the part in one word, the point's steps, then the target in as few bytes as it needs.</remarks>
/// <param name="tId">The player who was hit, or <see cref="NoTarget"/>.</param>
/// <param name="aNo">The number of the body part that was hit.</param>
public readonly record struct FireDataToSend(int tId, Vector3 impactPoint, Vector3 normal, byte aNo)
{
    public const byte TypeId = 254;
    public const int NoTarget = -1;

    /// <summary>The most bytes of a record.</summary>
    private const int MaxSize = 15;

    public static FireDataToSend Deserialize(byte[] bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        var word = reader.Read<uint>();
        var impactPoint = reader.Position();
        return new(reader.Compact(), impactPoint, DataCompresor.GetNormalizedDirectionFrom(word), (byte)word);
    }

    public byte[] Serialize(DataCompresor box)
    {
        Span<byte> bytes = stackalloc byte[MaxSize];
        var writer = new RecordWriter(bytes, box);
        writer.Write(DataCompresor.GetIntFromNormalizedDirection(normal) | aNo);
        writer.Position(impactPoint);
        writer.Compact(tId);
        return bytes[..writer.Written(bytes)].ToArray();
    }
}
