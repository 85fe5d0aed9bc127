/*
 * Derives six planes from a view-projection matrix and tests boxes and spheres against them.
 * Touches rejects a volume only when it lies wholly behind a single plane, so one just outside a
 * corner may still pass: true means possibly visible.
 */
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>A view's six planes in the order left, right, bottom, top, near, far, with normals pointing inward.</summary>
[System.Runtime.CompilerServices.InlineArray(PlaneCount)]
public struct Frustum
{
    public const int PlaneCount = 6;

    private Plane _first;

    /// <summary>The volume that a projection with depths from 0 to 1 sees.</summary>
    public static Frustum Of(in Matrix4x4 viewProjection)
    {
        // With row vectors, each clip coordinate is the point's dot product with a column. Inside
        // means -w <= x <= w, hence w + x >= 0 for the left plane.
        var columns = Matrix4x4.Transpose(viewProjection);
        var frustum = new Frustum();
        frustum[0] = Normalized(columns.W + columns.X);
        frustum[1] = Normalized(columns.W - columns.X);
        frustum[2] = Normalized(columns.W + columns.Y);
        frustum[3] = Normalized(columns.W - columns.Y);
        frustum[4] = Normalized(columns.Z);
        frustum[5] = Normalized(columns.W - columns.Z);
        return frustum;

        // Unit normals make plane distances true lengths, comparable with a radius.
        static Plane Normalized(Vector4 plane) => new(plane / plane.AsVector3().Length());
    }

    public readonly bool Touches(in Bounds box)
    {
        var (center, extents) = (box.Center, box.Extents);
        foreach (ref readonly var plane in this)
        {
            if (Plane.DotCoordinate(plane, center) < -Vector3.Dot(Vector3.Abs(plane.Normal), extents))
                return false;
        }
        return true;
    }

    public readonly bool Touches(Vector3 center, float radius)
    {
        foreach (ref readonly var plane in this)
        {
            if (Plane.DotCoordinate(plane, center) < -radius)
                return false;
        }
        return true;
    }
}
