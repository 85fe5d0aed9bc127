using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>The base of what ends in an explosion. It decides where and when; the explosion does the damage.</summary>
public abstract class Warhead : ComponentBase
{
    [Authored]
    public Template explosion;

    /// <summary>Metres.</summary>
    [Authored]
    public float radiusOfEffect = 10f;

    [Authored]
    public float damage = 150f;

    /// <summary>The root of the player who released it.</summary>
    public SceneObject? owner;
    public int sourceWeaponId;

    private readonly FlightPath _path = new();

    /// <summary>Places the explosion and returns to the pool. A second contact in the same step does nothing.</summary>
    protected void Burst(string poolName, Quaternion rotation)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        if (Pools.Get(poolName).Spawn(explosion, Transform.Position, rotation).Get<explosionForce>() is { } blast)
            (blast.owner, blast.sourceWeaponId, blast.radius, blast.damage) = (
                owner,
                sourceWeaponId,
                radiusOfEffect,
                damage
            );
        Pools.Despawn(SceneObject);
    }

    /// <summary>Enters the hit zone that the coming physics step would carry it through.</summary>
    protected void MeetHitZones(Rigidbody body)
    {
        if (!_path.Meets(body, owner, out var hit) || !hit.Collider.IsTrigger)
            return;
        Transform.Position = hit.Point;
        OnTriggerEnter(hit.Collider);
    }

    protected bool IsOwners(Collider collider) => collider.Transform.Root.SceneObject == owner;
}
