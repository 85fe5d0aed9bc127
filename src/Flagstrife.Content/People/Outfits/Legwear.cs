/*
 * Models trousers, shorts and footwear in nested layers. Legs begin with a shared seat and belt on
 * the trunk and then go on to the leg surface, while footwear begins with the feet and soles. The
 * eases, which are distances from the skin, decide what covers what, so they have to be changed
 * together.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.People.Tailoring;

namespace Flagstrife.Content.People.Outfits;

/// <summary>Trousers narrow to the ankle, so that they tuck into any boots.</summary>
internal static class Legwear
{
    /// <summary>Heights above the ground, in metres, where footwear and shorts end.</summary>
    public const double BootTop = 0.235;
    public const double SneakerTop = 0.118;

    /// <summary>
    /// Half the 0.014 at which boots and sneakers wrap the leg, so a trouser end stays inside them.
    /// </summary>
    private const double AnkleEase = 0.007;

    public static double ShortsHem(bool isMale) => isMale ? 0.57 : 0.66;

    /// <summary>
    /// The pockets and knee patches need an ease above the 0.015 of the cloth, or they would sink
    /// into it. They can be chained at once because Trousers ends on the legs.
    /// </summary>
    public static void Cargo(Tailor tailor) =>
        Trousers(tailor, 0.015)
            .Pad(0.62, 0.76, 90, 36, 0.028, Dye.Cloth.Shade(0.86))
            .Pad(0.45, 0.55, 0, 42, 0.022, Dye.Cloth.Shade(0.74));

    public static void Jeans(Tailor tailor) =>
        Trousers(tailor, 0.007).Pad(0.85, 0.93, 172, 30, 0.011, Dye.Cloth.Shade(0.84));

    public static void Shorts(Tailor tailor)
    {
        var hem = ShortsHem(tailor.Figure.IsMale);
        // The legs overlap the seat between 0.84 and 0.98. Above 0.85 their ease drops from 0.013
        // to 0.006, which tucks them under the seat's 0.008.
        Seat(tailor)
            .On(tailor.Figure.Legs)
            .Hemmed(hem, 0.98, y => y < 0.85 ? 0.013 : 0.006, Dye.Cloth)
            .Tube(hem, hem + 0.025, 0.015, Dye.Cloth.Shade(0.8));
    }

    public static void Boots(Tailor tailor)
    {
        var leather = Dye.Cloth with { Gloss = 0.15 };
        // Shoes ends on the soles, so the legs must be chosen again before the shaft is added. The
        // shaft ends at 0.235, below the 0.25 under which trousers narrow, so even wide ones fit
        // inside.
        Shoes(tailor, leather)
            .On(tailor.Figure.Legs)
            .Band(0.07, BootTop, 0.014, leather, topEase: 0.018)
            .Pad(0.1, 0.225, 0, 18, 0.021, Dye.Accent);
    }

    public static void Sneakers(Tailor tailor)
    {
        Shoes(tailor, Dye.Cloth).On(tailor.Figure.Feet).Pad(0.045, 0.13, 180, 20, 0.012, Dye.Accent);
        tailor.On(tailor.Figure.Legs).Band(0.07, SneakerTop, 0.014, Dye.Cloth.Shade(0.85));
    }

    /// <summary>Leaves the tailor on the legs.</summary>
    public static Tailor Trousers(Tailor tailor, double ease) =>
        Seat(tailor)
            .On(tailor.Figure.Legs)
            .Hemmed(0.085, 0.98, y => y is < 0.25 or > 0.85 ? AnkleEase : ease, Dye.Cloth);

    /// <summary>
    /// The belt rises 2 mm above the waist to cover the seat's upper edge, and the buckle lies 3 mm
    /// outside the belt. The tailor is left on the trunk.
    /// </summary>
    private static Tailor Seat(Tailor tailor) =>
        tailor
            .On(tailor.Figure.Trunk)
            .Tube(0.84, Figure.Waist, 0.008, Dye.Cloth)
            .Tube(1.025, Figure.Waist + 0.002, 0.012, Dye.Accent)
            .Pad(1.026, Figure.Waist, 0, 7, 0.015, Dye.Metal);

    private static Tailor Shoes(Tailor tailor, Dye upper) =>
        tailor.On(tailor.Figure.Feet).Whole(0.006, upper).On(tailor.Figure.Soles).Whole(0, Dye.Accent);
}
