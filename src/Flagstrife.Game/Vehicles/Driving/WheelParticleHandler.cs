using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>Dust from a wheel: the faster the vehicle goes, the more it raises, and none while the wheel is off the ground.</summary>
public sealed class WheelParticleHandler : Script
{
    [Authored]
    public WheelCollider? wheel;

    [Authored]
    public Rigidbody? rigidBody;

    [Authored]
    public ParticleEmitter? particle;

    /// <summary>Particles a second for each metre a second of the vehicle's speed.</summary>
    [Authored]
    public float Emiission = 5f;

    protected override void OnFrame()
    {
        if (particle is null)
            return;
        particle.Rate =
            wheel is { IsGrounded: true } && rigidBody is not null ? rigidBody.Velocity.Length() * Emiission : 0f;
    }
}
