using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Match;
using Flagstrife.Game.Vehicles;

namespace Flagstrife.Game.Ui.Hud;

// The boarding buttons and the fuel cans.
public sealed partial class InGamePlayUi
{
    private const string NoFuelText = "00";

    [Authored]
    public Button? carDriveButton,
        carPassengerButton,
        carFuelUseButton;

    /// <summary>The controls, seat map and fire buttons inside a vehicle.</summary>
    [Authored]
    public VehicalCanvas? vehicalCanvas;

    /// <summary>The number of fuel cans carried.</summary>
    [Authored]
    public Text? fuelCountText;

    /// <summary>The fuel gauge, filled by the share of a full tank that is left.</summary>
    [Authored]
    public Image? carFuelIndicator;

    /// <summary>The gauge with its can icon: a driver's, or a drone's or toy car's battery, never a passenger's.</summary>
    [Authored]
    public SceneObject? carFuelGauge;

    private Action? _actionDriverEntry;
    private Action? _actionPassengerEntry;

    public void SetFuelCount(int count)
    {
        if (fuelCountText.Exists())
            fuelCountText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The gauge of the vehicle that the local player drives, by its seconds of fuel left.</summary>
    public void SetCarFuelIndicater(int seconds)
    {
        if (carFuelIndicator.Exists())
            carFuelIndicator.FillAmount = (float)seconds / Math.Max(CarFuelTimer.FullTank, 1);
    }

    /// <summary>The fuel button's press: one can fills the tank.</summary>
    public void OnUseCarFuelButton() => LocalPlayer?.UsingOneFuel();

    /// <summary>Shows or hides the fuel-can group, the parent of the button that uses one can.</summary>
    public void EnableFuelTakeButton(bool enable) => carFuelUseButton?.Transform.Parent?.SceneObject.SetActive(enable);

    /// <summary>
    /// Shows the button that asks for the wheel of the vehicle at hand, while the local player sits in no vehicle but
    /// the one that offers it: a passenger may take the wheel of his own when nobody holds it.
    /// </summary>
    public void EnableCarDriverEntry(Action request, IVehicle? offeredBy = null) =>
        OfferSeat(carDriveButton, ref _actionDriverEntry, request, offeredBy);

    /// <summary>Shows the button that asks for a passenger's seat of the vehicle at hand, to a player on foot.</summary>
    public void EnableCarPassengerEntry(Action request) =>
        OfferSeat(carPassengerButton, ref _actionPassengerEntry, request, offeredBy: null);

    /// <summary>The drive button's press: nothing while a grenade is ready or a weapon is being switched.</summary>
    public void CarDriveClicked()
    {
        if (HandsAreBusy || _actionDriverEntry is not { } request)
            return;
        request();
        ShowFuelGauge(true);
    }

    /// <summary>
    /// The ride button's press: nothing while the hands are busy, as for the wheel. A passenger's client runs no fuel
    /// timer, so the gauge would stand still: it is hidden.
    /// </summary>
    public void CarPassengerClicked()
    {
        if (HandsAreBusy || _actionPassengerEntry is not { } request)
            return;
        request();
        ShowFuelGauge(false);
    }

    private void ShowFuelGauge(bool show)
    {
        if (carFuelGauge.Exists())
            carFuelGauge.SetActive(show);
    }

    /// <summary>The exit button's press: the local player leaves his seat or his toy car, or gives his drone back its hover.</summary>
    public void CarExitClicked()
    {
        if (LocalPlayer is not { } me)
            return;
        me.carInteractionHandler.LeaveSeat();
        me.bikeInteractionHandler.LeaveSeat();
        me.tankInteractionHandler.LeaveSeat();
        me.helicopterInteractionHandler.LeaveSeat();
        me.toyCarInteractionHandler.LeaveToyCar();
        me.droneInteractionHandler.OnGameRestart();
    }

    /// <summary>A boarding button is offered: its action is kept, whether or not a rider is shown it.</summary>
    public bool OffersASeat => _actionDriverEntry is not null || _actionPassengerEntry is not null;

    public void DisableCarDriverEntry() => Withdraw(carDriveButton, ref _actionDriverEntry);

    public void DisableCarPassengerEntry() => Withdraw(carPassengerButton, ref _actionPassengerEntry);

    /// <summary>
    /// Clears what an earlier match left on the vehicle controls. The HUD outlives the match, so what it still holds of
    /// the match's gadgets and vehicles would keep them, and through them every player of that match.
    /// </summary>
    public void ResetVehicleControls()
    {
        if (fuelCountText.Exists())
            fuelCountText.Value = NoFuelText;
        (myDrone, myToyCar) = (null, null);
        (_toyCarAwaited, _toyCarSpent) = (false, false);
        DisableDronePick();
        DisableToyCarPick();
        DisableCarDriverEntry();
        DisableCarPassengerEntry();
        if (vehicalCanvas.Exists())
            (vehicalCanvas.missileFireAction, vehicalCanvas.backToPocketAction, vehicalCanvas.droneBlastAction) = (
                null,
                null,
                null
            );
    }

    private static void Offer(Button? button, ref Action? action, Action request)
    {
        action = request;
        if (button.Exists() && !button.SceneObject.ActiveSelf)
            button.SceneObject.SetActive(true);
    }

    /// <summary>A seat's button: its action is kept, but it shows only to a player who sits in no other vehicle.</summary>
    private static void OfferSeat(Button? button, ref Action? action, Action request, IVehicle? offeredBy)
    {
        if (
            GameManager.instance.OrNull()?.localPlayer.OrNull() is { } me
            && (me.RiddenVehicle is not { } ridden || ridden == offeredBy)
        )
            Offer(button, ref action, request);
        else
            action = request;
    }

    private static void Withdraw(Button? button, ref Action? action)
    {
        if (button.Exists() && button.SceneObject.ActiveSelf)
            button.SceneObject.SetActive(false);
        action = null;
    }
}
