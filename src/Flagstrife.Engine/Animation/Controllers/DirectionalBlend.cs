using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>
/// A 2D blend tree over the heading of (x, y). Its motions are evenly spaced clockwise, the first one straight ahead (+y).
/// </summary>
public sealed class DirectionalBlend(ParameterName x, ParameterName y, params Motion[] headings) : Motion
{
    private const float DeadZone = 0.01f;

    private readonly int _xId = x.Id;
    private readonly int _yId = y.Id;

    /// <summary>Plays at (0, 0) and fades out toward length 1. Without it, only the heading counts.</summary>
    public Motion? Centre { get; init; }

    public override IEnumerable<AnimationClip> Clips =>
        headings.SelectMany(motion => motion.Clips).Concat(Centre?.Clips ?? []);

    internal override void Gather(ClipMix mix, float weight)
    {
        var point = new Vector2(mix.Value(_xId), mix.Value(_yId));
        var length = point.Length();
        if (Centre is not null && length < 1f)
        {
            Centre.Gather(mix, weight * (1f - length));
            weight *= length;
        }

        var turns = length > DeadZone ? MathF.Atan2(point.X, point.Y) / MathF.Tau : 0f;
        var place = (turns + 1f) * headings.Length;
        var first = (int)place;
        headings[first % headings.Length].Gather(mix, weight * (1f - (place - first)));
        headings[(first + 1) % headings.Length].Gather(mix, weight * (place - first));
    }
}
