/*
 * Draws the foreground of each mode's card as SVG text and registers the finished picture under
 * the mode's number. Install passes the drawing methods to LoadingPictures.Paint, which calls for
 * a text to append to, a source of random numbers and a colour. Get loads a picture by the same
 * number, so Install has to come first.
 */
using System.Text;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Menu;

/// <summary>
/// The picture of each mode's card: one island under three hearts for the classic mode, the drop for the battle
/// royale, and two teams of four facing each other across an arena for the team deathmatch.
/// </summary>
internal static class ModePictures
{
    private const string Prefix = "ModePicture/";

    /// <summary>
    /// The position is the mode's number, which Install puts in the resource name and Get looks up.
    /// A new mode needs its drawing at the matching place.
    /// </summary>
    private static readonly Action<StringBuilder, Random, string>[] Foregrounds =
    [
        AddIsland,
        LoadingPictures.AddDrop,
        AddArena,
    ];

    public static void Install()
    {
        foreach (var (mode, foreground) in Foregrounds.Index())
            Resources.Register(Prefix + mode, () => LoadingPictures.Paint(mode, foreground, $"Mode{mode}"));
    }

    public static Sprite? Get(int modeId) => Resources.Load<Sprite>(Prefix + modeId);

    private static void AddIsland(StringBuilder svg, Random random, string color)
    {
        svg.Append(
            $"""
            <path fill="#2C7FA0" d="M0 640H1600V900H0z"/>
            <path fill="#F2D49B" d="M380 700Q800 560 1220 700Q800 760 380 700z"/>
            <path fill="#3F8F4E" d="M520 676Q800 590 1080 676Q800 700 520 676z"/>
            """
        );
        // Each pair is a palm's x and its lean in degrees. The feet are at y = 672, just inside
        // the grass, and the trees turn about them.
        foreach (var (x, lean) in new[] { (640, -8), (760, 4), (930, 10) })
            svg.Append(
                $"""
                <g transform="translate({x} 672) rotate({lean})" fill="{color}">
                <path d="M-6 0Q-2-90 10-170h8Q8-90 8 0z"/>
                <path d="M14-170q-60-20-110 20q60-10 110-12zM14-170q60-24 112 14q-62-8-112-6zM14-170q-20-50-70-64q40 30 66 70zM14-170q30-46 80-52q-46 24-74 58z"/></g>
                """
            );
        // The hearts are at x = 700, 800 and 900, centred on a width of 1600, and up to 11 lower
        // than 200 so that they do not form a stiff row.
        for (var heart = 0; heart < 3; heart++)
            svg.Append(
                $"""<path fill="#FFB62E" transform="translate({700 + heart * 100} {200 + random.Next(12)}) scale(1.6)" d="M0 12C-30-8-20-30 0-18C20-30 30-8 0 12z"/>"""
            );
    }

    private static void AddArena(StringBuilder svg, Random random, string color)
    {
        svg.Append(
            $"""
            <path fill="{color}" d="M0 700L300 640H1300L1600 700V900H0z"/>
            <path fill="none" stroke="#FFB62E" stroke-width="6" d="M760 300a40 40 0 1 0 80 0a40 40 0 1 0-80 0M800 240v30M800 330v30M740 300h30M830 300h30"/>
            """
        );
        // The side mirrors all that follows about x = 800: the poles stand at 180 and 1420, and
        // both flags point inwards.
        foreach (var (side, flag) in new[] { (-1, "#3D7BFF"), (1, "#FF7A3D") })
        {
            svg.Append(
                $"""<path fill="{flag}" d="M{800 + side * 620} 640V420h{side * -8}v220zM{800 + side * 612} 420h{side * -90}l{side * 20} 30l{side * -20} 30h{side * 90}z"/>"""
            );
            for (var soldier = 0; soldier < 4; soldier++)
            {
                // On the right, the soldiers run from x = 960 at scale 1.1 to x = 1230 at about
                // 1.46, so the outer ones look nearer. The horizontal scale has the opposite sign
                // to the side, which turns the rifles, drawn pointing right, towards the middle.
                var (x, scale) = (800 + side * (160 + soldier * 90), 1.1f + soldier * 0.12f);
                svg.Append(
                    $"""
                    <g fill="{color}" transform="translate({x} {660 + soldier * 6 + random.Next(6)}) scale({side
                        * -scale} {scale})">
                    <circle cy="-96" r="13"/><path d="M-14-80h26l6 44h-6l-2 36h-8l-3-28l-3 28h-8l-2-36h-6z"/>
                    <path d="M-4-70h52v7H-4z"/><path fill="{flag}" d="M-14-62h26v6h-26z"/></g>
                    """
                );
            }
        }
    }
}
