using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>The pose of an air drop's carrier, streamed by the master.</summary>
/// <param name="balloonRot">Euler angles in degrees.</param>
public readonly record struct AirDropDataToSend(Vector3 balloonPos, Vector3 balloonRot)
{
    public const byte TypeId = 252;

    private const int Size = 9;

    public static AirDropDataToSend Deserialize(byte[] bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        return new(reader.Position(), reader.Angles());
    }

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[Size];
        var writer = new RecordWriter(bytes, box);
        writer.Position(balloonPos);
        writer.Angles(balloonRot);
        return bytes;
    }
}
