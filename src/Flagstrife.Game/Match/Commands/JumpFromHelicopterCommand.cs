using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Match.Commands;

/// <summary>Lays the HUD out for the fall from the drop aircraft.</summary>
public sealed class JumpFromHelicopterCommand : ICommand
{
    public void Execute()
    {
        var hud = UiReferences.InGamePlayUi;
        hud.eyeModeTouchpad.ResetTouchpad();
        hud.JumpAirPlaneEyeModeTouchPadeSet();
        hud.AirplaneCanvas(false);
        hud.NestedNavigationCanvas(false, true);
        hud.ParachuteStartCanvas(true);
        hud.FlashBombImageEnable(false);
    }
}
