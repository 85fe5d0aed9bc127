/*
 * Supplies the convex sphere for a collider from its radius and its object's scale.
 */
using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>A ball, scaled by its object's largest axis.</summary>
public sealed class SphereCollider : ConvexCollider
{
    [Authored]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override Convex Build(Vector3 centre, Quaternion rotation, Vector3 scale)
    {
        // Mirrored axes count by size: radius 0.5 at scale (1, -3, 2) gives 1.5.
        scale = Vector3.Abs(scale);
        return Convex.Sphere(centre, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
