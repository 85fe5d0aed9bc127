using Flagstrife.Engine.Animation.Rig;

namespace Flagstrife.Engine.Animation.Clips;

/// <summary>
/// One transform's local pose through a clip. Each channel's samples span the whole clip; one sample is a constant,
/// and a channel with none is left alone.
/// </summary>
/// <param name="Target">The name of a descendant of the animated object, a path to one, or "" for the object itself.</param>
public sealed record ClipTrack(string Target)
{
    public Vector3[] Positions { get; init; } = [];
    public Quaternion[] Rotations { get; init; } = [];
    public Vector3[] Scales { get; init; } = [];

    internal void Sample(float phase, ref BonePose pose)
    {
        if (Rotations.Length > 0)
        {
            var (from, to, share) = Locate(Rotations.Length, phase);
            pose.Rotation = from == to ? Rotations[from] : BonePose.Mix(Rotations[from], Rotations[to], share);
        }
        if (Positions.Length > 0)
            pose.Position = Sample(Positions, phase);
        if (Scales.Length > 0)
            pose.Scale = Sample(Scales, phase);
    }

    /// <summary>The two samples around a phase, and how far between them it lies.</summary>
    internal static (int From, int To, float Share) Locate(int count, float phase)
    {
        var place = phase * (count - 1);
        var from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }

    private static Vector3 Sample(Vector3[] samples, float phase)
    {
        var (from, to, share) = Locate(samples.Length, phase);
        return Vector3.Lerp(samples[from], samples[to], share);
    }
}
