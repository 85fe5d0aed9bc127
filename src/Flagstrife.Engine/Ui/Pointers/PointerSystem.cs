/*
 * Gives the mouse one tracker and each finger id its own, and moves them from the frame's input.
 * OnInput follows the touches first, which can include the mouse, and then handles the free mouse
 * and its wheel. OnUpdate lets the focused field read its keys.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Engine.Ui.Pointers;

/// <summary>Feeds the mouse and the fingers to the interface at the start of each frame.</summary>
internal sealed class PointerSystem : EngineSystem
{
    private readonly PointerTracker _mouse = new();
    private readonly List<PointerTracker> _fingers = [];

    public InputField? FocusedField { get; set; }

    protected internal override void OnInput()
    {
        var mouseIsDown = false;
        foreach (var touch in Input.Touches)
        {
            mouseIsDown |= touch.IsMouse;
            Follow(touch.IsMouse ? _mouse : TrackerOf(touch.FingerId), touch);
        }

        // A captured cursor, or a mouse at rest while fingers are in use, must not keep anything
        // hovered or pressed.
        if (Input.CursorCaptured || (Input.LastUsedTouch && !mouseIsDown && Input.Wheel == 0f))
        {
            _mouse.Leave();
            return;
        }
        if (!mouseIsDown)
            _mouse.MoveTo(Input.MousePosition);
        if (Input.Wheel != 0f)
            _mouse.Scroll(Input.Wheel);
    }

    protected internal override void OnUpdate()
    {
        var field = FocusedField;
        try
        {
            field?.ReadKeys();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, field);
        }
    }

    private static void Follow(PointerTracker tracker, Touch touch)
    {
        // Moves first, because Press and Release act on the target that MoveTo finds.
        tracker.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
            tracker.Press(touch.FingerId);
        if (!touch.IsOver)
            return;
        tracker.Release(click: touch.Phase == TouchPhase.Ended);
        // A lifted finger hovers over nothing, while the mouse stays where it is.
        if (!touch.IsMouse)
            tracker.Leave();
    }

    private PointerTracker TrackerOf(int fingerId)
    {
        while (_fingers.Count <= fingerId)
            _fingers.Add(new PointerTracker());
        return _fingers[fingerId];
    }
}
