using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>The state of a tank, streamed by its driver.</summary>
/// <param name="aVel">The angular velocity.</param>
/// <param name="tunnelRot">The barrel's Euler angles in the world, in degrees.</param>
/// <param name="steeringData">The last six steering angles, in degrees.</param>
/// <param name="accelerationData">The last six motor torques.</param>
public readonly record struct TankDataToSend(
    Vector3 pos,
    Vector3 rot,
    Vector3 vel,
    Vector3 aVel,
    Vector3 tunnelRot,
    float[] steeringData,
    float[] accelerationData
)
{
    public const byte TypeId = 248;

    /// <summary>The last ten bytes are reserved, and stay zero.</summary>
    private const int Size = 42;
    private const float MaxSteering = 60f;
    private const float MaxTorque = 500f;

    public static TankDataToSend Deserialize(byte[] bytes, DataCompresor box)
    {
        var reader = new RecordReader(bytes, box);
        var (pos, rot, vel, aVel) = reader.Motion();
        return new(
            pos,
            rot,
            vel,
            aVel,
            reader.Angles(),
            reader.Samples(-MaxSteering, MaxSteering),
            reader.Samples(-MaxTorque, MaxTorque)
        );
    }

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[Size];
        var writer = new RecordWriter(bytes, box);
        writer.Motion(pos, rot, vel, aVel);
        writer.Angles(tunnelRot);
        writer.Samples(steeringData, -MaxSteering, MaxSteering);
        writer.Samples(accelerationData, -MaxTorque, MaxTorque);
        return bytes;
    }
}
