/*
 * Measures and smooths lines and polygons of ground points. DepthInside joins two queries:
 * DistanceToLine gives the size and Contains the sign. Neighbouring points must differ, because
 * NearestShare divides by the squared gap between them. Smooth stands apart and turns waypoints
 * into a denser line.
 */
namespace Flagstrife.Maps.Geometry;

/// <summary>Lines and polygons on the ground plane, as (x, z) points.</summary>
public static class Outline
{
    /// <summary>How far from <paramref name="a"/> to <paramref name="b"/> the nearest point lies, 0 to 1.</summary>
    public static float NearestShare(Vector2 a, Vector2 b, Vector2 point) =>
        Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0f, 1f);

    public static float DistanceToLine(ReadOnlySpan<Vector2> line, Vector2 point)
    {
        // Squared distances are compared and one root is taken at the end. A line of fewer than
        // two points leaves this value, so the result is huge rather than zero.
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var (a, b) = (line[i - 1], line[i]);
            nearest = MathF.Min(nearest, (a + (b - a) * NearestShare(a, b, point) - point).LengthSquared());
        }
        return MathF.Sqrt(nearest);
    }

    /// <summary>Distance to a polygon's rim: positive inside, negative outside.</summary>
    public static float DepthInside(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        // The line query leaves its ends open, so the closing edge is measured separately. The
        // polygon must not repeat its first point at the end, or that edge would have no length.
        var distance = MathF.Min(DistanceToLine(polygon, point), DistanceToLine([polygon[^1], polygon[0]], point));
        return Contains(polygon, point) ? distance : -distance;
    }

    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        var a = polygon[^1];
        foreach (var b in polygon)
        {
            // Counts the edges crossed on the way to +x; an odd count means inside. A corner level
            // with the point counts as below, so it is not crossed twice, and level edges drop out
            // before the division.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
            a = b;
        }
        return inside;
    }

    /// <summary>A smooth curve through the waypoints, sampled about every <paramref name="spacing"/> metres.</summary>
    public static Vector2[] Smooth(ReadOnlySpan<Vector2> waypoints, float spacing)
    {
        var points = new List<Vector2>();
        for (var i = 1; i < waypoints.Length; i++)
        {
            var (a, b) = (waypoints[i - 1], waypoints[i]);
            var length = (b - a).Length();
            // The next segment leaves along the same direction as this one arrives, which keeps
            // the joint free of a kink. At the ends the clamped index makes the direction the
            // segment itself.
            var leaving = Unit(b - waypoints[Math.Max(i - 2, 0)]) * length;
            var arriving = Unit(waypoints[Math.Min(i + 1, waypoints.Length - 1)] - a) * length;
            // A length of 10 at spacing 3 gives 3 steps, at t = 0, 1/3 and 2/3. The end is left to
            // the next segment, or to the last Add.
            var steps = Math.Max(1, (int)(length / spacing));
            for (var step = 0; step < steps; step++)
            {
                var t = step / (float)steps;
                var bend = leaving * (t * (1 - t) * (1 - t)) - arriving * (t * t * (1 - t));
                points.Add(a + (b - a) * (t * t * (3 - 2 * t)) + bend);
            }
        }
        points.Add(waypoints[^1]);
        return [.. points];
    }

    private static Vector2 Unit(Vector2 vector) => vector / vector.Length();
}
