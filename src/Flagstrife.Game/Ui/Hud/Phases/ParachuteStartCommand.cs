/*
 * Ends the aircraft phase by clearing helicopterStart, which lets the swimming commands act again,
 * and shows the parachute canvas.
 */
namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>The canopy has opened.</summary>
public sealed class ParachuteStartCommand : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        hud.helicopterStart = false;
        hud.NestedNavigationCanvas(false, reset: true);
        hud.ParachuteStartCanvas(true);
    }
}
