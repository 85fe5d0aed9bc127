/*
 * Throws its body with a fixed local push and spin each time it is enabled, and does nothing
 * without a body.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>A spent case, kicked out to the right at each spawn.</summary>
public sealed class shell : Script
{
    private static readonly Vector3 Kick = new(30f, 80f, 0f);
    private static readonly Vector3 Twist = new(500f, 20f, 800f);

    [Authored]
    public Rigidbody? thisRigidbody;

    protected override void OnEnable()
    {
        if (thisRigidbody is not { } body)
            return;
        // A reused case would otherwise keep the motion of its last flight.
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.AddRelativeForce(Kick);
        body.AddRelativeTorque(Twist);
    }
}
