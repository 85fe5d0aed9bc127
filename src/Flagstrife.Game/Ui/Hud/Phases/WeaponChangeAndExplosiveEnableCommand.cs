/*
 * Shows the shared weapon canvas unless the current weapon is the bare hand or there is no local
 * player. UndoCommand hides it only for bare hands, so undoing while a weapon is held changes
 * nothing.
 */
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Shows the weapon controls to a player who holds something.</summary>
public sealed class WeaponChangeAndExplosiveEnableCommand : HudCommand, ICommandUi
{
    private readonly WeaponChangeAndExplosiveDisableCommand _undoCommand = new();

    public void UndoCommand() => _undoCommand.Execute();

    protected override void Apply(InGamePlayUi hud)
    {
        if (
            InGamePlayUi.LocalPlayer is { } player
            && player.weaponManager.currentWeaponId.weaponId != InGamePlayUi.Tuning.bodyHandId
        )
            hud.commanPlayerPlayingCanvas.SetShown(true);
    }
}
