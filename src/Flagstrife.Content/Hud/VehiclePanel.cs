using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Controls;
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

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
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
        parts.Vehicle.With(
            HudButton("exit", hud.CarExitClicked, ActionsPanel.Size)
                .Named("carexit")
                .Keyed(GameAction.ExitVehicle)
                .At(Align.TopRight, Edge, Edge + 4 * Step),
            FuelGauge(hud).At(Align.BottomLeft, Edge, Edge + Step),
            Box(
                    hud.carFuelUseButton = HudButton("fuel", hud.OnUseCarFuelButton, ActionsPanel.Size)
                        .Named("carFuel")
                        .Keyed(GameAction.Refuel)
                        .With(hud.fuelCountText = Value("00", 11).Bold().Shadowed().At(Align.Bottom, 0, -14))
                )
                .Size(ActionsPanel.Size)
                .At(Align.BottomLeft, Edge + 40f, Edge + Step)
                .Hidden()
        );
    }
}
