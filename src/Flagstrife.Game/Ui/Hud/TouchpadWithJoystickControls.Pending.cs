/*
 * Holds pointer callbacks as plain fields, so assigning one replaces the previous; its reset does
 * nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class TouchpadWithJoystickControls : ComponentBase
{
    public Action? pointerDown;
    public Action? pointerUp;

    public void ResetTouchpad() { }
}
