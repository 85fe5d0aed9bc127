using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>Gives the stick on its object the first finger that comes down in the stick's zone.</summary>
public sealed class MovementJoystickInputHelper : BaseInputHelper
{
    private MovementJoystick _stick;

    public override int Order => -100;

    protected override void OnCreate() => _stick = Require<MovementJoystick>();

    protected override void OnDisable() => Release();

    protected override void OnFrame()
    {
        foreach (var touch in Input.Touches)
        {
            // With a mouse the stick is not drawn.
            if (touch.IsMouse)
                continue;
            PointerEventDataCache.Position = touch.Position;
            if (touch.FingerId != LastFingerId)
                TryGrab(touch);
            else if (touch.IsOver)
                Release();
            else if (touch.Phase == TouchPhase.Moved)
                _stick.OnDrag(PointerEventDataCache);
        }
    }

    private void TryGrab(Touch touch)
    {
        if (LastFingerId != NoFinger || touch.Phase != TouchPhase.Began)
            return;
        if (!_stick.touchZone.ContainsScreenPoint(touch.Position) || !ControlGate.IsUsable(_stick))
            return;

        // A button that lies over the zone keeps its finger.
        if (UiEvents.Raycast(touch.Position)?.GetInParent<Widget>() is not null)
            return;
        LastFingerId = touch.FingerId;
        _stick.OnPointerDown(PointerEventDataCache);
    }

    private void Release()
    {
        if (LastFingerId == NoFinger)
            return;
        LastFingerId = NoFinger;
        _stick.OnPointerUp(PointerEventDataCache);
    }
}
