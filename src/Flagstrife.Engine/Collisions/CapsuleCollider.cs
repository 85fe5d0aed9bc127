using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Collisions;

/// <summary>The local axis that a capsule lies along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    [Authored]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip; never less than the diameter in effect.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    [Authored]
    public CapsuleAxis Axis
    {
        get;
        set => Change(ref field, value);
    } = CapsuleAxis.Y;

    private protected override Convex Build(Vector3 centre, Quaternion rotation, Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        var along = (int)Axis;
        var radius = Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        var half = Vector3.Zero;
        half[along] = MathF.Max(0f, Height * scale[along] * 0.5f - radius);
        return Convex.Capsule(centre, Vector3.Transform(half, rotation), radius);
    }
}
