using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;

namespace Flagstrife.Engine.Animation.Playback;

/// <summary>The weighted clips that one state's motion plays in this step, and the parameters that choose them.</summary>
internal sealed class ClipMix(AnimatorController controller, AnimatorParameters parameters)
{
    /// <summary>A clip lighter than this cannot be seen, so it is not sampled.</summary>
    private const float LeastWeight = 0.002f;

    private readonly float[] _valuesAtEntry = new float[parameters.Values.Length];

    public List<(AnimationClip Clip, float Weight)> Entries { get; } = new(8);

    /// <summary>The weighted mean length. All the clips run in step, at one shared phase.</summary>
    public float Length { get; private set; }

    public AnimationClip? Heaviest { get; private set; }

    public float Value(int parameterId) => parameters.Get(parameterId);

    public float ValueAtEntry(int parameterId) =>
        controller.IndexOf(parameterId) is >= 0 and var index ? _valuesAtEntry[index] : 0f;

    public void RecordEntry() => parameters.Values.CopyTo(_valuesAtEntry, 0);

    public void Add(AnimationClip clip, float weight)
    {
        if (weight >= LeastWeight)
            Entries.Add((controller.Resolve(clip), weight));
    }

    public void Refresh(Motion? motion)
    {
        Entries.Clear();
        motion?.Gather(this, 1f);

        var (length, most) = (0f, 0f);
        Heaviest = null;
        foreach (var (clip, weight) in Entries)
        {
            length += clip.Length * weight;
            if (weight > most)
                (Heaviest, most) = (clip, weight);
        }
        Length = Heaviest is null ? 1f : length;
    }
}
