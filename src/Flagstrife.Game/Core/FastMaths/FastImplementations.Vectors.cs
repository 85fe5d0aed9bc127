/*
 * Supplies vector arithmetic for movement and smoothing, built on a few shared helpers.
 * Normalising treats tiny vectors as having no direction and returns zero, and length clamping,
 * angles and SmoothDamp rest on that. The methods keep no state: SmoothDamp's velocity belongs to
 * the caller, who must pass the same variable on each step and a separate one for each smoothed
 * value.
 */
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Core.FastMaths;

public static partial class FastImplementations
{
    /// <summary>As a time step, stands for the length of this frame.</summary>
    public const float FrameDelta = 100000f;

    /// <summary>Shorter vectors have no direction.</summary>
    private const float MinLength = 1e-5f;

    public static Vector3 V3Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector2 V2Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector2 V2Scale(Vector2 a, Vector2 b) => a * b;

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static float GetMagnitude(Vector3 v) => v.Length();

    public static float GetMagnitude(Vector2 v) => v.Length();

    public static float GetMagnitude(float x, float y) => new Vector2(x, y).Length();

    public static float GetSqrMagnitude(Vector3 v) => v.LengthSquared();

    public static float GetSqrMagnitude(Vector2 v) => v.LengthSquared();

    /// <summary>
    /// Converts to float before squaring, so large ints do not overflow, though those above
    /// 16,777,216 may be rounded.
    /// </summary>
    public static float GetSqrMagnitude((int X, int Y) v) => new Vector2(v.X, v.Y).LengthSquared();

    public static Vector3 GetNormalize(Vector3 v) => GetNormalize(v, v.Length());

    public static Vector2 GetNormalize(Vector2 v) => GetNormalize(v, v.Length());

    /// <summary>
    /// The caller supplies the length to save a square root; a wrong one gives a result that is not
    /// of unit length.
    /// </summary>
    public static Vector3 GetNormalize(Vector3 v, float magnitude) =>
        magnitude > MinLength ? v / magnitude : Vector3.Zero;

    public static Vector2 GetNormalize(Vector2 v, float magnitude) =>
        magnitude > MinLength ? v / magnitude : Vector2.Zero;

    /// <summary>
    /// Comparing squares avoids a root for short vectors but loses the sign, so maxLength must not
    /// be negative. An infinite limit leaves finite vectors unchanged.
    /// </summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxLength) =>
        v.LengthSquared() <= maxLength * maxLength ? v : GetNormalize(v) * maxLength;

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength) =>
        v.LengthSquared() <= maxLength * maxLength ? v : GetNormalize(v) * maxLength;

    /// <summary>Whether the squared distance is below <paramref name="allowance"/>.</summary>
    public static bool Equal(Vector3 a, Vector3 b, float allowance) => Vector3.DistanceSquared(a, b) < allowance;

    /// <inheritdoc cref="Equal(Vector3, Vector3, float)"/>
    public static bool Equal(Vector2 a, Vector2 b, float allowance) => Vector2.DistanceSquared(a, b) < allowance;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var distance = Distance(current, target);
        // The zero test matters for a negative step, which would otherwise divide by zero. From 0
        // to 10 in steps of 3 gives 3, 6, 9, 10.
        return distance <= maxDistanceDelta || distance == 0f
            ? target
            : current + (target - current) / distance * maxDistanceDelta;
    }

    public static float Dot(Vector3 a, Vector3 b) => Vector3.Dot(a, b);

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var lengthSquared = onNormal.LengthSquared();
        // Dividing by the squared length lets onNormal have any length: (3,4,0) on (2,0,0) gives 2
        // * 6 / 4 = 3 along X.
        return lengthSquared < float.Epsilon ? Vector3.Zero : onNormal * Dot(v, onNormal) / lengthSquared;
    }

    /// <summary>90 when either vector has no direction.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(MathF.Acos(Clamp(Dot(GetNormalize(from), GetNormalize(to)), -1f, 1f)));

    /// <summary>One step of critically damped smoothing, which never passes the target.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float maxSpeed = float.PositiveInfinity,
        float deltaTime = FrameDelta
    )
    {
        // A default argument must be a constant, so the marker is swapped for the real frame time
        // here.
        if (deltaTime == FrameDelta)
            deltaTime = Clock.Delta;
        // The floor keeps omega finite and stops an infinite maxSpeed times zero from giving NaN
        // below.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x); // Close to exp(-x).

        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var push = (velocity + omega * change) * deltaTime;
        // Needs push from the old velocity. From 10 to 0 at rest, with smoothTime 0.2 and step
        // 0.02, push is 2, decay about 0.819, velocity about -16.4 and next about 9.83.
        velocity = (velocity - omega * push) * decay;
        var next = current - change + (change + push) * decay;
        // A positive product means next lies beyond the target, so the step ends there and the
        // speed is dropped.
        if (Dot(target - current, next - target) <= 0f)
            return next;

        velocity = Vector3.Zero;
        return target;
    }
}
