/*
 * Turns an authored size into a world-space box, rebuilt each time the collider is placed.
 */
using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : ConvexCollider
{
    [Authored]
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>
    /// Size 2 at scale 3 passes 3, half the scaled edge.
    /// </summary>
    private protected override Convex Build(Vector3 centre, Quaternion rotation, Vector3 scale) =>
        Convex.Box(centre, Size * scale * 0.5f, rotation);
}
