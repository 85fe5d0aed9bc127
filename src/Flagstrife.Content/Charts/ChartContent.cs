/*
 * Draws the symbols of the map and of the marks, and builds the templates that show them. Install
 * registers all of it under resource names: sprites beneath "UI/", from ready glyphs or from the
 * SVG shapes here, and templates for map icons, indicators and timed marks. Symbol is the way back
 * to a sprite and so works only after Install. The templates' builders run later, and Indicator
 * calls Symbol itself.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Hud.Minimap;

namespace Flagstrife.Content.Charts;

/// <summary>Registers the icons of the map and the signs of marks and team-mates.</summary>
public sealed class ChartContent : UiKit
{
    /// <summary>
    /// Becomes the lifetime of the mark template's navigation element.
    /// </summary>
    private const float MarkSeconds = 10f;
    /// <summary>
    /// Spliced into the tags of the shapes below, so that a tinted white shape keeps a dark rim and
    /// stands out on light ground.
    /// </summary>
    private const string Outline = "stroke='#10151d' stroke-width='1.4' stroke-linejoin='round'";

    /// <summary>
    /// The first name is the resource's, loaded as "UI/Circle" for instance; the second is that of
    /// the glyph drawn for it.
    /// </summary>
    private static readonly (string Name, string Glyph)[] MarkGlyphs =
    [
        ("Circle", "map-pin"),
        ("Attack", "crosshair"),
        ("Defense", "shield"),
        ("Assemble", "team"),
        ("Ammo", "ammo"),
        ("Attachment", "settings"),
        ("GetInCar", "exit"),
        ("Medicine", "medkit"),
        ("FootStep", "run"),
    ];

    /// <summary>White shapes around the origin, to be tinted, with the width of the square that each is drawn in.</summary>
    private static readonly (string Name, int Side, string Markup)[] Shapes =
    [
        ("MapArrow", 80, $"<path d='M0-10L8 9L0 5L-8 9z' {Outline}/>"),
        (
            "MapAircraft",
            40,
            // The drop carrier from above, nose up: the disc that its main rotor sweeps, tail boom and tail rotor,
            // cabin, and the main rotor over all. The disc keeps the blades from reading as an aeroplane's wings.
            $"<circle cy='-3' r='17' fill='#fff' fill-opacity='.28' stroke='#10151d' stroke-opacity='.5'/><rect x='-1.300' y='2' width='2.600' height='14' {Outline}/><rect x='-5' y='13' width='10' height='2.600' rx='1' {Outline}/>"
                + $"<ellipse cy='-3' rx='5' ry='8' {Outline}/>"
                + $"<g transform='translate(0 -3) rotate(40)'><rect x='-16' y='-1.500' width='32' height='3' rx='1.500' {Outline}/><rect x='-1.500' y='-16' width='3' height='32' rx='1.500' {Outline}/></g>"
        ),
        ("MapDot", 20, $"<circle r='9' {Outline}/>"),
        // A car from above, nose up: body and windscreen.
        (
            "MapCar",
            40,
            $"<rect x='-6' y='-11' width='12' height='22' rx='4' {Outline}/><rect x='-4.500' y='-5' width='9' height='5' rx='1.500' fill='#10151d' fill-opacity='.6'/>"
        ),
        // A motorbike from above, front up: a narrow body and the handlebar across it.
        (
            "MapBike",
            40,
            $"<rect x='-3' y='-12' width='6' height='24' rx='3' {Outline}/><rect x='-8.500' y='-8' width='17' height='3' rx='1.500' {Outline}/>"
        ),
        // A tank from above, barrel up: two tracks, the hull between them, the barrel and the turret over it.
        (
            "MapTank",
            40,
            $"<rect x='-10' y='-11' width='5' height='22' rx='1.500' {Outline}/><rect x='5' y='-11' width='5' height='22' rx='1.500' {Outline}/><rect x='-6' y='-9' width='12' height='19' rx='2' {Outline}/>"
                + $"<rect x='-1.300' y='-16' width='2.600' height='14' rx='1' {Outline}/><circle cy='2' r='4.500' {Outline}/>"
        ),
        // A helicopter from above, nose up: tail boom and tail rotor, cabin, and two crossed blades over it. Smaller
        // than the drop carrier and without its rotor disc.
        (
            "MapHeli",
            40,
            $"<rect x='-1.200' y='1' width='2.400' height='12' {Outline}/><rect x='-4.500' y='11' width='9' height='2.400' rx='1' {Outline}/><ellipse cy='-3' rx='4.500' ry='7' {Outline}/>"
                + $"<g transform='translate(0 -3) rotate(45)'><rect x='-13' y='-1.200' width='26' height='2.400' rx='1.200' {Outline}/><rect x='-1.200' y='-13' width='2.400' height='26' rx='1.200' {Outline}/></g>"
        ),
        (
            "MapPin",
            48,
            $"<path d='M0 0L-6-11A7.5 7.5 0 1 1 6-11z' {Outline}/><circle cy='-15.500' r='2.800' fill='#10151d'/>"
        ),
        (
            "MapBomb",
            40,
            $"<circle cy='2' r='8' {Outline}/><path d='M3-6L6-11' stroke='#fff' stroke-width='2.400' stroke-linecap='round'/>"
        ),
        ("MapShot", 40, $"<path d='M0-11L10 5L0 0L-10 5z' {Outline}/>"),
        (
            "MapSteps",
            40,
            $"<ellipse cx='-4' cy='3' rx='3' ry='6' {Outline}/><ellipse cx='4' cy='-3' rx='3' ry='6' {Outline}/>"
        ),
        (
            "MapView",
            80,
            "<radialGradient id='g' gradientUnits='userSpaceOnUse' cx='0' cy='0' r='40'><stop stop-color='#fff'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient><path d='M0 0L-25-31A40 40 0 0 1 25-31z' fill='url(#g)'/>"
        ),
        (
            "MarkLocation",
            24,
            $"<rect x='-8.500' y='-8.500' width='17' height='17' rx='3' transform='rotate(45)' {Outline}/>"
        ),
        ("ItemLocation", 24, $"<circle r='11' {Outline}/>"),
    ];

    /// <summary>
    /// Must run before anything asks for a symbol or a template by name.
    /// </summary>
    public static void Install()
    {
        // The icon is fetched inside the factory, so registering draws nothing yet.
        foreach (var (name, glyph) in MarkGlyphs)
            Resources.Register($"UI/{name}", () => Icons.Get(glyph));
        foreach (var (name, side, markup) in Shapes)
        {
            // Moves the origin to the middle of the square: a side of 40 shifts by 20, so markup
            // may run from -20 to 20. The halving is in whole numbers, so sides must be even to
            // stay centred. White is only the inherited fill, and a shape with its own fill keeps
            // that.
            var svg =
                $"<svg xmlns='http://www.w3.org/2000/svg' width='{side}' height='{side}' viewBox='0 0 {side} {side}'><g fill='#fff' transform='translate({side / 2} {side / 2})'>{markup}</g></svg>";
            // Rendered at three times the side, 120 for 40, to stay sharp when shown larger.
            // Keeping the colours saves the dark rims and windows, which a plain one-colour icon
            // would lose.
            Resources.Register($"UI/{name}", () => Icons.FromSvg(svg, name, side * 3, keepColors: true));
        }
        Resources.Register(bl_MiniMapItem.IconTemplate, () => new Template(bl_MiniMapItem.IconTemplate, MapIcon));
        Resources.Register(
            HUDNavigationElement.IndicatorTemplate,
            () => new Template(HUDNavigationElement.IndicatorTemplate, Indicator)
        );
        // Registered under one name while the template is called "Mark"; whoever loads it needs
        // the first.
        Resources.Register(
            "MarkLocationTransform",
            () => new Template("Mark", root => root.Add<HUDNavigationElement>().lifetime = MarkSeconds)
        );
    }

    /// <summary>
    /// Takes the name without "UI/". The compiler's null check is silenced here, so the name must
    /// be one that Install registers.
    /// </summary>
    public static Sprite Symbol(string name) => Resources.Load<Sprite>($"UI/{name}")!;

    /// <summary>
    /// Starts without a sprite and with no size, as both depend on the item that the icon is made
    /// for.
    /// </summary>
    private static SceneObject MapIcon()
    {
        var picture = Picture().Size(0).At(Align.Centre);
        var icon = picture.Attach<bl_IconItem>(it => it.TargetGrapihc = picture);
        // The number is a child of the picture, so it moves and hides along with it.
        return picture.With(icon.number = Number(11)).SceneObject;
    }

    /// <summary>
    /// The component is attached first and its fields are then filled by assignments within the
    /// tree's own arguments. Moving a part therefore keeps its field set, but dropping one leaves
    /// that field empty.
    /// </summary>
    private static SceneObject Indicator()
    {
        // Has no size, so offsets inside count from the indicated point itself. Hidden at first,
        // so that nothing flashes up before it is placed.
        var root = Box().Size(0).At(Align.Centre).Hidden();
        var ui = root.Attach<HNSIndicatorPrefab>();
        (ui.redColorLocation, ui.blackColorLocation, ui.whiteColorLocation) = (
            Theme.Danger,
            Theme.Control,
            Theme.Muted
        );
        // The pointer's box has no size either and its chevron sits 22 off the middle, so turning
        // the box swings the chevron around the sign. Badge, icon, number and distance share the
        // sign's box, while the player's name lies outside it and can stay when the sign is
        // hidden.
        return root.As(out ui.group)
            .With(
                ui.OffscreenPointer = Box(Icon("chevron-up", 18).At(Align.Centre, 0, 22)).Size(0).At(Align.Centre),
                Box(
                        ui.badge = Picture(Symbol("ItemLocation")).Size(28).At(Align.Centre),
                        ui.locationIcon = Picture().Size(14).At(Align.Centre),
                        ui.playerNumber = Number(14),
                        ui.distanceText = Value("", 12)
                            .Bold()
                            .Centred()
                            .Shadowed()
                            .Size(70, 16)
                            .At(Align.Centre, 0, -35)
                    )
                    .As(out ui.sign),
                ui.playerName = Value("", 14).Bold().Plain().Centred().Shadowed().Size(200, 18).At(Align.Centre, 0, 25)
            )
            .SceneObject;
    }

    /// <summary>
    /// Shared by map icons and indicators. Empty until a number is set, and centred in a box of 20
    /// that leaves room for two digits.
    /// </summary>
    private static Text Number(float size) =>
        Value("", size).Bold().Centred().Colored(Theme.OnAccent).Size(20).At(Align.Centre);
}
