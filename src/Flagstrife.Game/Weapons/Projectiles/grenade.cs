using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Spawning.Ai;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>A thrown or launched body with no fuse: it explodes on its first contact.</summary>
public sealed class grenade : Warhead
{
    private const float WarningDelay = 1f;

    /// <summary>Turns the speed over the ground into the speed along a 45-degree arc.</summary>
    private const float DiagonalFactor = 1.414f;

    /// <summary>Seconds between the checks of <see cref="waitanddestroy"/>.</summary>
    [Authored]
    public float waitTime = 2f;

    /// <summary>Metres.</summary>
    [Authored]
    public float warningRadius = 7f;

    [Authored]
    public float runAwayBuffer = 3f;

    /// <summary>What hides it from the bots that it warns.</summary>
    [Authored]
    public int layerMask;

    /// <summary>"Is a tomato".</summary>
    [Authored]
    public bool isTamato;

    public bool canBeWarnedYet;
    public bool warned;

    private Vector3? _target;

    public Rigidbody myRigidBody => field ??= Require<Rigidbody>();

    public void explode() => Burst(Constants.ExplosionPoolName, Quaternion.Identity);

    public void UpdateDamage(float damageReceived) => damage = damageReceived;

    public void SetTarget(Vector3 pos) => _target = pos;

    /// <summary>Pitches up and launches; at 45 degrees the arc passes through the target.</summary>
    public void Go(float rotationAngle)
    {
        if (_target is not { } target)
            return;
        var offset = target - Transform.Position;
        var distance = offset.Flat.Length();
        var seconds = MathF.Sqrt(MathF.Abs((offset.Y - distance) / (Physics.Gravity.Y * -0.5f)));
        Transform.Rotation *= Quaternion.AngleAxis(-rotationAngle, Vector3.Right);
        if (seconds > 0f)
            myRigidBody.AddForce(Transform.Forward * (distance / seconds * DiagonalFactor), ForceMode.VelocityChange);
    }

    /// <summary>Tells the bots nearby that can see it to run, once.</summary>
    public void Warn()
    {
        if (warned)
            return;
        warned = true;
        var reachSquared = warningRadius * warningRadius;
        foreach (var target in ControllerScript.currentController?.GetCurrentTargets() ?? [])
        {
            var from = target.transform.Position;
            if (
                Vector3.DistanceSquared(from, Transform.Position) < reachSquared
                && !Physics.Linecast(from, Transform.Position, layerMask)
            )
                target.targetScript.WarnOfGrenade(Transform, runAwayBuffer + reachSquared);
        }
    }

    public IEnumerator<Wait> waitanddestroy()
    {
        do yield return Wait.Seconds(waitTime);
        while (!warned);
        explode();
    }

    protected override void OnStart()
    {
        base.OnStart();
        layerMask |= GameLayers.Mask(GameLayers.Occludee, GameLayers.TransparentFX, GameLayers.VehicleMesh);
        if (isTamato)
            layerMask |= GameLayers.Mask(GameLayers.Player, GameLayers.Body);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CallLater(AllowWarning, WarningDelay);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelCall(nameof(AllowWarning));
        canBeWarnedYet = warned = false;
        myRigidBody.Velocity = myRigidBody.AngularVelocity = Vector3.Zero;
    }

    protected override void OnPhysicsStep() => MeetHitZones(myRigidBody);

    protected override void OnCollisionEnter(Collision collision) => explode();

    /// <summary>It meets players by their hit zones, so that it can leave the thrower's hand.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer is GameLayers.PlayerDetector or GameLayers.LocalPlayerDetector && !IsOwners(other))
            explode();
    }

    private void AllowWarning() => canBeWarnedYet = true;
}
