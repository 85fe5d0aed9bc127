namespace Flagstrife.Engine.Animation.Clips;

/// <summary>Numbers the transforms that a set of clips moves, so that playback never looks at a name.</summary>
internal sealed class TrackLayout
{
    private readonly Dictionary<AnimationClip, int[]> _slotsByClip = [];

    public TrackLayout(IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips.Distinct())
            _slotsByClip[clip] = Array.ConvertAll(clip.Tracks, Place);
        CurveIds = [.. _slotsByClip.Keys.SelectMany(clip => clip.Curves).Select(curve => curve.ParameterId).Distinct()];
    }

    [Flags]
    public enum Channels
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        Scale = 4,
    }

    /// <summary>The parameters that at least one clip drives.</summary>
    public int[] CurveIds { get; }

    public List<string> Targets { get; } = [];

    /// <summary>For each target, what at least one clip animates.</summary>
    public List<Channels> Animated { get; } = [];

    public int[] SlotsOf(AnimationClip clip) => _slotsByClip[clip];

    private int Place(ClipTrack track)
    {
        var slot = Targets.IndexOf(track.Target);
        if (slot < 0)
        {
            slot = Targets.Count;
            Targets.Add(track.Target);
            Animated.Add(Channels.None);
        }
        Animated[slot] |=
            (track.Positions.Length > 0 ? Channels.Position : Channels.None)
            | (track.Rotations.Length > 0 ? Channels.Rotation : Channels.None)
            | (track.Scales.Length > 0 ? Channels.Scale : Channels.None);
        return slot;
    }
}
