using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets.Instancing.Baking;

/// <summary>A view cone's apex, moved back so that things of some radius pass while only their edge is in view.</summary>
public readonly struct Projector(float detailRadius, SceneCamera camera, Vector3 position, Vector3 forward)
{
    private const float RightAngle = 90f;

    public Vector3 CenterPoint { get; } =
        position - forward * (RightAngle / camera.FieldOfView * MathF.Sqrt(2f) * detailRadius);

    public bool Check(Vector3 point, in FieldOfView cone) => cone.Check(point - CenterPoint);
}
