using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;

namespace Flagstrife.Content.Hud;

/// <summary>The buttons that board the vehicle at hand, and those of the seat that the player has.</summary>
internal sealed class VehiclePanel : UiKit
{
    private const float Edge = HudScreen.Edge;
    private const float Step = ActionsPanel.Step;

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
                .At(Align.TopRight, Edge, Edge + 4 * Step)
        );
    }
}
