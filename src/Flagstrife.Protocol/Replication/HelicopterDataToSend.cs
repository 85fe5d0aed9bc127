using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>The state of a helicopter, streamed by its pilot. Each array holds the last six samples of one control, from -1 to 1.</summary>
/// <param name="aVel">The angular velocity.</param>
public readonly record struct HelicopterDataToSend(
    Vector3 pos,
    Vector3 rot,
    Vector3 vel,
    Vector3 aVel,
    float[] rotationData,
    float[] movementData,
    float[] heightData
)
{
    public const byte TypeId = 247;

    private const int Size = 35;

    public static HelicopterDataToSend Deserialize(byte[] bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        var (pos, rot, vel, aVel) = reader.Motion();
        return new(pos, rot, vel, aVel, reader.Samples(-1f, 1f), reader.Samples(-1f, 1f), reader.Samples(-1f, 1f));
    }

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[Size];
        var writer = new RecordWriter(bytes, box);
        writer.Motion(pos, rot, vel, aVel);
        writer.Samples(rotationData, -1f, 1f);
        writer.Samples(movementData, -1f, 1f);
        writer.Samples(heightData, -1f, 1f);
        return bytes;
    }
}
