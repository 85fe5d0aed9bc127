using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Timing;
using Jitter2;
using Jitter2.Dynamics;

namespace Flagstrife.Engine.Collisions.Dynamics;

/// <summary>
/// Steps the bodies that are not kinematic. The solver knows only their masses and the contacts that it is handed,
/// so scenery and hit colliders cost it nothing.
/// </summary>
internal sealed class BodySimulation : IDisposable
{
    private readonly World _solver = new() { Gravity = Physics.Gravity, SolverIterations = (8, 4) };
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _candidates = [];
    private readonly CollisionWorld _world;
    private readonly CollisionQueries _queries;
    private readonly ContactTracker _contacts;

    public BodySimulation(CollisionWorld world, CollisionQueries queries)
    {
        (_world, _queries) = (world, queries);
        _contacts = new ContactTracker(world, _solver);
    }

    public RigidBody Add(Rigidbody body)
    {
        _bodies.Add(body);
        return _solver.CreateRigidBody();
    }

    public void Remove(Rigidbody body, RigidBody solverBody)
    {
        _bodies.Remove(body);
        if (!_solver.IsDisposed)
            _solver.Remove(solverBody);
    }

    public void Step(float delta)
    {
        var resting = 0;
        foreach (var body in _bodies)
        {
            body.BeginStep(body.Solver!, delta);
            resting += body.IsResting ? 1 : 0;
        }

        var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        _contacts.Update(_bodies);
        if (FrameProfile.IsOn)
            FrameProfile.End(FrameProfile.Section("physics: contacts found"), started);

        // With every body asleep and untouched there is nothing to solve, however many there are.
        if (resting == _bodies.Count && !AnyAwake())
        {
            _contacts.RaiseEvents();
            return;
        }

        started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        _solver.Step(delta, multiThread: false);
        if (FrameProfile.IsOn)
            FrameProfile.End(FrameProfile.Section("physics: solver stepped"), started);

        foreach (var body in _bodies)
        {
            if (body.IsResting && !body.Solver!.IsActive)
                continue;

            if (body.ContinuousCollision)
                StopTunnelling(body, body.Solver!);

            body.EndStep(body.Solver!);
        }

        _contacts.RaiseEvents();
    }

    /// <summary>Whether the contacts have woken a body.</summary>
    private bool AnyAwake()
    {
        foreach (var body in _bodies)
        {
            if (body.Solver!.IsActive || body.IsWaking)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Steps a lone body once and takes it out again, so that the first body of a scene does not pay for the solver's
    /// first step.
    /// </summary>
    public void Prepare()
    {
        var body = _solver.CreateRigidBody();
        _solver.Step(1f / 60f, multiThread: false);
        _solver.Remove(body);
    }

    public void Forget()
    {
        _candidates.Clear();
        _contacts.Forget();
    }

    public void Dispose() => _solver.Dispose();

    /// <summary>Holds a fast body back where its core first meets something; the next step finds the contact there.</summary>
    private void StopTunnelling(Rigidbody body, RigidBody solverBody)
    {
        var core = Convex.Sphere(body.WorldCenterOfMass, body.CoreRadius);
        var motion = (Vector3)solverBody.Position - core.Centre;
        var length = motion.Length();
        if (length <= core.Radius * 0.25f)
            return;

        var mask = 0;
        foreach (var collider in body.Colliders)
            mask |= collider.Blocks ? _world.MaskOf(collider.Entry.Layer) : 0;

        var (direction, free) = (motion / length, length);
        _world.Query(core.Bounds.Swept(motion), mask, false, _candidates);
        foreach (var other in _candidates)
        {
            if (!other.Blocks || other.Body == body)
                continue;

            if (_queries.Sweep(core, direction, free, other, out var hit))
                free = hit.Distance;

            // A corner's contact can spin a body without stopping it, and a sweep ignores what it starts in.
            if (other.CastRay(core.Centre, direction, free + core.Radius * 0.5f, out hit))
            {
                free = MathF.Max(0f, hit.Distance - core.Radius * 0.5f);
                solverBody.Velocity = Vector3.ProjectOnPlane(solverBody.Velocity, hit.Normal);
            }
        }

        if (free < length)
            solverBody.Position = core.Centre + direction * free;
    }
}
