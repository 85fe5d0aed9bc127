namespace Flagstrife.Maps.Geometry;

/// <summary>
/// Maths that gives the same bits on every processor. The library's sines and interpolations do not, and a map
/// must be identical for everyone in a room.
/// </summary>
public static class Portable
{
    public static float Sin(float degrees)
    {
        var folded = degrees - 360.0 * Math.Floor((degrees + 90.0) / 360.0);
        var x = (folded > 90.0 ? 180.0 - folded : folded) * (Math.PI / 180.0);
        var series = 1.0;
        for (var n = 14; n > 0; n -= 2)
            series = 1.0 - series * x * x / (n * (n + 1));
        return (float)(x * series);
    }

    public static float Cos(float degrees) => Sin(degrees + 90f);

    /// <summary>The unit vector (x, z) that a yaw faces.</summary>
    public static Vector2 Heading(float yaw) => new(Sin(yaw), Cos(yaw));

    /// <summary>The yaw that faces a direction (x, z), in degrees.</summary>
    public static float YawOf(Vector2 direction)
    {
        var unit = direction / direction.Length();
        var yaw =
            MathF.Abs(unit.X) > MathF.Abs(unit.Y) ? 90f * MathF.Sign(unit.X)
            : unit.Y > 0 ? 0f
            : 180f;
        for (var i = 0; i < 4; i++)
            yaw += (unit.X * Cos(yaw) - unit.Y * Sin(yaw)) * (180f / MathF.PI);
        return yaw;
    }

    public static float Mix(float from, float to, float share) => from + (to - from) * share;

    /// <summary>Eases from 0 at one edge to 1 at the other; the edges may be in either order.</summary>
    public static float Ease(float zeroAt, float oneAt, float value)
    {
        var t = Math.Clamp((value - zeroAt) / (oneAt - zeroAt), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
