using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>A contact between two solid colliders, as one of them sees it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="OwnCollider">The collider on the receiver's side.</param>
/// <param name="Point">The deepest point of contact; on exit, the last one.</param>
/// <param name="Normal">Points away from the other collider.</param>
/// <param name="RelativeVelocity">The other side's velocity less the receiver's, before the impact.</param>
public readonly record struct Collision(
    Collider Collider,
    Collider OwnCollider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity
)
{
    public Rigidbody? Body => Collider.Body;

    /// <summary>The object of the other collider's body, or the collider's own if it has none.</summary>
    public SceneObject SceneObject => Body?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;

    internal Collision Mirrored => new(OwnCollider, Collider, Point, -Normal, -RelativeVelocity);
}
