using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Controls;

/// <summary>
/// Reads the keyboard and mouse by action. Keys rest while a text field is being typed in, and mouse buttons while the
/// cursor is free. To operate a HUD control, give it a <see cref="HotKey"/>, which also honours the control's locks.
/// </summary>
public static class KeyBindings
{
    public const string FileName = "keys.yaml";

    private static BindingTable Table => Runtime.Get<BindingTable>();

    public static Key KeyOf(GameAction action) => Table.Keys[(int)action];

    /// <summary>What the local player controls when the action acts.</summary>
    public static KeyUse UseOf(GameAction action) => Table.Uses[(int)action];

    public static bool IsHeld(GameAction action) => Input.IsHeld(KeyOf(action)) && Listens(action);

    public static bool WasPressed(GameAction action) => Input.WasPressed(KeyOf(action)) && Listens(action);

    public static bool WasReleased(GameAction action) => Input.WasReleased(KeyOf(action));

    /// <summary>
    /// Like <see cref="WasPressed"/>, but only for the first caller of any action on that key: a key that opens a screen
    /// must not close it too.
    /// </summary>
    public static bool TakePress(GameAction action)
    {
        ref var takenUntil = ref Table.TakenUntil[(int)KeyOf(action)];
        if (!WasPressed(action) || Clock.Frame < takenUntil)
            return false;
        takenUntil = Clock.Frame + 1;
        return true;
    }

    /// <summary>-1, 0 or 1.</summary>
    public static float Axis(GameAction negative, GameAction positive) =>
        (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);

    /// <summary>The short name that stands on the action's key cap.</summary>
    public static string Label(GameAction action) =>
        KeyOf(action) switch
        {
            Key.None => "-",
            Key.MouseLeft => "LMB",
            Key.MouseMiddle => "MMB",
            Key.MouseRight => "RMB",
            Key.Escape => "Esc",
            Key.Equal => "=",
            Key.LeftShift or Key.RightShift => "Shift",
            Key.LeftControl or Key.RightControl => "Ctrl",
            Key.LeftAlt or Key.RightAlt => "Alt",
            var key => key.ToString().Replace("Digit", "").Replace("Keypad", "Num "),
        };

    /// <summary>
    /// The term for the words on the action's key cap where the key's name is a word of the language, such as Space;
    /// null where the cap reads <see cref="Label"/> in every language.
    /// </summary>
    public static string? LabelTerm(GameAction action) =>
        KeyOf(action) switch
        {
            Key.MouseLeft or Key.MouseMiddle or Key.MouseRight or Key.Space or Key.Enter or Key.Backspace =>
                $"key.{KeyOf(action)}",
            Key.LeftShift or Key.RightShift => "key.Shift",
            _ => null,
        };

    private static bool Listens(GameAction action) =>
        !Input.WantsText && (KeyOf(action) < Key.MouseLeft || Input.CursorCaptured);
}
