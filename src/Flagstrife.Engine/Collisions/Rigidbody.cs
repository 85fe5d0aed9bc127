using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Collisions;

/// <summary>
/// Lets gravity, forces and collisions move an object. The convex colliders on and under it are its shape. Its
/// transform and velocities may be overwritten at any time. Pushes take effect in the next physics step. The
/// <see cref="WheelCollider"/>s beneath it carry it on the ground. A body that nothing moves falls asleep and costs
/// next to nothing until something touches, pushes or drives it.
/// </summary>
public sealed partial class Rigidbody : Component
{
    /// <summary>Kilograms.</summary>
    [Authored]
    public float Mass
    {
        get;
        set
        {
            field = MathF.Max(value, 1e-4f);
            InvalidateMass();
        }
    } = 1f;

    /// <summary>The share of velocity lost per second.</summary>
    [Authored]
    public float Drag { get; set; }

    [Authored]
    public float AngularDrag { get; set; } = 0.05f;

    [Authored]
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body moves only with its transform. It still blocks others and sets off triggers.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Velocity = AngularVelocity = _push = _spin = Vector3.Zero;
            UpdateMembership(IsLive);
        }
    }

    [Authored]
    public FrozenAxes Frozen
    {
        get;
        set
        {
            field = value;
            InvalidateMass();
        }
    }

    /// <summary>Sweeps the body along each step, so that it cannot pass through walls and ground at speed.</summary>
    [Authored]
    public bool ContinuousCollision { get; set; } = true;

    /// <summary>Radians per second.</summary>
    [Authored]
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Metres from the object's origin along its axes, unscaled. When null, the middle of the colliders.</summary>
    [Authored]
    public Vector3? CenterOfMass
    {
        get;
        set
        {
            field = value;
            InvalidateMass();
        }
    }

    /// <summary>Metres per second. A kinematic body has none, and what is written to it is dropped.</summary>
    public Vector3 Velocity
    {
        get;
        set => field = IsKinematic ? Vector3.Zero : value;
    }

    /// <summary>Radians per second, about world axes. Like <see cref="Velocity"/>, none while kinematic.</summary>
    public Vector3 AngularVelocity
    {
        get;
        set => field = IsKinematic ? Vector3.Zero : value;
    }

    /// <summary>Whether the body rests until something touches, pushes or drives it. A kinematic body never sleeps.</summary>
    public bool IsSleeping => Solver is { IsActive: false };

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            UpdateMass();
            return Position + Rotation * _localCentre;
        }
    }

    public void WakeUp()
    {
        Solver?.SetActivationState(true);
        IsWaking = Solver is not null;
    }

    /// <summary>The velocity of the body's material at a world point.</summary>
    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsKinematic)
            _push += force * Duration(mode) / (IgnoresMass(mode) ? 1f : Mass);
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;

        UpdateMass();
        _spin +=
            Duration(mode)
            * (IgnoresMass(mode) ? torque : Rotation * (Quaternion.Conjugate(Rotation) * torque / _inertia));
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Rotation * torque, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var impulse = force * Duration(mode) * (IgnoresMass(mode) ? Mass : 1f);
        AddForce(impulse, ForceMode.Impulse);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, impulse), ForceMode.Impulse);
    }

    /// <summary>Pushes away from a blast, fading to nothing at its radius. <paramref name="lift"/> lowers the blast's centre.</summary>
    public void AddExplosionForce(
        float force,
        Vector3 centre,
        float radius,
        float lift = 0f,
        ForceMode mode = ForceMode.Force
    )
    {
        var away = WorldCenterOfMass - centre;
        var strength = radius > 0f ? MathF.Max(0f, 1f - away.Length() / radius) : 1f;
        AddForce((away + Vector3.UnitY * lift).Normalized * force * strength, mode);
    }

    private static float Duration(ForceMode mode) =>
        mode is ForceMode.Force or ForceMode.Acceleration ? Clock.PhysicsDelta : 1f;

    private static bool IgnoresMass(ForceMode mode) => mode is ForceMode.Acceleration or ForceMode.VelocityChange;
}
