using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Indicators;

namespace Flagstrife.Content.Hud;

/// <summary>
/// The drone's buttons on foot: the one that sends it out of the pocket and the one that picks up a drone whose battery
/// ran out. While it flies, its controls are the vehicle HUD's.
/// </summary>
internal sealed class DronePanel : UiKit
{
    private const float Edge = HudScreen.Edge;
    private const float Step = ActionsPanel.Step;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        // The drone's button stands farthest to the left, the pick-up buttons highest: off-screen indicators keep out of
        // the corner that they span, with the toy car's.
        HUDNavigationSystem.GadgetsAtBottomRight = (
            Edge + 4 * Step + ActionsPanel.Size,
            Edge + 3 * Step + ActionsPanel.Size
        );
        parts.OnFoot.With(
            hud.droneButton = HudButton("drone", hud.CreateMyDrone, ActionsPanel.Size)
                .Named("drone")
                .Keyed(GameAction.LaunchDrone)
                .At(Align.BottomRight, Edge + 4 * Step, Edge + 2 * Step)
                .Hidden(),
            hud.dronePickButton = HudButton("drone", hud.DronePickClicked, ActionsPanel.Size)
                .Named("dronePick")
                .Keyed(GameAction.PickUpGadget)
                .At(Align.BottomRight, Edge + 2 * Step, Edge + 3 * Step)
                .Hidden()
        );
    }
}
