using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>One sample of a player's pose and locomotion, streamed by the client that drives the player.</summary>
/// <param name="bodyOrientation">In degrees: the model's pitch and roll, and the root's yaw. The roll is not sent.</param>
/// <param name="airTime">Not sent: it arrives as 0.</param>
public readonly record struct PlayerDataToSend(
    Vector3 pos,
    Vector3 lookDir,
    Vector3 bodyOrientation,
    float airTime,
    bool isGrounded,
    float speed,
    float appliedSpeed,
    float horInput,
    float verInput,
    float fallHeight
)
{
    public const byte TypeId = 255;

    /// <summary>The bytes of a record.</summary>
    public const int Size = 17;
    private const float MaxSpeed = 8f;
    private const float MaxFallHeight = 15f;

    public static PlayerDataToSend Deserialize(ReadOnlySpan<byte> bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        box.PlayerDataFromLong(reader.Read<ulong>(), out var pos, out var yaw, out var pitch);
        var aim = reader.Read<uint>();
        return new(
            pos,
            DataCompresor.GetNormalizedDirectionFrom(aim),
            new Vector3(pitch, yaw, 0f),
            airTime: 0f,
            DataCompresor.GetBool((byte)aim),
            speed: reader.Ranged(0f, MaxSpeed),
            appliedSpeed: reader.Ranged(0f, MaxSpeed),
            horInput: reader.Ranged(-1f, 1f),
            verInput: reader.Ranged(-1f, 1f),
            fallHeight: reader.Ranged(0f, MaxFallHeight)
        );
    }

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[Size];
        Serialize(box, bytes);
        return bytes;
    }

    /// <summary>Fills the <see cref="Size"/> bytes.</summary>
    public void Serialize(DataCompresor box, Span<byte> bytes)
    {
        var writer = new RecordWriter(bytes, box);
        writer.Write(box.GetLongForPlayerData(pos, bodyOrientation.Y, bodyOrientation.X));
        writer.Write(DataCompresor.GetIntFromNormalizedDirection(lookDir) | DataCompresor.GetByte(isGrounded));
        writer.Ranged(speed, 0f, MaxSpeed);
        writer.Ranged(appliedSpeed, 0f, MaxSpeed);
        writer.Ranged(horInput, -1f, 1f);
        writer.Ranged(verInput, -1f, 1f);
        writer.Ranged(fallHeight, 0f, MaxFallHeight);
    }
}
