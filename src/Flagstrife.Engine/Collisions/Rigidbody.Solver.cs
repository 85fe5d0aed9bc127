using Flagstrife.Engine.Collisions.Dynamics;
using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Flagstrife.Engine.Collisions;

// The link to the solver, whose body is a point mass at the centre of mass with no shapes of its own.
public sealed partial class Rigidbody
{
    private static readonly (FrozenAxes Frozen, MotionAxes Motion)[] Axes =
    [
        (FrozenAxes.PositionX, MotionAxes.LinearX),
        (FrozenAxes.PositionY, MotionAxes.LinearY),
        (FrozenAxes.PositionZ, MotionAxes.LinearZ),
        (FrozenAxes.RotationX, MotionAxes.AngularX),
        (FrozenAxes.RotationY, MotionAxes.AngularY),
        (FrozenAxes.RotationZ, MotionAxes.AngularZ),
    ];

    /// <summary>Metres or radians per second below which a velocity is no news to a resting body.</summary>
    private const float StillSpeed = 1e-3f;

    private BodySimulation? _simulation;
    private Vector3 _push;
    private Vector3 _spin;
    private Vector3 _localCentre;
    private Vector3 _inertia;
    private bool _massKnown;
    private bool _solverHasMass;
    private bool _gravitySeen = true;
    private bool _solverIsNew;

    /// <summary>The pose that the last step left; any other means that the game moved the object.</summary>
    private (Vector3, Quaternion)? _steppedPose;

    /// <summary>Null while kinematic or not live.</summary>
    internal RigidBody? Solver { get; private set; }

    internal List<ConvexCollider> Colliders { get; } = [];

    /// <summary>The live wheels that carry the body.</summary>
    internal List<WheelCollider> Wheels { get; } = [];

    /// <summary>The radius of a ball about the centre of mass that stands for the body in sweeps.</summary>
    internal float CoreRadius { get; private set; }

    /// <summary>The nearest live body on or above a transform.</summary>
    internal static Rigidbody? Above(Transform transform)
    {
        for (var at = transform; at is not null; at = at.Parent)
        {
            if (at.Get<Rigidbody>() is { IsLive: true } found)
                return found;
        }

        return null;
    }

    internal void Attach(Collider collider)
    {
        if (collider is ConvexCollider convex and not CharacterController)
            Colliders.Add(convex);

        InvalidateMass();
    }

    internal void Detach(Collider collider)
    {
        if (collider is ConvexCollider convex)
            Colliders.Remove(convex);

        InvalidateMass();
    }

    internal void InvalidateMass() => _massKnown = _solverHasMass = false;

    /// <summary>About the body's own axes: none about a frozen one.</summary>
    private Vector3 InverseInertia =>
        new(1f / _inertia.X, 1f / _inertia.Y, (Frozen & FrozenAxes.LocalRotationZ) != 0 ? 0f : 1f / _inertia.Z);

    /// <summary>The change of velocity that an impulse through the centre of mass makes.</summary>
    internal Vector3 VelocityChange(Vector3 impulse)
    {
        var change = impulse / Mass;
        return new(
            (Frozen & FrozenAxes.PositionX) != 0 ? 0f : change.X,
            (Frozen & FrozenAxes.PositionY) != 0 ? 0f : change.Y,
            (Frozen & FrozenAxes.PositionZ) != 0 ? 0f : change.Z
        );
    }

    /// <summary>The change of angular velocity that an angular impulse makes.</summary>
    internal Vector3 SpinChange(Vector3 angularImpulse)
    {
        UpdateMass();
        var change = Rotation * (Quaternion.Conjugate(Rotation) * angularImpulse * InverseInertia);
        return new(
            (Frozen & FrozenAxes.RotationX) != 0 ? 0f : change.X,
            (Frozen & FrozenAxes.RotationY) != 0 ? 0f : change.Y,
            (Frozen & FrozenAxes.RotationZ) != 0 ? 0f : change.Z
        );
    }

    internal void Attach(WheelCollider wheel)
    {
        Wheels.Add(wheel);
        WakeUp();
    }

    internal void Detach(WheelCollider wheel)
    {
        Wheels.Remove(wheel);
        WakeUp();
    }

    /// <summary>Whether the body slept through the last step untouched by the game, so that it needs no care after it.</summary>
    internal bool IsResting { get; private set; }

    /// <summary>Woken since the last step: the solver wakes a body only inside its next step.</summary>
    internal bool IsWaking { get; private set; }

    /// <summary>Hands the solver whatever the game has changed since the last step.</summary>
    internal void BeginStep(RigidBody solver, float delta)
    {
        IsResting = !solver.IsActive && IsUntouched(solver);
        if (IsResting)
            return;

        if (!_solverHasMass)
        {
            UpdateMass();
            var inverse = InverseInertia;
            solver.SetMassInertia(
                new JSymmetricMatrix
                {
                    M11 = inverse.X,
                    M22 = inverse.Y,
                    M33 = inverse.Z,
                },
                1f / Mass,
                setAsInverse: true
            );
            (_solverHasMass, _steppedPose) = (true, null);
        }

        if (_steppedPose != (Position, Rotation))
        {
            solver.Position = WorldCenterOfMass;
            solver.Orientation = Quaternion.Normalize(Rotation);
        }

        var allowed = MotionAxes.None;
        foreach (var (frozen, motion) in Axes)
            allowed |= (Frozen & frozen) == 0 ? motion : MotionAxes.None;

        if (solver.AllowedMotion != allowed)
            solver.AllowedMotion = allowed;

        if (_gravitySeen != UseGravity)
            WakeUp();
        _gravitySeen = UseGravity;
        solver.Damping = (Math.Clamp(Drag * delta, 0f, 1f), Math.Clamp(AngularDrag * delta, 0f, 1f));

        Velocity += _push;
        AngularVelocity += _spin;
        _push = _spin = Vector3.Zero;
        if ((Frozen & FrozenAxes.LocalRotationZ) != 0)
            AngularVelocity -= Vector3.Project(AngularVelocity, Transform.Forward);

        // Wheels that carry the body have counted the step's gravity in already.
        var carried = WheelSolver.Solve(this, delta);
        if (Wheels.Count == 0 || solver.IsActive)
            solver.AffectedByGravity = UseGravity && !carried;

        // The solver works out a body's pull for the step after the one that it ends, so a body new to it would
        // fly its first step as if weightless, and a throw would carry past the arc that was aimed.
        if (_solverIsNew && solver.AffectedByGravity)
            Velocity += Physics.Gravity * delta;
        _solverIsNew = false;
        if (AngularVelocity.Length() > MaxAngularVelocity)
            AngularVelocity = AngularVelocity.Normalized * MaxAngularVelocity;

        // Any new velocity wakes the solver's body, so a body at rest keeps the crumbs that its wheels leave.
        if (Velocity != (Vector3)solver.Velocity && !(IsStill(Velocity) && IsStill(solver.Velocity)))
            solver.Velocity = Velocity;
        if (
            AngularVelocity != (Vector3)solver.AngularVelocity
            && !(IsStill(AngularVelocity) && IsStill(solver.AngularVelocity))
        )
            solver.AngularVelocity = AngularVelocity;
    }

    /// <summary>Nothing that the game can change about a sleeping body has changed since its last step.</summary>
    private bool IsUntouched(RigidBody solver) =>
        _solverHasMass
        && _push == Vector3.Zero
        && _spin == Vector3.Zero
        && _gravitySeen == UseGravity
        && !IsWaking
        && Velocity == (Vector3)solver.Velocity
        && AngularVelocity == (Vector3)solver.AngularVelocity
        && _steppedPose == (Position, Rotation)
        && !WheelSolver.IsDriven(Wheels);

    private static bool IsStill(Vector3 velocity) => velocity.LengthSquared() < StillSpeed * StillSpeed;

    internal void EndStep(RigidBody solver)
    {
        IsWaking = false;
        (Velocity, AngularVelocity) = (solver.Velocity, solver.AngularVelocity);
        if (solver.IsActive)
        {
            Rotation = solver.Orientation;
            Position = (Vector3)solver.Position - Rotation * _localCentre;
        }

        _steppedPose = (Position, Rotation);
    }

    protected override void OnEnable()
    {
        Transform.AnnounceAncestry();
        UpdateMembership(live: true);
    }

    protected override void OnDisable()
    {
        Transform.AnnounceAncestry();
        UpdateMembership(live: false);
    }

    private void UpdateMembership(bool live)
    {
        var simulated = live && !IsKinematic;
        if (simulated && Solver is null)
        {
            _simulation = Runtime.Get<PhysicsSystem>().Bodies;
            Solver = _simulation.Add(this);
            _solverIsNew = true;
            InvalidateMass();
        }
        else if (!simulated && Solver is not null)
        {
            _simulation?.Remove(this, Solver);
            Solver = null;
            Velocity = AngularVelocity = _push = _spin = Vector3.Zero;
            foreach (var wheel in Wheels)
                wheel.Spin = 0f;
        }
    }

    /// <summary>Treats the body as an evenly filled box around its solid colliders.</summary>
    private void UpdateMass()
    {
        if (_massKnown)
            return;

        var box = Aabb.Empty;
        var toLocal = Quaternion.Conjugate(Rotation);
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger)
                continue;

            collider.UpdateShape();
            box = box.Union(collider.Shape.SeenFrom(Position, toLocal).Bounds);
        }

        if (box == Aabb.Empty)
            box = Aabb.Around(Vector3.Zero, new Vector3(0.5f));

        var size = Vector3.Max(box.Size, new Vector3(0.02f));
        var squares = size * size;
        _inertia = (new Vector3(squares.X + squares.Y + squares.Z) - squares) * (Mass / 12f);
        _localCentre = CenterOfMass ?? box.Centre;
        CoreRadius = 0.25f * MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        _massKnown = true;
    }
}
