/*
 * Offers pointer events to subscribe to; its reset does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class Touchpad : Script
{
    public event Action? pointerDown;
    public event Action? pointerUp;

    public void ResetTouchpad() { }
}
