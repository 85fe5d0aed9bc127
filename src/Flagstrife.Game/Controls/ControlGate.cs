using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Controls;

/// <summary>
/// Many of the game's rules are only hidden or locked buttons, so a key may do just what a finger could do.
/// </summary>
public static class ControlGate
{
    /// <summary>Active, and under no canvas that is switched off.</summary>
    public static bool IsOnShow(Component control)
    {
        if (!control.SceneObject.ActiveInHierarchy)
            return false;
        for (var at = control.Transform; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { Enabled: false })
                return false;
        }
        return true;
    }

    /// <summary>On show, enabled, not locked, reached by a ray-caster, and not part of a HUD that a screen covers.</summary>
    public static bool IsUsable(Component control) =>
        control.Enabled
        && IsOnShow(control)
        && control.Get<Widget>() is null or { IsUsable: true }
        && control.GetInParent<CanvasRaycaster>() is { Enabled: true }
        && control.GetInParent<CursorLock>() is null or { IsCovered: false };
}
