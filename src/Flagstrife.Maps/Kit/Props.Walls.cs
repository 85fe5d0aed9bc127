/*
 * Builds wall, fence and barrier segments as blueprints that can be set end to end along x.
 * Several pair a plain solid body, sunk below ground, with thinner decoration laid over it.
 * Details that pass a segment's end, or stand at only one end, are placed with the next segment in
 * mind, so a change of length affects how neighbours meet.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>Pieces that are repeated along their x to make a line.</summary>
internal static partial class Props
{
    public static readonly Blueprint Sandbags = Cover(
        "Sandbags",
        3.4f,
        0.8f,
        s =>
        {
            // This plain box does the colliding and the distant view, while the bags drawn below
            // are only for near. The dark core after it fills the chinks between them.
            s.Box(0, -0.2f, 0, 3.3f, 1.3f, 0.6f, Hessian, SolidRole.Collides | SolidRole.Far);
            s.Trim(0, 0, 0, 3.3f, 1f, 0.3f, Hessian.Shaded(0.6f));
            // Even rows hold four bags of 0.85 and odd rows five of 0.68, so the joints are
            // staggered while every row still spans -1.7 to 1.7.
            for (var row = 0; row < 4; row++)
            for (var bag = 0; bag < 4 + row % 2; bag++)
            {
                var width = 3.4f / (4 + row % 2);
                var (start, y) = (bag * width - 1.7f, row * 0.28f + 0.12f);
                // Pulling both ends in by 0.015 leaves a gap of 0.03 between neighbouring bags.
                s.Board(
                    new(start + 0.015f, y, 0),
                    new(start + width - 0.015f, y, 0),
                    0.7f,
                    0.3f,
                    Hessian.Shaded(0.92f + (row + bag) % 3 * 0.08f),
                    SolidRole.Near,
                    Cylinder
                );
            }
        }
    );

    public static readonly Blueprint Barrier = Cover(
        "Barrier",
        3.2f,
        0.8f,
        s =>
        {
            s.Form(Plinth, 0, -0.2f, 0, 3.2f, 0.6f, 0.8f, Concrete, SolidRole.Near);
            s.Box(0, 0, 0, 3f, 1.1f, 0.36f, Concrete);
            // The yellow marks are 0.38 deep on a wall of 0.36, so a single trim shows 0.01 proud
            // on both faces.
            foreach (var x in Spread(-1.1f, 1.1f, 4))
                s.Trim(x, 0.72f, 0, 0.4f, 0.22f, 0.38f, Yellow);
        }
    );

    public static readonly Blueprint StoneWall = Cover(
        "Stone wall",
        5f,
        0.7f,
        s =>
        {
            s.Box(0, -0.7f, 0, 5f, 1.65f, 0.55f, Masonry);
            // Six caps 0.9 wide at steps of 0.83 overlap by 0.07 and reach 0.025 past each end of
            // the wall. They start at 0.88, below the wall's top at 0.95, which hides the joint.
            for (var i = 0; i < 6; i++)
                s.Form(
                    Plinth,
                    (i - 2.5f) * 0.83f,
                    0.88f,
                    0,
                    0.9f,
                    0.2f + i % 3 * 0.05f,
                    0.72f,
                    Masonry.Shaded(0.8f + i * 7 % 4 * 0.08f),
                    SolidRole.Near
                );
        }
    );

    public static readonly Blueprint GardenWall = Cover(
        "Garden wall",
        5f,
        0.5f,
        s =>
        {
            s.Box(0, -0.5f, 0, 5f, 2.05f, 0.35f, Brick);
            s.Trim(0, 1.55f, 0, 5f, 0.1f, 0.48f, Concrete);
            // The pier stands at one end only, so a row of segments gets one at each joint instead
            // of two.
            s.Trim(-2.3f, 0, 0, 0.5f, 1.85f, 0.55f, Brick.Shaded(0.88f));
        }
    );

    public static readonly Blueprint BlastWall = Draw(
        "Blast wall",
        BlueprintKind.Prop,
        5f,
        0.6f,
        s =>
        {
            // The trims that follow are 0.7, 0.46 and 0.54 deep against 0.4 here, so no two faces
            // lie in one plane.
            s.Box(0, -0.5f, 0, 5f, 4.1f, 0.4f, Concrete.On(MapSurface.GreyWallNoClimb));
            s.Trim(-2.4f, 0, 0, 0.5f, 3.85f, 0.7f, DarkConcrete);
            s.Trim(0, 0, 0, 5f, 0.8f, 0.46f, Olive);
            s.Trim(0, 3.5f, 0, 5f, 0.16f, 0.54f, DarkConcrete);
        }
    );

    public static readonly Blueprint SheetFence = Draw(
        "Sheet fence",
        BlueprintKind.Prop,
        5f,
        0.4f,
        s =>
        {
            Coating[] sheets = [Rust, Steel, Rust.Shaded(1.15f), Teal.Shaded(0.9f), Steel.Shaded(0.85f)];
            s.Box(0, -0.5f, 0, 5f, 3.7f, 0.12f, Rust.On(MapSurface.MetalNoClimb), SolidRole.Collides | SolidRole.Far);
            // The remainders give heights of 3.7, 4.0, 3.9, 3.8 and 3.7, and push odd sheets 0.04
            // forward so that the 0.02 overlaps do not coincide. The loop count must match the
            // length of the sheets array.
            for (var i = 0; i < 5; i++)
                s.Trim(i - 2, -0.5f, i % 2 * 0.04f, 1.02f, 3.7f + i * 3 % 4 * 0.1f, 0.1f, sheets[i]);
            s.Trim(0, 2.3f, 0, 5f, 0.12f, 0.26f, Tarred);
        }
    );

    public static readonly Blueprint Fence = Draw(
        "Fence",
        BlueprintKind.Prop,
        4f,
        0.3f,
        s =>
        {
            s.Box(0, 0.75f, 0, 4f, 0.15f, 0.07f, Driftwood);
            s.Trim(0, 0.35f, 0, 4f, 0.15f, 0.07f, Driftwood);
            // Posts stand 2 apart, and the next segment's first one falls at -1.9 + 4 = 2.1, which
            // keeps the spacing even along a line.
            foreach (var x in (float[])[-1.9f, 0.1f])
                s.Trim(x, -0.5f, 0, 0.14f, 1.55f, 0.14f, Oak);
        }
    );
}
