namespace Flagstrife.Engine.Rendering;

/// <summary>
/// Which rows of a perspective view can show the sky, when every line of sight that falls more steeply than some
/// angle is known to meet something drawn: the sea, within the far plane and the sea's area.
/// </summary>
public static class SkyRows
{
    /// <summary>
    /// The sine of the steepest fall at which a line of sight from the eye may still miss a level surface at
    /// <paramref name="level"/> that reaches <paramref name="reach"/> metres round the eye, drawn out to
    /// <paramref name="farClip"/>; -1 when any may (an eye at or under the surface, or beyond its edge).
    /// </summary>
    public static float LowestSine(float eyeHeight, float level, float reach, float farClip)
    {
        var height = eyeHeight - level;
        if (!(height > 0f && reach > 0f && farClip > height))
            return -1f;
        // Meeting the level within the far plane: its depth along the view is at most its length, height / sine.
        var withinFar = height / farClip;
        // Meeting it within its reach: the way across, height / tangent, at most the reach.
        var withinReach = height / MathF.Sqrt(height * height + reach * reach);
        return -MathF.Max(withinFar, withinReach);
    }

    /// <summary>
    /// The first and last of <paramref name="rows"/> rows, from the bottom, in which some pixel looks along a line
    /// that rises at least as steeply as the sine <paramref name="lowest"/>, a row more on each side; null when none
    /// does.
    /// </summary>
    public static (int First, int Last)? Of(in CameraView view, float lowest, int rows)
    {
        if (lowest <= -1f || view.Camera.Orthographic)
            return (0, rows - 1);
        var half = view.Camera.HalfSizeAt(1f);
        var across = view.Right * half.X;
        var (first, last) = (int.MaxValue, int.MinValue);
        var below = Rises(view, half.Y, -1f, across, lowest);
        for (var row = 0; row < rows; row++)
        {
            var above = Rises(view, half.Y, (row + 1f) / rows * 2f - 1f, across, lowest);
            if (below || above)
                (first, last) = (Math.Min(first, row), Math.Max(last, row));
            below = above;
        }
        return first > last ? null : (Math.Max(first - 1, 0), Math.Min(last + 1, rows - 1));
    }

    /// <summary>Whether some line of sight along a line across the view, at height y of -1 to 1, rises at least as steeply as the sine.</summary>
    private static bool Rises(in CameraView view, float halfHeight, float y, Vector3 across, float lowest)
    {
        var centre = view.Forward + view.Up * (halfHeight * y);
        // The sine of the rise along centre + x * across, (a + x b) / |centre + x across|, is greatest at an end or
        // where its slope is nought.
        var (a, b) = (centre.Y, across.Y);
        var (cc, ca, aa) = (centre.LengthSquared(), Vector3.Dot(centre, across), across.LengthSquared());
        float SineAt(float x) => (a + x * b) / MathF.Sqrt(MathF.Max(cc + 2f * x * ca + x * x * aa, 1e-12f));
        var greatest = MathF.Max(SineAt(-1f), SineAt(1f));
        var divisor = b * ca - a * aa;
        if (MathF.Abs(divisor) > 1e-12f)
        {
            var x = (a * ca - b * cc) / divisor;
            if (x is > -1f and < 1f)
                greatest = MathF.Max(greatest, SineAt(x));
        }
        return greatest >= lowest;
    }
}
