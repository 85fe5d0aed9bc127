using Flagstrife.Engine.Collisions;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Player.Camera;

/// <summary>Keeps cameras out of walls.</summary>
internal static class CameraObstacles
{
    /// <summary>Metres left between the camera's ball and a wall, so that the next sweep starts free.</summary>
    private const float Gap = 0.01f;

    /// <summary>Metres that the follow cameras keep between themselves and leaves, beside their way as across it.</summary>
    public const float LeavesClearance = 0.3f;

    /// <summary>As far as a ball gets on the straight way between two points.</summary>
    public static Vector3 Approach(Vector3 from, Vector3 to, float radius, int mask)
    {
        var distance = Vector3.Distance(from, to);
        if (distance == 0f)
            return to;
        var direction = (to - from) / distance;
        return Physics.SphereCast(from, radius, direction, out var hit, distance, mask, triggers: false)
            ? from + direction * MathF.Max(0f, hit.Distance - Gap)
            : to;
    }

    /// <summary>
    /// Brings a camera on its way from one point to the other in before the first leaves, which no collider stands
    /// for. A ball of the clearance swept along the way stops where it first touches them, so that leaves beside the
    /// way are kept off as those across it; leaves that the ball touches where it starts stop the way the clearance
    /// short of where its line enters them. With no leaves on the way it stays at the end.
    /// </summary>
    public static Vector3 BeforeLeaves(Vector3 from, Vector3 to, float clearance)
    {
        if (CameraScreen.Current is not { } leaves)
            return to;
        var length = Vector3.Distance(from, to);
        var reach = length;
        if (leaves.Meets(from, to, clearance, out var touched))
            reach = touched * length;
        if (leaves.Meets(from, to, out var entered))
            reach = MathF.Min(reach, MathF.Max(0f, entered * length - clearance));
        return reach < length ? from + (to - from) * (reach / length) : to;
    }

    /// <summary>
    /// Where a ball swept from one point to the other stops: its radius off the surface that it meets, or the end.
    /// </summary>
    public static Vector3 StandOff(Vector3 from, Vector3 to, float radius, int mask)
    {
        var distance = Vector3.Distance(from, to);
        if (distance == 0f)
            return to;
        return Physics.SphereCast(from, radius, (to - from) / distance, out var hit, distance, mask, triggers: false)
            ? hit.Point + hit.Normal * radius
            : to;
    }
}
