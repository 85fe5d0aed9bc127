using Flagstrife.Engine.Controls;

namespace Flagstrife.Playtests.Harness;

// Screen points are pixels from the bottom left.
public abstract partial class Scenario
{
    private const float DragSeconds = 0.3f;

    /// <summary>Puts keys or mouse buttons down from the next frame on. It steps no frame, so it can steer a wait.</summary>
    protected static void Hold(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            Input.Post(InputEvent.KeyDown(key));
    }

    /// <summary>Lets keys or mouse buttons go in the next frame. It steps no frame.</summary>
    protected static void Release(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            Input.Post(InputEvent.KeyUp(key));
    }

    /// <summary>Moves the mouse by raw counts in the next frame, y up, as when looking around. It steps no frame.</summary>
    protected static void NudgeMouse(Vector2 delta) =>
        Input.Post(InputEvent.MouseMove(Input.MousePosition + delta, delta));

    /// <summary>Presses keys or mouse buttons together for one frame, and lets go.</summary>
    protected void Press(params ReadOnlySpan<Key> keys) => HoldFor(0f, keys);

    protected void HoldFor(float seconds, params ReadOnlySpan<Key> keys)
    {
        Hold(keys);
        Frames(Math.Max(FramesIn(seconds), 1));
        Release(keys);
        Frames();
    }

    protected void TypeText(string text)
    {
        Expect(Input.WantsText, "a text field to have the keyboard");
        Send(InputEvent.Text(text));
    }

    protected void TurnWheel(float notches) => Send(InputEvent.Wheel(notches));

    protected void PointAt(Vector2 point)
    {
        Expect(!Input.CursorCaptured, "a free cursor");
        Send(InputEvent.MouseMove(point, point - Input.MousePosition));
    }

    protected void Click(Vector2 point, Key button = Key.MouseLeft)
    {
        PointAt(point);
        Press(button);
    }

    protected void Drag(Vector2 from, Vector2 to, float seconds = DragSeconds)
    {
        PointAt(from);
        Send(InputEvent.KeyDown(Key.MouseLeft));
        Travel(from, to, seconds, PointAt);
        Send(InputEvent.KeyUp(Key.MouseLeft));
    }

    protected void FingerDown(Vector2 point, int finger = 0) => Send(InputEvent.FingerDown(finger, point));

    protected void FingerSlide(Vector2 from, Vector2 to, float seconds = DragSeconds, int finger = 0) =>
        Travel(from, to, seconds, point => Send(InputEvent.FingerMove(finger, point)));

    protected void FingerUp(Vector2 point, int finger = 0) => Send(InputEvent.FingerUp(finger, point));

    protected void Tap(Vector2 point, int finger = 0)
    {
        FingerDown(point, finger);
        FingerUp(point, finger);
    }

    protected void Swipe(Vector2 from, Vector2 to, float seconds = DragSeconds, int finger = 0)
    {
        FingerDown(from, finger);
        FingerSlide(from, to, seconds, finger);
        FingerUp(to, finger);
    }

    private void Travel(Vector2 from, Vector2 to, float seconds, Action<Vector2> moveTo)
    {
        var frames = Math.Max(FramesIn(seconds), 1);
        for (var frame = 1; frame <= frames; frame++)
            moveTo(Vector2.Lerp(from, to, (float)frame / frames));
    }

    private void Send(InputEvent inputEvent)
    {
        Input.Post(inputEvent);
        Frames();
    }
}
