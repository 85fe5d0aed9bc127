/*
 * Joins the controls that produce input to the gameplay that reads it by name. A control registers
 * its axis or button object and goes on changing that object itself, so a read looks at the
 * objects' present state and nothing is copied here. The tables live in a Registry that Runtime
 * hands out, and each name maps to a list, because a touch control and a key control may publish
 * under one name.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Core.FastMaths;
using Flagstrife.Game.Core.Logging;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>
/// The axes and buttons that controls publish by name. Several may share a name, and an unknown name is at rest.
/// Keys come in through controls too, so that they honour the controls' locks.
/// </summary>
public static class CnInputManager
{
    public static int TouchCount => Input.Touches.Length;

    private static Dictionary<string, List<VirtualAxis>> Axes => Runtime.Get<Registry>().Axes;
    private static Dictionary<string, List<VirtualButton>> Buttons => Runtime.Get<Registry>().Buttons;

    /// <summary>
    /// The index must be from 0 to TouchCount - 1.
    /// </summary>
    public static Touch GetTouch(int index) => Input.Touches[index];

    /// <summary>The first axis of the name that is not at rest.</summary>
    public static float GetAxis(string name) =>
        Axes.GetValueOrDefault(name)?.Find(static axis => !FastImplementations.Approximately(axis.Value, 0f))?.Value
        ?? 0f;

    /// <summary>The same as <see cref="GetAxis"/>: no axis is smoothed.</summary>
    public static float GetAxisRaw(string name) => GetAxis(name);

    public static bool GetButton(string name) => AnyButton(name, static button => button.GetButton);

    public static bool GetButtonDown(string name) => AnyButton(name, static button => button.GetButtonDown);

    public static bool GetButtonClick(string name) => AnyButton(name, static button => button.GetButtonClick);

    public static void RegisterVirtualAxis(VirtualAxis axis) => Register(Axes, axis.Name, axis);

    public static void RegisterVirtualButton(VirtualButton button) => Register(Buttons, button.Name, button);

    /// <summary>
    /// A list that becomes empty stays in the table, so unregistering an axis twice gets the second
    /// message, and a name that was never registered gets the first. Both are only logged.
    /// </summary>
    public static void UnregisterVirtualAxis(VirtualAxis axis)
    {
        if (!Axes.TryGetValue(axis.Name, out var axes))
            DebugHelper.LogError($"Trying to unregister an axis {axis.Name} that was never registered");
        else if (!axes.Remove(axis))
            DebugHelper.LogError(
                $"Requested axis {axis.Name} exists, but there's no such virtual axis that you're trying to unregister"
            );
    }

    public static void UnregisterVirtualButton(VirtualButton button)
    {
        if (!Buttons.TryGetValue(button.Name, out var buttons))
            DebugHelper.LogError("Trying to unregister a button that was never registered");
        else if (!buttons.Remove(button))
            DebugHelper.LogError(
                "Requested button axis exists, but there's no such virtual button that you're trying to unregister"
            );
    }

    /// <summary>Puts every axis and button at rest.</summary>
    public static void ResetInputs()
    {
        // This walks the live lists, so a reset must not register or unregister a control:
        // changing a list during the walk throws.
        foreach (var axis in Axes.Values.SelectMany(named => named))
            axis.ResetInput();
        foreach (var button in Buttons.Values.SelectMany(named => named))
            button.ResetInputs();
    }

    private static bool AnyButton(string name, Predicate<VirtualButton> test) =>
        Buttons.TryGetValue(name, out var buttons) && buttons.Exists(test);

    private static void Register<T>(Dictionary<string, List<T>> table, string name, T control)
    {
        if (!table.TryGetValue(name, out var named))
            table[name] = named = [];
        // Registration order decides between axes that share a name: with 0.4 registered first and
        // 1 second, GetAxis returns 0.4, and with 0 first it returns 1. Duplicates are not checked
        // for.
        named.Add(control);
    }

    private sealed class Registry : EngineSystem
    {
        public Dictionary<string, List<VirtualAxis>> Axes { get; } = [];
        public Dictionary<string, List<VirtualButton>> Buttons { get; } = [];
    }
}
