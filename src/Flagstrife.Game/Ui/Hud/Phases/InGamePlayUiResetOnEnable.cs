/*
 * Brings the HUD to a common starting state. Apply shows the shared groups, resets controls,
 * status and items through three helpers, and clears the messages. The mode's own OnEnable comes
 * last and hides what that mode does not use. Values that belong to the local player are skipped
 * when there is none.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>Resets every group of controls whenever the HUD is shown, and then lets the mode hide its share.</summary>
public sealed class InGamePlayUiResetOnEnable : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        InGamePlayUi.Show(
            true,
            hud.explosiveParent,
            hud.nonLauncherParent,
            hud.storageBagParent,
            hud.restrictedAreaTimerParent,
            hud.reloadParent,
            hud.aliveCountParent,
            hud.teamModeFinishedCountParent,
            hud.roundTimeParent,
            hud.finishedAliveCountParent
        );
        UiReferences.InvitationPopup?.ResetInvitations();
        UiReferences.StorageBagUiPanel.CloseStorageBag();
        InGamePlayUi.ShowNavigationIndicators(true);
        ResetControls(hud);
        ResetStatus(hud);
        ResetItems(hud);
        hud.FlashBombImageEnable(false);
        hud.DisableDisplayMsg();
        hud.DisableRespawnUnavailableMessage();
        // Has to stay after the Show call at the top, which would otherwise bring back the groups
        // that the mode has hidden. With no mode set, nothing is hidden here.
        hud.gameModeInGamePlayUi?.OnEnable();
    }

    private static void ResetControls(InGamePlayUi hud)
    {
        hud.SetLeftFireButton();
        hud.ResetStickAndLook();
        hud.EnableOptionButton(true);
        if (GameManager.instance.Exists())
            hud.OnStandButtonClicked();
        hud.AutorunOffButtonClicked();
        hud.DisableCarDriverEntry();
        hud.DisableCarPassengerEntry();
    }

    private static void ResetStatus(InGamePlayUi hud)
    {
        hud.ShowLocalLives();
        hud.EnableHelmetObject(false);
        hud.EnableArmourObject(false);
        if (InGamePlayUi.LocalPlayer is { } player)
        {
            // Both values are read from the player, so a HUD shown again in mid-match takes up the
            // current figures.
            hud.ShowHealthAtOnce(player.playerHealth.Health);
            hud.SetFuelCount(player.fuelCount);
        }
    }

    private static void ResetItems(InGamePlayUi hud)
    {
        hud.medkitStoreButton.Interactable = true;
        hud.isApplyingMedkit = false;
        hud.CloseCenterStoreCircle();
        var rented = DataManager.Instance.Gamedata.rentableDanceAnimation;
        // An emote is offered when its id is a key among the rented dances; the value stored under
        // the key is not looked at.
        foreach (var emote in hud.animationButtons)
            emote.Offer(rented.ContainsKey(emote.itemId));
        hud.ShowConsumableCounts();
        hud.explosionPickupUi.OnEnableInUi();
        hud.OnEnableNonLauncher();
    }
}
