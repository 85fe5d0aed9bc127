/*
 * Adds up the held time frame by frame: once it reaches the threshold the long action fires while
 * the pointer is still down, and the release that follows no longer counts as a single press.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Tells a long press from a short one.</summary>
public sealed class LongPressClickButton : Script, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    public float durationThreshold = 1f;

    [Authored]
    public Action? onLongPress,
        onSinglePress;

    private bool _isPressed,
        _wasLong;
    private float _heldSeconds;

    /// <summary>
    /// Leaves _wasLong alone: OnFrame sets it just before calling this, and OnPointerUp still has
    /// to read it.
    /// </summary>
    public void Reset() => (_isPressed, _heldSeconds) = (false, 0f);

    public void OnPointerDown(PointerEvent pointer) => _isPressed = true;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_wasLong)
            onSinglePress?.Invoke();
        _wasLong = false;
        Reset();
    }

    protected override void OnFrame()
    {
        if (!_isPressed || (_heldSeconds += Clock.Delta) < durationThreshold)
            return;
        _wasLong = true;
        Reset();
        onLongPress?.Invoke();
    }
}
