using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>The HUD button of a wheel: pressing it opens the wheel, and letting go carries out what the wheel chose.</summary>
public sealed class WheelHold : Script, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    public Action? open,
        close;

    private bool _isHeld;

    public void Open()
    {
        if (_isHeld)
            return;
        _isHeld = true;
        open?.Invoke();
    }

    public void Close()
    {
        if (!_isHeld)
            return;
        _isHeld = false;
        close?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer) => Open();

    public void OnPointerUp(PointerEvent pointer) => Close();

    protected override void OnDisable() => Close();
}
