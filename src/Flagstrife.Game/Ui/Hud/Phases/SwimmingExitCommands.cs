namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Gives the on-foot buttons back. The drop is not disturbed.</summary>
public sealed class SwimmingExitCommands : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        if (!hud.helicopterStart)
            hud.PlayerPlayingCanvas(true);
    }
}
