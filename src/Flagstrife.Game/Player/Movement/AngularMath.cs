/*
 * Converts between angles and points in the XY and XZ planes, and wraps, compares and clamps
 * headings. The XZ methods put z in the place of y and go through their XY counterparts, so both
 * planes share one formula. Differences between headings pass through RealAngle before they are
 * used, which makes 350 and 10 count as 20 apart rather than 340.
 */
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Player.Movement;

/// <summary>Angles in degrees. In a plane they count from the x axis.</summary>
public static class AngularMath
{
    public static Vector2 PointFromAngleXY(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector2(cos, sin);
    }

    public static Vector3 PointFromAngleXZ(float degrees)
    {
        var point = PointFromAngleXY(degrees);
        return new Vector3(point.X, 0f, point.Y);
    }

    public static Vector2 PointFromRadiusAndAngleXY(float degrees, float radius) => PointFromAngleXY(degrees) * radius;

    public static Vector3 PointFromRadiusAndAngleXZ(float degrees, float radius) => PointFromAngleXZ(degrees) * radius;

    public static float PointToRealAngleXY(Vector2 point) => MathF.Atan2(point.Y, point.X) * Maths.RadiansToDegrees;

    public static float PointToRealAngleXZ(Vector3 point) => PointToRealAngleXY(new Vector2(point.X, point.Z));

    public static float PointToRealAngleXY(Vector2 center, Vector2 point) => PointToRealAngleXY(point - center);

    public static float PointToRealAngleXZ(Vector3 center, Vector3 point) => PointToRealAngleXZ(point - center);

    /// <summary>
    /// The signed turn between the two points as seen from the origin, the short way round: from
    /// 170 to -170 the raw difference of -340 becomes 20.
    /// </summary>
    public static float FromToDirectionRealAngleXY(Vector2 from, Vector2 to) =>
        RealAngle(PointToRealAngleXY(to) - PointToRealAngleXY(from));

    public static float FromToDirectionRealAngleXZ(Vector3 from, Vector3 to) =>
        RealAngle(PointToRealAngleXZ(to) - PointToRealAngleXZ(from));

    /// <summary>Into [-180, 180].</summary>
    public static float RealAngle(float angle) => Maths.DeltaAngle(0f, angle);

    /// <summary>Into [0, 360).</summary>
    public static float Angle360(float angle) => Maths.Repeat(angle, 360f);

    /// <summary>Keeps <paramref name="current"/> within <paramref name="maxDifference"/> of <paramref name="source"/>.</summary>
    public static float ClampAngle(float source, float current, float maxDifference) =>
        IsInside(source, maxDifference, current)
            ? current
            : Angle360(source + MathF.CopySign(maxDifference, RealAngle(current - source)));

    /// <summary>
    /// A difference of exactly maxDiff still counts as inside.
    /// </summary>
    public static bool IsInside(float cameraAngle, float maxDiff, float targetAngle) =>
        MathF.Abs(RealAngle(targetAngle - cameraAngle)) <= maxDiff;

    /// <summary>From -1 on the left to 1 on the right, for a listener with the yaw <paramref name="eulerAngle"/>.</summary>
    public static float StereoPan(float targetAngle, float eulerAngle)
    {
        // With a yaw of 0, a target at 90 in the plane is dead ahead and gives 0; one at 0, on the
        // right, gives -90 and so a pan of 1.
        var bearing = RealAngle(targetAngle + eulerAngle - 90f);
        // A source behind is mirrored to the front on its own side, as a pan holds only left and
        // right: -135 becomes -45, a pan of 0.5.
        if (MathF.Abs(bearing) > 90f)
            bearing = MathF.CopySign(180f, bearing) - bearing;
        return bearing / -90f;
    }
}
