/*
 * Paints a striped texture for a canopy skin and wraps it in a lit material. The pattern relies on
 * the UVs from CanopyModel.MakeMesh, with u across the span and v from tail to nose, and on its
 * cell count, so changes there alter the stripes here. Ids gives the valid arguments of Make, and
 * SkydivingContent registers one material for each.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Skydiving;

/// <summary>The colours of each canopy in the catalogue.</summary>
public static class CanopySkins
{
    /// <summary>
    /// With 9 cells the texture is 144 by 32 pixels.
    /// </summary>
    private const int PixelsPerCell = 16;
    /// <summary>
    /// A share of v, so the band covers the rear fifth of the chord.
    /// </summary>
    private const float TailBand = 0.2f;

    /// <summary>By skin id: the cloth, every other cell, and the band along the tail.</summary>
    private static readonly (Color Cloth, Color Stripe, Color Band)[] Schemes =
    [
        (Palette.Olive, Palette.Olive.Shade(0.8), Palette.Khaki),
        (Palette.Orange, Palette.Pink, Palette.Purple),
        (Palette.Ice, Palette.White, Palette.Blue),
        (Palette.Yellow, Palette.Black, Palette.Yellow),
        (Palette.Teal, Palette.Water, Palette.Sand),
        (Palette.Red, Palette.Black, Palette.Fire),
        (Palette.Navy, Palette.Black, Palette.Steel),
        (Palette.Green, Palette.Teal, Palette.Purple),
        (Palette.Gold, Palette.White, Palette.Red),
        (Palette.Orange, Palette.White, Palette.Navy),
    ];

    /// <summary>
    /// Follows the table's length, so a row added at the end becomes a new id without further
    /// change.
    /// </summary>
    public static IEnumerable<int> Ids => Enumerable.Range(0, Schemes.Length);

    public static Material Make(int id)
    {
        // An id outside 0 to 9 throws here.
        var (cloth, stripe, band) = Schemes[id];
        // The band is tested first and so runs across all cells. At u = 0.5 the product is 4.5,
        // cut to cell 4, which is even and gets the cloth colour. Cells 0 and 8 are even too, so
        // both tips match.
        var pattern = Texture.Paint(
            CanopyModel.Cells * PixelsPerCell,
            2 * PixelsPerCell,
            uv =>
                uv.Y < TailBand ? band
                : (int)(uv.X * CanopyModel.Cells) % 2 == 0 ? cloth
                : stripe
        );
        return Material.Lit(Color.White, pattern);
    }
}
