namespace Flagstrife.Engine.Rendering;

/// <summary>
/// A flat, convex face of three or four corners, in some space, that a mesh draws opaque: what stands behind it, seen
/// from the side that <see cref="Normal"/> points to, is hidden. A triangle repeats its last corner.
/// </summary>
public readonly record struct Occluder(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Vector3 Normal)
{
    public Vector3 Centre => (A + B + C + D) / 4f;

    /// <summary>In square metres.</summary>
    public float Area => (Vector3.Cross(B - A, C - A).Length() + Vector3.Cross(C - A, D - A).Length()) / 2f;

    /// <summary>The same face after a matrix, which may turn, scale, mirror and move it.</summary>
    public Occluder Transformed(in Matrix4x4 matrix)
    {
        var (a, b, c, d) = (
            Vector3.Transform(A, matrix),
            Vector3.Transform(B, matrix),
            Vector3.Transform(C, matrix),
            Vector3.Transform(D, matrix)
        );
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
            normal = Vector3.Cross(c - a, d - a);
        // Which way is out follows the matrix's own turn of the normal; the corners give its exact direction.
        var length = normal.Length();
        normal /= Vector3.Dot(normal, Vector3.TransformNormal(Normal, matrix)) < 0f ? -length : length;
        return new Occluder(a, b, c, d, normal);
    }
}
