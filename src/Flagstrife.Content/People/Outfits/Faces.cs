/*
 * Models the head and the eyes as two separate slots, both shaped on the figure's skull. The head
 * is solid geometry for throat, skull, nose and ears, with the lips painted on. Eyes are flat
 * marks only. Paint places each mark at a small distance from the skull and mirrors it, so
 * outlines describe one side of the face, in degrees from its middle; where marks overlap, the
 * distances decide which lies in front.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.People.Tailoring;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.People.Outfits;

internal static class Faces
{
    /// <summary>
    /// The middle of the iris and pupil, close to the middle of the eye white, which spans 10 to 30
    /// degrees.
    /// </summary>
    private const double EyeDegrees = 19.5;

    public static void Head(Tailor tailor)
    {
        var (skull, isMale) = (tailor.Figure.Skull, tailor.Figure.IsMale);
        // Scales the nose's middle ring and the height of the ears. For a woman the half width
        // there falls from 0.017 to about 0.013, and the tip from z = 0.121 to about 0.116.
        var nose = isMale ? 1 : 0.78;
        tailor.On(tailor.Figure.Throat).Whole(0, Dye.Cloth.Shade(0.94));
        tailor
            .On(skull)
            .Whole(0, Dye.Cloth)
            .Detail(
                Dye.Cloth,
                mesh =>
                    mesh.Loft(
                        Nose(1.598, 0.011, 0.104),
                        Nose(1.607, 0.017 * nose, 0.1 + 0.021 * nose),
                        Nose(1.655, 0.007, 0.098)
                    )
            )
            .Detail(
                Dye.Cloth.Shade(0.95),
                mesh =>
                    mesh.Smooth(90)
                        .Mirror(() =>
                            mesh.Sphere(skull[1.632, 94, 0.002], (0.009, 0.025 * nose, 0.015), sides: 5, rings: 3)
                        )
            );

        var lips = isMale ? new Color(0.86f, 0.7f, 0.7f) : new Color(0.88f, 0.56f, 0.6f);
        var fullness = isMale ? 0.0045 : 0.0062;
        // The outline begins and ends at 0 degrees, so that the mirrored halves meet in the middle
        // of the mouth. A man's lips run from 1.5695 to 1.5775 there.
        Paint(
            tailor,
            Dye.Cloth with
            {
                Tint = lips,
            },
            0.0012,
            (0, 1.574 - fullness),
            (9, 1.574 - fullness * 0.7),
            (15, 1.5755),
            (5, 1.574 + fullness),
            (0, 1.573 + fullness)
        );
        // The darker line between the lips lies 0.002 out, in front of the lips at 0.0012.
        Paint(tailor, Dye.Cloth with { Tint = lips.Shade(0.5) }, 0.002, (0, 1.5728), (15.5, 1.5755), (0, 1.5748));

        static Vector3[] Nose(double y, double halfWidth, double tip) =>
            [
                (Xyz)(-halfWidth, y, 0.093),
                (Xyz)(-halfWidth * 0.4, y, tip),
                (Xyz)(halfWidth * 0.4, y, tip),
                (Xyz)(halfWidth, y, 0.093),
            ];
    }

    public static void Eyes(Tailor tailor)
    {
        var isMale = tailor.Figure.IsMale;
        var (lid, lash, brow) = isMale ? (0.0056, 0.002, 0.0075) : (0.007, 0.0036, 0.0042);
        const double Y = Figure.EyeLevel;
        // The lowest layer of the eye. White, iris, pupil and lashes lie 0.001, 0.0018, 0.0024 and
        // 0.003 out, in that order, so each shows in front of the one before.
        Paint(
            tailor,
            Dye.Of(Palette.White),
            0.001,
            (10, Y - 0.001),
            (15, Y - lid * 0.85),
            (24, Y - lid * 0.85),
            (30, Y),
            (24, Y + lid),
            (15, Y + lid)
        );
        Paint(tailor, Dye.Of(isMale ? Palette.HairBrown : Palette.Pine, 0.6), 0.0018, Disc(4.6, lid));
        Paint(tailor, Dye.Of(Palette.Black, 0.6), 0.0024, Disc(2.2, lid * 0.55));
        // The lower edge starts at 0.8 of the lid's height, so the lashes overlap the top of the
        // white and leave no gap.
        Paint(
            tailor,
            Dye.Of(Palette.HairBlack),
            0.003,
            (9.5, Y),
            (15, Y + lid * 0.8),
            (24, Y + lid * 0.8),
            (32, Y),
            (25, Y + lid + lash),
            (15, Y + lid + lash)
        );
        Paint(
            tailor,
            Dye.Of(Palette.HairBrown.Shade(0.7)),
            0.002,
            (7.5, Y + 0.014),
            (25, Y + 0.0185),
            (35, Y + 0.015),
            (25, Y + 0.0185 + brow),
            (8, Y + 0.015 + brow)
        );

        // Six corners, 60 degrees apart, starting at the outer side and rising, which is the same
        // turning sense as Paint's other outlines. The highest corners reach 0.866 of the given
        // height, so an iris as high as the lid stays under its upper edge.
        static (double, double)[] Disc(double degrees, double height) =>
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(step => Math.SinCos(step * Math.Tau / 6))
                    .Select(turn => (EyeDegrees + turn.Cos * degrees, Y + turn.Sin * height)),
            ];
    }

    /// <summary>A flat mark on each side of the face. Its outline runs out along the lower edge and back along the upper.</summary>
    private static void Paint(Tailor tailor, Dye dye, double ease, params (double Degrees, double Y)[] outline)
    {
        var skull = tailor.Figure.Skull;
        // The skull takes the height first and the angle second, the reverse of the outline's
        // pairs.
        Xyz[] corners = [.. outline.Select(corner => (Xyz)skull[corner.Y, corner.Degrees, ease])];
        tailor.On(skull).Detail(dye, mesh => mesh.Mirror(() => mesh.Face(corners)));
    }
}
