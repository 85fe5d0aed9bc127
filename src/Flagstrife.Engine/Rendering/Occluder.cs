namespace Flagstrife.Engine.Rendering;

/// <summary>
/// A box, in some space, that a mesh draws opaque and whole: every face but those that look straight down. Its
/// centre and half of each of its three edges.
/// </summary>
public readonly record struct Occluder(Vector3 Centre, Vector3 HalfX, Vector3 HalfY, Vector3 HalfZ)
{
    /// <summary>The same box after a matrix, which may turn, scale and move it.</summary>
    public Occluder Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Centre, matrix),
            Vector3.TransformNormal(HalfX, matrix),
            Vector3.TransformNormal(HalfY, matrix),
            Vector3.TransformNormal(HalfZ, matrix)
        );

    /// <summary>The area of its largest face, in square metres.</summary>
    public float LargestFace =>
        4f
        * MathF.Max(
            Vector3.Cross(HalfX, HalfY).Length(),
            MathF.Max(Vector3.Cross(HalfY, HalfZ).Length(), Vector3.Cross(HalfX, HalfZ).Length())
        );
}
