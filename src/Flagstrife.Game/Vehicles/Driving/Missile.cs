using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Weapons.Explosions;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A helicopter's missile or a tank's shell. Pushed once when it is taken from the pool, it flies under physics and
/// bursts at the first thing ahead of it or touching it that is neither its shooter nor the vehicle that fired it,
/// once, then goes back to the pool; missing everything, it goes back when its life runs out.
/// </summary>
public sealed class Missile : ComponentBase
{
    /// <summary>How far ahead it looks for something to burst on.</summary>
    private const float LookAhead = 4f;

    /// <summary>Placed where it bursts; carries the blast.</summary>
    [Authored]
    public Template? explosion;

    [Authored]
    public float speed = 100f;

    /// <summary>Seconds of flight before it is returned unburst.</summary>
    [Authored]
    public float waitTime = 5f;

    [Authored]
    public float radiusOfEffect = 10f;

    [Authored]
    public ForceMode forceMode = ForceMode.VelocityChange;

    /// <summary>The layers that the look-ahead meets.</summary>
    [Authored]
    public int layerMask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);

    /// <summary>The shooter: the driver's player object, or the vehicle when he cannot be found.</summary>
    public SceneObject? owner;

    /// <summary>The vehicle that fired it, which it never bursts on.</summary>
    public SceneObject? firedFrom;

    public int sourceWeaponId;
    public float damage = 150f;
    public TimedDespawn timedDespawn = null!;

    private readonly List<RaycastHit> _hits = [];
    private bool _exploded;

    /// <summary>It burst since it was last taken from the pool.</summary>
    public bool Exploded => _exploded;

    /// <summary>
    /// Takes a projectile from the pool at a launch pose, fired by a vehicle: its shooter is the driver's player, or
    /// the vehicle when he cannot be found here. It counts as a helicopter's missile wherever it is judged.
    /// </summary>
    public static Missile? Launch(
        Template? projectile,
        Vector3 position,
        Quaternion rotation,
        Component vehicle,
        int driverId,
        float damage
    )
    {
        if (projectile is null || !Pools.Has(Constants.BulletPoolName))
            return null;
        var shot = Pools.Get(Constants.BulletPoolName).Spawn(projectile, position, rotation);
        if (shot.Get<Missile>() is not { } missile)
            return null;
        missile.owner = UpdateManager.playerObjectProvider.GetPlayerObject(driverId, out var driver)
            ? driver
            : vehicle.SceneObject;
        missile.firedFrom = vehicle.SceneObject;
        missile.sourceWeaponId = CommonDataHolder.Instance.gameCommonData.helicopterMissileId;
        missile.damage = damage;
        shot.Transform.LocalScale = Vector3.One;
        AudioManager
            .Instance.OrNull()
            ?.PlaySfx(Constants.MissileFireSound, shot.Transform, gamePlayCategory: true, volume: 0f);
        return missile;
    }

    /// <summary>
    /// The point that a vehicle's gunner aims at: the first thing along his look within the reach that is not the
    /// vehicle itself or anyone riding it, or the end of the reach. A camera behind the vehicle looks through it.
    /// </summary>
    public static Vector3 AimPoint(Ray look, float reach, int mask, VehicleHub vehicle, out RaycastHit hit)
    {
        var hits = AimHits;
        var count = Physics.RaycastAll(look.Origin, look.Direction, hits, reach, mask, triggers: false);
        for (var i = 0; i < count; i++)
        {
            var root = hits[i].Collider.Transform.Root;
            if (root != vehicle.Transform.Root && !IsRiding(root, vehicle))
            {
                hit = hits[i];
                return hit.Point;
            }
        }
        hit = default;
        return look.Origin + look.Direction * reach;
    }

    private static readonly List<RaycastHit> AimHits = [];

    private static bool IsRiding(Transform body, VehicleHub vehicle) =>
        body.SceneObject.Get<Player.PlayerManager>() is { playerId.Id: var id }
        && (vehicle.lastDriverId == id || vehicle.Seats.Any(seat => seat.passengerId == id));

    protected override void OnCreate()
    {
        timedDespawn = Get<TimedDespawn>() ?? SceneObject.Add<TimedDespawn>();
        timedDespawn.delayTime = waitTime;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _exploded = false;
        if (myRigidbody is not { } body)
            return;
        (body.AngularVelocity, body.Velocity) = (Vector3.Zero, Vector3.Zero);
        body.AddRelativeForce(new Vector3(0f, 0f, speed), forceMode);
    }

    protected override void OnFrame()
    {
        if (!UpdateManager.insideGameplay || _exploded)
            return;
        var count = Physics.RaycastAll(
            Transform.Position,
            Transform.Forward,
            _hits,
            LookAhead,
            layerMask,
            triggers: false
        );
        for (var i = 0; i < count; i++)
            if (!IsOwn(_hits[i].Collider))
            {
                Explosion(_hits[i].Point);
                return;
            }
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    /// <summary>Bursts at a point, once, and goes back to the pool.</summary>
    public void Explosion(Vector3 point)
    {
        if (_exploded)
            return;
        _exploded = true;
        if (explosion is not null && Pools.Has(Constants.ExplosionPoolName))
        {
            var blast = Pools.Get(Constants.ExplosionPoolName).Spawn(explosion, point, Quaternion.Identity);
            if (blast.Get<explosionForce>() is { } force)
                (force.owner, force.sourceWeaponId, force.radius, force.damage) = (
                    owner,
                    sourceWeaponId,
                    radiusOfEffect,
                    damage
                );
        }
        if (Pools.Has(Constants.BulletPoolName) && Pools.IsSpawned(SceneObject))
            Pools.Despawn(SceneObject);
        else
            SceneObject.SetActive(false);
    }

    private void Touched(Collider other)
    {
        if (SceneObject.ActiveInHierarchy && !IsOwn(other))
            Explosion(Transform.Position);
    }

    private bool IsOwn(Collider other)
    {
        var root = other.Transform.Root;
        return root.SceneObject == owner
            || (owner is not null && root == owner.Transform.Root)
            || root.SceneObject == firedFrom
            || (firedFrom?.Get<VehicleHub>() is { } vehicle && IsRiding(root, vehicle));
    }
}
