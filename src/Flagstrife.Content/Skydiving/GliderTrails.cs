/*
 * Serves the trail templates as resources under one folder prefix, with the index into Looks as
 * the name. Install registers a lookup and a list of names, and Trail makes the template for a
 * valid id.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Content.Skydiving;

/// <summary>The streaks that follow a gliding character, by id: the first from the hands, the others from the feet.</summary>
internal static class GliderTrails
{
    public const string Folder = "TrailPartical/";

    private static readonly (Color Color, float Width)[] Looks =
    [
        (Palette.White, 0.06f),
        (Palette.Red, 0.1f),
        (Palette.Gold, 0.1f),
        (Palette.Teal, 0.1f),
    ];

    /// <summary>
    /// "TrailPartical/2" gives the gold trail, while "4" or a name that is no number gives null.
    /// The last argument lists the names "0" to "3", so both follow the length of Looks.
    /// </summary>
    public static void Install() =>
        Resources.RegisterPrefix(
            Folder,
            name => int.TryParse(name, out var id) && id >= 0 && id < Looks.Length ? Trail(id) : null,
            () => Enumerable.Range(0, Looks.Length).Select(id => $"{id}")
        );

    private static Template Trail(int id) =>
        new(
            $"Trail{id}",
            root =>
                root.Add<TrailRenderer>(trail =>
                {
                    // The streak narrows from this width to nothing, and its colour starts at 0.7
                    // alpha and fades.
                    var (color, width) = Looks[id];
                    (trail.Lifetime, trail.MinPointDistance) = (0.6f, 0.15f);
                    (trail.StartWidth, trail.EndWidth) = (width, 0f);
                    (trail.Material, trail.Colors) = (EffectMaterials.Plain, ColorRamp.Fading(color.WithAlpha(0.7f)));
                })
        );
}
