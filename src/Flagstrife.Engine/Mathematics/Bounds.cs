/*
 * Stores a centre and a full size and works out the corners when asked. Joining boxes or points
 * goes through Min and Max and back through FromCorners, while Transformed works on centre and
 * size directly.
 */
namespace Flagstrife.Engine.Mathematics;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>The box that holds the points with a margin to spare on every side.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points, float margin = 0f)
    {
        // No points give a zero box at the origin, without the margin; the next line needs a first
        // point.
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromCorners(min - new Vector3(margin), max + new Vector3(margin));
    }

    /// <summary>
    /// The faces count as inside: with centre 0 and size 2, x = 1 passes and x = 1.1 fails.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>
    /// Compares the distance between centres with both half sizes together on each axis, so boxes
    /// that only touch overlap.
    /// </summary>
    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// The old box stays in the result, so growing from a default box keeps the origin inside.
    /// </summary>
    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) =>
        FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) =>
        new(
            Vector3.Transform(Center, m),
            Vector3.Abs(m.X.AsVector3()) * Size.X
                + Vector3.Abs(m.Y.AsVector3()) * Size.Y
                + Vector3.Abs(m.Z.AsVector3()) * Size.Z
        );
}
