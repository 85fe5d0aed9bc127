using Flagstrife.Content.People;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.Kits.Poses;

/// <summary>Bakes poses into a clip for the <see cref="HumanRig"/>.</summary>
/// <example><code>
/// PoseClip.Keys("bow", (0, Pose.Standing), (0.4, Pose.Standing.Bend(50)), (1.2, Pose.Standing)).Build()
/// </code></example>
public sealed class PoseClip
{
    private const int SamplesPerSecond = 30;
    private const int LeastSamples = 12;

    /// <summary>Loops are mostly gaits, whose short footfalls need close samples.</summary>
    private const int LeastLoopSamples = 48;

    private readonly string _name;
    private readonly float _seconds;
    private readonly bool _loops;
    private readonly Func<float, Pose> _poseAt;
    private readonly List<ClipEvent> _events = [];
    private readonly List<ParameterCurve> _curves = [];
    private IEnumerable<HumanBone> _bones = HumanRig.All;

    private PoseClip(string name, double seconds, bool loops, Func<float, Pose> poseAt) =>
        (_name, _seconds, _loops, _poseAt) = (name, (float)seconds, loops, poseAt);

    private int Steps => Math.Max(_loops ? LeastLoopSamples : LeastSamples, (int)(_seconds * SamplesPerSecond));

    public static implicit operator AnimationClip(PoseClip clip) => clip.Build();

    /// <summary>A cycle, given its pose at each phase from 0 to 1.</summary>
    public static PoseClip Loop(string name, double seconds, Func<float, Pose> poseAt) =>
        new(name, seconds, true, poseAt);

    /// <summary>A motion that plays once, given its pose at each phase from 0 to 1.</summary>
    public static PoseClip Once(string name, double seconds, Func<float, Pose> poseAt) =>
        new(name, seconds, false, poseAt);

    public static PoseClip Still(string name, Pose pose) => Once(name, 0.1, _ => pose);

    /// <summary>Eases from key to key, coming to rest on each. Key times are seconds; the last ends the clip.</summary>
    public static PoseClip Keys(string name, params (double At, Pose Pose)[] keys) =>
        Once(name, keys[^1].At, phase => Between(keys, phase * keys[^1].At, restsOnKeys: true));

    /// <summary>Like <see cref="Keys"/>, but passes through the inner keys without slowing: for falls and swings.</summary>
    public static PoseClip Flow(string name, params (double At, Pose Pose)[] keys) =>
        Once(name, keys[^1].At, phase => Between(keys, phase * keys[^1].At, restsOnKeys: false));

    /// <summary>The pose at a phase of a cycle that eases through evenly spaced poses and back to the first.</summary>
    public static Pose Cycle(float phase, params Pose[] poses)
    {
        var place = Maths.Repeat(phase, 1f) * poses.Length;
        var index = (int)place;
        return Pose.Lerp(poses[index % poses.Length], poses[(index + 1) % poses.Length], Waves.Ease(place - index));
    }

    public PoseClip Event(double seconds, string function, object? argument = null)
    {
        _events.Add(new ClipEvent((float)seconds, function, argument));
        return this;
    }

    public PoseClip Curve(ParameterName parameter, Func<float, float> valueAt)
    {
        _curves.Add(new ParameterCurve(parameter, Samples(valueAt)));
        return this;
    }

    /// <summary>Leaves every other bone to the layers below.</summary>
    public PoseClip Only(IEnumerable<HumanBone> bones)
    {
        _bones = bones;
        return this;
    }

    public AnimationClip Build()
    {
        var poses = Samples(_poseAt);
        var frames = Array.ConvertAll(poses, PoseSolver.Solve);
        return new AnimationClip(_name, _seconds)
        {
            Loops = _loops,
            Tracks = [.. _bones.Select(Track)],
            Events = [.. _events],
            Curves = [.. _curves],
        };

        ClipTrack Track(HumanBone bone) =>
            new(bone.ToString())
            {
                Rotations = Shortened(Array.ConvertAll(frames, frame => frame[(int)bone])),
                Positions = bone == HumanBone.Hips ? Shortened(Array.ConvertAll(poses, pose => pose.HipsPosition)) : [],
            };
    }

    private static T[] Shortened<T>(T[] samples)
        where T : IEquatable<T> => Array.TrueForAll(samples, samples[0].Equals) ? [samples[0]] : samples;

    private static Pose Between((double At, Pose Pose)[] keys, double seconds, bool restsOnKeys)
    {
        var next = Array.FindIndex(keys, key => key.At > seconds);
        if (next <= 0)
            return keys[next == 0 ? 0 : ^1].Pose;

        var (from, to) = (keys[next - 1], keys[next]);
        var share = (float)((seconds - from.At) / (to.At - from.At));
        var startSlope = restsOnKeys || next == 1 ? 0f : 1f;
        var endSlope = restsOnKeys || next == keys.Length - 1 ? 0f : 1f;
        return Pose.Lerp(from.Pose, to.Pose, Waves.Hermite(share, startSlope, endSlope));
    }

    private T[] Samples<T>(Func<float, T> valueAt) =>
        [.. Enumerable.Range(0, Steps + 1).Select(step => valueAt((float)step / Steps))];
}
