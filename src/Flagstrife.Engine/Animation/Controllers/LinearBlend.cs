/*
 * Splits a state's weight between motions by a parameter's value; a motion may itself be a tree.
 */
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>A 1D blend tree: mixes the two motions whose thresholds, given in rising order, lie around a parameter.</summary>
public sealed class LinearBlend(ParameterName parameter, params (float Threshold, Motion Motion)[] points) : Motion
{
    private readonly int _parameterId = parameter.Id;

    public override IEnumerable<AnimationClip> Clips => points.SelectMany(point => point.Motion.Clips);

    internal override void Gather(ClipMix mix, float weight)
    {
        var value = mix.Value(_parameterId);
        var next = 0;
        while (next < points.Length && points[next].Threshold <= value)
            next++;

        if (next == 0 || next == points.Length)
        {
            points[next == 0 ? 0 : ^1].Motion.Gather(mix, weight);
            return;
        }

        // The value is at or above the first threshold and below the second, so the divisor is
        // positive. With thresholds 0, 2, 6 and value 3, share is (3 - 2) / (6 - 2) = 0.25.
        var (from, to) = (points[next - 1], points[next]);
        var share = (value - from.Threshold) / (to.Threshold - from.Threshold);
        from.Motion.Gather(mix, weight * (1f - share));
        to.Motion.Gather(mix, weight * share);
    }
}
