using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Vehicles.Drones;

namespace Flagstrife.Game.Ui.Hud;

// The drone button, which sends the player's drone out of the pocket, and the button that picks up a drone whose
// battery ran out. While the drone flies, the fuel gauge shows its battery.
public sealed partial class InGamePlayUi
{
    [Authored]
    public Button? droneButton,
        dronePickButton;

    /// <summary>The local player's own drone, until it blows up.</summary>
    public DroneController? myDrone;

    private Action? _dronePickAction;

    /// <summary>The drone button is offered where the match has drones.</summary>
    public void OfferDrones(bool offer) => droneButton?.SceneObject.SetActive(offer);

    /// <summary>The drone button's press: the player's drone goes out, or a new one is made.</summary>
    public void CreateMyDrone()
    {
        if (LocalPlayer is not { } player || !player.IsAlive() || !player.IsOnFoot)
            return;
        if (myDrone.OrNull() is { } drone)
            drone.RequestStartDrone();
        else
            DroneManager.Instance?.CreateNewDrone(player.Transform.Position, player.Transform.Rotation);
    }

    /// <summary>Shows the button that takes the drone at hand back into the pocket.</summary>
    public void EnableDronePick(Action pick) => Offer(dronePickButton, ref _dronePickAction, pick);

    public void DisableDronePick() => Withdraw(dronePickButton, ref _dronePickAction);

    public void DronePickClicked()
    {
        var pick = _dronePickAction;
        DisableDronePick();
        pick?.Invoke();
    }

    /// <summary>
    /// The gauge of the drone or toy car that the local player drives, by its battery's seconds left. A gadget is taken
    /// on foot, so the gauge shows again if the last seat was a passenger's.
    /// </summary>
    public void SetDroneBatteryIndicater(int seconds)
    {
        ShowFuelGauge(true);
        if (carFuelIndicator.Exists())
            carFuelIndicator.FillAmount = (float)seconds / Math.Max(DroneBattery.FullCharge, 1);
    }
}
