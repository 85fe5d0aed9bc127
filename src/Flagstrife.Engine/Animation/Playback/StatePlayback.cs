/*
 * Plays one state of an animator. Begin must come first, as it sets the state that the other
 * methods read. Each Advance then moves the play position and collects the clip events passed, and
 * Sample blends the mix's clips at that position over the pose below.
 */
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Rig;

namespace Flagstrife.Engine.Animation.Playback;

/// <summary>One run of a state. Layers keep a few of these and reuse them.</summary>
internal sealed class StatePlayback(ClipMix mix)
{
    private float _fadeSeconds;
    private float _age;

    public ClipMix Mix => mix;
    public AnimatorState State { get; private set; }
    public float Runs { get; private set; }

    /// <summary>How far this run has faded in over the older ones, eased at both ends.</summary>
    public float Presence
    {
        get
        {
            // A fade of zero seconds takes the first branch at age 0, so it never divides by zero.
            // At 0.1 s of a 0.4 s fade the share is 0.25, eased to about 0.156.
            var share = _age >= _fadeSeconds ? 1f : _age / _fadeSeconds;
            return share * share * (3f - 2f * share);
        }
    }

    public AnimatorStateInfo Info => new(State.FullPathHash, State.Name, Runs, mix.Length);

    public void Begin(AnimatorState state, float fadeSeconds, float runs)
    {
        (State, _fadeSeconds, _age, Runs) = (state, fadeSeconds, 0f, runs);
        mix.RecordEntry();
        mix.Refresh(state.Motion);
    }

    public void Advance(float delta, float[] values, List<ClipEvent> passed)
    {
        mix.Refresh(State.Motion);
        var speed = State.SpeedParameter < 0 ? 1f : values[State.SpeedParameter];
        var before = Runs;
        // Counted in lengths of the mix, not seconds: 0.5 s at speed 1 in a 2 s mix adds 0.25.
        Runs += delta * speed / mix.Length;
        _age += delta;
        mix.Heaviest?.CollectEvents(before, Runs, passed);
    }

    /// <summary>Writes the mix over a copy of <paramref name="below"/>.</summary>
    public void Sample(PoseRig rig, BonePose[] below, Span<BonePose> pose, Span<BonePose> scratch)
    {
        below.CopyTo(pose);
        var total = 0f;
        foreach (var (clip, weight) in mix.Entries)
        {
            if (total == 0f)
                rig.Sample(clip, clip.PhaseAt(Runs), pose);
            else
            {
                below.CopyTo(scratch);
                rig.Sample(clip, clip.PhaseAt(Runs), scratch);
                // Dividing by the running total keeps the weights in proportion: for 0.5, 0.3 and
                // 0.2 the later shares are 0.375 and 0.2.
                BonePose.Blend(pose, scratch, weight / (total + weight));
            }
            total += weight;
        }
    }
}
