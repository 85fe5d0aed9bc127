using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets;

/// <summary>A group of box colliders that can share one holder: they have one tag and nearly one rotation.</summary>
/// <param name="rotation">Euler angles in degrees.</param>
/// <param name="store">The group's holder.</param>
public record struct Rotation(Vector3 rotation, Transform? store, string tag)
{
    private const float ToleranceDegrees = 0.1f;

    public readonly bool Equals(Rotation other) =>
        tag == other.tag && Vector3.LessThanAll(Vector3.Abs(rotation - other.rotation), new Vector3(ToleranceDegrees));

    public override readonly int GetHashCode() => tag?.GetHashCode() ?? 0;
}
