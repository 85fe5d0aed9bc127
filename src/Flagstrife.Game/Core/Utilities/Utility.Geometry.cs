using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.FastMaths;

namespace Flagstrife.Game.Core.Utilities;

public static partial class Utility
{
    public static Vector3 HorizontalVector(Vector3 vector) => vector.Flat;

    /// <summary>A unit vector anywhere on the sphere: despite the name, not only in the horizontal plane.</summary>
    public static Vector3 RandomHorizontalDirection() => Chance.OnSphere;

    /// <summary>A random direction whose components are all positive.</summary>
    public static Vector3 GetRandomDirection() =>
        FastImplementations.GetNormalize(new Vector3(Chance.Value, Chance.Value, Chance.Value));

    public static bool WithinRange(Vector3 from, Vector3 to, float range, out float distance)
    {
        distance = Vector3.Distance(from, to);
        return distance <= range;
    }

    /// <summary>The distance of a point from the ray's line, behind its origin too.</summary>
    public static float DistanceToRay(Ray ray, Vector3 point) =>
        Vector3.Cross(ray.Direction, point - ray.Origin).Length();

    /// <summary>Degrees from a facing to a target: positive to the right, negative to the left.</summary>
    public static float LookAtAngle(Vector3 fromPosition, Vector3 fromForward, Vector3 toPosition) =>
        SignedAngle(fromForward, toPosition - fromPosition, Vector3.Up);

    /// <summary><see cref="LookAtAngle"/> as seen from above.</summary>
    public static float LookAtAngleHorizontal(Vector3 fromPosition, Vector3 fromForward, Vector3 toPosition) =>
        LookAtAngle(fromPosition.Flat, fromForward.Flat, toPosition.Flat);

    /// <summary>Signed degrees from one direction to another, as seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis) =>
        SignedAngle(
            dirA - FastImplementations.Project(dirA, axis),
            dirB - FastImplementations.Project(dirB, axis),
            axis
        );

    /// <summary>The world rotation that turns a bone by <paramref name="amount"/>, 0 to 1, towards a direction.</summary>
    /// <remarks>The two reference directions say how the parent looks and stands, in the parent's own space.</remarks>
    public static Quaternion GetBoneLookRotationInWorldSpace(
        Quaternion originalRotation,
        Quaternion parentRotation,
        Vector3 worldLookDir,
        float amount,
        Vector3 referenceLookDir,
        Vector3 referenceUpDir,
        Quaternion relativeWorldSpaceDifference
    )
    {
        var look = Quaternion.Inverse(parentRotation) * worldLookDir.Normalized;
        var level = look - FastImplementations.Project(look, referenceUpDir);
        var yaw = AngleAroundAxis(referenceLookDir, look, referenceUpDir);
        var pitch = AngleAroundAxis(level, look, Vector3.Cross(referenceUpDir, look));
        var goal =
            Quaternion.AngleAxis(yaw, referenceUpDir)
            * Quaternion.AngleAxis(pitch, Vector3.Cross(referenceUpDir, referenceLookDir))
            * referenceLookDir;

        var reference = parentRotation * Quaternion.Look(referenceLookDir, referenceUpDir);
        var turn = parentRotation * Quaternion.Look(goal, referenceUpDir) * Quaternion.Inverse(reference);
        return Quaternion.Lerp(Quaternion.Identity, turn, FastImplementations.Clamp01(amount))
            * originalRotation
            * relativeWorldSpaceDifference;
    }

    /// <summary>A measure for comparing sizes: the squared diagonal, rounded up, and not the true volume.</summary>
    public static int GetBoundsVolume(Bounds bounds) => (int)MathF.Ceiling(bounds.Size.LengthSquared());

    /// <summary>Rounds halves away from zero.</summary>
    public static int RoundToNearestInt(float value) => (int)(value < 0f ? value - 0.5 : value + 0.5);

    public static bool IsInBetween<T>(T value, T min, T max, bool inclusive)
        where T : INumber<T> => inclusive ? min <= value && value <= max : min < value && value < max;

    /// <summary>The leading decimal digit. A negative value comes back unchanged.</summary>
    public static int GetFirstDigitLoop(int value)
    {
        while (value >= 10)
            value /= 10;
        return value;
    }

    private static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Angle(from, to) * FastImplementations.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
}
