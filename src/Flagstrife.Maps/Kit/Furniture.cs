/*
 * Draws the furniture and groups it into the sets that plans furnish from. Each piece is drawn
 * around its own origin, with its back towards -z and its front towards +z, and plans turn it to
 * suit the wall. HousePlan and HallPlan use the footprint to find room along a wall, so a piece's
 * width and depth have to cover what its drawing takes up.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>Things that stand with their backs to a wall.</summary>
internal static class Furniture
{
    public static readonly Blueprint Bed = Piece(
        "Bed",
        2.1f,
        1.1f,
        s =>
        {
            s.Box(0, 0, 0, 2.1f, 0.4f, 1.1f, Oak);
            s.Trim(-1.02f, 0, 0, 0.1f, 0.95f, 1.14f, Oak);
            // The blanket begins at x = -0.445, where the pillow ends at -0.45, so the two do not
            // run into each other.
            s.Trim(0.28f, 0.4f, 0, 1.45f, 0.16f, 1.04f, Navy);
            s.Trim(-0.7f, 0.4f, 0, 0.5f, 0.2f, 0.9f, Linen);
        }
    );

    public static readonly Blueprint Bunk = Piece(
        "Bunk",
        2.1f,
        1f,
        s =>
        {
            // The heights are the undersides of the two beds; the pillow lies 0.2 m higher, on top
            // of the mattress.
            foreach (var y in (float[])[0.35f, 1.4f])
            {
                s.Box(0, y, 0, 2f, 0.2f, 0.95f, Olive.On(MapSurface.Fabric));
                s.Trim(-0.7f, y + 0.2f, 0, 0.45f, 0.1f, 0.7f, Linen);
            }
            foreach (var (x, z) in Quadrants)
                s.Trim(x * 1.02f, 0, z * 0.47f, 0.06f, 1.85f, 0.06f, Iron);
        }
    );

    public static readonly Blueprint Sofa = Piece(
        "Sofa",
        2f,
        0.9f,
        s =>
        {
            var cloth = Teal.On(MapSurface.Fabric);
            s.Box(0, 0, 0, 1.9f, 0.45f, 0.86f, cloth);
            // The backrest sits at negative z, the side that goes against the wall.
            s.Trim(0, 0.45f, -0.32f, 1.9f, 0.45f, 0.24f, cloth.Shaded(0.9f));
            foreach (var side in Sides)
                s.Trim(side * 0.9f, 0, 0, 0.22f, 0.66f, 0.9f, cloth.Shaded(0.8f));
            s.Trim(0.5f, 0.45f, -0.1f, 0.4f, 0.32f, 0.14f, Ochre, 15f);
        }
    );

    public static readonly Blueprint Table = Piece(
        "Table",
        1.7f,
        0.9f,
        s =>
        {
            s.Box(0, 0.72f, 0, 1.7f, 0.07f, 0.9f, Pine);
            foreach (var (x, z) in Quadrants)
                s.Trim(x * 0.75f, 0, z * 0.36f, 0.08f, 0.72f, 0.08f, Oak);
            // The crockery stands at 0.79, which is the 0.72 m of the legs plus the 0.07 m top.
            s.Round(Pole, 0.3f, 0.79f, 0, 0.16f, 0.24f, SkyBlue, SolidRole.Near);
            s.Round(Pole, -0.35f, 0.79f, 0.1f, 0.3f, 0.04f, Linen, SolidRole.Near);
        }
    );

    public static readonly Blueprint Desk = Piece(
        "Desk",
        1.7f,
        0.8f,
        s =>
        {
            s.Box(0, 0.7f, 0, 1.7f, 0.07f, 0.8f, Driftwood);
            foreach (var side in Sides)
                s.Trim(side * 0.6f, 0, 0, 0.42f, 0.7f, 0.72f, Steel);
            s.Trim(0, 0.77f, -0.15f, 0.55f, 0.42f, 0.2f, Iron);
            // The screen's casing ends at z = -0.05, so the lit face lies 0.01 m in front of it.
            s.Plate(0, 0.82f, -0.04f, 0.46f, 0.32f, 0, Teal);
        }
    );

    public static readonly Blueprint Bookcase = Piece(
        "Bookcase",
        1.3f,
        0.45f,
        s =>
        {
            Coating[] spines = [BarnRed, Navy, Ochre, Mint, Linen];
            s.Box(0, 0, 0, 1.3f, 1.9f, 0.4f, Oak.On(MapSurface.WoodNoClimb));
            for (var shelf = 0; shelf < 4; shelf++)
            {
                // The case's front is at z = 0.2. The dark recess at 0.205 and the spines at 0.215
                // lie in front of it in turn, so neither is hidden.
                s.Plate(0, 0.12f + shelf * 0.44f, 0.205f, 1.16f, 0.37f, 0, Tarred);
                // Heights step through 0.24, 0.28 and 0.32 m, below the 0.37 m recess. Colours
                // shift by three per shelf: the second starts at Mint, then Linen, BarnRed and
                // Navy, so books above each other differ.
                for (var book = 0; book < 4; book++)
                    s.Plate(
                        -0.42f + book * 0.25f,
                        0.12f + shelf * 0.44f,
                        0.215f,
                        0.22f,
                        0.24f + (book + shelf) % 3 * 0.04f,
                        0,
                        spines[(shelf * 3 + book) % 5]
                    );
            }
        }
    );

    public static readonly Blueprint Kitchen = Piece(
        "Kitchen",
        2.2f,
        0.7f,
        s =>
        {
            s.Box(0, 0, 0, 2.2f, 0.86f, 0.64f, Whitewash.On(MapSurface.Wood));
            s.Trim(0, 0.86f, 0, 2.24f, 0.06f, 0.7f, Slate);
            // The test picks out the last of the three fronts, at x = 0.72, as the one in Iron;
            // the red pot stands above it.
            foreach (var x in Spread(-0.72f, 0.72f, 3))
                s.Plate(x, 0.1f, 0.33f, 0.62f, 0.68f, 0, x > 0.5f ? Iron : Mint);
            s.Round(Pole, 0.7f, 0.92f, 0, 0.3f, 0.18f, Red, SolidRole.Near);
        }
    );

    public static readonly Blueprint Lockers = Piece(
        "Lockers",
        1.5f,
        0.55f,
        s =>
        {
            s.Box(0, 0, 0, 1.5f, 1.9f, 0.5f, Iron.On(MapSurface.MetalNoClimb));
            foreach (var x in Spread(-0.49f, 0.49f, 3))
            {
                s.Plate(x, 0.08f, 0.26f, 0.44f, 1.75f, 0, Steel);
                s.Plate(x, 1.5f, 0.27f, 0.26f, 0.14f, 0, Iron);
            }
        }
    );

    public static readonly Blueprint Rack = Piece(
        "Rack",
        2.4f,
        0.9f,
        s =>
        {
            Coating[] goods = [Pine, Hessian, Olive, Pine, SkyBlue];
            // One box covers the whole rack and is the part with the Collides role; the shelves
            // and goods inside it are trim.
            s.Box(0, 0, 0, 2.4f, 2f, 0.9f, Steel.On(MapSurface.MetalNoClimb), SolidRole.Collides);
            foreach (var (x, z) in Quadrants)
                s.Trim(x * 1.16f, 0, z * 0.42f, 0.07f, 2.1f, 0.07f, Blue);
            for (var shelf = 0; shelf < 3; shelf++)
            {
                s.Trim(0, 0.1f + shelf * 0.7f, 0, 2.36f, 0.07f, 0.88f, Orange);
                // Goods are 0.4 or 0.55 m high in turn. The tallest on the lowest shelf ends at
                // 0.72, under the next shelf at 0.8.
                for (var i = 0; i < 3; i++)
                    s.Trim(
                        (i - 1) * 0.74f,
                        0.17f + shelf * 0.7f,
                        0,
                        0.64f,
                        0.4f + (i + shelf) % 2 * 0.15f,
                        0.7f,
                        goods[(i + shelf * 2) % 5]
                    );
            }
        }
    );

    public static readonly Blueprint Chest = Piece(
        "Chest",
        1.2f,
        0.7f,
        s =>
        {
            s.Box(0, 0, 0, 1.2f, 0.65f, 0.66f, Oak);
            // The bands are 0.02 m higher than the chest and stand out as much at front and back,
            // so they show on its faces.
            foreach (var side in Sides)
                s.Trim(side * 0.38f, 0, 0, 0.09f, 0.67f, 0.7f, Iron);
        }
    );

    /// <summary>
    /// Hung at 1.4 m above a floor at y = 0. HousePlan lets its dice pick one for each half of the
    /// left wall.
    /// </summary>
    public static readonly Blueprint[] Pictures =
    [
        .. new[] { (SkyBlue, Leaves), (Ochre, Tile), (Linen, Navy) }.Select(coats =>
            Piece(
                "Picture",
                1f,
                0.05f,
                s =>
                {
                    s.Trim(0, 1.4f, 0, 1f, 0.76f, 0.04f, Tarred);
                    s.Plate(0, 1.47f, 0.025f, 0.86f, 0.62f, 0, coats.Item1.Indoors());
                    s.Form(Gable, 0.08f, 1.47f, 0.03f, 0.7f, 0.42f, 0.01f, coats.Item2.Indoors(), SolidRole.Near);
                }
            )
        ),
    ];

    /// <summary>
    /// The sets have to stay below the pieces, since static fields are set from top to bottom and a
    /// piece further down would still be null here. HousePlan also compares with this very array to
    /// decide on a rug, so a copy with the same pieces would get none.
    /// </summary>
    public static readonly Blueprint[] Home = [Sofa, Table, Bookcase, Kitchen, Bed, Chest];
    public static readonly Blueprint[] Rustic = [Bed, Table, Chest];
    /// <summary>
    /// Plans go through a set in order and start over at its end, so a piece listed twice turns up
    /// twice as often.
    /// </summary>
    public static readonly Blueprint[] Office = [Desk, Lockers, Bookcase, Desk, Sofa];
    public static readonly Blueprint[] Quarters = [Bunk, Lockers, Bunk, Chest];
    public static readonly Blueprint[] Store = [Rack, Table, Rack, Chest];

    /// <summary>
    /// Every piece is a Prop, and its width and depth become the footprint that plans measure.
    /// </summary>
    private static Blueprint Piece(string name, float width, float depth, Action<Sketch> draw) =>
        Draw(name, BlueprintKind.Prop, width, depth, draw);
}
