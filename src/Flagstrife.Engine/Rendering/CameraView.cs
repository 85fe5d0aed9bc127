namespace Flagstrife.Engine.Rendering;

/// <summary>A camera as it stands at one moment, with the rules that decide what it sees.</summary>
public readonly struct CameraView(SceneCamera camera)
{
    public readonly SceneCamera Camera = camera;
    public readonly Vector3 Position = camera.Transform.Position;
    public readonly Vector3 Right = camera.Transform.Right;
    public readonly Vector3 Up = camera.Transform.Up;
    public readonly Vector3 Forward = camera.Transform.Forward;
    public readonly Frustum Frustum = camera.Frustum;

    private readonly float _heightAtOneMetre = camera.HalfSizeAt(1f).Y * 2f;
    private readonly float _distanceScale = RenderQuality.Current.DistanceScale;

    /// <summary>The quality's further scale of the distances at which bodies change detail.</summary>
    public readonly float BodyDistanceScale = RenderQuality.Current.BodyDistanceScale;

    /// <summary>Whether the levels of detail of bodies marked as middle ones are drawn.</summary>
    public readonly bool MiddleBodies = RenderQuality.Current.MiddleBodies;

    public bool ShowsLayer(int layer) => (Camera.CullingMask & (1 << layer)) != 0;

    /// <summary>The share of the view's height that something of this size covers, scaled by the quality's reach.</summary>
    public float ScreenShare(Vector3 center, float size) =>
        size * _distanceScale / (_heightAtOneMetre * (Camera.Orthographic ? 1f : Vector3.Distance(center, Position)));

    public bool Sees(Renderer renderer) => Admits(renderer) && Frustum.Touches(renderer.Bounds);

    /// <summary>Whether layer, distance and detail level let the renderer be drawn, wherever the camera points.</summary>
    public bool Admits(Renderer renderer)
    {
        var layer = renderer.SceneObject.Layer;
        if (!ShowsLayer(layer))
            return false;
        var limit = Camera.LayerCullDistances[layer];
        if (limit > 0f)
        {
            var bounds = renderer.Bounds;
            if (Vector3.DistanceSquared(Vector3.Clamp(Position, bounds.Min, bounds.Max), Position) > limit * limit)
                return false;
        }
        return renderer.DetailGroup?.Shows(renderer, this) ?? true;
    }
}
