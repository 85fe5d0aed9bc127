namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Shows what the waiting area hides.</summary>
public sealed class WaitingRoomShowInGamePlayUi : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        InGamePlayUi.Show(true, hud.restrictedAreaTimerParent, hud.healthStoreParent);
    }
}
