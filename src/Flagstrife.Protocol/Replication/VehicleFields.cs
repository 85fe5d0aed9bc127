/*
 * Packs and unpacks vehicle motion and samples in paired extension methods, whose write and read
 * halves must keep the same field order and ranges, since a value is known by its place alone.
 */
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>The fields that the three vehicle records share.</summary>
internal static class VehicleFields
{
    private const float MaxVelocity = 250f;

    /// <summary>Six samples travel as a 32-bit and a 16-bit word, each with its first sample in the highest byte.</summary>
    private static ReadOnlySpan<byte> SampleOrder => [3, 2, 1, 0, 5, 4];

    public static void Motion(this ref RecordWriter writer, Vector3 pos, Vector3 rot, Vector3 vel, Vector3 aVel)
    {
        writer.Position(pos);
        writer.Angles(rot);
        writer.Write(DataCompresor.GetIntFromDirection(aVel, MaxVelocity));
        writer.Write(DataCompresor.GetIntFromDirection(vel, MaxVelocity));
    }

    public static (Vector3 Pos, Vector3 Rot, Vector3 Vel, Vector3 AVel) Motion(this ref RecordReader reader)
    {
        var (pos, rot) = (reader.Position(), reader.Angles());
        // The wire holds aVel before vel but the tuple returns it last, so it is read into a local
        // first.
        var aVel = DataCompresor.GetDirectionFrom(reader.Read<uint>(), MaxVelocity);
        return (pos, rot, DataCompresor.GetDirectionFrom(reader.Read<uint>(), MaxVelocity), aVel);
    }

    public static void Samples(this ref RecordWriter writer, float[] samples, float min, float max)
    {
        // The array needs at least six samples; any past index 5 are not sent.
        foreach (var index in SampleOrder)
            writer.Ranged(samples[index], min, max);
    }

    public static float[] Samples(this ref RecordReader reader, float min, float max)
    {
        var samples = new float[SampleOrder.Length];
        // The first value read goes to samples[3] and the last to samples[4], which undoes the
        // writer's order.
        foreach (var index in SampleOrder)
            samples[index] = reader.Ranged(min, max);
        return samples;
    }
}
