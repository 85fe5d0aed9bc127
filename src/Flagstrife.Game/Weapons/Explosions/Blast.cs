using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>The base of every pooled explosion: it finds the vehicles and players within its radius.</summary>
public abstract class Blast : Script
{
    /// <summary>Metres.</summary>
    [Authored]
    public float radius = 5f;

    /// <summary>Seconds until it returns to its pool.</summary>
    [Authored]
    public float waitTime = 5f;

    /// <summary>At the centre.</summary>
    [Authored]
    public float damage = 150f;

    [Authored]
    public Vector3 myrotation;

    [Authored]
    public ParticleEmitter? _particleSystem;

    /// <summary>The players' hit zones are added to it.</summary>
    [Authored]
    public int mask;

    private readonly List<Collider> _found = [];
    private readonly List<Transform> _judged = [];

    protected virtual float Lifetime => waitTime;

    public abstract void ExplosionEffect();

    protected override void OnCreate()
    {
        mask |= GameLayers.Mask(GameLayers.PlayerDetector, GameLayers.LocalPlayerDetector);
        SceneObject.Tag = GameTags.Explosion;
        SceneObject.GetOrAdd<TimedDespawn>().delayTime = Lifetime;
    }

    /// <summary>Hits each player in range once, and a vehicle once for each of its colliders.</summary>
    protected void Sweep(int layers)
    {
        _judged.Clear();
        Physics.OverlapSphere(Transform.Position, radius, _found, layers);
        foreach (var collider in _found)
        {
            if (collider.SceneObject.Layer is GameLayers.Vehicle or GameLayers.VehicleMesh)
            {
                if (collider.Transform.Parent is { } vehicle)
                    HitVehicle(vehicle);
            }
            else if (
                IsFirstOfRoot(collider)
                && !IsShield(collider)
                && collider.Transform.Root.Get<PlayerManager>() is { } player
            )
                HitPlayer(player);
        }
    }

    protected virtual void HitVehicle(Transform vehicle) { }

    protected abstract void HitPlayer(PlayerManager player);

    private static bool IsShield(Collider collider) =>
        !AccessoryInformation.IsDamageApplicable(AccessoryInformation.GetAccesoryNo(collider.Tag));

    private bool IsFirstOfRoot(Collider collider)
    {
        if (_judged.Contains(collider.Transform.Root))
            return false;
        _judged.Add(collider.Transform.Root);
        return true;
    }
}
