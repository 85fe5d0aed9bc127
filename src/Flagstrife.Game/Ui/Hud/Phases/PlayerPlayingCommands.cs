/*
 * Brings up the on-foot HUD and switches off the parachute and car canvases.
 */
namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>On foot.</summary>
public sealed class PlayerPlayingCommands : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        // A swimmer does not get the on-foot canvas here; SwimmingExitCommands shows it later.
        if (InGamePlayUi.LocalPlayer is { isSwimming: false })
            hud.PlayerPlayingCanvas(true);
        hud.eyeModeTouchpad.ResetTouchpad();
        hud.NestedNavigationCanvas(true, reset: true);
        hud.ParachuteStartCanvas(false);
        hud.gamePlayCommanCanvas.SetActive(true);
        hud.CarUiCanvas(false);
        hud.EnableOptionButton(true);
    }
}
