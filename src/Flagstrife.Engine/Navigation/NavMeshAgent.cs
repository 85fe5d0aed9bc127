using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Navigation;

/// <summary>
/// Walks its object to a destination, feet on the ground. Agents do not avoid each other. Moving the transform by other
/// means puts the agent on the mesh at the new place, from where it plans again.
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    /// <summary>Metres per second that braking never goes below, so that arrival takes finite time.</summary>
    private const float CreepSpeed = 0.3f;

    private readonly List<Vector3> _corners = [];
    private NavigationSystem _system;
    private NavGraph? _graph;

    /// <summary>Where it stands, at the height of the cell; null when off the mesh.</summary>
    private Vector3? _onMesh;

    /// <summary>The transform's position as the agent last left it.</summary>
    private Vector3 _placedAt;
    private int _nextCorner;

    /// <summary>The corners already lead towards the pending destination.</summary>
    private bool _isSketched;
    private float _speed;
    private Vector3 _heading;

    /// <summary>Top speed over the map, in metres per second.</summary>
    [Authored]
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second squared, for speeding up and for braking.</summary>
    [Authored]
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent has arrived when this many metres of its path are left.</summary>
    [Authored]
    public float StoppingDistance { get; set; }

    /// <summary>Whether it turns its object to face the way it walks.</summary>
    [Authored]
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Degrees per second.</summary>
    [Authored]
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Halts the agent but keeps its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>True from a new destination until its path is found. A search that takes several frames sets the agent off on the part that it knows.</summary>
    public bool PathPending { get; private set; }

    /// <summary>The outcome of the last search.</summary>
    public PathStatus PathStatus { get; private set; }

    /// <summary>The last search failed because the agent stands on a small piece of the mesh that no path leaves.</summary>
    public bool IsStranded { get; private set; }

    public bool HasPath => _nextCorner < _corners.Count;

    public Vector3 Velocity { get; private set; }

    /// <summary>Top speed towards the next corner; zero when it has nowhere to go.</summary>
    public Vector3 DesiredVelocity =>
        HasPath && !IsStopped ? (SteeringTarget - _placedAt).Flat.Normalized * Speed : Vector3.Zero;

    /// <summary>The next corner of the path, or its own position.</summary>
    public Vector3 SteeringTarget => HasPath ? _corners[_nextCorner] : Transform.Position;

    /// <summary>Metres of path left: infinite while a path is pending, and exactly 0 on arrival or without a path.</summary>
    public float RemainingDistance => PathPending ? float.PositiveInfinity : PathLeft();

    public bool IsOnNavMesh
    {
        get
        {
            if (IsLive && (_graph != _system.Graph || _placedAt != Transform.Position))
                Resettle();

            return _onMesh is not null;
        }
    }

    /// <summary>Asks for a path, which comes within the next frames. False, and nothing changes, when off the mesh.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsOnNavMesh || !float.IsFinite(destination.LengthSquared()))
            return false;

        if (destination != Destination || !HasPath)
            RequestPath(destination);

        return true;
    }

    /// <summary>Drops the path and any request for one.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        (PathPending, IsStranded, Velocity, _speed, _leap) = (false, false, Vector3.Zero, 0f, null);
    }

    /// <summary>Jumps to a place and drops the path. False if that place is off the mesh.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
        return IsOnNavMesh;
    }

    /// <summary>False if the search must be tried again on a later frame.</summary>
    internal bool TryPlan(PathFinder finder, int tileLimit)
    {
        if (!IsOnNavMesh || !PathPending || NavMesh.Locate(_onMesh!.Value, NavMesh.SnapDistance) is not { } start)
        {
            PathPending = false;
            return true;
        }

        var sketch = !_isSketched || !HasPath;
        if (finder.Find(start, Destination, tileLimit, _corners, sketch) is not { } status)
        {
            if (sketch)
                (_isSketched, _nextCorner) = (true, 1);
            return false;
        }
        IsStranded = status == PathStatus.Partial && finder.IsEnclosed(start.Region);

        (PathStatus, PathPending, _nextCorner) = (status, false, 1);
        return true;
    }

    internal void Advance(float delta)
    {
        if (IsOnNavMesh && IsLeaping)
            Fly(delta);
        if (!IsOnNavMesh || IsLeaping || !HasPath || delta <= 0f)
            return;

        var left = MathF.Max(0f, PathLeft() - StoppingDistance);
        var brakingSpeed = MathF.Max(CreepSpeed, MathF.Sqrt(2f * Acceleration * left));
        _speed = MathF.Min(brakingSpeed, Maths.MoveTowards(_speed, IsStopped ? 0f : Speed, Acceleration * delta));

        var (before, stride) = (_placedAt, _speed * delta);
        Stand(Follow(_onMesh!.Value, MathF.Min(stride, left)));
        Velocity = (_placedAt - before) / delta;
        if (UpdateRotation && left > 0f && _speed > 0f)
        {
            var yaw = float.RadiansToDegrees(MathF.Atan2(_heading.X, _heading.Z));
            Transform.Angles = Vector3.UnitY * Maths.MoveTowardsAngle(Transform.Angles.Y, yaw, AngularSpeed * delta);
        }

        if (stride >= left || !HasPath)
        {
            _corners.Clear();
            (Velocity, _speed) = (Vector3.Zero, 0f);
        }
    }

    protected override void OnEnable()
    {
        _system = Runtime.Get<NavigationSystem>();
        _system.Agents.Add(this);
        _graph = null;
    }

    protected override void OnDisable()
    {
        _system.Agents.Remove(this);
        _onMesh = null;
        ResetPath();
    }

    private void RequestPath(Vector3 destination)
    {
        (Destination, PathPending, _isSketched) = (destination, true, false);
        _system.Request(this);
    }

    private void Resettle()
    {
        var wasGoing = HasPath || PathPending;
        ResetPath();
        (_graph, _placedAt, _onMesh) = (_system.Graph, Transform.Position, null);
        if (NavMesh.Locate(_placedAt, NavMesh.SnapDistance) is not { } point)
            return;

        Stand(point.Position);
        if (wasGoing)
            RequestPath(Destination);
    }

    private void Stand(Vector3 onMesh)
    {
        _onMesh = onMesh;
        Transform.Position = _graph!.OnGround(onMesh);
        _placedAt = Transform.Position;
    }

    /// <summary>Goes along the path in hops of less than a cell, which keeps it on the right floor of a house.</summary>
    private Vector3 Follow(Vector3 at, float distance)
    {
        while (distance > 0f && HasPath)
        {
            var leg = (_corners[_nextCorner] - at).Flat;
            var hop = MathF.Min(distance, NavGrid.HalfCell);
            if (leg.Length() > 1e-3f)
                TurnTo(leg.Normalized);

            if (leg.Length() <= hop)
            {
                distance -= leg.Length();
                at = _corners[_nextCorner++];
                continue;
            }

            distance -= hop;
            at += leg.Normalized * hop;
            at.Y = HeightNear(at);
        }

        return at;
    }

    /// <summary>A hop across a cell's corner can rise by two climbs, so a miss looks a little higher and lower.</summary>
    private float HeightNear(Vector3 at)
    {
        foreach (var offset in (ReadOnlySpan<float>)[0f, NavGrid.Climb, -NavGrid.Climb])
        {
            if (_graph!.FloorAt(NavGrid.Plan(at), at.Y + offset) is { Region: not null } floor)
                return floor.Height;
        }

        return at.Y;
    }

    /// <summary>A turn costs speed: half of it at a right angle, all of it when turning back.</summary>
    private void TurnTo(Vector3 heading)
    {
        if (_heading != Vector3.Zero)
            _speed *= 0.5f + 0.5f * Vector3.Dot(_heading, heading);

        _heading = heading;
    }

    private float PathLeft()
    {
        var (length, at) = (0f, _onMesh.GetValueOrDefault());
        for (var i = _nextCorner; i < _corners.Count; at = _corners[i++])
            length += (_corners[i] - at).Flat.Length();

        return length;
    }
}
