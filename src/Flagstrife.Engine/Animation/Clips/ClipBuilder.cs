using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Animation.Clips;

/// <summary>Makes a clip from a few keys, easing from each to the next. Key times are shares of the clip, 0 to 1.</summary>
/// <example><code>
/// new ClipBuilder("fire", 0.12f).Position("Slide", (0f, home), (0.3f, back), (1f, home)).Build()
/// </code></example>
public sealed class ClipBuilder(string name, float seconds, bool loops = false)
{
    private const float SamplesPerSecond = 60f;

    private readonly Dictionary<string, ClipTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    public ClipBuilder Position(string target, params (float At, Vector3 Value)[] keys) =>
        Put(TrackOf(target) with { Positions = Bake(keys) });

    /// <summary>Keys the local rotation as Euler degrees, so a key may lie more than a half turn from the last.</summary>
    public ClipBuilder Angles(string target, params (float At, Vector3 Value)[] keys) =>
        Put(TrackOf(target) with { Rotations = [.. Bake(keys).Select(angles => Quaternion.Euler(angles))] });

    public ClipBuilder Scale(string target, params (float At, Vector3 Value)[] keys) =>
        Put(TrackOf(target) with { Scales = Bake(keys) });

    public ClipBuilder Event(float at, string function, object? argument = null)
    {
        _events.Add(new ClipEvent(at * seconds, function, argument));
        return this;
    }

    public AnimationClip Build() =>
        new(name, seconds)
        {
            Loops = loops,
            Tracks = [.. _tracks.Values],
            Events = [.. _events],
        };

    private ClipTrack TrackOf(string target) => _tracks.GetValueOrDefault(target) ?? new ClipTrack(target);

    private ClipBuilder Put(ClipTrack track)
    {
        _tracks[track.Target] = track;
        return this;
    }

    private Vector3[] Bake((float At, Vector3 Value)[] keys)
    {
        if (keys.Length == 1)
            return [keys[0].Value];

        var steps = Math.Max(8, (int)MathF.Ceiling(seconds * SamplesPerSecond));
        return [.. Enumerable.Range(0, steps + 1).Select(step => ValueAt(keys, (float)step / steps))];
    }

    private static Vector3 ValueAt((float At, Vector3 Value)[] keys, float at)
    {
        var next = Array.FindIndex(keys, key => key.At > at);
        if (next <= 0)
            return keys[next == 0 ? 0 : ^1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var share = (at - from.At) / (to.At - from.At);
        return Vector3.Lerp(from.Value, to.Value, share * share * (3f - 2f * share));
    }
}
