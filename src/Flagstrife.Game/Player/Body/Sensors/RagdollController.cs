using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Body.Sensors;

/// <summary>Pushes a body that is made of rigid parts. Avatars have none: they die by animation.</summary>
public sealed class RagdollController : Script
{
    /// <summary>The first is the one that is pushed.</summary>
    [Authored]
    public List<Rigidbody> bodies = [];

    [Authored]
    public ForceMode forceMode = ForceMode.Impulse;

    public void ApplyForceToRagdoll(Vector3 direction, float force) =>
        bodies.FirstOrDefault()?.AddForce(direction.Normalized * force, forceMode);
}
