using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.People.Tailoring;

/// <summary>A stretch of the body that can be dressed. One of a pair is the right one; the left is its reflection.</summary>
/// <param name="Profile">Its surface, in its own space.</param>
/// <param name="Sides">The faces once round.</param>
/// <param name="Weigh">The bones that move a point of its own space.</param>
public sealed record Limb(Profile Profile, int Sides, Func<Vector3, BoneWeight> Weigh)
{
    public Matrix4x4 ToModel { get; init; } = Matrix4x4.Identity;

    public bool IsPaired { get; init; }

    /// <summary>
    /// Whether each face's quads are cut corner to corner as mirror images of those on its other side, rather than all
    /// one way round: a coarse body whose faces take one colour each then wears it alike on both sides.
    /// </summary>
    public bool IsCutAlike { get; init; }

    /// <summary>Where on the surface a detail goes.</summary>
    public Vector3 this[double y, double degrees, double ease = 0] => Profile.Point(y, degrees, ease);
}
