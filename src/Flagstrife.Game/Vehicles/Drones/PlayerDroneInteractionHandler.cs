using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera.Commands;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// A player's side of flying a drone. While he flies, his own camera and controls are off and his minimap icons hidden,
/// and each frame the exit key is watched. Control comes back on exit, on the pocket, on the blast, at death, at the
/// round's end and at a restart.
/// </summary>
public sealed class PlayerDroneInteractionHandler : VehicleInteractionHandler
{
    /// <summary>The camera mode held while flying.</summary>
    public DeadEffectCameraModeCommand? carCameraMode = new();

    public DroneController? myDroneController;

    public bool isDroneDrive;

    private int _droneDrivingStateHandle = -1;

    public PlayerDroneInteractionHandler(PlayerManager player)
        : base(player) { }

    private bool IsLocal => Player.IsLocalPlayer();

    /// <summary>The drone takes over from the player.</summary>
    public void PlayerToDroneControllerDetected(DroneController drone, PlayerManager player)
    {
        myDroneController = drone;
        if (isDroneDrive)
            return;
        var hud = UiReferences.InGamePlayUi;
        drone.MaroDriverAviGayo();
        carCameraMode?.Execute();
        player.GetCurrentCameraController().EnableCamera(false);
        isDroneDrive = true;
        RestartWatch();
        hud.EnablePlayerControls(false);
        hud.AutorunOffButtonClicked();
        player.ShowMinimapIconsOfCamera(false);
        drone.droneBlastThayu += DroneBlastThaiTyarePlayerMateCallKaro;
    }

    /// <summary>"I take control of the drone".</summary>
    public void HuPlayerDroneControlKaruChu(DroneController drone)
    {
        myDroneController = drone;
        isDroneDrive = true;
        RestartWatch();
    }

    /// <summary>The drone gives control back to the player.</summary>
    public void DroneMathiPlayerController()
    {
        StopWatch();
        var drone = myDroneController.OrNull();
        if (IsLocal && isDroneDrive)
        {
            if (drone is not null)
            {
                Player.GetCurrentCameraController().EnableCamera(true);
                drone.HuLocalPlayerDroneControllerBandhaKaruChu();
            }
            var hud = UiReferences.InGamePlayUi;
            hud.EnablePlayerControls(true);
            if (Player.IsAlive())
                carCameraMode?.OnGameRestart();
            Player.ShowMinimapIconsOfCamera(true);
        }
        else
            drone?.HuNonLocalPlayerDroneToPlayerControlKaruChu();
        myDroneController = null;
        isDroneDrive = false;
    }

    /// <summary>"I, the local player, stop controlling the drone": the blast listener goes.</summary>
    public void HuLocalPlayerDroneToPlayerControlKaruChu(DroneController drone) =>
        drone.droneBlastThayu -= DroneBlastThaiTyarePlayerMateCallKaro;

    /// <summary>"When the drone blows up, call for the player".</summary>
    public void DroneBlastThaiTyarePlayerMateCallKaro()
    {
        if (myDroneController.OrNull() is { } drone)
            drone.droneBlastThayu -= DroneBlastThaiTyarePlayerMateCallKaro;
        DroneMathiPlayerController();
    }

    public override void OnPlayerDied()
    {
        if (isDroneDrive && myDroneController.OrNull() is { } drone)
            drone.OnPlayerDied();
        OnGameRestart();
    }

    public override void OnGameRestart()
    {
        if (!isDroneDrive)
            return;
        StopWatch();
        DroneMathiPlayerController();
    }

    public override void GamNeKyoToKhara() => myDroneController.OrNull()?.SyncDrone();

    public override void Dispose()
    {
        base.Dispose();
        StopWatch();
        carCameraMode = null;
    }

    private void RestartWatch()
    {
        StopWatch();
        _droneDrivingStateHandle = Routine.RunWhileAlive(Player.SceneObject, DrivingStateWatch());
    }

    private void StopWatch()
    {
        Routine.Kill(_droneDrivingStateHandle);
        _droneDrivingStateHandle = -1;
    }

    private IEnumerator<Wait> DrivingStateWatch()
    {
        while (isDroneDrive)
        {
            if (IsLocal && myDroneController.OrNull() is { } drone)
            {
                if (VehicleKeys.TakePress(drone, GameAction.ExitVehicle))
                {
                    DroneMathiPlayerController();
                    yield break;
                }
                if (VehicleKeys.TakePress(drone, GameAction.BackToPocket))
                {
                    drone.BackToPocketAction();
                    yield break;
                }
                if (VehicleKeys.TakePress(drone, GameAction.DroneBlast))
                    drone.droneHealth.DroneHealthZero();
            }
            yield return Wait.Frame;
        }
    }
}
