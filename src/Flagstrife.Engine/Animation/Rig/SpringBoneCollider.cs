/*
 * Pushes points out of a sphere that moves with its transform.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Rig;

/// <summary>A sphere that spring bones stay out of.</summary>
public sealed class SpringBoneCollider : Component
{
    [Authored]
    public Vector3 Centre { get; set; }

    [Authored]
    public float Radius { get; set; } = 0.1f;

    internal Vector3 PushOut(Vector3 point, float pointRadius)
    {
        var centre = Transform.TransformPoint(Centre);
        var (offset, least) = (point - centre, Radius + pointRadius);
        // With radii 0.1 and 0.02, a point nearer than 0.12 moves straight out to that distance;
        // others return unchanged.
        return offset.LengthSquared() < least * least ? centre + offset.Normalized * least : point;
    }
}
