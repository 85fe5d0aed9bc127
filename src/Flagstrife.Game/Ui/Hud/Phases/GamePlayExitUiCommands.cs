/*
 * Turns off the phase canvases without asking which phase was showing, so it can run from any of
 * them. The helicopterStart flag keeps its value.
 */
namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Switches every phase off.</summary>
public sealed class GamePlayExitUiCommands : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        hud.CountDownCanvas(false);
        hud.AirplaneCanvas(false);
        hud.NestedNavigationCanvas(false, reset: true);
        hud.ParachuteStartCanvas(false);
        hud.PlayerPlayingCanvas(false);
        hud.gamePlayCommanCanvas.SetActive(false);
        hud.CarUiCanvas(false);
    }
}
