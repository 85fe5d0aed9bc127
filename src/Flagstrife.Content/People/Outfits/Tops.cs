/*
 * Models upper-body clothing, the one-piece overall and gloves. Most tops lay a trunk first, then
 * a collar, then sleeves, by way of shared helpers that leave the tailor on the surface they
 * covered, so trims can be chained directly. Heights on the trunk are measured from the ground,
 * but positions along the arm are negative, counted down from the shoulder. Trims use a larger
 * ease than the cloth beneath so that they stay visible.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.People.Tailoring;

namespace Flagstrife.Content.People.Outfits;

/// <summary>Tops hang over any waistband, and stay inside any armour.</summary>
internal static class Tops
{
    /// <summary>Where the rolled-up sleeves of a shirt end, in metres along the arm from the shoulder.</summary>
    public const double ShirtCuff = -0.39;

    /// <summary>Where the turned-back cuff of those sleeves starts.</summary>
    public const double ShirtCuffTop = -0.345;

    /// <summary>
    /// Ease of a top from the waist down. It has to exceed the belt buckle's 0.015 in Legwear, or
    /// the buckle would poke through.
    /// </summary>
    private const double HemEase = 0.019;

    public static void TankTop(Tailor tailor)
    {
        const double Neckline = 1.37;
        // The cloth stops at the neckline, and the trunk above it is continued in the wearer's
        // skin colour with no ease. Reading that colour loads the wardrobe if nothing has done so
        // yet.
        Trunk(tailor, 1.02, 0.004, top: Neckline)
            .Tube(Neckline, Figure.Collar, 0, Dye.Of(Wardrobe.Shared.SkinOf(tailor.Figure.IsMale)));
        // The straps start 1 cm below the neckline to overlap the cloth. Front ones cover 28 to 48
        // degrees and back ones 132 to 152; the shoulder piece spans 44 to 136 and so joins them
        // with 4 degrees to spare at each end.
        tailor
            .Pads(Neckline - 0.01, 1.478, 38, 10, 0.006, Dye.Cloth)
            .Pads(Neckline - 0.01, 1.478, 142, 10, 0.006, Dye.Cloth)
            .Pads(1.468, 1.49, 90, 46, 0.006, Dye.Cloth);
    }

    public static void TShirt(Tailor tailor)
    {
        Trunk(tailor, 0.99, 0.007).Band(1.488, Figure.Collar, 0.012, Dye.Accent);
        // The trim starts 1 mm beyond the sleeve's end and lies 2 mm further out, so it hides the
        // raw edge.
        Sleeves(tailor, -0.165, 0.008).Tube(-0.166, -0.148, 0.01, Dye.Accent);
    }

    public static void Shirt(Tailor tailor)
    {
        // The button strip runs down past the waist, where the cloth swells to 0.019, so its ease
        // must stay above that and not just above the 0.008 of the chest.
        Trunk(tailor, 0.98, 0.008)
            .Pads(1.27, 1.35, 30, 14, 0.016, Dye.Cloth.Shade(0.88))
            .Pad(0.98, 1.48, 0, 3, 0.02, Dye.Cloth.Shade(0.8));
        // Reaching 158 degrees to either side of the back, the collar leaves an opening of 44
        // degrees at the front.
        tailor.On(tailor.Figure.Throat).Pad(1.478, 1.522, 180, 158, 0.018, Dye.Cloth.Shade(0.9));
        // The sleeve ends at -0.36, inside the cuff that spans -0.39 to -0.345, so the two overlap
        // by 15 mm.
        Sleeves(tailor, -0.36, 0.009).Band(ShirtCuff, ShirtCuffTop, 0.015, Dye.Accent);
    }

    public static void Jacket(Tailor tailor)
    {
        // The waistband spans 0.975 to 1.015 and so wraps the hem at 1. The zip begins where the
        // band ends.
        Trunk(tailor, 1, 0.014)
            .Band(0.975, 1.015, HemEase + 0.002, Dye.Accent)
            .Pad(1.015, 1.48, 0, 2, 0.024, Dye.Accent)
            .Pads(1.27, 1.35, 32, 13, 0.023, Dye.Cloth.Shade(0.85));
        tailor.On(tailor.Figure.Throat).Pad(1.47, 1.535, 180, 155, 0.024, Dye.Accent);
        LongSleeves(tailor).Pad(-0.13, -0.07, 90, 28, 0.018, Dye.Accent);
    }

    public static void Hoodie(Tailor tailor)
    {
        // Kept for the details below, which ask this surface for points by height, angle and ease.
        // The hood and cords thus follow the figure's own shape for either body.
        var trunk = tailor.Figure.Trunk;
        Trunk(tailor, 0.99, 0.015)
            .Band(0.96, 1, HemEase + 0.002, Dye.Cloth.Shade(0.8))
            .Pad(1.03, 1.14, 0, 38, 0.026, Dye.Cloth.Shade(0.88))
            .Detail(
                Dye.Cloth.Shade(0.92),
                mesh => mesh.Smooth(80).Sphere(trunk[1.455, 180, 0.015], (0.105, 0.07, 0.05), sides: 8, rings: 4)
            )
            .Detail(
                Dye.Accent,
                mesh =>
                    mesh.Mirror(() =>
                        mesh.Tube(
                            [trunk[1.48, 25, 0.02], trunk[1.42, 10, 0.022], trunk[1.35, 9, 0.02]],
                            0.004,
                            sides: 3
                        )
                    )
            );
        tailor.On(tailor.Figure.Throat).Band(1.47, 1.52, 0.036, Dye.Cloth.Shade(0.92), topEase: 0.026);
        LongSleeves(tailor);
    }

    public static void Overall(Tailor tailor)
    {
        // Starts at the waist with no loose hem, because the trousers added last bring the seat
        // and belt below it. Both use an ease of 0.011, so that they read as one garment.
        tailor
            .On(tailor.Figure.Trunk)
            .Tube(Figure.Waist, Figure.Collar, 0.011, Dye.Cloth)
            .Pad(Figure.Waist, 1.48, 0, 2, 0.016, Dye.Accent)
            .Pads(1.27, 1.35, 32, 13, 0.02, Dye.Accent);
        tailor.On(tailor.Figure.Throat).Band(1.47, 1.53, 0.02, Dye.Accent, topEase: 0.012);
        LongSleeves(tailor).Pad(-0.11, 0, 90, 45, 0.019, Dye.Accent);
        Legwear.Trousers(tailor, 0.011).Pad(0.45, 0.56, 0, 50, 0.022, Dye.Accent);
    }

    public static void Gloves(Tailor tailor)
    {
        BareBody.Hands(tailor, 0.003, Dye.Cloth, Dye.Cloth.Shade(0.85));
        // No surface is chosen here, so the patch lands on the one that BareBody.Hands leaves
        // selected.
        tailor.Pad(-0.085, -0.05, 90, 30, 0.008, Dye.Accent);
    }

    /// <summary>
    /// The ease is picked by height: at or below the waist it is HemEase, above it the one passed
    /// in.
    /// </summary>
    private static Tailor Trunk(Tailor tailor, double hem, double ease, double top = Figure.Collar) =>
        tailor.On(tailor.Figure.Trunk).Hemmed(hem, top, y => y <= Figure.Waist ? HemEase : ease, Dye.Cloth);

    private static Tailor Sleeves(Tailor tailor, double cuff, double ease) =>
        tailor.On(tailor.Figure.Arms).Hemmed(cuff, tailor.Figure.Arms.Profile.Top, _ => ease, Dye.Cloth);

    /// <summary>
    /// The cuff overlaps the sleeve by 6 mm and widens to 0.014 at its upper end, so the sleeve's
    /// 0.012 ends inside it.
    /// </summary>
    private static Tailor LongSleeves(Tailor tailor) =>
        tailor
            .On(tailor.Figure.Arms)
            .Tube(Figure.Wrist + 0.03, tailor.Figure.Arms.Profile.Top, 0.012, Dye.Cloth)
            .Band(Figure.Wrist - 0.004, Figure.Wrist + 0.036, 0.008, Dye.Accent, topEase: 0.014);
}
