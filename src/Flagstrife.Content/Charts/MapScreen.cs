/*
 * Builds the minimap in the HUD's corner and the full map with its tools, and wires both to the
 * match's map objects. Add puts a hit area on the HUD that asks bl_MiniMap to open the full map,
 * and does nothing while there is no instance. Build creates the views and stores them in the
 * bl_MiniMap, its MinimapZoom and the MiniMapMarking as it goes. Its order matters: Tools reads
 * the zoom, and the canvas reads the sorting orders, set before them. The chart itself is drawn on
 * a background task and arrives after Build has returned.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Matches;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Content.Worlds;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Ui.Hud.Customising;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Maps;

namespace Flagstrife.Content.Charts;

/// <summary>The minimap and the full map that it opens into.</summary>
public sealed class MapScreen : UiKit
{
    /// <summary>
    /// Add's hit area and Build's corner are on different canvases but share this size and the same
    /// edge offsets, so that a tap on the minimap lands on the opener. Change both together.
    /// </summary>
    public const float MiniSide = 196f;
    public const float FullSide = 680f;

    /// <summary>The minimap and its opener move together in the HUD's layout editor.</summary>
    public const string LayoutName = "Minimap";
    public const string OpenerName = "OpenMap";

    /// <summary>
    /// Side of the chart in pixels for a match with a drop; other matches take a quarter of it,
    /// 512.
    /// </summary>
    private const int ChartPixels = 2048;
    /// <summary>
    /// Both the zoom's own limit and the top of the slider in Tools, which runs from 1 to 5, so
    /// that the two agree.
    /// </summary>
    private const float MaxZoom = 5f;
    private const float ToolsWidth = 220f;
    private const float ToolsPad = 12f;

    /// <summary>The button lies on the HUD, over the look pad, so that it obeys the HUD's gates.</summary>
    public static void Add(HudParts parts) =>
        parts.Common.With(
            HitArea()
                .Named(OpenerName)
                .Size(MiniSide)
                .At(Align.TopRight, HudScreen.Edge, HudScreen.Edge)
                .Clickable(() => bl_MiniMap.Instance?.OnMapClicked(true))
                .OnKey(GameAction.Map)
                .Yielding()
                .ShowingKey(GameAction.Map, Align.BottomLeft, 5f, 5f)
        );

    /// <summary>
    /// Call once the match's map is known, since the place names and the chart both come from
    /// parts.Map.
    /// </summary>
    public static void Build(MatchParts parts, bl_MiniMap map, MiniMapMarking marking)
    {
        (map.minimapSortOrder, map.fullMapSortOrder) = (HudScreen.SortOrder - 1, HudScreen.SortOrder + 4);
        map.FullMapSize = new Vector2(FullSide);
        (map.playerIconSprite, map.aeroPlaneSprite) = (
            ChartContent.Symbol("MapArrow"),
            ChartContent.Symbol("MapAircraft")
        );

        // The scrolled sheet starts at the same size as the clipped view around it, 680 by 680, so
        // at first nothing lies outside the view. Taps on the sheet go to the marking.
        var content = HitArea().Named("FullMap").Size(FullSide).At(Align.Centre);
        content.Attach<PointerTrigger>(taps => taps.Clicked = marking.OnMapTapped);
        // Must be set before Tools runs, because its buttons and slider bind to map.minimapZoom.
        var zoom = map.minimapZoom = content.Attach<MinimapZoom>(it => it.zoomOutMax = MaxZoom);
        var view = Box(content).Size(FullSide).At(Align.Centre).Clipped(Theme.Radius);
        zoom.mapScrollRect = view.Attach<ScrollView>(it =>
            (it.Content, it.Horizontal, it.Vertical) = (content.RectTransform, true, true)
        );
        // The Back key closes the full map here, and the close button in Tools does the same for
        // the Map key. Marking tools show only in matches with a drop.
        var fullMap = Scrim(view, Tools(map, marking, parts.HasDrop))
            .NeedsCursor()
            .OnKey(GameAction.Back, map.DisableWorldMap);
        fullMap.Attach<LeavesKeysToHud>();

        // Kept in a variable because the names hang inside the map's frame and are also listed
        // among the full map's objects, apart from the minimap's.
        var names = PlaceNames(parts.Map);
        // The root for the map's items is a sibling of the frame, not its child, so the frame's
        // clipping does not cut items at its edge. Both are centred squares of the same side,
        // which keeps their positions in step.
        zoom.minimap = Box(MapFrame(map, marking, names), map.MItemUIRoot = Box().Size(MiniSide).At(Align.Centre))
            .Size(0)
            .At(Align.Centre);
        zoom.corner = Box(Shape(Theme.Glass, Theme.Radius).Fill(-2f), zoom.minimap)
            .Size(MiniSide)
            .At(Align.TopRight, HudScreen.Edge, HudScreen.Edge);
        zoom.corner.Attach<CustomHUDObjectSetter>(it =>
            (it.elementName, it.canvasGroup) = (LayoutName, zoom.corner.SceneObject.GetOrAdd<CanvasGroup>())
        );
        (map.fullMapObjects, map.minimapObjects) = (
            [fullMap.SceneObject, names.SceneObject],
            [zoom.corner.SceneObject]
        );
        // Starts with the corner showing and the full map hidden.
        map.m_Canvas = Canvas("Map", map.minimapSortOrder).With(zoom.corner, fullMap.Hidden());
        map.m_Canvas.Mount(parts.Root.Transform);

        var (island, pixels) = (parts.Map, parts.HasDrop ? ChartPixels : ChartPixels / 4);
        // Drawing runs off the main thread, so the task may touch only the island and the pixel
        // count, and no UI.
        var drawing = Task.Run(() =>
        {
            // Names are left out of the picture because PlaceNames lays them over it as labels of
            // their own.
            var chart = MapChart.Draw(island, pixels, withNames: false);
            // Only the graphics device reads it, and the same map draws the same chart.
            (chart.Source, chart.UnloadsWhenUploaded) = (() => MapChart.Draw(island, pixels, withNames: false), true);
            return chart;
        });
        // Until the chart is ready the window is a plain area in the panel's colour; white then
        // shows the texture untinted. If drawing fails, the error is logged and the plain area
        // stays, with the rest of the map still in place.
        MainThread.When(
            drawing,
            chart => (map.MapTexture, map.window.Color) = (chart, Color.White),
            error => Log.Exception(error)
        );
    }

    /// <summary>
    /// Fills in fields of both map and marking while it builds, so it must run before anything uses
    /// map.window or the lines. The children are listed from back to front: chart, tint, names,
    /// routes, then the player's icon.
    /// </summary>
    private static RectTransform MapFrame(bl_MiniMap map, MiniMapMarking marking, RectTransform names) =>
        map.MMUIRoot = Box(
                map.window = TextureView().Fill().Colored(Theme.Panel).Solid(false),
                ZonePanel.OutsideTint(),
                names,
                marking.planePathLine = Route(Color.White with { A = 0.8f }, dash: 12f),
                marking.restrictedAreaLine = Route(Color.White, dash: 5f),
                marking.markedLine = Route(Theme.Accent, dash: 5f),
                map.PlayerIcon = Picture().Colored(Theme.Accent).Size(0).At(Align.Centre)
            )
            .Size(MiniSide)
            .At(Align.Centre)
            .Clipped(Theme.Radius)
            .Set(frame => map.childCountChanged = frame.Attach<ChildCountChanged>());

    /// <summary>
    /// A route starts switched off with both ends at zero, so nothing is drawn until it is given
    /// points and enabled.
    /// </summary>
    private static Polyline Route(Color color, float dash) =>
        Line(color, 2f, Vector2.Zero, Vector2.Zero)
            .Size(0)
            .At(Align.Centre)
            .Set(line => (line.DashLength, line.Enabled) = (dash, false));

    private static RectTransform PlaceNames(GameMap chart) =>
        Box()
            .With(
                chart.Places.Select(place =>
                {
                    var name = Plate(Value(place.Name, 10).Bold().Caps())
                        .AsRow()
                        .Pad(4, 0)
                        .Fit()
                        .At(Align.Centre, 0, 24);
                    // Turns a world position into a fraction of the chart, with the world's origin
                    // at its middle: on a chart 1000 wide, X 250 gives 0.25 + 0.5 = 0.75. Both
                    // anchors are this one point, so a name stays on its place whatever size the
                    // frame has.
                    var anchor = new Vector2(place.Centre.X, place.Centre.Z) / chart.ChartSize + new Vector2(0.5f);
                    name.RectTransform.SetAnchors(anchor, anchor);
                    return name;
                })
            );

    /// <summary>What the map's signs stand for, the world's events first.</summary>
    private static RectTransform Legend() =>
        Column(
                Label("map.legend", Theme.CaptionSize).Bold().Caps(),
                Sign("MapDot", 16f, MapEventWiring.HealingDot, "map.legend.healing"),
                Sign("MapPin", 30f, Theme.Danger, "map.legend.pit-hole"),
                Row(Circle(new Color(1f, 0.1f, 0.1f, 0.55f), 16f), Caption("map.legend.bombing")).Gap(8f),
                Sign("MapCar", 28f, Theme.Accent, "map.legend.vehicle"),
                Row(Ring(Color.White, 16f, 2f), Caption("map.legend.play-area")).Gap(8f)
            )
            .Gap(5f)
            .Named("Legend");

    /// <param name="side">The side of the square that the symbol is drawn in, so that its shape comes out about the dot's size.</param>
    private static RectTransform Sign(string symbol, float side, Color color, string term) =>
        Row(
                Box(Picture(ChartContent.Symbol(symbol)).Colored(color).Size(side).At(Align.Centre)).Size(16f),
                Caption(term)
            )
            .Gap(8f);

    /// <summary>On a panel of its own, since the HUD shows through the scrim beside the map.</summary>
    private static Image Tools(bl_MiniMap map, MiniMapMarking marking, bool hasMarks)
    {
        // Null unless Build has already attached the zoom.
        var zoom = map.minimapZoom;
        // Placed from the screen's middle: the offset is 450 + 12 plus the margin, and the panel
        // is 244 wide, so its left edge lies at 340 plus the margin, just clear of the map's right
        // edge at 340.
        return Panel(
                Button("map.close", map.DisableWorldMap, "close").Keyed(GameAction.Map),
                Row(
                    IconButton("minus", zoom.ZoomOut, 32),
                    zoom.zoomSlider = Slider(1f, MaxZoom, zoom.OnZoomSliderValueChange).Grow(),
                    IconButton("plus", zoom.ZoomIn, 32)
                ),
                Button("map.markHere", marking.MarkMyPosition, "map-pin").Hidden(!hasMarks),
                Button("map.removeMark", marking.RemoveMarkClicked, "trash").Hidden(!hasMarks),
                Paragraph("map.hint").Font(Theme.CaptionSize).Hidden(!hasMarks),
                Legend()
            )
            .Pad(ToolsPad)
            .Gap(8f)
            .Width(ToolsWidth + 2f * ToolsPad)
            .At(Align.Top, (FullSide + ToolsWidth) / 2f + ToolsPad + Theme.Margin, 30f - ToolsPad);
    }
}
