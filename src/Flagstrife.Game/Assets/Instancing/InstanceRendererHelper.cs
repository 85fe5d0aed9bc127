using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Instancing;

/// <summary>Works out once a frame what the camera sees, for all instance renderers.</summary>
public sealed class InstanceRendererHelper : Script
{
    /// <summary>After the camera has moved.</summary>
    public const int HelperOrder = 10_000;

    private const float PlainFieldOfView = 60f;

    /// <summary>Distance tests stand in for the last plane, the far one.</summary>
    private const int PlanesTested = 5;

    [Authored]
    public SceneCamera? camera;

    private Frustum _planes;
    private Vector3 _cameraPoint;

    private static readonly SceneSlot<InstanceRendererHelper> CurrentSlot = new();

    public static InstanceRendererHelper? Current
    {
        get => CurrentSlot.Value;
        private set => CurrentSlot.Value = value;
    }

    /// <summary>The zoom: 1 at a field of view of 60 degrees.</summary>
    public float Factor { get; private set; }

    public override int Order => HelperOrder;

    public bool Sees(Vector3 point, float distance, float radius)
    {
        if (Vector3.DistanceSquared(point, _cameraPoint) > (distance + radius) * (distance + radius))
            return false;
        for (var i = 0; i < PlanesTested; i++)
        {
            if (Plane.DotCoordinate(_planes[i], point) <= -radius)
                return false;
        }
        return true;
    }

    protected override void OnLateFrame()
    {
        if (!camera.Exists())
            return;
        // The screen may show another camera than this one, such as the drop aircraft's while this one waits.
        var viewer = SceneCamera.Shown ?? camera;
        (Current, _planes, _cameraPoint) = (this, viewer.Frustum, viewer.Transform.Position);
        Factor = viewer.Orthographic ? PlainFieldOfView : PlainFieldOfView / viewer.FieldOfView;
    }
}
