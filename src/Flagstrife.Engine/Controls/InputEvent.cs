namespace Flagstrife.Engine.Controls;

/// <summary>Something the player did, as a window or a test reports it to <see cref="Input.Post"/>.</summary>
public readonly record struct InputEvent
{
    internal InputEventKind Kind { get; private init; }
    internal Key Key { get; private init; }
    internal Vector2 Position { get; private init; }
    internal Vector2 Delta { get; private init; }
    internal long Finger { get; private init; }
    internal string? Characters { get; private init; }

    /// <summary>A key or button went down. For a key that is down already, this is an auto-repeat.</summary>
    public static InputEvent KeyDown(Key key) => new() { Kind = InputEventKind.KeyDown, Key = key };

    public static InputEvent KeyUp(Key key) => new() { Kind = InputEventKind.KeyUp, Key = key };

    /// <summary>The cursor's place in pixels from the bottom left, and the mouse's raw travel with y up.</summary>
    public static InputEvent MouseMove(Vector2 position, Vector2 delta = default) =>
        new()
        {
            Kind = InputEventKind.MouseMove,
            Position = position,
            Delta = delta,
        };

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public static InputEvent Wheel(float notches) =>
        new() { Kind = InputEventKind.Wheel, Delta = new Vector2(0f, notches) };

    public static InputEvent Text(string characters) => new() { Kind = InputEventKind.Text, Characters = characters };

    /// <param name="finger">The device's own name for the finger; the game sees a small id in its place.</param>
    public static InputEvent FingerDown(long finger, Vector2 position) =>
        new()
        {
            Kind = InputEventKind.FingerDown,
            Finger = finger,
            Position = position,
        };

    public static InputEvent FingerMove(long finger, Vector2 position) =>
        new()
        {
            Kind = InputEventKind.FingerMove,
            Finger = finger,
            Position = position,
        };

    public static InputEvent FingerUp(long finger, Vector2 position) =>
        new()
        {
            Kind = InputEventKind.FingerUp,
            Finger = finger,
            Position = position,
        };

    public static InputEvent Focus(bool hasFocus) =>
        new() { Kind = hasFocus ? InputEventKind.FocusGained : InputEventKind.FocusLost };
}

internal enum InputEventKind
{
    KeyDown,
    KeyUp,
    MouseMove,
    Wheel,
    Text,
    FingerDown,
    FingerMove,
    FingerUp,
    FocusGained,
    FocusLost,
}
