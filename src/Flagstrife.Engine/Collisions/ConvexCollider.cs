/*
 * Holds one world-space solid and answers rays, gathering and nearest points from it. Place
 * rebuilds it through the subclass's Build; the other methods read it as last placed, so
 * UpdateShape must run first after a move.
 */
using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>A collider that is one convex solid. Only these give a moving body its shape.</summary>
public abstract class ConvexCollider : Collider
{
    private Convex _shape;

    /// <summary>The shape's offset in its object's space.</summary>
    [Authored]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    internal ref readonly Convex Shape => ref _shape;

    internal override bool CastRay(Vector3 origin, Vector3 direction, float length, out SurfacePoint hit) =>
        _shape.CastRay(origin, direction, length, out hit);

    /// <summary>
    /// Adds the solid without testing the region, so callers still need an exact check.
    /// </summary>
    internal override void Gather(in Aabb region, List<Convex> pieces) => pieces.Add(_shape);

    private protected abstract Convex Build(Vector3 centre, Quaternion rotation, Vector3 scale);

    private protected override Aabb Place()
    {
        _shape = Build(Transform.TransformPoint(Center), Transform.Rotation, Transform.WorldScale);
        return _shape.Bounds;
    }

    private protected override Vector3 Nearest(Vector3 point)
    {
        // The point is a sphere of radius 0, so a distance above 0 means outside.
        var nearest = Convex.Sphere(point, 0f).Separation(_shape);
        return nearest.Distance > 0f ? nearest.Point : point;
    }
}
