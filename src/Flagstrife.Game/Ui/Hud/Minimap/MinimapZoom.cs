/*
 * Sends each way of zooming to ZoomAbout, which alone changes Scale and keeps the content's size
 * and place, the map's scale and the slider in step with it. Slider and buttons zoom about the
 * middle of the view, wheel and pinch about the pointer or the fingers.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>Zooms the full map by slider, buttons, wheel and pinch. It sits on the content of the view that pans the map.</summary>
public sealed class MinimapZoom : Script, IScrollHandler
{
    private const float ButtonStep = 0.1f;
    private const float WheelStep = 0.5f;
    private const float PinchStepPerPixel = 0.01f;

    [Authored]
    public ScrollView mapScrollRect;

    /// <summary>Holds the frame, and moves between the HUD's corner and this object.</summary>
    [Authored]
    public RectTransform minimap;

    [Authored]
    public RectTransform corner;

    [Authored]
    public Slider zoomSlider;

    /// <summary>
    /// The minimum must be above zero, since ZoomAbout divides by the scale, and not above the
    /// maximum, or Math.Clamp throws.
    /// </summary>
    [Authored]
    public float zoomOutMin = 1f,
        zoomOutMax = 8f;

    public float Scale { get; private set; } = 1f;

    public void SetParentMinimap() => MoveMapTo(Transform);

    public void RemoveParentMinimap() => MoveMapTo(corner);

    public void ZoomIn() => Zoom(ButtonStep);

    public void ZoomOut() => Zoom(-ButtonStep);

    public void Zoom(float increment) => OnZoomSliderValueChange(Scale + increment);

    public void OnScroll(PointerEvent pointer) => ZoomAbout(Scale + pointer.Scroll * WheelStep, pointer.Position);

    public void OnZoomSliderValueChange(float value) => ZoomAbout(value, mapScrollRect.Viewport.ScreenCentre);

    protected override void OnStart() => (zoomSlider.MinValue, zoomSlider.MaxValue) = (zoomOutMin, zoomOutMax);

    protected override void OnFrame()
    {
        // Any number of touches other than two is no pinch.
        if (Input.Touches is not [var first, var second])
            return;
        var gap = first.Position - second.Position;
        // Undoes both fingers' movement to get the gap of the frame before. A gap grown from 200
        // to 300 pixels adds 100 * 0.01 = 1 to the scale.
        var gapBefore = gap - first.Delta + second.Delta;
        // Keeps the view's own scrolling from shifting the content during the pinch.
        mapScrollRect.StopMovement();
        ZoomAbout(
            Scale + (gap.Length() - gapBefore.Length()) * PinchStepPerPixel,
            (first.Position + second.Position) / 2f
        );
    }

    private void MoveMapTo(Transform parent)
    {
        minimap.SetParent(parent, keepWorldPose: false);
        // Each move starts again at the smallest scale; the centring comes after it because
        // zooming sets the content's position.
        OnZoomSliderValueChange(zoomOutMin);
        minimap.AnchoredPosition = mapScrollRect.Content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Keeps the ground at a screen point where it is, as far as the map's edges allow.</summary>
    private void ZoomAbout(float scale, Vector2 screenPoint)
    {
        var (view, content, before) = (mapScrollRect.Viewport, mapScrollRect.Content, Scale);
        Scale = Math.Clamp(scale, zoomOutMin, zoomOutMax);
        // The screen point measured from the middle of the view.
        var held = view.ScreenToLocal(screenPoint) - view.Corner - view.Size / 2f;
        // How far the content may shift before an edge shows: a view 400 wide at scale 3 has
        // content 1200 wide and 400 to spare on each side.
        var slack = view.Size * (Scale - 1f) / 2f;
        content.Size = view.Size * Scale;
        // Stretches the distance from the held point by the ratio of scales. With the point at
        // 100, the content at 0 and a scale going from 1 to 2, the content moves to 100 + (0 -
        // 100) * 2 = -100.
        content.AnchoredPosition = Vector2.Clamp(
            held + (content.AnchoredPosition - held) * (Scale / before),
            -slack,
            slack
        );
        minimap.LocalScale = new Vector3(Scale);
        // Set silently, so that the slider does not answer with a second zoom about the middle.
        zoomSlider.SetSilently(Scale);
    }
}
