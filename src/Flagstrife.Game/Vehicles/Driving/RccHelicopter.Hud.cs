using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Game.Vehicles.Driving;

// The helicopter's controls on the HUD: the helicopter set, its own seat map, and the missile button with its count,
// bound to the missiles while the local player flies.
public partial class RccHelicopter
{
    protected override void ShowDriveUi(VehicalCanvas canvas, bool driver)
    {
        canvas.EnableDriveUi(carBike: false, helicopter: driver, tank: false, drone: false);
        if (!driver)
            return;
        ShowMissiles(canvas);
        canvas.missileFireAction = () => MissileFired();
    }

    protected override void HideDriveUi(VehicalCanvas canvas)
    {
        canvas.EnableDriveUi(carBike: false, helicopter: false, tank: false, drone: false);
        canvas.ResetHelicopterSeatsColor();
        canvas.missileFireAction = null;
        canvas.EnableHelicopterMissileFireButton(false);
    }

    protected override void DrawDriverSeats(VehicalCanvas canvas, bool localDriver, int localSeat) =>
        canvas.SetSeatingDriverPositionOnHelicopter(localDriver, lastDriverId, localSeat, Seats);

    protected override void DrawPassengerSeats(VehicalCanvas canvas, bool localDriver, int localSeat) =>
        canvas.SetSeatingPassangerPositionOnHelicopter(localDriver, lastDriverId, localSeat, localSeat, Seats);

    /// <summary>The missiles left, and the button while any is left.</summary>
    private void ShowMissiles(VehicalCanvas canvas)
    {
        canvas.SetHelicopterMissileCountText(MissileCount);
        canvas.EnableHelicopterMissileFireButton(CanHaveMissile);
    }

    /// <summary>The local pilot's HUD follows each missile.</summary>
    private void MissileShown()
    {
        if (VehicleKeys.Drives(this) && vehicalCanvas is { } canvas)
            ShowMissiles(canvas);
    }
}
