using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.FastMaths;

namespace Flagstrife.Game.Core.Utilities;

// What a camera sees, and where that lies on a canvas.
public static partial class Utility
{
    /// <summary>Scrolls a little past an item, so that it does not hug the edge of the view.</summary>
    private const float ScrollLead = 0.2f;

    /// <summary>Whether a renderer is visible and a position lies in front of the camera.</summary>
    public static bool OnScreen(
        SceneCamera? camera,
        Renderer? renderer,
        Vector3 worldPosition,
        out Vector3 screenPosition
    )
    {
        screenPosition = Vector3.Zero;
        if (!camera.Exists() || !renderer.Exists() || !renderer.IsVisible)
            return false;
        screenPosition = camera.WorldToScreenPoint(worldPosition);
        return screenPosition.Z >= 0f;
    }

    /// <summary>Whether nothing but the target, which is a root, lies on the line to it.</summary>
    public static bool InLineOfSight(Vector3 from, Transform target, Vector3 targetOffset, int layerMask) =>
        !Physics.Linecast(from, target.Position + targetOffset, out var hit, layerMask) || hit.Transform.Root == target;

    /// <summary>Despite the name, true when an obstacle lies between the camera and the point.</summary>
    public static bool IsPointVisible(Vector3 targetPosition, SceneCamera camera, int layerMask) =>
        Physics.Linecast(camera.Transform.Position, targetPosition, layerMask);

    /// <summary>A length in pixels as inches, or unchanged when the screen's density is unknown.</summary>
    public static float GetScreenMultiPlier(float screenSize) => Screen.Dpi > 0f ? screenSize / Screen.Dpi : screenSize;

    public static Vector3 WorldToViewPortPoint(
        SceneCamera camera,
        Vector3 worldPosition,
        bool clamp = false,
        float minX = 0f,
        float maxX = 1f,
        float minY = 0f,
        float maxY = 1f
    )
    {
        var point = camera.WorldToViewportPoint(worldPosition);
        return clamp
            ? new Vector3(
                FastImplementations.Clamp(point.X, minX, maxX),
                FastImplementations.Clamp(point.Y, minY, maxY),
                point.Z
            )
            : point;
    }

    /// <summary>A position in the canvas's own units, with the distance in front of the camera as z. The limits are viewport shares.</summary>
    public static Vector3 WorldToCanvasPosition(
        Canvas canvas,
        SceneCamera camera,
        Vector3 worldPosition,
        bool clamp = false,
        float minX = 0f,
        float maxX = 1f,
        float minY = 0f,
        float maxY = 1f
    ) => ViewPortToCanvasPosition(canvas, WorldToViewPortPoint(camera, worldPosition, clamp, minX, maxX, minY, maxY));

    public static Vector3 ViewPortToCanvasPosition(Canvas canvas, Vector3 viewportPoint) =>
        new((viewportPoint.XY - canvas.RectTransform.Pivot) * canvas.RectTransform.Size, viewportPoint.Z);

    public static Vector3 ViewPortToCanvasPosition(Canvas canvas, float x, float y, float z) =>
        ViewPortToCanvasPosition(canvas, new Vector3(x, y, z));

    /// <summary>The rectangle's size on screen, centred on its pivot.</summary>
    public static Rect RectTransformToScreenSpace(RectTransform transform)
    {
        var size = transform.Size * transform.WorldScale.XY;
        return new Rect(transform.Position.XY - size / 2f, size);
    }

    /// <summary>Scrolls sideways until an item of the content is in view.</summary>
    public static void GetItemInMaskAreaInScrollRect(Transform targetItem, ScrollView scrollView) =>
        scrollView.HorizontalPosition = (float)targetItem.SiblingIndex / scrollView.Content.Children.Count + ScrollLead;
}
