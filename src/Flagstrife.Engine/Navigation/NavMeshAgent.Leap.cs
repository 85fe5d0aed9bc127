using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Navigation;

// The mesh has no links between its pieces. Whoever drives the agent finds a landing and makes it jump.
public sealed partial class NavMeshAgent
{
    /// <summary>Metres per second upwards at take-off, and metres per second squared downwards.</summary>
    private const float LeapLift = 5f,
        LeapGravity = 10f;

    private (Vector3 From, Vector3 To, float Seconds)? _leap;
    private float _airTime;

    /// <summary>In the air. The agent still counts as on the mesh.</summary>
    public bool IsLeaping => _leap is not null;

    /// <summary>Jumps in an arc to a point of the mesh, and goes on from there to its destination.</summary>
    public void Leap(Vector3 landing)
    {
        if (!IsOnNavMesh)
            return;
        ResetPath();
        var drop = MathF.Max(0f, _placedAt.Y - landing.Y);
        var seconds = (LeapLift + MathF.Sqrt(LeapLift * LeapLift + 2f * LeapGravity * drop)) / LeapGravity;
        (_leap, _airTime) = ((_placedAt, landing, seconds), 0f);
    }

    /// <summary>Lands at once.</summary>
    public void CompleteLeap()
    {
        if (_leap is { } leap && Warp(leap.To))
            RequestPath(Destination);
    }

    private void Fly(float delta)
    {
        var (from, to, seconds) = _leap!.Value;
        _airTime += delta;
        var lift = LeapGravity * _airTime * (seconds - _airTime) / 2f;
        Transform.Position = Vector3.Lerp(from, to, _airTime / seconds) + Vector3.UnitY * lift;
        (_placedAt, Velocity) = (Transform.Position, (to - from) / seconds);
        if (_airTime >= seconds)
            CompleteLeap();
    }
}
