using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>Where one shot struck.</summary>
/// <param name="tId">The player who was hit, or <see cref="NoTarget"/>.</param>
/// <param name="aNo">The number of the body part that was hit.</param>
public readonly record struct FireDataToSend(int tId, Vector3 impactPoint, Vector3 normal, byte aNo)
{
    public const byte TypeId = 254;
    public const int NoTarget = -1;

    private const int Size = 14;

    public static FireDataToSend Deserialize(byte[] bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        var word = reader.Read<uint>();
        return new(
            (int)reader.Read<uint>(),
            reader.Position(),
            DataCompresor.GetNormalizedDirectionFrom(word),
            (byte)word
        );
    }

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[Size];
        var writer = new RecordWriter(bytes, box);
        writer.Write(DataCompresor.GetIntFromNormalizedDirection(normal) | aNo);
        writer.Write(tId);
        writer.Position(impactPoint);
        return bytes;
    }
}
