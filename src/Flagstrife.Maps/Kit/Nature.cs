/*
 * Makes blueprints for plants and stone, mostly through private builders that take a size and
 * coats, so that a species is a short list of variants. Spruces, broadleaves and palms are
 * described twice in one sketch: detailed crowns marked Near, and one or two plain solids marked
 * Far with roughly the same outline. When a builder's proportions change, both must change. Fronds
 * is shared by the fern and the palms. The arrays are shared too, and readonly does not protect
 * their elements, so callers should only read them.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>Trees, bushes and rocks. Only trunks and stone stop a bullet.</summary>
internal static class Nature
{
    /// <summary>
    /// As a constant it has its value before any field initialiser runs. The builders use no other
    /// field of this class, so the blueprints can be declared in any order.
    /// </summary>
    private const SolidRole Near = SolidRole.Near;

    /// <summary>
    /// A with expression copies the coat and replaces only its colour, so the new variant keeps the
    /// surface of Needles.
    /// </summary>
    public static readonly Blueprint[] Spruces =
    [
        Spruce(11, Needles),
        Spruce(14, Needles.Shaded(0.85f)),
        Spruce(9, Needles with { Colour = 0x4A7D45 }),
    ];
    public static readonly Blueprint SnowySpruce = Spruce(9, Needles, White);

    public static readonly Blueprint[] Broadleaves =
    [
        Broadleaf(8, Leaves, Bark),
        Broadleaf(7, Leaves with { Colour = 0x8DB247 }, Linen.On(MapSurface.WoodNoClimb)),
        Broadleaf(9, Leaves.Shaded(0.85f), Bark),
    ];

    public static readonly Blueprint[] AutumnTrees =
    [
        Broadleaf(7.5f, Leaves with { Colour = 0xE0AC3A }, Linen.On(MapSurface.WoodNoClimb)),
        Broadleaf(8, Leaves with { Colour = 0xD1742F }, Bark),
    ];

    public static readonly Blueprint[] JungleTrees =
    [
        Broadleaf(12, Jungle.Shaded(0.85f), Bark),
        Broadleaf(9.5f, Jungle, Bark),
    ];
    public static readonly Blueprint[] Palms = [Palm(8, 1.6f), Palm(10.5f, 2.6f), Palm(6.5f, 0.7f)];

    public static readonly Blueprint[] Bushes = [Bush(Leaves.Shaded(0.85f)), Bush(Needles.Shaded(1.25f))];
    public static readonly Blueprint DryBush = Bush(Hessian with { Colour = 0x97945A });

    public static readonly Blueprint Fern = Draw(
        "Fern",
        BlueprintKind.Plant,
        1.5f,
        1.5f,
        s => Fronds(s, Vector3.Zero, 7, 1.5f, 1.1f, Jungle.Shaded(1.15f), SolidRole.Scenery)
    );

    public static readonly Blueprint Cactus = Draw(
        "Cactus",
        BlueprintKind.Tree,
        1.2f,
        1.2f,
        s =>
        {
            var skin = Turf.Shaded(0.85f).On(MapSurface.WoodNoClimb);
            s.Round(Pole, 0, -0.3f, 0, 0.55f, 4.5f, skin);
            foreach (var side in Sides)
            {
                // The side also shifts the height, so the arms are uneven: 2.4 on the +x side and
                // 1.6 on the other.
                var elbow = new Vector3(side * 0.85f, 2f + side * 0.4f, 0);
                s.Beam(elbow with { X = 0, Y = elbow.Y - 0.3f }, elbow, 0.35f, skin, SolidRole.Scenery, Pole);
                // Starting 0.15 below the elbow makes the upright overlap the sloping beam and
                // closes the joint.
                s.Round(Pole, elbow.X, elbow.Y - 0.15f, 0, 0.38f, 1.4f, skin, SolidRole.Scenery);
            }
        }
    );

    public static readonly Blueprint[] Boulders = Rocks(Granite);
    public static readonly Blueprint[] DesertBoulders = Rocks(Granite with { Colour = 0xB5805A });

    public static readonly Blueprint Crag = Draw(
        "Crag",
        BlueprintKind.Rock,
        11f,
        9f,
        s =>
        {
            // The y here is the lump's centre, not its underside. At 12 tall and centred at 2,
            // about a third of it lies below ground, which hides the rounded bottom.
            s.Tilted(Lump, new(0, 2, 0), new(9, 12, 8), Axes.Turned(10, 12, 8), Granite.Shaded(0.9f));
            s.Tilted(Lump, new(3.8f, 0.5f, 1), new(6, 7, 6), Axes.Turned(60, -15, 20), Granite);
            s.Tilted(Lump, new(-3.8f, 0, -1), new(5, 5, 5), Axes.Turned(25, 30, 0), Granite.Shaded(1.05f));
        }
    );

    private static Blueprint Spruce(float height, Coating needles, Coating? snow = null) =>
        Draw(
            "Spruce",
            BlueprintKind.Tree,
            2.4f,
            2.4f,
            s =>
            {
                s.Round(Pole, 0, -1, 0, 0.5f, height * 0.55f, Bark, SolidRole.Fitting);
                for (var tier = 0; tier < 4; tier++)
                {
                    // For a height of 10 the tiers start at 2, 3.65, 5.3 and 6.95 and narrow from
                    // 4.4 to 1.85. Each rises 3.1 but the next starts only 1.65 higher, so they
                    // overlap and hide the trunk; the last tip is at 10.05.
                    var (y, width, rise) = (
                        height * (0.2f + tier * 0.165f),
                        height * (0.44f - tier * 0.085f),
                        height * 0.31f
                    );
                    // Snow replaces the needles on the upper two tiers only, and a null snow
                    // leaves them green. Shade grows from 0.88 to 1.06 with height, and each tier
                    // is turned 25 further so that the cones do not line up.
                    s.Form(
                        Cone,
                        0,
                        y,
                        0,
                        width,
                        rise,
                        width,
                        (tier > 1 ? snow ?? needles : needles).Shaded(0.88f + tier * 0.06f),
                        Near,
                        tier * 25
                    );
                }
                // One pyramid covers green and white tiers alike, so a snowy tree gets a single
                // colour in between. It spans 0.1 to 1.0 of the height, like the cones it
                // replaces.
                s.Form(
                    Pyramid,
                    0,
                    height * 0.1f,
                    0,
                    height * 0.38f,
                    height * 0.9f,
                    height * 0.38f,
                    snow is null ? needles : needles with { Colour = 0x8FAA9F },
                    SolidRole.Far
                );
            }
        );

    private static Blueprint Broadleaf(float height, Coating leaves, Coating bark) =>
        Draw(
            "Tree",
            BlueprintKind.Tree,
            3f,
            3f,
            s =>
            {
                // The extra 1 makes up for the part below ground, so the trunk ends at 0.6 of the
                // height. The crown starts at 0.48, which hides the cut end.
                s.Round(Pole, 0, -1, 0, 0.3f + height * 0.03f, height * 0.6f + 1, bark, SolidRole.Fitting);
                s.Form(
                    Lump,
                    0,
                    height * 0.48f,
                    0,
                    height * 0.58f,
                    height * 0.52f,
                    height * 0.58f,
                    leaves.Shaded(1.06f),
                    Near
                );
                for (var bough = 0; bough < 3; bough++)
                {
                    // Steps of 125 give headings of 0, 125 and 250, so the spacing is slightly
                    // uneven. The heading is a flat vector whose Y becomes z below; for a height
                    // of 8 it is 1.68 long.
                    var way = Portable.Heading(bough * 125) * (height * 0.21f);
                    var centre = new Vector3(way.X, height * (0.52f + bough * 0.05f), way.Y);
                    s.Tilted(
                        Lump,
                        centre,
                        new Vector3(0.46f, 0.38f, 0.46f) * height,
                        Axes.Turned(bough * 50, 20),
                        leaves.Shaded(0.88f + bough * 0.05f),
                        Near
                    );
                }
                s.Round(Diamond, 0, height * 0.2f, 0, height * 0.74f, height * 0.85f, leaves, SolidRole.Far);
            }
        );

    private static Blueprint Palm(float height, float lean) =>
        Draw(
            "Palm",
            BlueprintKind.Tree,
            2f,
            2f,
            s =>
            {
                const int Lengths = 4;
                // Maps a share of the trunk, 0 at the foot and 1 at the top, to a point. The lean
                // grows with the square, which bends the trunk: with height 8 and lean 1.6, half
                // way is (0.4, 3.75) and the top is (1.6, 8). The foot is at -0.5, in the ground.
                Vector3 Along(float share) => new(lean * share * share, (height + 0.5f) * share - 0.5f, 0);
                var bark = Driftwood.On(MapSurface.WoodNoClimb);
                // Each length runs 0.04 of a step past its end, so no gap opens where the
                // direction changes. The lower two are Fitting and the upper two Near.
                for (var i = 0; i < Lengths; i++)
                    s.Beam(
                        Along(i / (float)Lengths),
                        Along((i + 1.04f) / Lengths),
                        0.46f - i * 0.05f,
                        bark.Shaded(1f - i % 2 * 0.1f),
                        i < 2 ? SolidRole.Fitting : Near,
                        Pole
                    );
                Fronds(s, Along(1), 8, 3.8f, 0.9f, Jungle.Shaded(1.1f), Near);
                s.Tilted(Lump, Along(0.97f), new(0.8f), Axes.Identity, Tarred, Near);
                s.Beam(Along(0), Along(1), 0.5f, bark, SolidRole.Far, Pyramid);
                // The trunk's Far pyramid is straight, but it ends at the same Along(1), so this
                // crown is moved by the full lean to sit on it.
                s.Round(Diamond, lean, height - 0.9f, 0, 5.4f, 2f, Jungle, SolidRole.Far);
            }
        );

    /// <summary>
    /// Draws a ring of leaves around the heart, each made of two boards: one between heart and
    /// bend, one from the bend down to the tip. Reach is the horizontal distance from heart to tip,
    /// and lift scales how far the bend rises above the heart.
    /// </summary>
    private static void Fronds(
        Sketch s,
        Vector3 heart,
        int count,
        float reach,
        float lift,
        Coating leaf,
        SolidRole role
    )
    {
        for (var i = 0; i < count; i++)
        {
            // Odd leaves are turned 12 further and bend lower, 0.5 of the lift instead of 1.1,
            // which breaks up the ring. For a palm with lift 0.9 the bends are 0.45 and 0.99 above
            // the heart.
            var way = Portable.Heading(i * 360f / count + i % 2 * 12) * reach;
            var bend = heart + new Vector3(way.X * 0.5f, lift * (1.1f - i % 2 * 0.6f), way.Y * 0.5f);
            // The tip hangs 0.3 of the reach below the bend, so with a palm's 3.8 it drops 1.14
            // and ends below the heart.
            var tip = bend + new Vector3(way.X * 0.5f, -reach * 0.3f, way.Y * 0.5f);
            var coat = leaf.Shaded(0.85f + i % 3 * 0.1f);
            s.Board(bend, heart, reach * 0.28f, 0.04f, coat, role, Gable);
            s.Board(bend, tip, reach * 0.28f, 0.04f, coat, role, Gable);
        }
    }

    private static Blueprint Bush(Coating leaves) =>
        Draw(
            "Bush",
            BlueprintKind.Plant,
            2f,
            2f,
            s =>
            {
                s.Form(Lump, 0, -0.3f, 0, 2.1f, 1.7f, 2f, leaves, SolidRole.Scenery);
                // The smaller lump sits off centre and is turned by 40, so the bush does not look
                // the same from each side.
                s.Form(Lump, 0.9f, -0.3f, 0.4f, 1.4f, 1.2f, 1.4f, leaves.Shaded(1.12f), Near, 40);
            }
        );

    /// <summary>
    /// Returns two boulders, the smaller first. The collection expression runs the query at once,
    /// so the array holds finished entries and not a deferred query.
    /// </summary>
    private static Blueprint[] Rocks(Coating stone) =>
        [
            .. new[] { 2.8f, 4.2f }.Select(size =>
                Draw(
                    "Boulder",
                    BlueprintKind.Rock,
                    size * 1.3f,
                    size,
                    s =>
                    {
                        // Centred at 0.15 of the size and 0.9 tall, the stone goes roughly 0.3 of
                        // its size into the ground. The last angle depends on size, 14 for 2.8 and
                        // 21 for 4.2, so the two do not look like scaled copies.
                        s.Tilted(
                            Lump,
                            new(0, size * 0.15f, 0),
                            new(size * 1.15f, size * 0.9f, size),
                            Axes.Turned(0, 14, size * 5),
                            stone
                        );
                        s.Tilted(
                            Lump,
                            new(size * 0.5f, 0, size * 0.2f),
                            new(size * 0.55f),
                            Axes.Turned(40, 25),
                            stone.Shaded(0.88f),
                            SolidRole.Fitting
                        );
                        // The spot is 0.9 beyond half the depth on the -z side, so it moves out
                        // with the stone: z = -2.3 for size 2.8 and -3 for 4.2.
                        s.Hide(0, -size / 2 - 0.9f, 0);
                    }
                )
            ),
        ];
}
