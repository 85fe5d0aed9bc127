/*
 * Returns the kill count, weapon slots, vehicle controls and panels to their starting state, then
 * refreshes the lives and the bag.
 */
namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Clears what an earlier match left in the HUD.</summary>
public sealed class InGamePlayUiResetBeforeCountDownStart : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        hud.ShowKillCount(0);
        hud.primaryNonLauncherId = hud.secondaryNonLauncherId = InGamePlayUi.NoWeapon;
        hud.ResetVehicleControls();
        hud.OnEnableNonLauncher();
        hud.animationButtonsPanel.SetActive(false);
        hud.commanAllMsgCanvas.Enabled = false;
        hud.victoryPanel.SetActive(false);
        // The swimming commands hold back while this flag is set, so it must not outlast a match.
        hud.helicopterStart = false;
        hud.AutorunOffButtonClicked();
        hud.gunStatus.First_GameStartCountDownSharuThayo();
        hud.JaminUparUtaroTyareGunStatus();
        hud.ShowLocalLives();
        // Without a local player the bag figures stay as they are.
        if (InGamePlayUi.LocalPlayer is { } player)
        {
            player.bagWeightCapacity = InGamePlayUi.Tuning.defualtStorageBagWCapacity;
            hud.SetBagStoragePercentage(player.BagStoragePercentage());
        }
    }
}
