using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Controls;

/// <summary>
/// Sits on the HUD's root and captures the mouse for looking around. It lets go while the player holds the key for it,
/// while a <see cref="FreesCursor"/> is on show, and while a screen from outside the HUD covers the middle.
/// </summary>
public sealed class CursorLock : Script
{
    /// <summary>A screen from outside the HUD, such as a popup, lies over it.</summary>
    public bool IsCovered { get; private set; }

    public override int Order => -110;

    protected override void OnFrame()
    {
        IsCovered =
            UiEvents.Raycast(Screen.Size / 2f) is { } front
            && front.GetInParent<CursorLock>() != this
            && front.GetInParent<LeavesKeysToHud>() is null;
        Input.CursorCaptured =
            Input.HasFocus
            && !Input.LastUsedTouch
            && !Input.WantsText
            && !IsCovered
            && !KeyBindings.IsHeld(GameAction.FreeCursor)
            && !FreesCursor.AnyOnShow;
    }

    protected override void OnDisable()
    {
        IsCovered = false;
        Input.CursorCaptured = false;
    }
}
