/*
 * Moves the shared counter canvas from the HUD to the respawning panel and hides what the
 * spectator does not use. The paired exit command reverses this through UndoCommand, which the
 * panel calls when spectating ends.
 */
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Ui.Hud.Phases;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Death;

/// <summary>Lends the HUD's counters to the spectator's screen, without what concerns only the living.</summary>
public sealed class OnSpectateScreenEnterCommands : HudCommand, ICommandUi
{
    private readonly OnSpectateScreenExitCommands _undoCommand = new();

    public void UndoCommand() => _undoCommand.Execute();

    protected override void Apply(InGamePlayUi hud)
    {
        InGamePlayUi.Show(false, hud.distanceParent, hud.healthBarsParent);
        hud.AutoRunButtonEnable(false);
        hud.optionMenuPanel?.SceneObject.SetActive(false);
        hud.EnableOptionButton(false);
        hud.CloseCenterStoreCircle();
        UiReferences.StorageBagUiPanel.CloseStorageBag();

        var common = hud.gamePlayCommanCanvas.Transform;
        // The canvas takes its pose from the new parent, so its scale is then set back to one.
        common.SetParent(hud.respawningUiPanel.Transform, keepWorldPose: false);
        common.SiblingIndex = 0;
        common.LocalScale = Vector3.One;
        hud.gamePlayCommanCanvas.SetActive(true);
    }
}
