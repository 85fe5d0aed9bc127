using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Clips;

/// <summary>
/// Evenly spaced samples of some transforms, with events and parameter curves. Clips are immutable and shared.
/// Make one from keys with <see cref="ClipBuilder"/>.
/// </summary>
public sealed class AnimationClip(string name, float length) : Motion
{
    public string Name { get; } = name;

    /// <summary>Seconds at normal speed.</summary>
    public float Length { get; } = MathF.Max(length, 0.001f);

    public bool Loops { get; init; }
    public ClipTrack[] Tracks { get; init; } = [];
    public ClipEvent[] Events { get; init; } = [];
    public ParameterCurve[] Curves { get; init; } = [];

    /// <summary>Metres a second, in the model's space, that the clip moves an animator with root motion on.</summary>
    public Vector3 RootVelocity { get; init; }

    public override IEnumerable<AnimationClip> Clips => [this];

    /// <summary>Poses the transforms under <paramref name="root"/> once. For tools: it searches them by name.</summary>
    public void Sample(Transform root, float seconds)
    {
        var rig = new PoseRig(root, new TrackLayout([this]));
        var pose = rig.NewPose();
        rig.Sample(this, PhaseAt(seconds / Length), pose);
        rig.Write(pose);
    }

    /// <summary>Where in the clip, from 0 to 1, playback is after this many runs through it.</summary>
    internal float PhaseAt(float runs) => Loops ? runs - MathF.Floor(runs) : Math.Clamp(runs, 0f, 1f);

    /// <summary>Lists the events from <paramref name="from"/> up to but not including <paramref name="to"/>, in runs.</summary>
    internal void CollectEvents(float from, float to, List<ClipEvent> passed)
    {
        foreach (var clipEvent in Events)
        {
            var phase = MathF.Min(clipEvent.Time / Length, 1f);
            var due = Loops ? MathF.Ceiling(from - phase) + phase : phase;
            if (from <= due && due < to)
                passed.Add(clipEvent);
        }
    }

    internal override void Gather(ClipMix mix, float weight) => mix.Add(this, weight);
}
