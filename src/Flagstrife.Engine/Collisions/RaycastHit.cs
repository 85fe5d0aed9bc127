using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>What a ray or a sweep met. After a miss everything is zero and the references are null.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    internal RaycastHit(Collider collider, in SurfacePoint surface)
        : this(collider, surface.Point, surface.Normal, surface.Distance) { }

    public Rigidbody? Body => Collider?.Body;

    /// <summary>The transform of the collider's body, or the collider's own if it has none.</summary>
    public Transform Transform => (Body?.Transform ?? Collider?.Transform)!;
}
