using Flagstrife.Engine.Animation.Controllers;

namespace Flagstrife.Engine.Animation.Clips;

/// <summary>Evenly spaced values that a playing clip writes to a float parameter of its animator.</summary>
public sealed class ParameterCurve(ParameterName parameter, float[] samples)
{
    public int ParameterId { get; } = parameter.Id;

    internal float Sample(float phase)
    {
        var (from, to, share) = ClipTrack.Locate(samples.Length, phase);
        return float.Lerp(samples[from], samples[to], share);
    }
}
