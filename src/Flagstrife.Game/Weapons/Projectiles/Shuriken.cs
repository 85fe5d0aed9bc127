/*
 * Flies a pooled star and ends it at its first contact. Each physics step adds a push and then
 * looks ahead along the path; trigger contacts are a second way to the same Strike. Strike shows
 * the effect on a player, lets Hurt report damage, and returns the star to the pool. The thrower
 * must set owner before flight, since it decides both whom the star passes through and who reports
 * the hit.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>A thrown star: it spins along under a steady push, and is spent on the first thing that it touches.</summary>
public sealed class Shuriken : Script
{
    /// <summary>
    /// Multiplies shurikenRotationSpeed into degrees a second: the default 50 gives 250, or 5
    /// degrees in a frame of 0.02 seconds.
    /// </summary>
    private const float DegreesPerSpinUnit = 5f;

    /// <summary>The impulse given in each second of flight.</summary>
    [Authored]
    public float speed;

    /// <summary>Seconds until a star that hit nothing is gone.</summary>
    [Authored]
    public float waitTime;

    [Authored]
    public ForceMode forceMode = ForceMode.Impulse;

    [Authored]
    public Rigidbody myRigidbody;

    [Authored]
    public Transform shurikenModel;

    [Authored]
    public float shurikenRotationSpeed = 50f;

    [Authored]
    public TrailRenderer trail;

    /// <summary>The root of the thrower, who is never hit.</summary>
    public SceneObject? owner;
    public int sourceWeaponId;
    public float damage;

    private readonly FlightPath _path = new();

    protected override void OnCreate()
    {
        var timer = SceneObject.GetOrAdd<TimedDespawn>();
        (timer.delayTime, timer.poolName) = (waitTime, Constants.ThrowablePoolName);
    }

    protected override void OnEnable()
    {
        // A star from the pool still has the motion of its last flight, and its trail would
        // otherwise stretch from the old place to the new one.
        myRigidbody.Velocity = myRigidbody.AngularVelocity = Vector3.Zero;
        trail.Clear();
    }

    protected override void OnFrame() =>
        shurikenModel.LocalRotation *= Quaternion.AngleAxis(
            Clock.Delta * shurikenRotationSpeed * DegreesPerSpinUnit,
            Vector3.Up
        );

    protected override void OnPhysicsStep()
    {
        // Scaled by the step so that the push does not depend on the physics rate: speed 10 at a
        // step of 0.02 adds 0.2, which sums to 10 over a second.
        myRigidbody.AddRelativeForce(Vector3.Forward * (speed * Clock.PhysicsDelta), forceMode);
        if (_path.Meets(myRigidbody, owner, out var hit))
            Strike(hit.Collider, hit.Point);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Once Strike has despawned the star, another contact in the same step finds it inactive
        // and does nothing.
        if (SceneObject.ActiveInHierarchy && other.Transform.Root.SceneObject != owner)
            Strike(other, Transform.Position);
    }

    private void Strike(Collider other, Vector3 point)
    {
        var root = other.Transform.Root;
        // A collider tagged Head counts as a player even if its root has neither tag; Hurt still
        // needs a PlayerManager on that root.
        if (root.Tag is GameTags.Player or GameTags.Enemy || other.Tag == GameTags.Head)
        {
            BulletImpactItemHolder.Instance.ShowDamageOnPlayer(
                root,
                root.InverseTransformPoint(point),
                Vector3.Zero,
                owner?.GetHashCode() ?? 0,
                isLocal: false
            );
            Hurt(root.Get<PlayerManager>());
        }
        Pools.Despawn(SceneObject);
    }

    /// <summary>Only the device of the person who threw it reports a hit.</summary>
    private void Hurt(PlayerManager? target)
    {
        // The effect has already been shown by now, so a hit refused here is still seen but costs
        // no health.
        if (
            target is null
            || owner.OrNull()?.Get<PlayerManager>() is not { } thrower
            || !thrower.IsLocalPlayer()
            || !thrower.playerAbilityParameters.CanFire(thrower, target)
        )
            return;
        var hit = new DamageParameters
        {
            damage = damage,
            sourceId = sourceWeaponId,
            originalSource = thrower.Transform,
            damageType = DamageParameters.DamageType.melee,
        };
        thrower.playerHealth.GiveExplosionDamage(hit, target.playerId.Id);
    }
}
