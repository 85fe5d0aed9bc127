using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Controls;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Gives the back key to this screen while it is the one in front.</summary>
public sealed class BackKey : Script
{
    [Authored]
    public Action? pressed;

    /// <summary>Before the HUD's keys, which would open the option menu again.</summary>
    public override int Order => -120;
    private bool IsInFront => UiEvents.Raycast(Screen.Size / 2f)?.GetInParent<BackKey>() == this;

    protected override void OnFrame()
    {
        if (
            KeyBindings.WasPressed(GameAction.Back)
            && !Input.WantsText
            && IsInFront
            && KeyBindings.TakePress(GameAction.Back)
        )
            pressed?.Invoke();
    }
}
