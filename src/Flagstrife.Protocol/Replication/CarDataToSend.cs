using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>The state of a car or a bike, streamed by its driver.</summary>
/// <param name="aVel">The angular velocity.</param>
/// <param name="steeringData">The last six steering angles, in degrees.</param>
/// <param name="accelerationData">The last six motor torques.</param>
public readonly record struct CarDataToSend(
    Vector3 pos,
    Vector3 rot,
    Vector3 vel,
    Vector3 aVel,
    float[] steeringData,
    float[] accelerationData
)
{
    public const byte TypeId = 249;

    private const int Size = 29;
    private const float MaxSteering = 90f;
    private const float MinTorque = -250f;
    private const float MaxTorque = 3500f;

    public static CarDataToSend Deserialize(byte[] bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        var (pos, rot, vel, aVel) = reader.Motion();
        return new(
            pos,
            rot,
            vel,
            aVel,
            reader.Samples(-MaxSteering, MaxSteering),
            reader.Samples(MinTorque, MaxTorque)
        );
    }

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[Size];
        var writer = new RecordWriter(bytes, box);
        writer.Motion(pos, rot, vel, aVel);
        writer.Samples(steeringData, -MaxSteering, MaxSteering);
        writer.Samples(accelerationData, MinTorque, MaxTorque);
        return bytes;
    }
}
