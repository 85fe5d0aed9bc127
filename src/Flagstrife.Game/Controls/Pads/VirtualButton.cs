using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>
/// A button that a control publishes under a name. Its edges show in the frame after they happen, so that every reader
/// sees them exactly once, whether it runs before or after the control.
/// </summary>
public sealed class VirtualButton(string name)
{
    private int? _lastPressedFrame;
    private int? _lastReleasedFrame;

    public string Name { get; } = name;
    public bool IsPressed { get; private set; }
    public bool IsDragged { get; private set; }

    public bool GetButton => IsPressed;
    public bool GetButtonDown => _lastPressedFrame == Clock.Frame - 1;
    public bool GetButtonUp => _lastReleasedFrame == Clock.Frame - 1;
    public bool GetButtonClick => GetButtonUp && !IsDragged;

    public void Press()
    {
        if (!IsPressed)
            (IsPressed, IsDragged, _lastPressedFrame) = (true, false, Clock.Frame);
    }

    public void Release() => (IsPressed, _lastReleasedFrame) = (false, Clock.Frame);

    public void Dragged() => IsDragged = true;

    public void ResetInputs() => IsPressed = IsDragged = false;
}
