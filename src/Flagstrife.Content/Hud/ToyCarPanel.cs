/*
 * Adds two buttons to the on-foot controls, in one row a step apart, and stores them on the hub,
 * whose methods they call when clicked.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud;

namespace Flagstrife.Content.Hud;

/// <summary>The toy car's buttons on foot: out of the pocket, and picking up a run-down one.</summary>
internal sealed class ToyCarPanel : UiKit
{
    private const float Edge = HudScreen.Edge;
    private const float Step = ActionsPanel.Step;

    public static void Add(HudParts parts)
    {
        var hud = parts.Hub;
        // Offsets count inwards from the bottom right, so the pick button, at two steps, stands
        // right of the launch button at three. Only the pick button starts hidden.
        parts.OnFoot.With(
            hud.toyCarButton = HudButton("toy-car", hud.CreateMyToyCar, ActionsPanel.Size)
                .Named("toyCar")
                .Keyed(GameAction.LaunchToyCar)
                .At(Align.BottomRight, Edge + 3 * Step, Edge + 3 * Step),
            hud.toyCarPickButton = HudButton("toy-car", hud.ToyCarPickClicked, ActionsPanel.Size)
                .Named("toyCarPick")
                .Keyed(GameAction.PickUpGadget)
                .Painted(Theme.Accent, Theme.OnAccent)
                .At(Align.BottomRight, Edge + 2 * Step, Edge + 3 * Step)
                .Hidden()
        );
    }
}
