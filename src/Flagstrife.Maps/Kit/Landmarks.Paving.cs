/*
 * Builds flat ground markings as blueprints of kind Paving, passed to Draw with a width and depth
 * of 0. The helipad has fixed measurements and is one shared field, while the methods build a new
 * blueprint to the size asked for on each call. Paint is layered by height: slabs lie at 0.012, a
 * start line at 0.025, runway paint at 0.08 and the helipad's letter at 0.1, so a start line laid
 * over slabs stays on top. Keep that order when changing a height.
 */
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Land;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>What is laid or painted on the ground.</summary>
internal static partial class Landmarks
{
    public static readonly Blueprint Helipad = Draw(
        "Helipad",
        BlueprintKind.Paving,
        0,
        0,
        s =>
        {
            // Both discs start at -0.3, and the tarmac is 0.02 taller but 1 narrower, so the
            // yellow shows only as a ring 0.5 wide.
            s.Round(Cylinder, 0, -0.3f, 0, 16, 0.36f, Yellow, SolidRole.Scenery);
            s.Round(Cylinder, 0, -0.3f, 0, 15, 0.38f, Tarmac, SolidRole.Scenery);
            s.Marking(0, 0.1f, 0, 3.2f, 0.9f, White);
            foreach (var side in Sides)
                s.Marking(side * 2, 0.1f, 0, 0.9f, 6, White);
        }
    );

    /// <summary>The joints and odd slabs of a concrete yard.</summary>
    public static Blueprint Slabs(float width, float depth) =>
        Draw(
            "Slabs",
            BlueprintKind.Paving,
            0,
            0,
            s =>
            {
                const float SlabSize = 6f;
                var (columns, rows) = ((int)(width / SlabSize), (int)(depth / SlabSize));
                // The count is rounded down and the slabs are stretched to fill the yard: a width
                // of 20 gives 3 columns of 6.67. Below 6 there are no columns, the float division
                // gives infinity and the loop draws nothing.
                var (across, along) = (width / columns, depth / rows);
                for (var column = 0; column < columns; column++)
                for (var row = 0; row < rows; row++)
                {
                    var slab = Concrete.Shaded(0.97f + 0.045f * LandNoise.Lattice(column, row, 3));
                    // Taking 0.1 off each side length leaves the joints, where the ground beneath
                    // shows through.
                    s.Marking(
                        (column + 0.5f) * across - width / 2,
                        0.012f,
                        (row + 0.5f) * along - depth / 2,
                        across - 0.1f,
                        along - 0.1f,
                        slab
                    );
                }
            }
        );

    public static Blueprint StartLine(float width, Coating colour) =>
        Draw(
            "Start line",
            BlueprintKind.Paving,
            0,
            0,
            s =>
            {
                // Dashes are 1.7 long, so a centre 1 in from the end keeps the paint 0.15 inside
                // the width. A width of 10 asks for 4 dashes between -4 and 4.
                foreach (var x in Spread(1 - width / 2, width / 2 - 1, (int)(width / 2.5f)))
                    s.Marking(x, 0.025f, 0, 1.7f, 0.5f, colour);
            }
        );

    public static Blueprint Runway(float length) =>
        Draw(
            "Runway",
            BlueprintKind.Paving,
            0,
            0,
            s =>
            {
                // The strip runs along x. A length of 240 asks for 10 dashes between -75 and 75;
                // the length must exceed 90, or the two limits change places.
                foreach (var x in Spread(45 - length / 2, length / 2 - 45, (int)(length / 24)))
                    s.Marking(x, 0.08f, 0, 11, 0.9f, White, SolidRole.Scenery);
                foreach (var side in Sides)
                {
                    s.Marking(0, 0.08f, side * 13, length, 0.5f, White, SolidRole.Scenery);
                    // Each bar is 20 long and centred 14 from the end, so it covers 4 to 24 and
                    // stays clear of the centre line, which begins about 39 in.
                    foreach (var z in Spread(-10, 10, 8))
                        s.Marking(side * (length / 2 - 14), 0.08f, z, 20, 1.4f, White, SolidRole.Scenery);
                }
            }
        );
}
