using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People.Tailoring;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.People.Outfits;

/// <summary>The skin below the neck, in underwear of the skin fabric's accent colour.</summary>
internal static class BareBody
{
    /// <summary>Where the shoulders' slot meets the arms', and the hips' the calves': well inside a short sleeve or leg.</summary>
    private const double SleeveSeam = -0.12;
    private const double LegSeam = 0.68;

    /// <summary>About where tops end: a ring of the distant body lies there.</summary>
    private const double TopsHem = 0.98;

    /// <summary>The ring of the distant body's legs where they bend.</summary>
    private const double Knee = 0.5;

    /// <summary>
    /// The distant head's ring at the brow, just under where hair and hat brims meet the forehead in front: higher, the
    /// face's upper faces reached the fringe, the crest or the brim and showed them as a triangle over half the face.
    /// </summary>
    private const double Brow = 1.69;

    public static void Torso(Tailor tailor)
    {
        tailor.On(tailor.Figure.Trunk).Tube(Figure.Waist, Figure.Collar, 0, Dye.Cloth);
        if (!tailor.Figure.IsMale)
            tailor.Band(1.21, 1.37, 0.005, Dye.Accent);
    }

    public static void Shoulders(Tailor tailor) =>
        tailor.On(tailor.Figure.Arms).Tube(SleeveSeam, tailor.Figure.Arms.Profile.Top, 0, Dye.Cloth);

    public static void Arms(Tailor tailor) =>
        tailor.On(tailor.Figure.Arms).Tube(Figure.Wrist, SleeveSeam, 0, Dye.Cloth);

    public static void Hands(Tailor tailor) => Hands(tailor, 0, Dye.Cloth, Dye.Cloth);

    /// <summary>The fingers are modelled slightly bent, so that their one joint closes them into a grip.</summary>
    public static void Hands(Tailor tailor, double ease, Dye palm, Dye fingers)
    {
        var build = tailor.Figure.IsMale ? 1 : 0.86;
        tailor
            .On(tailor.Figure.Palms)
            .Whole(ease, palm)
            .Detail(
                fingers,
                mesh =>
                {
                    mesh.Smooth(100);
                    foreach (var (z, length) in new[] { (0.031, 0.95), (0.0105, 1), (-0.0105, 0.95), (-0.03, 0.78) })
                        mesh.Tube(
                            [
                                (0, -0.085, z * build),
                                (-0.004, -0.09 - 0.045 * length, z * build),
                                (-0.03 * length, -0.09 - 0.068 * length, z * build),
                            ],
                            0.013 * build,
                            0.0105 * build,
                            sides: 4
                        );
                    mesh.Tube(
                        [(-0.004, -0.018, 0.022), (-0.016, -0.05, 0.06), (-0.03, -0.082, 0.062)],
                        0.019 * build,
                        0.011 * build,
                        sides: 4
                    );
                }
            );
    }

    public static void Hips(Tailor tailor)
    {
        tailor.On(tailor.Figure.Trunk).Tube(0.84, Figure.Waist, 0, Dye.Accent);
        tailor.On(tailor.Figure.Legs).Tube(0.8, 0.98, 0, Dye.Accent).Tube(LegSeam, 0.8, 0, Dye.Cloth);
    }

    public static void Calves(Tailor tailor) => tailor.On(tailor.Figure.Legs).Tube(0.07, LegSeam, 0, Dye.Cloth);

    public static void Feet(Tailor tailor) => tailor.On(tailor.Figure.Feet).Whole(0, Dye.Cloth);

    /// <summary>
    /// A few dozen faces in dull colours, for a figure that is only some pixels tall. Its rings lie where sleeves, tops,
    /// shorts, boots and shoes commonly end, so that the outfit's colours fall on it in bands.
    /// </summary>
    public static Mesh Distant(bool isMale)
    {
        var figure = Figure.Of(isMale);
        var tailor = new Tailor(figure);
        var (coat, skin) = (Dye.Of(Palette.Olive.Shade(0.85)), Dye.Of(Palette.SkinTan));
        Add(figure.Trunk, 6, coat, 0.9, TopsHem, 1.14, 1.42, Figure.Collar);
        // Six sides put a corner in the middle of the face, so that no face of the head lies across it.
        Add(figure.Skull, 6, skin, 1.53, 1.62, Brow, Figure.Crown);
        Add(figure.Arms, 3, coat, Figure.Wrist, Tops.ShirtCuff, Tops.ShirtCuffTop, -0.29, -0.15, 0.012);
        // A short hem just above the knee needs no ring of its own: a narrow band there would show only knee pads.
        double[] legs = [0.07, Legwear.SneakerTop, Legwear.BootTop, Knee, Legwear.ShortsHem(isMale), 0.9];
        Add(figure.Legs, 4, Dye.Of(Palette.Gunmetal), [.. legs.Where(y => y is <= Knee or >= Knee + 0.1)]);
        return tailor.Build("Distant body");

        void Add(Limb limb, int sides, Dye dye, params double[] heights) =>
            tailor
                .On(limb with { Sides = sides, Profile = limb.Profile.Resampled(heights), IsCutAlike = true })
                .Whole(0.02, dye);
    }
}
