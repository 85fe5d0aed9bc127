using Flagstrife.Engine.Collisions.Dynamics;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>
/// A wheel of the nearest <see cref="Rigidbody"/> on or above its object. Each physics step a ray along the object's
/// down axis looks for the ground below <see cref="Center"/>; a spring holds the body up while the ground is within
/// <see cref="SuspensionDistance"/> and <see cref="Radius"/>, and the tyre's grip pushes the body along the ground.
/// The wheel rolls along its object's forward axis, turned by <see cref="SteerAngle"/> about its up axis. It passes
/// through the colliders of its own body and heeds the collision matrix for its object's layer. What is written to
/// it holds until it is written again.
/// </summary>
public sealed class WheelCollider : Component
{
    /// <summary>Metres.</summary>
    [Authored]
    public float Radius
    {
        get;
        set => field = MathF.Max(value, 0.01f);
    } = 0.5f;

    /// <summary>The wheel's centre with the spring fully pressed, in the object's own space.</summary>
    [Authored]
    public Vector3 Center { get; set; }

    /// <summary>Metres that the wheel may hang below <see cref="Center"/>.</summary>
    [Authored]
    public float SuspensionDistance
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 0.3f;

    /// <summary>Newtons for each metre that the spring is pressed from where the wheel hangs freely.</summary>
    [Authored]
    public float Spring
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 35_000f;

    /// <summary>Newtons for each metre per second that the spring is pressed or let out.</summary>
    [Authored]
    public float Damper
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 4_500f;

    /// <summary>Kilograms of the wheel, which set how quickly torque spins it.</summary>
    [Authored]
    public float Mass
    {
        get;
        set => field = MathF.Max(value, 0.01f);
    } = 20f;

    /// <summary>Grip along the wheel, as a share of the load: below 1 it spins and skids sooner, as on snow.</summary>
    [Authored]
    public float ForwardFriction
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    /// <summary>Grip across the wheel, as a share of the load: low grip lets the vehicle slide sideways.</summary>
    [Authored]
    public float SidewaysFriction
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    /// <summary>Newton-metres for each radian per second of spin that slow a free wheel.</summary>
    [Authored]
    public float DampingRate
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 0.25f;

    /// <summary>Newton-metres that drive the wheel; negative drives it backwards. A change wakes the body.</summary>
    public float MotorTorque
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Newton-metres at most that hold the wheel still. A change wakes the body.</summary>
    public float BrakeTorque
    {
        get;
        set => Change(ref field, MathF.Max(value, 0f));
    }

    /// <summary>Degrees about the object's up axis; positive turns right. A change wakes the body.</summary>
    public float SteerAngle
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Turns a minute, positive while the wheel rolls forward.</summary>
    public float Rpm => Spin * 60f / MathF.Tau;

    /// <summary>Whether the ground was within reach in the last physics step.</summary>
    public bool IsGrounded => Ground.Collider is not null;

    /// <summary>What the ray met in the last physics step; after a miss everything is zero.</summary>
    public RaycastHit Ground { get; internal set; }

    /// <summary>The body that the wheel carries.</summary>
    public Rigidbody? Body { get; private set; }

    /// <summary>Radians per second about the axle.</summary>
    internal float Spin { get; set; }

    /// <summary>The solver's working state for this wheel in the current step.</summary>
    internal WheelContact Contact;

    internal override void OnAncestryChanged()
    {
        if (IsLive)
            FindBody();
    }

    protected override void OnEnable() => FindBody();

    protected override void OnDisable()
    {
        JoinBody(null);
        (Spin, Ground) = (0f, default);
    }

    private void Change(ref float setting, float value)
    {
        if (setting == value)
            return;

        setting = value;
        Body?.WakeUp();
    }

    private void FindBody() => JoinBody(Rigidbody.Above(Transform));

    private void JoinBody(Rigidbody? body)
    {
        if (body == Body)
            return;

        Body?.Detach(this);
        Body = body;
        Body?.Attach(this);
    }
}
