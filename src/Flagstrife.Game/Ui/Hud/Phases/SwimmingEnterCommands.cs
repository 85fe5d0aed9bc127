namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Takes the on-foot buttons away, in water or on a ladder. The drop is not disturbed.</summary>
public sealed class SwimmingEnterCommands : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        if (hud.helicopterStart)
            return;
        hud.PlayerPlayingCanvas(false);
        hud.ParachuteStartCanvas(false);
        hud.CloseCenterStoreCircle();
    }
}
