/*
 * Wires the minimap, the marks and the on-screen indicators into a match, then gives each avatar
 * its icons on them. The match's Add creates the managers, sets the map's scale and pins, and only
 * then builds the screens that use them. The avatar's Add dresses the items its hub already holds.
 * Other code gets icons through AddArea and AddThing, and Dress sets the look common to the symbol
 * icons.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Maps;

namespace Flagstrife.Content.Charts;

/// <summary>Puts the map and the indicators into a match, and the players onto both.</summary>
public static class ChartWiring
{
    /// <summary>
    /// One pin is made for each, besides the player's own.
    /// </summary>
    private const int TeamMates = 3;
    /// <summary>
    /// Metres from the avatar's root, so the indicator floats clear of the head.
    /// </summary>
    private const float AboveHead = 2.15f;

    public static void Add(MatchParts parts)
    {
        var map = parts.Hub.minimap = parts.AddManager<bl_MiniMap>();
        // Switched off, so that it does not draw to the screen by itself as a second camera.
        map.MMCamera = map
            .SceneObject.AddChild("MapView")
            .Add<SceneCamera>(view => (view.Orthographic, view.Enabled) = (true, false));
        var side = parts.Map.ChartSize;
        // The chart is centred on the world's origin: a side of 1000 runs from -500 to 500. The
        // camera sizes are halves too, as an orthographic size is measured from the middle.
        map.WorldSpace = new Rect(-side / 2f, -side / 2f, side, side);
        (map.fullMapCameraSize, map.minimapCameraSize) = (side / 2f, MetresInView(parts.Map) / 2f);

        var marking = parts.Hub.miniMapMarking = parts.AddManager<MiniMapMarking>();
        (marking.map, marking.markPointMinimapItem) = (map, Pin(marking));
        // The player's own pin may leave the frame; the team-mates' pins below keep the item's
        // default.
        marking.markPointMinimapItem.OffScreen = false;
        for (var i = 0; i < TeamMates; i++)
            marking.myTeamPlayerMinimapMarks.Add(new() { markPointMinimapItem = Pin(marking) });

        // Comes after the pins and sizes, as the screen is handed the map and marking.
        MapScreen.Build(parts, map, marking);
        parts.AddManager<HUDNavigationSystem>().canvas = IndicatorScreen.Build(parts.Root.Transform);
    }

    public static void Add(PlayerParts parts)
    {
        var hub = parts.Hub;
        hub.minimapsItemsController.playerManager = hub;
        hub.HudNavigationElement = parts.Root.Add<HUDNavigationElement>(element =>
            element.indicatorOffset = Vector3.Up * AboveHead
        );
        // The arrow is the normal icon and the dot the one for allies.
        Dress(hub.miniMapItem, "MapShot", 18f).aliesIcon = ChartContent.Symbol("MapDot");
        Dress(hub.miniMapFootStepItem, "MapSteps", 18f);
        foreach (var camera in (SceneObject[])[parts.FirstPersonCamera, parts.ThirdPersonCamera])
        {
            // Sits on the camera, not the body, so the cone turns with the view. Both cameras get
            // one.
            var cone = Dress(camera.Add<bl_MiniMapItem>(), "MapView", 90f);
            (cone.rotateRelative, cone.OffScreen, cone.IconColor) = (true, false, Color.White with { A = 0.7f });
        }
    }

    /// <summary>The units that a metre takes on the full map and on the minimap.</summary>
    public static (float Full, float Mini) UnitsPerMetre(GameMap map) =>
        (MapScreen.FullSide / map.ChartSize, MapScreen.MiniSide / MetresInView(map));

    /// <summary>An icon that covers ground, and so is never held at the frame's edge.</summary>
    public static bl_MiniMapItem AddArea(SceneObject owner, Color color) =>
        owner.Add<bl_MiniMapItem>(item =>
            (item.OffScreen, item.hideItemOnCreate, item.IconColor) = (false, true, color)
        );

    /// <summary>An icon of a thing that is placed in the world, shown for as long as its owner asks.</summary>
    public static bl_MiniMapItem AddThing(SceneObject owner, string symbol, Color color)
    {
        // These flags must come after Dress, which hides every item on creation.
        var item = Dress(owner.AddChild("MapIcon").Add<bl_MiniMapItem>(), symbol, 18f);
        (item.IconColor, item.hideItemOnCreate, item.OffScreen) = (color, false, false);
        return item;
    }

    /// <summary>
    /// A quarter of the chart, held between 60 and 320 m: 1000 gives 250, 200 gives 60 and 2000
    /// gives 320. UnitsPerMetre uses it too, which keeps overlays in scale with the minimap.
    /// </summary>
    private static float MetresInView(GameMap map) => Math.Clamp(map.ChartSize / 4f, 60f, 320f);

    private static bl_MiniMapItem Pin(MiniMapMarking marking) =>
        Dress(marking.SceneObject.AddChild("Mark").Add<bl_MiniMapItem>(), "MapPin", 52f);

    /// <summary>
    /// Held at the frame's edge, an icon shrinks to three quarters, so 18 becomes 13.5. Callers
    /// that want other flags set them afterwards.
    /// </summary>
    private static bl_MiniMapItem Dress(bl_MiniMapItem item, string symbol, float size)
    {
        (item.Icon, item.hideItemOnCreate) = (ChartContent.Symbol(symbol), true);
        (item.Size, item.OffScreenSize, item.BorderOffScreen) = (size, size * 0.75f, 7f);
        return item;
    }
}
