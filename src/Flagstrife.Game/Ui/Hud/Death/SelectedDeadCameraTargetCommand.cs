/*
 * Binds the panel to one team-mate at a time, with _watched as the record of who that is.
 * ChangeTarget releases the former player, asks the spectator for the new one, refreshes the list
 * and then subscribes the panel to health, death, kill and weapon events. Release must mirror each
 * of these steps, so a subscription added to one belongs in the other too.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles;

namespace Flagstrife.Game.Ui.Hud.Death;

/// <summary>Ties the camera and the spectator's screen to the selected team-mate.</summary>
public sealed class SelectedDeadCameraTargetCommand : DeadCameraTargetCommand
{
    private PlayerManager? _watched;

    /// <summary>Lets go of the watched player.</summary>
    public void Release()
    {
        var old = _watched;
        // Cleared before the check, so a second call does nothing and a player who no longer
        // exists is still forgotten.
        _watched = null;
        if (!old.Exists())
            return;

        old.playerHealth.healthValueChanged -= Panel.ShowSpectatorPlayerHealth;
        old.playerDied -= Panel.OnSpectatorPlayerDied;
        old.killedEnemyByPlayer -= Panel.ShowSpectatorPlayerKillCount;
        old.weaponManager.spectatePlayerWeaponChanged -= Panel.SpectatorPlayerWeaponId;
        FollowVehicles(old, false);
        old.HudNavigationElement.OrNull()?.EnableIndicator(true);
        old.miniMapItem.OrNull()?.ShowItem();
    }

    protected override void ChangeTarget(PlayerManager spectator, CameraManager cameras)
    {
        Release();
        var target = spectator.ChangeSpectatorTargetForDeadCamera();
        cameras.UpdateSpectatorPlayerList();
        Panel.SetPlayerDropDown();
        // With nobody to watch, _watched stays null and the panel is bound to no one.
        if (!target.Exists() || cameras.spectatorPlayerNameList.Count == 0)
            return;

        _watched = target;
        target.playerHealth.healthValueChanged += Panel.ShowSpectatorPlayerHealth;
        target.playerDied += Panel.OnSpectatorPlayerDied;
        target.killedEnemyByPlayer += Panel.ShowSpectatorPlayerKillCount;
        target.weaponManager.spectatePlayerWeaponChanged += Panel.SpectatorPlayerWeaponId;
        FollowVehicles(target, true);
        target.HudNavigationElement.OrNull()?.EnableIndicator(false);
        target.miniMapItem.OrNull()?.HideItem();
        // The events bring later changes, so the present health, kills and weapon are shown once
        // by hand.
        Panel.SetPlayerHealth(target.playerHealth.Health);
        Panel.ShowSpectatorPlayerKillCount(target);
        Panel.SpectatorPlayerWeaponId(target);
    }

    /// <summary>
    /// One flag serves binding and release, which keeps the same four handlers in both.
    /// </summary>
    private static void FollowVehicles(PlayerManager player, bool follow)
    {
        player.carInteractionHandler.RegisterVehicleEntry(VehicleEntryDetected, follow);
        player.bikeInteractionHandler.RegisterVehicleEntry(VehicleEntryDetected, follow);
        player.tankInteractionHandler.RegisterVehicleEntry(VehicleEntryDetected, follow);
        player.helicopterInteractionHandler.RegisterVehicleEntry(VehicleEntryDetected, follow);
    }

    /// <summary>
    /// Entering swaps the local player's camera for the vehicle's, and leaving swaps them back. The
    /// vehicle is stored either way, for StopSpectating to restore the cameras.
    /// </summary>
    private static void VehicleEntryDetected(IVehicle vehicle, bool entry)
    {
        if (MatchOutcome.IsResultsScreenShowing)
            return;
        InGamePlayUi.LocalPlayer?.GetCurrentCameraController().EnableCamera(!entry);
        vehicle.SetFollowCamera(entry);
        GameManager.instance.spectateVehicle = vehicle;
    }
}
