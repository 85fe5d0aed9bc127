using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Controls;

/// <summary>
/// Lets a key operate the control on this object, while that control is usable. The key acts as a finger would: it
/// presses while it is held, and it clicks, though as it goes down, since a key cannot slide off.
/// </summary>
public sealed class HotKey : Script
{
    private static readonly PointerEvent Finger = new() { PointerId = -1 };

    [Authored]
    public GameAction action;

    /// <summary>Runs in place of the control's own press and click.</summary>
    [Authored]
    public Action? pressed;

    /// <summary>With <see cref="pressed"/>: runs when the key comes up or the control stops being usable.</summary>
    [Authored]
    public Action? released;

    /// <summary>A key that is already held takes effect once the control becomes usable, as a trigger should.</summary>
    [Authored]
    public bool catchesUp;

    /// <summary>Lets go at once, for a control that acts on its release.</summary>
    [Authored]
    public bool taps;

    /// <summary>Leaves the key alone while a screen has the cursor, so that the same key can close that screen.</summary>
    [Authored]
    public bool yieldsToScreens;

    private bool _isDown;

    /// <summary>Before the scripts that read the controls.</summary>
    public override int Order => -100;

    protected override void OnFrame()
    {
        if (_isDown)
        {
            if (!KeyBindings.IsHeld(action) || !ControlGate.IsUsable(this))
                Release();
            return;
        }

        var wanted = catchesUp ? KeyBindings.IsHeld(action) : KeyBindings.WasPressed(action);
        if (!wanted || (yieldsToScreens && FreesCursor.AnyOnShow))
            return;
        if (ControlGate.IsUsable(this) && (catchesUp || KeyBindings.TakePress(action)))
            Press();
    }

    protected override void OnDisable()
    {
        if (_isDown)
            Release();
    }

    private void Press()
    {
        _isDown = true;
        if (pressed is not null)
        {
            pressed();
            return;
        }
        UiEvents.Send<IPointerDownHandler>(SceneObject, Finger, static (it, finger) => it.OnPointerDown(finger));
        UiEvents.Send<IPointerClickHandler>(SceneObject, Finger, static (it, finger) => it.OnPointerClick(finger));
        if (taps && _isDown)
            Release();
    }

    private void Release()
    {
        _isDown = false;
        if (pressed is not null)
            released?.Invoke();
        else
            UiEvents.Send<IPointerUpHandler>(SceneObject, Finger, static (it, finger) => it.OnPointerUp(finger));
    }
}
