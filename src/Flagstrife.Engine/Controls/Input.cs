namespace Flagstrife.Engine.Controls;

/// <summary>The keyboard, mouse and touch screen as they stand in this frame. Pixels count from the bottom left.</summary>
public static class Input
{
    private static InputSystem State => Runtime.Get<InputSystem>();

    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>The mouse's raw travel in this frame, with y up, whether the cursor is free or captured.</summary>
    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>Wheel notches in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>Fingers in the order in which they came down. A free mouse with its left button down is finger 0.</summary>
    public static ReadOnlySpan<Touch> Touches => State.Fingers.Touches;

    /// <summary>The characters typed in this frame. A window sends them only while <see cref="WantsText"/> is set.</summary>
    public static string TypedText => State.TypedText;

    /// <summary>The first key or button that went down in this frame, or <see cref="Key.None"/>.</summary>
    public static Key FirstPressed => State.FirstPressed;

    public static bool HasFocus => State.HasFocus;

    /// <summary>True when the latest press came from a touch screen and not from keys or mouse.</summary>
    public static bool LastUsedTouch => State.LastUsedTouch;

    public static bool ShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>Control, or Command on a Mac: the key that turns C and V into copy and paste.</summary>
    public static bool ShortcutHeld =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftCommand) || IsHeld(Key.RightCommand);

    /// <summary>Hides the cursor and holds it still, for looking around. A captured mouse points at nothing.</summary>
    public static bool CursorCaptured
    {
        get => State.CursorCaptured;
        set => State.CursorCaptured = value;
    }

    /// <summary>Set by a text field while it has focus. Game shortcuts should stand back meanwhile.</summary>
    public static bool WantsText
    {
        get => State.WantsText;
        set => State.WantsText = value;
    }

    public static string Clipboard
    {
        get => State.Clipboard.Text;
        set => State.Clipboard.Text = value;
    }

    public static bool IsHeld(Key key) => State.Is(key, KeyState.Held);

    /// <summary>True in the frame in which the key went down. It is held for at least that frame.</summary>
    public static bool WasPressed(Key key) => State.Is(key, KeyState.Pressed);

    public static bool WasReleased(Key key) => State.Is(key, KeyState.Released);

    /// <summary>True when the key went down or auto-repeated in this frame, as editing keys need.</summary>
    public static bool WasTyped(Key key) => State.Is(key, KeyState.Pressed | KeyState.Repeated);

    /// <summary>-1, 0 or 1 from a pair of keys.</summary>
    public static float Axis(Key negative, Key positive) => (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);

    /// <summary>Queues an event for the start of the next frame. Main thread only.</summary>
    public static void Post(in InputEvent inputEvent) => State.Post(inputEvent);

    public static void UseClipboard(IClipboard clipboard) => State.Clipboard = clipboard;
}
