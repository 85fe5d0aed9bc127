/*
 * Queues input events as they are posted and, once a frame, plays them into key flags, mouse
 * values and touches that can be polled. OnInput clears what belonged to the last frame, then
 * applies events in order until one would hide a change already made in this frame. That event and
 * those behind it stay queued. The left mouse button also drives a finger in the tracker while the
 * cursor is free, so key, cursor and focus changes must keep that finger in step.
 */
namespace Flagstrife.Engine.Controls;

/// <summary>
/// Held lasts from frame to frame; the other flags are wiped when the next frame's input starts.
/// </summary>
[Flags]
internal enum KeyState : byte
{
    Held = 1,
    Pressed = 2,
    Released = 4,
    Repeated = 8,
}

/// <summary>Turns queued events into the state that <see cref="Input"/> shows for one frame.</summary>
internal sealed class InputSystem : EngineSystem
{
    /// <summary>Ahead of every system that reads input.</summary>
    private const int FirstInFrame = -10_000;

    private readonly Queue<InputEvent> _queue = new();
    /// <summary>
    /// Indexed by the key's number, with room for 0 to 255.
    /// </summary>
    private readonly KeyState[] _keys = new KeyState[byte.MaxValue + 1];

    public FingerTracker Fingers { get; } = new();
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float Wheel { get; private set; }
    public string TypedText { get; private set; } = "";
    public Key FirstPressed { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool LastUsedTouch { get; private set; }
    public bool CursorCaptured { get; set; }
    public bool WantsText { get; set; }
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    protected internal override int Order => FirstInFrame;

    /// <summary>
    /// True if at least one of the given flags is set, not only if all are.
    /// </summary>
    public bool Is(Key key, KeyState anyOf) => (_keys[(int)key] & anyOf) != 0;

    public void Post(in InputEvent inputEvent) => _queue.Enqueue(inputEvent);

    protected internal override void OnInput()
    {
        ForgetLastFrame();
        // Comes after BeginFrame, so the cancelled touch is seen for this whole frame. With no
        // mouse finger down it does nothing.
        if (CursorCaptured)
            Fingers.Cancel(FingerTracker.Mouse);

        // Peeks first, so an event that must wait stays at the head. Down, up, down of one key in
        // a single batch shows as pressed, released and pressed over three frames.
        while (_queue.TryPeek(out var next) && !MustWait(next))
            Apply(_queue.Dequeue());
    }

    private void ForgetLastFrame()
    {
        // The loop variable is a reference, so the mask changes the array itself. A released key
        // drops to 0 here.
        foreach (ref var key in _keys.AsSpan())
            key &= KeyState.Held;
        Fingers.BeginFrame();
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        TypedText = "";
        FirstPressed = Key.None;
    }

    /// <summary>
    /// The game polls, so it sees one change per key or finger in a frame. A second change waits for the next frame,
    /// with all that follows it: a tap shorter than a frame is never lost, and lands where it was made.
    /// </summary>
    private bool MustWait(in InputEvent next) =>
        next.Kind switch
        {
            InputEventKind.KeyDown or InputEventKind.KeyUp => Is(next.Key, KeyState.Pressed | KeyState.Released),
            InputEventKind.MouseMove => Fingers.BeganOrEnded(FingerTracker.Mouse),
            InputEventKind.FingerDown or InputEventKind.FingerMove or InputEventKind.FingerUp => Fingers.BeganOrEnded(
                next.Finger
            ),
            _ => false,
        };

    private void Apply(in InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.KeyDown:
                Press(next.Key);
                break;
            case InputEventKind.KeyUp:
                Release(next.Key);
                break;
            case InputEventKind.MouseMove:
                MoveMouse(next.Position, next.Delta);
                break;
            case InputEventKind.Wheel:
                // Notches add up, since several wheel events can fall in one frame.
                Wheel += next.Delta.Y;
                break;
            case InputEventKind.Text:
                TypedText += next.Characters;
                break;
            case InputEventKind.FingerDown:
                LastUsedTouch = true;
                Fingers.Begin(next.Finger, next.Position);
                break;
            case InputEventKind.FingerMove:
                Fingers.Move(next.Finger, next.Position);
                break;
            case InputEventKind.FingerUp:
                Fingers.End(next.Finger, next.Position);
                break;
            case InputEventKind.FocusGained:
                HasFocus = true;
                break;
            case InputEventKind.FocusLost:
                LoseFocus();
                break;
        }
    }

    private void Press(Key key)
    {
        // None means "nothing yet" in FirstPressed, so it can't count as a press.
        if (key == Key.None)
            return;
        // A repeat leaves FirstPressed and LastUsedTouch as they are.
        if (Is(key, KeyState.Held))
        {
            _keys[(int)key] |= KeyState.Repeated;
            return;
        }

        _keys[(int)key] = KeyState.Held | KeyState.Pressed;
        LastUsedTouch = false;
        if (FirstPressed == Key.None)
            FirstPressed = key;
        // A button event carries no position, so the finger starts where the mouse last moved to.
        if (key == Key.MouseLeft && !CursorCaptured)
            Fingers.Begin(FingerTracker.Mouse, MousePosition);
    }

    private void Release(Key key)
    {
        // Skips keys that are up already, such as one whose release comes after a loss of focus
        // has let it go.
        if (!Is(key, KeyState.Held))
            return;
        _keys[(int)key] = KeyState.Released;
        // Does nothing if the press began no finger because the cursor was captured.
        if (key == Key.MouseLeft)
            Fingers.End(FingerTracker.Mouse, MousePosition);
    }

    private void MoveMouse(Vector2 position, Vector2 delta)
    {
        // Travel counts even while captured, but the position then stays where it was.
        MouseDelta += delta;
        if (CursorCaptured)
            return;
        MousePosition = position;
        Fingers.Move(FingerTracker.Mouse, position);
    }

    private void LoseFocus()
    {
        HasFocus = false;
        // Must come before the keys are released: letting go of the left button would otherwise
        // mark the mouse finger Ended, as if it had been lifted on purpose.
        Fingers.CancelAll();
        // Held keys show as released in this frame, so none stays down while the window is out of
        // focus.
        for (var key = 0; key < _keys.Length; key++)
            Release((Key)key);
    }
}
