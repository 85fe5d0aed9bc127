using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>Mouse look about one axis, slower while the aim button is held.</summary>
public abstract class MouseAxisLook : Script
{
    [Authored]
    public float aimSens = 2f;

    [Authored]
    public float normalSens = 6f;

    [Authored]
    public float speed = 1f;

    [Authored]
    public float smooth = 0.5f;

    /// <summary>This frame's degrees, right and up.</summary>
    protected Vector2 Turn =>
        DeviceAxes.Mouse
        * (KeyBindings.IsHeld(GameAction.Aim) ? aimSens : normalSens)
        * smooth
        * speed
        * UpdateManager.deltaTime;
}
