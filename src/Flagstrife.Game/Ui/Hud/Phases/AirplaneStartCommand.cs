/*
 * Switches the HUD to the aircraft ride. It sets helicopterStart, which makes the swimming
 * commands leave the canvases alone, and then swaps the canvases of the phases.
 */
namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>The ride in the drop aircraft.</summary>
public sealed class AirplaneStartCommand : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        hud.eyeModeTouchpad.ResetTouchpad();
        hud.helicopterStart = true;
        hud.CountDownCanvas(false);
        hud.NestedNavigationCanvas(false, reset: true);
        hud.ParachuteStartCanvas(false);
        hud.gamePlayCommanCanvas.SetActive(true);
        hud.PlayerPlayingCanvas(false);
        hud.AirplaneCanvas(true);
    }
}
