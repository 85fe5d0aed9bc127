using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Content.Hud;

/// <summary>
/// The drone's buttons: on foot the one that sends it out and the one that picks up a drone whose battery ran out,
/// and while it flies its fire, blast and pocket buttons among the vehicle controls.
/// </summary>
internal sealed class DronePanel : UiKit
{
    private const float Edge = HudScreen.Edge;
    private const float Step = ActionsPanel.Step;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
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
        var controls = Box().Fill().Named("DroneControls");
        var set = controls.SceneObject.Add<DroneControls>();
        controls.With(
            set.droneFireButton = HudButton("crosshair", set.FireClicked, ActionsPanel.Size)
                .Named("droneFire")
                .ShowingKey(GameAction.DroneFire)
                .With(set.droneBulletCountText = Value("100", 11).Bold().Shadowed().At(Align.Bottom, 0, -14))
                .At(Align.BottomRight, Edge + Step, Edge + Step),
            set.droneBlastButton = HudButton("flash", set.BlastClicked, ActionsPanel.Size)
                .Named("droneBlast")
                .Keyed(GameAction.DroneBlast)
                .At(Align.BottomRight, Edge + 2 * Step, Edge),
            set.backToPocketButton = HudButton("bag", set.BackToPocketClicked, ActionsPanel.Size)
                .Named("droneBackToPocket")
                .Keyed(GameAction.BackToPocket)
                .At(Align.BottomRight, Edge + 3 * Step, Edge)
        );
        parts.Vehicle.With(controls.Hidden());
        hud.droneControls = set;
    }
}
