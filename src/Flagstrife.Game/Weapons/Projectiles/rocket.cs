/*
 * Launches a projectile with a single push and turns contact with anything but its owner into a
 * burst. OnEnable restarts the motion at each activation, OnPhysicsStep passes the body to the
 * inherited hit-zone check, and solid and trigger contacts share one owner test.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Pooling;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>Gets one push at launch, and explodes on anything but its owner.</summary>
public class rocket : Warhead
{
    [Authored]
    public float speed = 100f;

    [Authored]
    public ForceMode forceMode;

    /// <summary>Seconds until a rocket that hit nothing is gone.</summary>
    [Authored]
    public float waitTime = 5f;

    public void Despawn() => Pools.Despawn(SceneObject);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Set once at creation, so a later change of waitTime does not reach the timer.
        SceneObject.GetOrAdd<TimedDespawn>().delayTime = waitTime;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var body = Require<Rigidbody>();
        // Speed left from an earlier flight would add to the new push.
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.AddRelativeForce(Vector3.Forward * speed, forceMode);
    }

    protected override void OnPhysicsStep() => MeetHitZones(Require<Rigidbody>());

    protected override void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Collider);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsOwners(other))
            Burst(Constants.BulletPoolName, Quaternion.Identity);
    }
}
