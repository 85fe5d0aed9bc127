using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>The camera as streaming sees it in one frame.</summary>
/// <param name="Point">Where it is.</param>
/// <param name="Forward">The x and z of where it looks.</param>
/// <param name="Scale">The zoom: 1 at a field of view of 60 degrees.</param>
/// <param name="Reach">The share of the detail distances that the quality level allows.</param>
public readonly record struct StreamingView(Vector3 Point, Vector3 Forward, float Scale, float Reach = 1f)
{
    private const float PlainFieldOfView = 60f;

    public static StreamingView Of(SceneCamera camera) =>
        new(
            camera.Transform.Position,
            camera.Transform.Forward.Flat,
            PlainFieldOfView / camera.FieldOfView,
            RenderQuality.Current.DistanceScale
        );

    /// <summary>Degrees off the view's direction, in the ground plane.</summary>
    public float AngleTo(Vector3 target) => Vector3.Angle(Forward, (target - Point).Flat);
}
