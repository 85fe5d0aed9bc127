/*
 * Holds one bone's local pose and blends poses, a whole span at a time through Blend or singly
 * through Approach, which change the pose in place.
 */
namespace Flagstrife.Engine.Animation.Rig;

/// <summary>A transform's local position, rotation and scale.</summary>
internal record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static BonePose Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>A normalised linear blend along the shorter way round.</summary>
    public static Quaternion Mix(Quaternion from, Quaternion to, float share)
    {
        var (a, b) = (from.AsVector4(), to.AsVector4());
        // A quaternion and its negative are the same rotation, so a negative dot product flips the
        // sign of the second share to avoid the long way round.
        var mixed = a * (1f - share) + b * MathF.CopySign(share, Vector4.Dot(a, b));
        return Vector4.Normalize(mixed).AsQuaternion();
    }

    public static void Blend(Span<BonePose> pose, ReadOnlySpan<BonePose> target, float share)
    {
        for (var i = 0; i < pose.Length; i++)
            pose[i].Approach(target[i], share);
    }

    public void Approach(in BonePose target, float share)
    {
        Position = Vector3.Lerp(Position, target.Position, share);
        Rotation = Mix(Rotation, target.Rotation, share);
        Scale = Vector3.Lerp(Scale, target.Scale, share);
    }
}
