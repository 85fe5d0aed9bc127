using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Weapons.Projectiles;

/// <summary>The visible half of a bow's shot. Its origin is its tip, and it sticks in the first thing that it meets.</summary>
public sealed class arrow : Script
{
    private const string DamageMessage = "Damage";

    [Authored]
    public float speed = 100f;

    [Authored]
    public ForceMode foreMode = ForceMode.Impulse;

    [Authored]
    public Rigidbody myRigidbody;

    public float damage = 50f;

    /// <summary>The root of the shooter, who is never hit.</summary>
    public SceneObject? owner;
    public int sourceWeaponId;

    private readonly FlightPath _path = new();

    protected override void OnEnable()
    {
        Transform.SetParent(null);
        myRigidbody.IsKinematic = false;
        myRigidbody.Velocity = myRigidbody.AngularVelocity = Vector3.Zero;
        myRigidbody.AddRelativeForce(Vector3.Forward * speed, foreMode);
    }

    protected override void OnPhysicsStep()
    {
        if (!myRigidbody.IsKinematic && _path.Meets(myRigidbody, owner, out var hit))
            StickIn(hit.Collider, hit.Point);
    }

    private void StickIn(Collider target, Vector3 point)
    {
        myRigidbody.IsKinematic = true;
        Transform.Position = point;
        Transform.SetParent(target.Transform);

        // A player has been hurt by the shot's ray already.
        var root = target.Transform.Root;
        if (root.Get<PlayerManager>() is not null)
            return;
        root.Send(
            DamageMessage,
            new DamageParameters
            {
                damage = damage,
                sourceId = sourceWeaponId,
                originalSource = owner?.Transform,
                damageType = DamageParameters.DamageType.projectile,
            }
        );
    }
}
