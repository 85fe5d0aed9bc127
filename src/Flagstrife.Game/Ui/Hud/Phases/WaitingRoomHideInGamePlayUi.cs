using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Hides the zone timer and the consumables while players wait for the match.</summary>
public sealed class WaitingRoomHideInGamePlayUi : HudCommand, ICommandUi
{
    private readonly WaitingRoomShowInGamePlayUi _undoCommand = new();

    public void UndoCommand() => _undoCommand.Execute();

    protected override void Apply(InGamePlayUi hud) =>
        InGamePlayUi.Show(false, hud.restrictedAreaTimerParent, hud.healthStoreParent);
}
