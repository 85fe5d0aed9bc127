using Flagstrife.Engine.Collisions.Geometry;

namespace Flagstrife.Engine.Navigation;

/// <summary>Cuts a hull with vertical lines. Finding its faces once is far cheaper than sweeping it in every cell.</summary>
internal sealed class HullSection
{
    /// <summary>Every three points are tried as a face, which pays only for small hulls.</summary>
    private const int MostPoints = 48;
    private const int FewestFaces = 4;

    /// <summary>Metres within which a point lies on a face. It also closes the joint between two hulls.</summary>
    private const float Tolerance = 1e-3f;
    private const float SameDirection = 0.99999f;
    private const float UprightNormalY = 1e-4f;

    private readonly List<Face> _faces = [];
    private Vector3 _centre;

    /// <summary>False for a hull that is flat, or has too many points.</summary>
    public bool TryUse(in Convex hull)
    {
        if (hull.Points is not { Length: <= MostPoints } local)
            return false;
        Span<Vector3> points = stackalloc Vector3[local.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = hull.X * local[i].X + hull.Y * local[i].Y + hull.Z * local[i].Z;

        _centre = hull.Centre;
        _faces.Clear();
        for (var a = 0; a < points.Length; a++)
        for (var b = a + 1; b < points.Length; b++)
        for (var c = b + 1; c < points.Length; c++)
            AddIfFace(points, points[a], Vector3.Cross(points[b] - points[a], points[c] - points[a]));
        return _faces.Count >= FewestFaces;
    }

    /// <param name="widening">Each face moves out by as much as a level disc of this radius reaches through it.</param>
    public bool At(Vector2 point, float widening, out float bottom, out float top, out float topNormalY)
    {
        point -= NavGrid.Plan(_centre);
        (bottom, top, topNormalY) = (float.NegativeInfinity, float.PositiveInfinity, 0f);
        foreach (var face in _faces)
        {
            var room = face.Distance + widening * face.Level - Vector2.Dot(NavGrid.Plan(face.Normal), point);
            var rise = face.Normal.Y;
            if (rise < -UprightNormalY)
                bottom = MathF.Max(bottom, _centre.Y + room / rise);
            else if (rise > UprightNormalY && _centre.Y + room / rise < top)
                (top, topNormalY) = (_centre.Y + room / rise, rise);
            else if (rise <= UprightNormalY && room < 0f)
                return false;
        }
        return bottom <= top;
    }

    private void AddIfFace(ReadOnlySpan<Vector3> points, Vector3 corner, Vector3 normal)
    {
        if (normal.LengthSquared() < Tolerance * Tolerance)
            return;

        // The centre lies inside, so a face looks away from it.
        normal = Vector3.Normalize(Vector3.Dot(normal, corner) < 0f ? -normal : normal);
        var distance = Vector3.Dot(normal, corner) + Tolerance;
        foreach (var point in points)
        {
            if (Vector3.Dot(normal, point) > distance)
                return;
        }
        foreach (var known in _faces)
        {
            if (Vector3.Dot(known.Normal, normal) > SameDirection)
                return;
        }
        _faces.Add(new Face(normal, distance, NavGrid.Plan(normal).Length()));
    }

    /// <param name="Level">The length of the normal's horizontal part.</param>
    private readonly record struct Face(Vector3 Normal, float Distance, float Level);
}
