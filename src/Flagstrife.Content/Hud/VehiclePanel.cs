/*
 * Builds the controls for boarding, driving and leaving vehicles, and stores them on the hub and
 * on its VehicalCanvas. Add puts the boarding buttons under OnFoot, and under Vehicle the result
 * of Canvas, the exit button and the fuel controls. Canvas attaches the VehicalCanvas first, then
 * fills its fields with one set of steering buttons for each kind of vehicle, the seat maps and
 * the fire buttons. Much of this starts hidden, and several pieces share one place on the screen,
 * so those must not be shown together.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Content.Hud;

/// <summary>The buttons that board the vehicle at hand, and those of the seat that the player has.</summary>
internal sealed class VehiclePanel : UiKit
{
    private const float Edge = HudScreen.Edge;
    private const float Step = ActionsPanel.Step;

    /// <summary>A bar that empties downwards as the tank does, under a can.</summary>
    private static RectTransform FuelGauge(InGamePlayUi hud) =>
        Column(
                Shape(Theme.Glass, 4f)
                    .Size(14f, 90f)
                    .With(hud.carFuelIndicator = Shape(Theme.Accent, 4f).Fill().Filled(ImageFill.FromBottom, 1f)),
                Icon("fuel", 18f)
            )
            .Gap(4f)
            .Named("FuelGauge");

    /// <summary>
    /// Passenger places only: SeatPanel adds the driver's icon itself, so the car's map shows six
    /// icons.
    /// </summary>
    private const int CarSeats = 5;

    /// <summary>Clear of the health bar at the bottom's middle, whose top is 32 up.</summary>
    private const float AboveHealthBar = 42f;
    /// <summary>
    /// Without the pilot, as for the car: the map shows seven icons.
    /// </summary>
    private const int HelicopterSeats = 6;

    /// <summary>One button of the touch drive controls, which the action's key also holds.</summary>
    private static Button Drive(string icon, GameAction action, Align place, float x, float y) =>
        ActionsPanel.Input(icon, action.ToString()).ShowingKey(action).At(place, x, y);

    /// <summary>
    /// Called twice, for the car and for the tank, since each needs its own objects to show and
    /// hide. Drive passes the action's enum name on as the input's name, so renaming a GameAction
    /// member changes the input that its button feeds. The 60 at the left leaves room for the fuel
    /// gauge, which stands at the edge itself.
    /// </summary>
    private static RectTransform CarControls() =>
        Box(
                Drive("arrow-left", GameAction.SteerLeft, Align.BottomLeft, Edge + 60f, Edge + Step),
                Drive("arrow-right", GameAction.SteerRight, Align.BottomLeft, Edge + 60f + Step, Edge + Step),
                Drive("arrow-up", GameAction.Accelerate, Align.BottomRight, Edge, Edge + Step),
                Drive("arrow-down", GameAction.Reverse, Align.BottomRight, Edge + Step, Edge),
                Drive("brake", GameAction.Brake, Align.BottomRight, Edge + 2 * Step, Edge)
            )
            .Named("DriveControls")
            .Fill();

    /// <summary>
    /// Climb and descend stand one above the other at the right. At the left the four arrows form
    /// an L: accelerate above reverse, with both steering buttons in reverse's row.
    /// </summary>
    private static RectTransform HelicopterControls() =>
        Box(
                Drive("chevron-up", GameAction.Climb, Align.BottomRight, Edge, Edge + 2 * Step),
                Drive("chevron-down", GameAction.Descend, Align.BottomRight, Edge, Edge + Step),
                Drive("arrow-up", GameAction.Accelerate, Align.BottomLeft, Edge + 60f, Edge + 2 * Step),
                Drive("arrow-down", GameAction.Reverse, Align.BottomLeft, Edge + 60f, Edge + Step),
                Drive("arrow-left", GameAction.SteerLeft, Align.BottomLeft, Edge + 60f + Step, Edge + Step),
                Drive("arrow-right", GameAction.SteerRight, Align.BottomLeft, Edge + 60f + 2 * Step, Edge + Step)
            )
            .Named("HelicopterControls")
            .Fill();

    /// <summary>
    /// The drone turns where the others steer, and its turn buttons stand at the right beside
    /// descend. Offsets there count from the right edge, so the left turn has the larger one, two
    /// steps against one.
    /// </summary>
    private static RectTransform DroneControls() =>
        Box(
                Drive("chevron-up", GameAction.Climb, Align.BottomRight, Edge, Edge + 2 * Step),
                Drive("chevron-down", GameAction.Descend, Align.BottomRight, Edge, Edge + Step),
                Drive("chevron-left", GameAction.TurnLeft, Align.BottomRight, Edge + 2 * Step, Edge + Step),
                Drive("chevron-right", GameAction.TurnRight, Align.BottomRight, Edge + Step, Edge + Step),
                Drive("arrow-up", GameAction.Accelerate, Align.BottomLeft, Edge + 60f, Edge + 2 * Step),
                Drive("arrow-down", GameAction.Reverse, Align.BottomLeft, Edge + 60f, Edge + Step)
            )
            .Named("DroneControls")
            .Fill();

    /// <summary>
    /// The seat map: the wheel first, then one seat for each passenger's place, on a plate of their own size, so that the
    /// pale free seats still show against a white cloud. It sits just above the health bar, clear of the play area's
    /// notices at the top, which would otherwise cover it whenever the area is about to shrink.
    /// </summary>
    private static Image SeatPanel(string name, VehicalSeattingArrangement icons, int seats)
    {
        // The driver's icon goes on the plate before the loop, which makes it the first in the
        // row.
        icons.driverSeatImage = Icon("steering", 22f);
        var plate = Plate(icons.driverSeatImage).AsRow().Gap(6f).Pad(8f, 6f).Fit();
        // List and row grow together, so index 0 in passangerSeatImages is the icon next to the
        // wheel. A bike, with one seat, ends with two icons; zero would leave the wheel alone.
        for (var seat = 0; seat < seats; seat++)
        {
            var icon = Icon("seat", 22f);
            icons.passangerSeatImages.Add(icon);
            plate.With(icon);
        }
        // All three maps get this same place, so each starts hidden and only one should show at a
        // time.
        return plate.Named(name).At(Align.Bottom, 0f, AboveHealthBar).Hidden();
    }

    /// <summary>
    /// The count hangs 14 below the button and hides with it, being its child. A null clicked
    /// leaves the button without a click handler, as for the drone's gun, which works through the
    /// SimpleButton attached to it.
    /// </summary>
    private static Button FireButton(string icon, Action? clicked, GameAction action, out Text count) =>
        HudButton(icon, clicked, ActionsPanel.Size)
            .Keyed(action)
            .With(count = Value("x 0", 11).Bold().Shadowed().At(Align.Bottom, 0, -14))
            .Hidden();

    private static RectTransform Canvas(InGamePlayUi hud)
    {
        // The view must be attached before the tree below is built, since the arguments write to
        // its fields and bind its methods. Those fields mostly hold scene objects while With takes
        // transforms, hence the assignments in brackets followed by Transform.
        var canvas = Box().Named("VehicalCanvas").Fill();
        var view = hud.vehicalCanvas = canvas.Attach<VehicalCanvas>();
        // The helicopter's missile and the tank's shell buttons share one position, as only one of
        // the two vehicles is driven at a time; the drone's gun stands a step further left.
        canvas.With(
            (view.rotationDragPadUi = PadsPanel.LookPad().Named("VehicleLookPad").SceneObject).Transform,
            (view.driverUi = CarControls().Hidden().SceneObject).Transform,
            (view.helicopterDriverUi = HelicopterControls().Hidden().SceneObject).Transform,
            (view.tankDriverUi = CarControls().Named("TankControls").Hidden().SceneObject).Transform,
            (view.droneDriverUi = DroneControls().Hidden().SceneObject).Transform,
            (
                // Left of the drive controls' bottom row, which a tank's driver sees with it.
                view.eyeModeUi = Row(Icon("eye", 20f), KeyHint(GameAction.FreeLook, $"action.{GameAction.FreeLook}"))
                    .Gap(6f)
                    .Named("FreeLookControls")
                    .At(Align.BottomRight, Edge + 3 * Step, Edge + 4f)
                    .SceneObject
            ).Transform,
            (
                view.carSeattingPanel = SeatPanel("CarSeats", view.carVehicalSeattingArrangement, CarSeats).SceneObject
            ).Transform,
            (
                view.bikeSeattingPanel = SeatPanel("BikeSeats", view.bikeVehicalSeattingArrangement, 1).SceneObject
            ).Transform,
            (
                view.helicopterSeattingPanel = SeatPanel(
                    "HelicopterSeats",
                    view.helicopterVehicalSeattingArrangement,
                    HelicopterSeats
                ).SceneObject
            ).Transform,
            (
                view.helicopterMissileFireButton = FireButton(
                    "flash",
                    view.OnHelicopterMissileFireClicked,
                    GameAction.FireMissile,
                    out view.helicopterMissileCounText
                )
            ).At(Align.BottomRight, Edge + Step, Edge + 3 * Step),
            (
                view.tankMissileFireButton = FireButton(
                    "bolt",
                    view.OnTankMissileFireClicked,
                    GameAction.FireShell,
                    out view.tankMissileFireCounText
                )
            ).At(Align.BottomRight, Edge + Step, Edge + 3 * Step),
            (
                view.droneBulletFireButton = FireButton(
                        "crosshair",
                        null,
                        GameAction.DroneFire,
                        out view.droneBulletFireCountText
                    )
                    // Held like its key: the gun fires while a finger or the mouse stays on it.
                    .Set(button => button.Attach<SimpleButton>().ButtonName = Constants.CnDroneFireInputString)
            ).At(Align.BottomRight, Edge + 2 * Step, Edge + 3 * Step),
            (
                view.backToPocketButton = HudButton("back", view.OnBackToPocketClicked, ActionsPanel.Size)
                    .Keyed(GameAction.BackToPocket)
                    .Hidden()
            ).At(Align.TopRight, Edge, Edge + 5 * Step)
        );
        // This has to follow the call above, which sets droneDriverUi. As a child of the drone's
        // controls the blast button shows and hides with them, so it needs no hiding of its own.
        // It stands one step left of the back-to-pocket button.
        view.droneDriverUi.Transform.With(
            HudButton("bolt", view.DroneBlastClicked, ActionsPanel.Size)
                .Named("droneBlast")
                .Keyed(GameAction.DroneBlast)
                .At(Align.TopRight, Edge + Step, Edge + 5 * Step)
        );
        return canvas;
    }

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        // Drive stands right of ride in the row below the toy car's buttons, so the two pairs can
        // show at once without overlapping.
        parts.OnFoot.With(
            hud.carDriveButton = HudButton("steering", hud.CarDriveClicked, ActionsPanel.Size)
                .Named("carDrive")
                .Keyed(GameAction.EnterVehicle)
                .At(Align.BottomRight, Edge + 2 * Step, Edge + 2 * Step)
                .Hidden(),
            hud.carPassengerButton = HudButton("seat", hud.CarPassengerClicked, ActionsPanel.Size)
                .Named("carRide")
                .Keyed(GameAction.RideVehicle)
                .At(Align.BottomRight, Edge + 3 * Step, Edge + 2 * Step)
                .Hidden()
        );
        // Canvas runs first and sets hud.vehicalCanvas. The exit button is one step above the
        // back-to-pocket button. The refuel button starts hidden through the box round it, so
        // showing it means activating that box: carFuelUseButton itself is never switched off
        // here.
        parts.Vehicle.With(
            Canvas(hud),
            HudButton("exit", hud.CarExitClicked, ActionsPanel.Size)
                .Named("carexit")
                .Keyed(GameAction.ExitVehicle)
                .At(Align.TopRight, Edge, Edge + 4 * Step),
            (hud.carFuelGauge = FuelGauge(hud).At(Align.BottomLeft, Edge, Edge + Step).SceneObject).Transform,
            Box(
                    hud.carFuelUseButton = HudButton("fuel", hud.OnUseCarFuelButton, ActionsPanel.Size)
                        .Named("carFuel")
                        .Keyed(GameAction.Refuel)
                        .With(hud.fuelCountText = Value("00", 11).Bold().Shadowed().At(Align.Bottom, 0, -14))
                )
                .Size(ActionsPanel.Size)
                // Above every vehicle's steering, whose lowest row starts at the same left.
                .At(Align.BottomLeft, Edge + 60f, Edge + 3 * Step)
                .Hidden()
        );
    }
}
