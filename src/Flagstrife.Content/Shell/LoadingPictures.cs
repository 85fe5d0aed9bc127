/*
 * Draws the loading landscapes as SVG text and turns them into sprites. Install starts one
 * background task per mood and registers the resource paths; a request gets the finished sprite,
 * or paints the picture itself if the task is not done. Paint lays down sky and sun, then the
 * ridges from far to near, then a foreground that the caller supplies. The random numbers are
 * seeded by the picture's number, so a repeated painting comes out the same.
 */
using System.Text;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Content.Shell;

/// <summary>Paints the loading screen's landscapes: a drop from the helicopter over mountains at dawn, by day and at dusk.</summary>
internal static class LoadingPictures
{
    /// <summary>
    /// Both the drawing's coordinates and the width asked of the rasteriser.
    /// </summary>
    private const int Width = 1600;
    private const int Height = 900;
    private const int Ridges = 5;

    /// <summary>
    /// The index is the picture's number in its path and its seed, so reordering the moods changes
    /// the landscapes. Adding one adds a path, a task and a picture on the loading screen.
    /// </summary>
    private static readonly Mood[] Moods =
    [
        new(Sky: 0x27325E, Horizon: 0xFFA861, Land: 0x141327, SunX: 1120),
        new(Sky: 0x1F62A6, Horizon: 0xC4E6EC, Land: 0x0C2328, SunX: 480),
        new(Sky: 0x1B1740, Horizon: 0xEE6A5A, Land: 0x110D20, SunX: 820),
    ];

    /// <summary>
    /// Gives Loading/0, Loading/1 and Loading/2.
    /// </summary>
    public static IEnumerable<string> Paths => Moods.Select((_, set) => $"Loading/{set}");

    /// <summary>Each picture takes a tenth of a second: they are painted on background threads from the start.</summary>
    private static readonly Lazy<Task<Sprite>[]> Painted = new(() =>
        [.. Moods.Select((_, set) => Task.Run(() => Paint(set)))]
    );

    public static void Install()
    {
        // Reading the value is what starts the tasks; registering alone would leave them until the
        // first request.
        var painted = Painted.Value;
        foreach (var (set, path) in Paths.Index())
            Resources.Register(path, () => Take(painted, set));
        // Text that is not a number gives null. A number past the last mood is painted on each
        // request: 4 takes the mood at index 1 but has its own seed, 15, and so its own mountains.
        Resources.RegisterPrefix(
            LoadingPanel.BackgroundPrefix,
            number => !int.TryParse(number, out var set) ? null : Take(painted, set)
        );
    }

    /// <summary>
    /// A picture asked for before its worker has finished is painted by whoever asks, in a tenth of a second, rather
    /// than waited for on a worker that may not have started it yet.
    /// </summary>
    private static Sprite Take(Task<Sprite>[] painted, int set) =>
        set >= 0 && set < painted.Length && painted[set].IsCompletedSuccessfully ? painted[set].ValueNow() : Paint(set);

    private static Sprite Paint(int set) => Paint(set, AddDrop, $"Loading{set}");

    /// <summary>One of the landscapes, with something of its own in front of the mountains.</summary>
    public static Sprite Paint(int set, Action<StringBuilder, Random, string> foreground, string name)
    {
        var mood = Moods[set % Moods.Length];
        // One generator serves the ridges and then the foreground, so an extra draw in AddRidge
        // also shifts everything drawn after it.
        var random = new Random(set + 11);
        // The sky reaches the horizon colour at 0.62 of the height, y 558, just above the foot of
        // the farthest ridge at 560.
        var svg = new StringBuilder(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}">
            <linearGradient id="sky" x2="0" y2="1"><stop stop-color="#{mood.Sky:X6}"/><stop offset=".62" stop-color="#{mood.Horizon:X6}"/></linearGradient>
            <radialGradient id="glow"><stop stop-color="#FFF2CF" stop-opacity=".7"/><stop offset="1" stop-color="#FFF2CF" stop-opacity="0"/></radialGradient>
            <rect width="{Width}" height="{Height}" fill="url(#sky)"/>
            <circle cx="{mood.SunX}" cy="410" r="330" fill="url(#glow)"/><circle cx="{mood.SunX}" cy="410" r="72" fill="#FFF6DC"/>
            """
        );

        // The share of land colour goes 0.28, 0.46, 0.64, 0.82, 1, so the nearest ridge is the
        // darkest and, being painted last, covers the feet of those behind.
        for (var ridge = 0; ridge < Ridges; ridge++)
            AddRidge(svg, random, ridge, Blend(mood.Horizon, mood.Land, 0.28f + 0.18f * ridge));
        foreground(svg, random, Blend(mood.Sky, mood.Land, 0.8f));
        return Icons.FromSvg(svg.Append("</svg>").ToString(), name, Width, keepColors: true);
    }

    /// <summary>Far ridges are bare peaks with a shaded side; near ones are gentle and wooded.</summary>
    private static void AddRidge(StringBuilder svg, Random random, int ridge, string color)
    {
        // From far to near the foot goes down from 560 to 808 and the rise shrinks from 190 to 54.
        var (foot, rise) = (560 + ridge * 62, 190 - ridge * 34);
        List<(int X, int Y)> line = [];
        // Even points are valleys and odd ones peaks: on ridge 0 they lie 0 to 62 and 95 to 189
        // above the foot. The line starts at -160 and its last point is at least 1751, so neither
        // end shows in the picture.
        for (var x = -160; x < Width + 320; x += random.Next(80, 170))
            line.Add((x, foot - (line.Count % 2 == 0 ? random.Next(rise / 3) : random.Next(rise / 2, rise))));
        svg.Append(
            $"""<path fill="{color}" d="M-160 {Height}{string.Concat(line.Select(p => $"L{p.X} {p.Y}"))}V{Height}z"/>"""
        );

        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            // Y grows downwards, so this picks the slopes that fall to the right, and only on the
            // three far ridges.
            if (ridge < 3 && to.Y > from.Y)
                svg.Append(
                    $"""<path opacity=".09" d="M{from.X} {from.Y}L{to.X} {to.Y}L{from.X + 24} {foot + 90}z"/>"""
                );
            // The count is drawn once per slope, 0 to 4, and only for ridges 3 and 4.
            for (var trees = ridge < 3 ? 0 : random.Next(5); trees > 0; trees--)
            {
                var along = random.NextSingle();
                // Interpolating both coordinates by the same share keeps the tree on the slope.
                // The scale is 0.6 to 1.1 on ridge 3 and double that on ridge 4.
                var (x, y, scale) = (
                    Maths.Lerp(from.X, to.X, along),
                    Maths.Lerp(from.Y, to.Y, along),
                    (ridge - 2) * (0.6f + random.NextSingle() / 2f)
                );
                svg.Append(
                    $"""<path fill="{color}" transform="translate({x} {y}) scale({scale})" d="M0-56l10 20h-5l11 18h-6l11 17H3v9h-6v-9h-18l11-17h-6l11-18h-5z"/>"""
                );
            }
        }
    }

    public static void AddDrop(StringBuilder svg, Random random, string color)
    {
        svg.Append(
            $"""
            <path stroke="#fff" stroke-opacity=".22" stroke-width="4" d="M760 162L1300 118"/>
            <g fill="{color}" transform="translate(1380 112) rotate(-5)"><ellipse cx="30" cy="4" rx="48" ry="26"/><path d="M-10-6H-120l-8-22h-8l4 30H-10zM4-26h8v-10h-8z"/><path stroke="{color}" stroke-width="5" d="M-60-40H100M-4 36V46M54 34V46M-24 48H78"/></g>
            """
        );
        for (var jumper = 0; jumper < 6; jumper++)
        {
            // The jumpers come down to the left from the helicopter and grow as they near: the
            // scale runs from 0.35 to 1.35, and the last, largest one has the bright canopy.
            var (x, y, scale) = (
                1270 - jumper * 135,
                190 + jumper * 24 + random.Next(50),
                0.35f + jumper * jumper * 0.04f
            );
            svg.Append(
                $"""
                <g transform="translate({x} {y}) rotate({random.Next(-12, 13)}) scale({scale})" fill="{color}">
                <path fill="{(
                    jumper == 5 ? "#FFB62E" : color
                )}" d="M-44 0C-40-42 40-42 44 0q-14-10-29-4q-15-8-30 0q-15-6-29 4z"/>
                <path fill="none" stroke="{color}" d="M-44 0L-3 56L-15-4M44 0L3 56L15-4"/>
                <circle cy="54" r="4"/><path d="M-5 58h10l1 28h-4l-2-13l-2 13h-4z"/></g>
                """
            );
        }
    }

    /// <summary>
    /// Mixes each channel separately and drops the fraction: 0xFFA861 to 0x141327 at 0.28 gives
    /// #BD7E50.
    /// </summary>
    private static string Blend(int from, int to, float share)
    {
        return $"#{Channel(16):X2}{Channel(8):X2}{Channel(0):X2}";

        int Channel(int shift) => (int)Maths.Lerp((from >> shift) & 0xFF, (to >> shift) & 0xFF, share);
    }

    private sealed record Mood(int Sky, int Horizon, int Land, int SunX);
}
