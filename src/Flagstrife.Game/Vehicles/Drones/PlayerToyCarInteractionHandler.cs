using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera.Commands;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// A player's side of driving a toy car. While the local player drives one, it has his camera and his on-foot
/// controls, and it gives them back when he gets out, pockets it, loses it, dies or the round ends. The player stays
/// where he stands.
/// </summary>
public sealed class PlayerToyCarInteractionHandler : VehicleInteractionHandler
{
    /// <summary>Switches the game camera to the third person and back.</summary>
    public DeadEffectCameraModeCommand? carCameraMode = new();

    public ToyCarController? myToyCar;

    /// <summary>The player drives a toy car.</summary>
    public bool isToyCarDrive;

    private int _toyCarDrivingStateHandle = -1;

    public PlayerToyCarInteractionHandler(PlayerManager player)
        : base(player) { }

    private bool IsLocal => Player.IsLocalPlayer();

    /// <summary>The local player takes the wheel of his toy car.</summary>
    public void PlayerToToyCarControllerDetected(ToyCarController toyCar, PlayerManager player)
    {
        myToyCar = toyCar;
        if (isToyCarDrive)
            return;
        isToyCarDrive = true;
        VehicleKeys.Board(toyCar, KeyUse.ToyCar, drives: true);
        var hud = UiReferences.InGamePlayUi;
        toyCar.MaroDriverAviGayo();
        carCameraMode?.Execute();
        player.GetCurrentCameraController().EnableCamera(false);
        RestartWatch();
        hud.EnablePlayerControls(false);
        hud.AutorunOffButtonClicked();
        toyCar.toyCarBlastThai += ToyCarBlastThaiTyarePlayerMateCallKaro;
    }

    /// <summary>"I control the toy car".</summary>
    public void HuPlayerToyCarControlKaruChu(ToyCarController toyCar)
    {
        myToyCar = toyCar;
        isToyCarDrive = true;
        RestartWatch();
    }

    /// <summary>"I, the local driver, leave the toy car": its blast no longer concerns this handler.</summary>
    public void HuDriverLocalPlayerCarChoduChu(ToyCarController toyCar) =>
        toyCar.toyCarBlastThai -= ToyCarBlastThaiTyarePlayerMateCallKaro;

    /// <summary>The exit button's press while driving a toy car.</summary>
    public void LeaveToyCar()
    {
        if (isToyCarDrive && IsLocal)
            ToyCarMathiPlayerController();
    }

    /// <summary>"Out of the toy car into the player's control": the camera and the controls come back.</summary>
    public void ToyCarMathiPlayerController()
    {
        Routine.Kill(_toyCarDrivingStateHandle);
        var toyCar = myToyCar.OrNull();
        if (IsLocal && isToyCarDrive)
        {
            if (toyCar is not null)
            {
                VehicleKeys.Leave(toyCar);
                Player.GetCurrentCameraController().EnableCamera(true);
                toyCar.HuLocalPlayerToyCarControllerBandhaKaruChu();
            }
            var hud = UiReferences.InGamePlayUi;
            hud.EnablePlayerControls(true);
            if (Player.IsAlive())
                carCameraMode?.OnGameRestart();
        }
        else
            toyCar?.HuDriverNonLocalPlayerGadiChoduchu();
        myToyCar = null;
        isToyCarDrive = false;
    }

    /// <summary>At death the driven toy car goes into the pocket first; then, as at a restart, control comes back.</summary>
    public override void OnPlayerDied()
    {
        if (isToyCarDrive && myToyCar.OrNull() is { } toyCar)
            toyCar.OnPlayerDied();
        OnGameRestart();
    }

    public override void OnGameRestart()
    {
        if (!isToyCarDrive)
            return;
        Routine.Kill(_toyCarDrivingStateHandle);
        ToyCarMathiPlayerController();
    }

    /// <summary>Tells the room again how the player's toy car stands, for those who came later.</summary>
    public override void GamNeKyoToKhara() => myToyCar.OrNull()?.SyncCar();

    public override void Dispose()
    {
        base.Dispose();
        Routine.Kill(_toyCarDrivingStateHandle);
        carCameraMode = null;
    }

    /// <summary>The camera that follows the driven toy car.</summary>
    public Transform? GetToyCarCameraTransform() => myToyCar.OrNull()?.tankCameraController?.Transform;

    private void ToyCarBlastThaiTyarePlayerMateCallKaro()
    {
        myToyCar.OrNull()?.toyCarBlastThai -= ToyCarBlastThaiTyarePlayerMateCallKaro;
        ToyCarMathiPlayerController();
    }

    private void RestartWatch()
    {
        Routine.Kill(_toyCarDrivingStateHandle);
        _toyCarDrivingStateHandle = Routine.RunWhileAlive(Player.SceneObject, ToyCarDrivingState());
    }

    /// <summary>Lets the local driver out by the exit key or the pocket key.</summary>
    private IEnumerator<Wait> ToyCarDrivingState()
    {
        while (isToyCarDrive)
        {
            if (IsLocal && myToyCar.OrNull() is { } toyCar)
            {
                if (VehicleKeys.TakePress(toyCar, GameAction.ExitVehicle))
                {
                    ToyCarMathiPlayerController();
                    yield break;
                }
                if (VehicleKeys.TakePress(toyCar, GameAction.BackToPocket))
                {
                    toyCar.BackToPocketAction();
                    yield break;
                }
            }
            yield return Wait.Frame;
        }
    }
}
