/*
 * Checks the vehicle HUD's canvas by itself, with hand-built icons and buttons in place of a real
 * car or match. The seat tests build a canvas and seat list with ThreeSeatCar, call one of the
 * seating methods, and read the result through Icons. The button tests build their own canvas and
 * call its click and look-drag methods directly.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Testing;
using static Flagstrife.Content.Kits.Ui.UiKit;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>The vehicle HUD's seat map and fire buttons, as the hubs drive them.</summary>
public sealed class VehicalCanvasTests : EngineTest
{
    private static readonly Color Yours = new(0f, 1f, 0f, 1f);
    private static readonly Color Booked = new(1f, 0f, 0f, 1f);
    private static readonly Color Empty = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Given to the icons but not to the canvas as one of its colours, so an icon that the canvas
    /// forgets to paint cannot pass for an empty, booked or own seat.
    /// </summary>
    private static readonly Color Unpainted = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>
    /// Needs at least three passenger ids, one per seat in order; fewer would throw while the list
    /// is built. An id of -1 marks a free seat.
    /// </summary>
    private static (VehicalCanvas Canvas, List<CarCapacities> Seats) ThreeSeatCar(params int[] passengers)
    {
        var root = new SceneObject("Hud");
        var canvas = root.Add<VehicalCanvas>();
        (canvas.yourSeatColor, canvas.bookedSeatColor, canvas.emptyColor) = (Yours, Booked, Empty);
        canvas.carSeattingPanel = root.AddChild("CarSeats");
        canvas.carVehicalSeattingArrangement.driverSeatImage = Shape(Unpainted);
        // Five icons for three seats, so that a test can see the two spare ones hidden.
        for (var icon = 0; icon < 5; icon++)
            canvas.carVehicalSeattingArrangement.passangerSeatImages.Add(Shape(Unpainted));
        var seats = Enumerable
            .Range(0, 3)
            .Select(seat => new CarCapacities { seatId = seat, passengerId = passengers[seat] })
            .ToList();
        return (canvas, seats);
    }

    /// <summary>
    /// Colours are read for the three real seats only, but visibility for all five icons, because
    /// the spare ones matter only by being hidden.
    /// </summary>
    private static (Color Driver, Color[] Seats, bool[] Shown) Icons(VehicalCanvas canvas)
    {
        var icons = canvas.carVehicalSeattingArrangement;
        return (
            icons.driverSeatImage!.Color,
            [.. icons.passangerSeatImages.Take(3).Select(icon => icon.Color)],
            [.. icons.passangerSeatImages.Select(icon => icon.SceneObject.ActiveSelf)]
        );
    }

    [Fact]
    public void A_passenger_sees_the_driver_and_the_other_rider_booked_and_his_own_seat_as_his()
    {
        var (canvas, seats) = ThreeSeatCar(-1, 8, 9);

        // Seat 2 is listed as taken by 9, yet it must come out as his own: the rider's seat wins
        // over booked. Seat 0 holds -1 and stays empty, and seat 1 holds 8 and is booked.
        canvas.SetSeatingPassangerPositionInCar(false, 7, 2, 2, seats);

        var (driver, colours, shown) = Icons(canvas);
        Assert.Equal(Booked, driver);
        Assert.Equal([Empty, Booked, Yours], colours);
        Assert.Equal([true, true, true, false, false], shown);
        Assert.True(canvas.carSeattingPanel!.ActiveSelf);
    }

    [Fact]
    public void The_driver_sees_his_wheel_as_his_and_the_riders_booked()
    {
        var (canvas, seats) = ThreeSeatCar(-1, 8, 9);

        // With -1 as his seat no passenger icon is his, so seat 2, the rider's own in the test
        // above, is now booked like seat 1.
        canvas.SetSeatingDriverPositionInCar(true, 7, -1, seats);

        var (driver, colours, _) = Icons(canvas);
        Assert.Equal(Yours, driver);
        Assert.Equal([Empty, Booked, Booked], colours);
    }

    [Fact]
    public void Leaving_resets_every_seat_to_empty()
    {
        var (canvas, seats) = ThreeSeatCar(-1, 8, 9);
        // Painted first, so that the reset has an own wheel and two booked seats to clear.
        canvas.SetSeatingDriverPositionInCar(true, 7, -1, seats);

        canvas.ResetCarSeatsColor();

        var (driver, colours, _) = Icons(canvas);
        Assert.Equal(Empty, driver);
        Assert.Equal([Empty, Empty, Empty], colours);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_look_drag_gives_the_fire_buttons_back_as_they_were(bool missile, bool shell)
    {
        var root = new SceneObject("Hud");
        var canvas = root.Add<VehicalCanvas>();
        canvas.helicopterMissileFireButton = Box().Clickable(null);
        canvas.tankMissileFireButton = Box().Clickable(null);
        canvas.EnableHelicopterMissileFireButton(missile);
        canvas.EnableTankMissileFireButton(shell);

        canvas.HideFireButtonsForLook();
        // Read now, because the restore below changes the same flags before the assertions run.
        var hidden = (
            canvas.helicopterMissileFireButton.SceneObject.ActiveSelf,
            canvas.tankMissileFireButton.SceneObject.ActiveSelf
        );
        // A second hide finds both buttons already off. If it saved that as the state to return
        // to, the restore would lose the button that was on; the cases with one true flag catch
        // this.
        canvas.HideFireButtonsForLook();
        canvas.RestoreFireButtonsAfterLook();

        Assert.Equal((false, false), hidden);
        Assert.Equal(
            (missile, shell),
            (
                canvas.helicopterMissileFireButton.SceneObject.ActiveSelf,
                canvas.tankMissileFireButton.SceneObject.ActiveSelf
            )
        );
    }

    [Fact]
    public void A_fired_missile_locks_its_button_and_counts_read_x_and_the_number()
    {
        var root = new SceneObject("Hud");
        var canvas = root.Add<VehicalCanvas>();
        canvas.helicopterMissileFireButton = Box().Clickable(null);
        canvas.helicopterMissileCounText = Value();
        var fired = 0;
        canvas.missileFireAction = () => fired++;

        canvas.OnHelicopterMissileFireClicked();
        // The second click calls the method directly rather than through the locked button, so a
        // count of one shows that the method itself refuses to fire again.
        canvas.OnHelicopterMissileFireClicked();
        canvas.SetHelicopterMissileCountText(3);

        Assert.Equal(1, fired);
        Assert.False(canvas.helicopterMissileFireButton.Interactable);
        Assert.Equal("x 3", canvas.helicopterMissileCounText.Value);
    }
}
