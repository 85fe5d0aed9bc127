using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Core.FastMaths;

/// <summary>Allocation-free maths for per-frame code. Angles are in degrees, and every interpolation clamps its factor.</summary>
public static partial class FastImplementations
{
    /// <summary>Allows the smallest float of difference, so in practice this is exact equality.</summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= float.Epsilon;

    /// <summary>Tests the lower bound first, and so never throws when the bounds are crossed.</summary>
    public static float Clamp(float value, float min, float max) => Maths.Clamp(value, min, max);

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => Maths.Clamp(value, min, max);

    public static float Clamp01(float value) => Maths.Clamp01(value);

    /// <summary>1 for zero.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    public static T Abs<T>(T value)
        where T : INumber<T> => T.Abs(value);

    public static T Max<T>(T a, T b)
        where T : INumber<T> => T.Max(a, b);

    public static T Min<T>(T a, T b)
        where T : INumber<T> => T.Min(a, b);

    public static float Lerp(float a, float b, float t) => Maths.Lerp(a, b, t);

    public static float SmoothStep(float from, float to, float t) => Maths.SmoothStep(from, to, t);

    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>Turns the short way. The result is not wrapped.</summary>
    public static float LerpAngle(float a, float b, float t) => Maths.LerpAngle(a, b, t);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        Maths.MoveTowards(current, target, maxDelta);

    /// <summary>Wraps into [0, 360]. A positive number of whole turns gives 360.</summary>
    public static float NormalizeAngle(float angle)
    {
        var wrapped = Repeat(angle, 360f);
        return wrapped == 0f && angle > 0f ? 360f : wrapped;
    }

    public static float SqrtByAlgorithm(float x) => MathF.Sqrt(x);
}
