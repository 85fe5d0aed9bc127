/*
 * Models four hairstyles as layers on the figure's skull. In each, the tailor is put on the skull,
 * a dome of hair is laid down to a list of rim heights, and one or more details are added on top.
 * The tailor is changed in place by these calls, so a style returns nothing and its order of calls
 * matters. Angles run from 0 at the face to 180 at the back of the head, and positive Z points
 * forwards.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.People.Tailoring;

namespace Flagstrife.Content.People.Outfits;

/// <summary>All of them lie close enough to the skull to go under a hat or a helmet.</summary>
internal static class Hairstyles
{
    /// <summary>
    /// Rim heights in metres, from the brow round to the nape. They do not fall steadily: the rim
    /// dips to 1.632, rises again to 1.66 and then sinks to 1.578. Crop and Crest both read this
    /// one array, so a changed height moves the two of them.
    /// </summary>
    public static readonly double[] ShortHairline = [1.704, 1.706, 1.698, 1.632, 1.66, 1.615, 1.592, 1.58, 1.578];

    public static void Crop(Tailor tailor) =>
        tailor
            .On(tailor.Figure.Skull)
            .Dome(ShortHairline, 0.013, Dye.Cloth, rimEase: 0.006)
            .Detail(
                Dye.Cloth,
                mesh =>
                {
                    // Each tuft starts 12 degrees before its angle and ends 8 degrees after it, so
                    // the one at 13 runs from 1 to 21. As the offsets are not mirrored, all four
                    // sweep the same way. They start 1 mm off the skull and end 15 mm off it,
                    // which lifts the tips just out of the 13 mm dome.
                    foreach (var degrees in new[] { -38, -13, 13, 38 })
                        mesh.Cylinder(
                            tailor.Figure.Skull[1.738, degrees - 12, 0.001],
                            tailor.Figure.Skull[1.708, degrees + 8, 0.015],
                            0.018,
                            0.005,
                            sides: 4
                        );
                }
            );

    /// <summary>
    /// The colours are split the other way round from the usual: the close 8 mm dome takes the
    /// accent and the ridge takes the cloth. The ridge outline is lopsided on purpose of shape,
    /// reaching 0.085 on one side but -0.114 on the other, and peaks at 1.776.
    /// </summary>
    public static void Crest(Tailor tailor) =>
        tailor
            .On(tailor.Figure.Skull)
            .Dome(ShortHairline, 0.008, Dye.Accent)
            .Detail(
                Dye.Cloth,
                mesh =>
                    mesh.Extrude(
                        [
                            (0.085, 1.7),
                            (0.102, 1.738),
                            (0.055, 1.768),
                            (0, 1.776),
                            (-0.06, 1.764),
                            (-0.105, 1.715),
                            (-0.114, 1.65),
                            (-0.08, 1.62),
                        ],
                        0.046,
                        bevel: 0.01
                    )
            );

    /// <summary>Tied at the nape, below the back rim of every helmet and hat.</summary>
    public static void Ponytail(Tailor tailor) =>
        tailor
            .On(tailor.Figure.Skull)
            .Dome([1.706, 1.694, 1.668, 1.622, 1.648, 1.605, 1.588, 1.578, 1.575], 0.013, Dye.Cloth, rimEase: 0.008)
            .Detail(
                Dye.Cloth,
                mesh =>
                    mesh.Smooth(80)
                        .Tube(
                            [
                                (0, 1.562, -0.09),
                                (0, 1.552, -0.128),
                                (0, 1.515, -0.148),
                                (0, 1.47, -0.146),
                                (0, 1.42, -0.13),
                            ],
                            0.03,
                            0.009
                        )
            )
            .Detail(Dye.Accent, mesh => mesh.Cylinder((0, 1.556, -0.1), (0, 1.553, -0.117), 0.029, sides: 6));

    public static void Bob(Tailor tailor)
    {
        // Below the ears the hair falls straight, and does not follow the jaw.
        var fall = new Profile(
            0.85,
            new(1.54, 0.076, 0.07, 0.085),
            new(1.6, 0.086, 0.09, 0.098),
            new(1.68, 0.083, 0.095, 0.1)
        );
        // This dome stops at about ear height, between 1.66 and 1.678. The hanging part below
        // reaches up to 1.68, so the two overlap and leave no gap.
        tailor
            .On(tailor.Figure.Skull)
            .Dome([1.678, 1.678, 1.674, 1.66, 1.66, 1.66, 1.66, 1.66, 1.66], 0.013, Dye.Cloth, rimEase: 0.011);
        // The copy made by "with" changes only the profile, so the figure's own skull keeps its
        // shape. The pad spans 1.54 to 1.68, just the heights that the profile describes, and
        // reaches 124 degrees to either side of the back, which leaves the face open.
        tailor.On(tailor.Figure.Skull with { Profile = fall }).Pad(1.54, 1.68, 180, 124, 0.008, Dye.Cloth);
        // Fills the hollow inside the hanging hair with a darker shade. The block starts at 1.545,
        // 5 mm above the hair's lower edge, and is narrower than the fall, so it stays hidden from
        // the sides and does not stick out below.
        tailor.Detail(Dye.Cloth.Shade(0.6), mesh => mesh.Block((-0.066, 1.545, -0.066), (0.066, 1.64, 0.005)));
    }
}
