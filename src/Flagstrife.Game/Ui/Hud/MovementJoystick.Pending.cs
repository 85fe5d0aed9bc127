/*
 * Offers two joystick reset calls with empty bodies, and two transforms that may be null.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class MovementJoystick : Script
{
    public RectTransform? joystickBase;
    public RectTransform? stick;

    public void ResetJoystick() { }

    public void ResetJoystickIfNotDragging() { }
}
