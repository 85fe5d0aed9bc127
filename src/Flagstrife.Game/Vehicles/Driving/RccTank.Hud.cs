using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Game.Vehicles.Driving;

// The tank's controls on the HUD: the tank set without the rotation pad, its seat map, and the shell button with
// its count, bound to the cannon while the local player drives.
public partial class RccTank
{
    protected override void ShowDriveUi(VehicalCanvas canvas, bool driver)
    {
        canvas.EnableDriveUi(carBike: false, helicopter: false, tank: driver, drone: false);
        if (!driver)
            return;
        ShowShells(canvas);
        canvas.missileFireAction = () => TankFired();
    }

    protected override void HideDriveUi(VehicalCanvas canvas)
    {
        base.HideDriveUi(canvas);
        canvas.missileFireAction = null;
        canvas.EnableTankMissileFireButton(false);
    }

    protected override void DrawDriverSeats(VehicalCanvas canvas, bool localDriver, int localSeat) =>
        canvas.SetSeatingDriverPositionInTank(localDriver, lastDriverId, localSeat, Seats);

    protected override void DrawPassengerSeats(VehicalCanvas canvas, bool localDriver, int localSeat) =>
        canvas.SetSeatingPassangerPositionInTank(localDriver, lastDriverId, localSeat, localSeat, Seats);

    /// <summary>The shells left, and the button while any is left.</summary>
    private void ShowShells(VehicalCanvas canvas)
    {
        canvas.SetTankMissileCountText(tankFireShot);
        canvas.EnableTankMissileFireButton(tankFireShot > 0);
    }

    /// <summary>The local driver's HUD follows each shot.</summary>
    private void ShotShown()
    {
        if (VehicleKeys.Drives(this) && vehicalCanvas is { } canvas)
            ShowShells(canvas);
    }
}
