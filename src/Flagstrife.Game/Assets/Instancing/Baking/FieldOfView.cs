using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Instancing.Baking;

/// <summary>A camera's view cone, as the inward normals of its four sides in the world.</summary>
public readonly struct FieldOfView
{
    private readonly Vector3 _right;
    private readonly Vector3 _left;
    private readonly Vector3 _bottom;
    private readonly Vector3 _top;

    public FieldOfView(SceneCamera camera, Transform view)
    {
        var (across, upward) = (HHFOV(camera), camera.FieldOfView / 2f);
        _right = view.Rotation * Quaternion.Euler(0f, -across, 0f) * Vector3.Right;
        _left = view.Rotation * Quaternion.Euler(0f, across, 0f) * -Vector3.Right;
        _bottom = view.Rotation * Quaternion.Euler(-upward, 0f, 0f) * -Vector3.Up;
        _top = view.Rotation * Quaternion.Euler(upward, 0f, 0f) * Vector3.Up;
    }

    /// <summary>Half the horizontal field of view, in degrees.</summary>
    public static float HHFOV(SceneCamera camera) =>
        float.RadiansToDegrees(MathF.Atan(MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f)) * camera.Aspect));

    /// <summary>Whether an offset from the apex lies inside.</summary>
    public bool Check(Vector3 offset) =>
        Vector3.Dot(offset, _right) > 0f
        && Vector3.Dot(offset, _left) > 0f
        && Vector3.Dot(offset, _bottom) > 0f
        && Vector3.Dot(offset, _top) > 0f;
}
