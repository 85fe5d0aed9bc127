using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Core.FastMaths;

public static partial class FastImplementations
{
    /// <summary>Half the sine of the pitch beyond which yaw and roll can no longer be told apart.</summary>
    private const float PoleThreshold = 0.4995f;

    public static Quaternion MultiPlyRotation(Quaternion lhs, Quaternion rhs) => lhs * rhs;

    public static Vector3 RotateVectorByQuaternion(Quaternion rotation, Vector3 point) =>
        Vector3.Transform(point, rotation);

    public static float DotRotation(Quaternion a, Quaternion b) => Quaternion.Dot(a, b);

    /// <summary>A quaternion and its negation compare unequal.</summary>
    public static bool EqualsRotation(Quaternion lhs, Quaternion rhs) => DotRotation(lhs, rhs) > 0.999999f;

    /// <summary>Blends Euler angles without wrapping, so 350 to 10 degrees passes through 180.</summary>
    public static Quaternion QLerp(Quaternion from, Quaternion to, float t) => ToQ(V3Lerp(from.Angles, to.Angles, t));

    public static Quaternion ToQ(float yaw, float pitch, float roll) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            float.DegreesToRadians(pitch),
            float.DegreesToRadians(roll)
        );

    public static Quaternion ToQ(Vector3 angles) => ToQ(angles.Y, angles.X, angles.Z);

    /// <summary>The Euler angles (pitch, yaw, roll) of a rotation.</summary>
    public static Vector3 FromQ2(Quaternion q)
    {
        var (x, y, z, w) = (q.X, q.Y, q.Z, q.W);
        var tilt = x * w - y * z;
        if (MathF.Abs(tilt) > PoleThreshold * q.LengthSquared())
            return NormalizeAngles(Sign(tilt) * new Vector3(90f, float.RadiansToDegrees(2f * MathF.Atan2(y, x)), 0f));

        var radians = new Vector3(
            MathF.Asin(2f * tilt),
            MathF.Atan2(2f * (w * y + z * x), 1f - 2f * (y * y + x * x)),
            MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z))
        );
        return NormalizeAngles(Vector3.RadiansToDegrees(radians));
    }

    public static Vector3 NormalizeAngles(Vector3 angles) =>
        new(NormalizeAngle(angles.X), NormalizeAngle(angles.Y), NormalizeAngle(angles.Z));
}
