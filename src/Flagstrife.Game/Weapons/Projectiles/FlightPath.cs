using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>Looks one physics step ahead of a projectile, which flies further in a step than a body is thick.</summary>
internal sealed class FlightPath
{
    private const int HitZones = 1 << GameLayers.PlayerDetector | 1 << GameLayers.LocalPlayerDetector;
    private const int Solids = GameLayers.SceneryMask | 1 << GameLayers.Vehicle | 1 << GameLayers.VehicleMesh;

    private readonly List<RaycastHit> _hits = [];

    /// <summary>Finds the first thing in the way, passing through the owner.</summary>
    public bool Meets(Rigidbody body, SceneObject? owner, out RaycastHit first)
    {
        first = default;
        var reach = body.Velocity.Length() * Clock.PhysicsDelta;
        if (reach <= 0f)
            return false;
        Physics.RaycastAll(body.Position, body.Velocity.Normalized, _hits, reach, Solids | HitZones);
        foreach (var hit in _hits)
        {
            if (hit.Distance <= reach && hit.Transform.Root.SceneObject != owner)
                (first, reach) = (hit, hit.Distance);
        }
        return first.Collider is not null;
    }
}
