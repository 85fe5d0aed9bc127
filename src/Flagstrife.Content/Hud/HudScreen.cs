/*
 * Builds the HUD as one canvas of stacked layers and hands back the hub, the InGamePlayUi that
 * game code drives. Layers makes the empty canvases and wraps them in a HudParts; the panels then
 * hang their controls on those layers and store them in the hub's fields. Build publishes the hub
 * through UiReferences, runs the layout editor over the finished controls, mounts the root hidden,
 * and adds the screens that stand beside the HUD.
 */
using Flagstrife.Content.Charts;
using Flagstrife.Content.Items;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Results;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Hud;

/// <summary>Builds the in-match HUD. Each feature adds its panel with one line in <see cref="Build"/>.</summary>
public sealed class HudScreen : UiKit
{
    public const int SortOrder = 10;

    /// <summary>The distance that the HUD keeps from the screen's edges.</summary>
    public const float Edge = 18f;

    /// <summary>Builds it hidden, registers it and mounts it under a parent that lasts for the run.</summary>
    public static InGamePlayUi Build(Transform? parent)
    {
        var parts = Layers();
        PadsPanel.Add(parts);
        StatusPanel.Add(parts);
        VitalsPanel.Add(parts);
        MapScreen.Add(parts);
        ActionsPanel.Add(parts);
        VehiclePanel.Add(parts);
        ToyCarPanel.Add(parts);
        DronePanel.Add(parts);
        PitHolePanel.Add(parts);
        WeaponsPanel.Add(parts);
        QuickItemsPanel.Add(parts);
        DropPanel.Add(parts);
        MessagesPanel.Add(parts);
        ZonePanel.Add(parts);
        FeedbackPanel.Add(parts);
        VictoryPanel.Add(parts);
        NearbyPanel.Add(parts);
        BagPanel.Add(parts);
        HelpPanel.Add(parts);
        CarriedItemsWiring.Add(parts);

        UiReferences.InGamePlayUi = parts.Hub;
        // Reads hub fields and looks up nodes that the panels above create, so it has to follow
        // them. A control that is still missing here stops the build with an exception.
        LayoutEditor.Build(parts, parent);
        parts.Root.Hidden().Mount(parent);
        DeathScreen.Build(parent);
        VoiceChatScreen.Build(parent);
        ResultsScreen.Build(parent);
        new SceneObject(nameof(UiManager), parent).Add<UiManager>();
        return parts.Hub;
    }

    private static HudParts Layers()
    {
        var root = Canvas("Hud", SortOrder);
        var hud = root.Attach<InGamePlayUi>();
        root.Attach<CursorLock>();
        var front = Box().Named("Front");
        // Child order is drawing order, back to front: Front covers the control layers, while
        // Circle and Overlays cover Front. A new layer goes where its depth belongs.
        root.With(
            hud.nestedCanvasNavigation = Canvas("Navigation").Off(),
            hud.airplaneCanvas = Canvas("Aircraft").Off(),
            hud.parachuteStartCanvas = Canvas("Parachute").Off(),
            hud.countDownStartCanvas = Canvas("Countdown").Off(),
            Canvas("Common").As(out hud.gamePlayCommanCanvas).Hidden(),
            hud.playerPlayingCanvas = Canvas("OnFoot").Off(),
            hud.commanPlayerPlayingCanvas = Canvas("Weapons").Off(),
            hud.carFuelUiCanvas = Canvas("Vehicle").Off(),
            front,
            hud.storeCircleCanvas = Canvas("Circle").Off(),
            hud.commanAllMsgCanvas = Canvas("Overlays").Set(overlays => overlays.Enabled = false)
        );
        return new HudParts
        {
            Root = root,
            Hub = hud,
            Front = front,
        };
    }
}
