/*
 * Models what is worn on the head and face. The cap, beanie and bush hat start from a shared
 * helper, which lays the crown and hands back the tailor still on the skull, so that each can
 * chain its own trim. Glasses and gas mask are placed straight on the skull, and the bandana on a
 * reshaped throat.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People.Tailoring;

namespace Flagstrife.Content.People.Outfits;

internal static class Headwear
{
    /// <summary>
    /// Distance of a crown from the skull, in metres. It is more than the 0.013 of the thickest
    /// hair dome, and trims add 0.003 or 0.006 to it so that they lie outside the crown.
    /// </summary>
    private const double HatEase = 0.02;

    public static void Cap(Tailor tailor) =>
        Hat(tailor, [1.688, 1.684, 1.672, 1.662, 1.656])
            .Detail(
                Dye.Accent,
                mesh =>
                {
                    // The placement holds only until the using block ends. The peak's outline is
                    // drawn from its own origin, so its 0.115 of length starts at Z 0.07 and ends
                    // near 0.184 after the tilt of 9 degrees.
                    using (mesh.At((0, 1.692, 0.07), (9, 0, 0)))
                        mesh.ExtrudeY(
                            [(-0.082, 0), (-0.072, 0.075), (-0.036, 0.115), (0.036, 0.115), (0.072, 0.075), (0.082, 0)],
                            -0.004,
                            0.004
                        );
                }
            );

    public static void Beanie(Tailor tailor) =>
        Hat(tailor, [1.69, 1.68, 1.66, 1.635, 1.625]).Band(1.676, 1.706, HatEase + 0.006, Dye.Accent);

    public static void BushHat(Tailor tailor) =>
        Hat(tailor, [1.685, 1.685])
            .Tube(1.69, 1.712, HatEase + 0.003, Dye.Accent)
            .Detail(
                Dye.Cloth,
                mesh =>
                {
                    // Stretching Z alone turns the round brim into an oval: its radius of 0.155 at
                    // the sides becomes about 0.177 at front and back, while the heights stay as
                    // given.
                    using (mesh.At(scale: (1, 1, 1.14)))
                        mesh.Lathe([(0.07, 1.684), (0.155, 1.668), (0.092, 1.695)], sides: 14);
                }
            );

    /// <summary>
    /// The lenses cover 6 to 40 degrees on each side, which leaves a bridge of 12 degrees between
    /// them. The accent strip lies 2 mm further out and runs back to 96 degrees on both sides.
    /// </summary>
    public static void Glasses(Tailor tailor) =>
        tailor
            .On(tailor.Figure.Skull)
            .Pads(1.63, 1.658, 23, 17, 0.011, Dye.Cloth with { Gloss = 0.9 })
            .Pad(1.654, 1.661, 0, 96, 0.013, Dye.Accent);

    public static void Bandana(Tailor tailor)
    {
        // Takes the place of the throat's own profile, with rows in rising order of height. Its
        // lowest and highest rows, 1.49 and 1.626, are also the edges of the cloth, as the whole
        // surface is covered.
        var drape = new Profile(
            0.9,
            new(1.49, 0.05, 0.1, 0.06),
            new(1.54, 0.068, 0.108, 0.056),
            new(1.605, 0.08, 0.124, 0.068),
            new(1.626, 0.081, 0.114, 0.08)
        );
        tailor.On(tailor.Figure.Throat with { Profile = drape, Sides = 12 }).Whole(0.003, Dye.Cloth);
    }

    /// <summary>
    /// The strap goes 120 degrees to either side of the back and so ends at 60, just under the
    /// mask's edge at 62. Changing either width can open a gap between them.
    /// </summary>
    public static void GasMask(Tailor tailor) =>
        tailor
            .On(tailor.Figure.Skull)
            .Pad(1.535, 1.624, 0, 62, 0.012, Dye.Cloth)
            .Pad(1.592, 1.606, 180, 120, 0.012, Dye.Webbing)
            .Detail(Dye.Cloth, mesh => mesh.Cylinder((0, 1.592, 0.09), (0, 1.578, 0.148), 0.04, 0.022, sides: 8))
            .Detail(
                Dye.Accent,
                mesh => mesh.Mirror(() => mesh.Cylinder((0.04, 1.575, 0.09), (0.072, 1.555, 0.124), 0.028, sides: 8))
            );

    /// <summary>A man's hat replaces his hair, so it brings the part of it that shows.</summary>
    private static Tailor Hat(Tailor tailor, double[] rim)
    {
        // Lies 4 to 5 mm off the skull, well inside the crown, so only the part below the rim
        // shows. The colour is fixed because the cloth dye here belongs to the hat.
        if (tailor.Figure.IsMale)
            tailor
                .On(tailor.Figure.Skull)
                .Pad(1.59, 1.68, 180, 70, 0.005, Dye.Of(Palette.HairBrown))
                .Pads(1.63, 1.69, 70, 7, 0.004, Dye.Of(Palette.HairBrown));
        return tailor.On(tailor.Figure.Skull).Dome(rim, HatEase, Dye.Cloth);
    }
}
