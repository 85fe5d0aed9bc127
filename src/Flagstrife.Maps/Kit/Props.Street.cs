/*
 * Builds outdoor props as blueprints held in static fields, plus a method that makes a flag in
 * whatever coating it is given. A field hands a name, a plan size and a lambda to Draw or Cover,
 * and the lambda adds solids to the sketch it receives. Positions are relative to the prop's own
 * origin, and the y given to a box, round or form is the height of its base. Parts are fitted
 * together by arithmetic on those numbers, so a change to one height means moving whatever rests
 * on it.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>The furniture of streets, squares and beaches.</summary>
internal static partial class Props
{
    public static readonly Blueprint Gravestone = Draw(
        "Gravestone",
        BlueprintKind.Prop,
        1f,
        1f,
        s =>
        {
            // The slab starts 0.2 below ground, so a slight dip leaves no gap, and ends at -0.2 +
            // 1.1 = 0.9, where the gable begins.
            s.Box(0, -0.2f, 0, 0.7f, 1.1f, 0.2f, Granite);
            s.Form(Gable, 0, 0.9f, 0, 0.7f, 0.22f, 0.2f, Granite, SolidRole.Near);
        }
    );

    public static readonly Blueprint StreetLamp = Draw(
        "Street lamp",
        BlueprintKind.Prop,
        0.5f,
        0.5f,
        s =>
        {
            // The pole ends at -0.3 + 5 = 4.7, the base of the lamp, and the lamp ends at 4.7 +
            // 0.45 = 5.15, the base of its cap, so the three heights must move together.
            s.Round(Pole, 0, -0.3f, 0, 0.16f, 5f, Iron.On(MapSurface.MetalNoClimb));
            s.Round(Pole, 0, 0, 0, 0.3f, 0.8f, Iron, SolidRole.Near);
            s.Trim(0, 4.7f, 0, 0.36f, 0.45f, 0.36f, Lamplight);
            s.Form(Pyramid, 0, 5.15f, 0, 0.6f, 0.3f, 0.6f, Iron, SolidRole.Near);
        }
    );

    public static readonly Blueprint TelegraphPole = Draw(
        "Telegraph pole",
        BlueprintKind.Prop,
        0.5f,
        0.5f,
        s =>
        {
            s.Round(Pole, 0, -0.5f, 0, 0.26f, 8.5f, Bark);
            s.Box(0, 7.2f, 0, 2.2f, 0.14f, 0.14f, Bark, SolidRole.Scenery);
            // The white pieces stand on the crossbar, whose top is 7.2 + 0.14 = 7.34.
            foreach (var side in Sides)
                s.Trim(side * 0.95f, 7.34f, 0, 0.1f, 0.2f, 0.1f, White);
        }
    );

    public static readonly Blueprint Bench = Draw(
        "Bench",
        BlueprintKind.Prop,
        1.9f,
        0.7f,
        s =>
        {
            s.Box(0, 0.4f, 0, 1.9f, 0.08f, 0.55f, Oak);
            s.Trim(0, 0.6f, -0.28f, 1.9f, 0.32f, 0.06f, Oak);
            foreach (var side in Sides)
                s.Trim(side * 0.8f, 0, -0.05f, 0.08f, 0.62f, 0.5f, Iron);
        }
    );

    public static readonly Blueprint Fountain = Cover(
        "Fountain",
        6f,
        6f,
        s =>
        {
            s.Round(Cylinder, 0, 0, 0, 5.8f, 0.8f, Masonry);
            // The water is 0.02 taller than the masonry it sits in; at equal heights the two top
            // faces would coincide and flicker.
            s.Round(Cylinder, 0, 0, 0, 5f, 0.82f, SkyBlue, SolidRole.Near);
            s.Round(Taper, 0, 0.8f, 0, 1.1f, 2.8f, Masonry);
            // The beam runs downwards, from 2.6 to 2.2, which turns the taper upside down compared
            // with the upright one above.
            s.Beam(new(0, 2.6f, 0), new(0, 2.2f, 0), 2.6f, Masonry, shape: Taper);
            s.Round(Ball, 0, 3.5f, 0, 1f, 1f, Mint, SolidRole.Near);
        }
    );

    /// <summary>
    /// One stall is built per cloth colour, and the lambda captures that colour for the roof
    /// stripes.
    /// </summary>
    public static readonly Blueprint[] Stalls =
    [
        .. new[] { Red, Blue, Yellow }.Select(cloth =>
            Cover(
                "Market stall",
                3.2f,
                2.2f,
                s =>
                {
                    s.Box(0, 0, 0.4f, 2.8f, 0.95f, 1f, Pine);
                    foreach (var (x, z) in Quadrants)
                        s.Trim(x * 1.45f, 0, z * 0.95f, 0.09f, 2.3f, 0.09f, Oak);
                    // Five gables side by side make the striped roof: their middles run from -1.32
                    // to 1.32 in steps of 0.66, which is also their depth. The yaw of 90 turns
                    // that depth along x, and even strips take the cloth while odd ones are linen.
                    for (var i = 0; i < 5; i++)
                        s.Form(
                            Gable,
                            (i - 2) * 0.66f,
                            2.3f,
                            0,
                            2.5f,
                            0.6f,
                            0.66f,
                            i % 2 == 0 ? cloth : Linen,
                            SolidRole.Scenery,
                            90
                        );
                    // The heaps start at 0.8, inside the counter that ends at 0.95, so only their
                    // upper 0.3 shows.
                    foreach (var (x, fruit) in new[] { (-0.9f, Orange), (0f, Leaves), (0.9f, Red) })
                        s.Form(Lump, x, 0.8f, 0.4f, 0.8f, 0.45f, 0.8f, fruit, SolidRole.Near);
                }
            )
        ),
    ];

    public static readonly Blueprint Parasol = Draw(
        "Parasol",
        BlueprintKind.Prop,
        3f,
        3f,
        s =>
        {
            // The pole ends at 2.5, hidden inside the cone that starts at 2.3.
            s.Round(Pole, 0, -0.3f, 0, 0.08f, 2.8f, White, SolidRole.Near);
            s.Round(Cone, 0, 2.3f, 0, 3f, 0.7f, Coral, SolidRole.Scenery);
            s.Trim(0.8f, 0, 0.2f, 0.7f, 0.28f, 1.5f, Linen);
            s.Board(new(0.8f, 0.25f, -0.5f), new(0.8f, 0.7f, -1.1f), 0.7f, 0.08f, Linen, SolidRole.Near);
        }
    );

    /// <summary>A flag on a pole, in a team's colour.</summary>
    public static Blueprint Flag(Coating colour) =>
        Draw(
            "Flag",
            BlueprintKind.Prop,
            0.6f,
            0.6f,
            s =>
            {
                s.Round(Pole, 0, 0, 0, 0.14f, 9f, White.On(MapSurface.MetalNoClimb));
                // The cloth is three panels turned by -16, 16 and -16 degrees to look rippled,
                // each 0.05 lower than the last. A panel 0.96 wide still covers about 0.92 along x
                // when turned, more than the step of 0.9, so no gaps open between them.
                for (var i = 0; i < 3; i++)
                    s.Box(
                        0.5f + i * 0.9f,
                        7.2f - i * 0.05f,
                        0.12f,
                        0.96f,
                        1.6f,
                        0.04f,
                        colour,
                        SolidRole.Scenery,
                        i % 2 == 0 ? -16 : 16
                    );
            }
        );
}
