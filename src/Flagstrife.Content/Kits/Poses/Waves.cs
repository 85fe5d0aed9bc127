namespace Flagstrife.Content.Kits.Poses;

/// <summary>Shapes over a phase, in which 1 is a whole cycle.</summary>
public static class Waves
{
    public static float Sin(double phase) => (float)Math.Sin(phase * Math.Tau);

    public static float Cos(double phase) => (float)Math.Cos(phase * Math.Tau);

    /// <summary>From 0 up to 1 and back, smoothly, once a cycle.</summary>
    public static float Swell(double phase) => 0.5f - 0.5f * Cos(phase);

    /// <summary>From 0 to 1, starting and ending at rest. Beyond those it stays there.</summary>
    public static float Ease(float share) => Hermite(Math.Clamp(share, 0f, 1f), 0f, 0f);

    /// <summary>From 0 to 1, starting and ending with these slopes.</summary>
    public static float Hermite(float share, float startSlope, float endSlope) =>
        share * share * (3f - 2f * share) + share * (1f - share) * (startSlope * (1f - share) - endSlope * share);
}
