/*
 * Defines the large structures of a map as shared blueprints, each a drawing routine that places
 * solids on a Sketch around its own origin, with y = 0 as ground level. Most go through the
 * Landmark helper, which fixes the kind; the watchtower, bunker and gravel heap call Draw
 * themselves because they have other kinds. Parts are stacked by hand: a part's y is its
 * underside, so the next one starts at y plus height, and changing one height means moving what
 * rests on it. Many bases start below zero so that they are sunk into the ground.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>The tall things that players steer by.</summary>
internal static partial class Landmarks
{
    public static readonly Blueprint Watchtower = Draw(
        "Watchtower",
        BlueprintKind.Building,
        4.6f,
        4.6f,
        s =>
        {
            // The floor's upper face. Lattice, parapet, posts, roof, ladder and loot are measured
            // from it, so the tower's height can be changed here alone.
            const float Deck = 6.5f;
            // With a thickness of 0.12, walls centred at 2.14 end flush with the 4.4 floor (2.14 +
            // 0.06 = 2.2). The side walls are 4.16 long to fit between the other two.
            var boards = new WallStyle(Oak, Boards: 0.3f, Thickness: 0.12f);
            s.Lattice(0, 0, 4.2f, 3.8f, Deck, 2, 0.28f, Bark);
            s.Box(0, Deck - 0.2f, 0, 4.4f, 0.2f, 4.4f, Driftwood);
            // The door is as tall as the parapet, 1.05, which makes it an open gap on the -z side,
            // where the ladder comes up.
            s.Wall(0, Deck, -2.14f, 180, 4.4f, 1.05f, boards, Opening.Door(0, 1.5f, 1.05f));
            s.Wall(0, Deck, 2.14f, 0, 4.4f, 1.05f, boards);
            foreach (var side in Sides)
                s.Wall(side * 2.14f, Deck, 0, side * 90, 4.16f, 1.05f, boards);
            foreach (var (x, z) in Quadrants)
                s.Box(x * 2.1f, Deck, z * 2.1f, 0.22f, 2.7f, 0.22f, Bark, SolidRole.Scenery);
            s.Form(Pyramid, 0, Deck + 2.7f, 0, 5.2f, 1.3f, 5.2f, Olive);
            s.Ladder(0, 0, -2.2f, 180, Deck, Pine);
            s.Loot(0, Deck, 0.5f);
        }
    );

    public static readonly Blueprint Bunker = Draw(
        "Bunker",
        BlueprintKind.Building,
        8f,
        7f,
        s =>
        {
            // The 0.6 thickness sets the other numbers: walls centred at 3.2 and 3.7 have outer
            // faces at 3.5 and 4, matching the 8 by 7 plan, and the side walls are 7 - 1.2 = 5.8
            // long.
            var style = new WallStyle(DarkConcrete, Concrete, Thickness: 0.6f);
            // The floor slab's top is at -1.5 + 1.6 = 0.1, the level on which walls, loot and
            // chest stand. The walls then reach 2.8, where the roof begins.
            s.Box(0, -1.5f, 0, 8.2f, 1.6f, 7.2f, DarkConcrete, SolidRole.Fitting);
            s.Wall(0, 0.1f, 3.2f, 0, 8, 2.7f, style, new Opening(0, 5, 1.15f, 1.85f));
            s.Wall(0, 0.1f, -3.2f, 180, 8, 2.7f, style, Opening.Door(0));
            foreach (var side in Sides)
            {
                s.Wall(side * 3.7f, 0.1f, 0, side * 90, 5.8f, 2.7f, style, new Opening(0, 2.5f, 1.15f, 1.85f));
                s.Loot(side * 1.8f, 0.1f, 0.8f);
            }
            s.Form(Plinth, 0, 2.8f, 0, 9, 0.6f, 8, DarkConcrete);
            s.Form(Plinth, 0, 3.4f, 0, 6.3f, 0.25f, 5.6f, Turf);
            s.Include(Furniture.Chest, 2.5f, 0.1f, -2.4f);
            s.HideAtCorners(8, 7);
        }
    );

    public static readonly Blueprint Lighthouse = Landmark(
        "Lighthouse",
        8f,
        8f,
        s =>
        {
            const float Deck = 20f;
            s.Round(Cylinder, 0, -1, 0, 5.6f, 2.2f, Masonry);
            // Five bands of 4 reach the deck at 20, so the count and the deck height must change
            // together. Each is 3.99 tall, which keeps a band's top off the plane of the next
            // one's base, and 0.15 narrower than the one below, from 5.2 to 4.6.
            for (var band = 0; band < 5; band++)
                s.Round(
                    Cylinder,
                    0,
                    band * 4,
                    0,
                    5.2f - band * 0.15f,
                    3.99f,
                    (band % 2 == 0 ? White : Red).On(MapSurface.GreyWallNoClimb)
                );
            // The platform is shifted 0.4 towards +z, so its rear edge falls at -2.9, exactly
            // where the ladder arrives.
            s.Box(0, Deck - 0.3f, 0.4f, 7f, 0.3f, 6.6f, Iron);
            s.Railing(-3.4f, 3.6f, 3.4f, 3.6f, Deck, Red);
            foreach (var side in Sides)
            {
                s.Railing(side * 3.4f, -2.8f, side * 3.4f, 3.6f, Deck, Red);
                // The rear rail is drawn as two pieces that stop at 0.9 on either side, leaving a
                // gap 1.8 wide for the ladder.
                s.Railing(side * 3.4f, -2.8f, side * 0.9f, -2.8f, Deck, Red);
                s.Loot(side * 2.3f, Deck, 0.4f);
            }
            s.Round(Cylinder, 0, Deck, 0.4f, 2.4f, 1.2f, White);
            s.Round(Cylinder, 0, Deck + 1.2f, 0.4f, 2.2f, 1.8f, Lamplight);
            s.Round(Cone, 0, Deck + 3, 0.4f, 3.2f, 1.8f, Red);
            s.Ladder(0, 0, -2.9f, 180, Deck, Iron);
        }
    );

    public static readonly Blueprint CoolingTower = Landmark(
        "Cooling tower",
        32f,
        32f,
        s =>
        {
            var shell = Concrete.On(MapSurface.GreyWallNoClimb).Shaded(1.12f);
            s.Round(Cylinder, 0, -1, 0, 29, 4, Iron.On(MapSurface.MetalNoClimb));
            // The shell is a stack: 3 + 22 = 25, 25 + 12 = 37, 37 + 3 = 40. The cylinder above is
            // 0.7 of the taper's base (31 × 0.7 = 21.7), a ratio the chimney also keeps, so widen
            // both together.
            s.Round(Taper, 0, 3, 0, 31, 22, shell);
            s.Round(Cylinder, 0, 25, 0, 21.7f, 12, shell);
            s.Round(Cylinder, 0, 37, 0, 22.1f, 3, Red);
            s.Round(Cylinder, 0, 40, 0, 22.5f, 2, shell);
            s.Round(Cylinder, 0, 41.9f, 0, 20, 0.4f, Iron);
            // Three overlapping puffs of steam shrink as they rise and drift along +x. The first
            // starts at 40, below the rim at 42, so it seems to come from inside; y * 9 gives each
            // a different turn.
            foreach (var (x, y, size) in new[] { (0f, 40f, 16f), (5f, 49f, 13f), (12f, 57f, 9f) })
                s.Form(Lump, x, y, 0, size * 1.15f, size * 0.8f, size, White, SolidRole.Scenery, y * 9);
        }
    );

    public static readonly Blueprint Chimney = Landmark(
        "Chimney",
        6f,
        6f,
        s =>
        {
            // Starting at -1 with a height of 41 puts the top at 40, where the first of the
            // striped bands begins.
            s.Round(Taper, 0, -1, 0, 5.6f, 41, Brick.On(MapSurface.GreyWallNoClimb));
            for (var band = 0; band < 4; band++)
                s.Round(Cylinder, 0, 40 + band * 4, 0, 3.9f, 4, band % 2 == 0 ? White : Red);
        }
    );

    public static readonly Blueprint OilTank = Landmark(
        "Oil tank",
        12f,
        12f,
        s =>
        {
            // The roof is at -1 + 8 = 7, the height used by the hatch, the ladder and the loot.
            // The coloured rings are only 0.1 and 0.15 wider, just enough to stand out from the
            // wall.
            s.Round(Cylinder, 0, -1, 0, 11, 8, White.On(MapSurface.MetalNoClimb));
            s.Round(Cylinder, 0, 4.6f, 0, 11.1f, 1, Orange, SolidRole.Scenery);
            s.Round(Cylinder, 0, 0, 0, 11.15f, 0.5f, DarkConcrete, SolidRole.Near);
            s.Round(Cylinder, 0, 7, 1.5f, 2.2f, 1.1f, Steel);
            s.Ladder(0, 0, -5.6f, 180, 7, Yellow);
            s.Loot(0, 7, -2);
            s.HideAtCorners(8, 11);
        }
    );

    public static readonly Blueprint Silo = Landmark(
        "Silo",
        6.5f,
        6.5f,
        s =>
        {
            s.Round(Cylinder, 0, -1, 0, 6, 15, Aluminium.On(MapSurface.MetalNoClimb));
            // The ball's centre is at 11.6 + 2.4 = 14, the top of the cylinder, so its lower half
            // is hidden and the upper half forms the dome.
            s.Round(Ball, 0, 11.6f, 0, 6, 4.8f, Red);
            foreach (var y in Spread(2, 13, 5))
                s.Round(Cylinder, 0, y, 0, 6.12f, 0.18f, Steel, SolidRole.Near);
        }
    );

    public static readonly Blueprint WaterTower = Landmark(
        "Water tower",
        7f,
        7f,
        s =>
        {
            s.Lattice(0, 0, 6, 4, 13, 3, 0.35f, Iron);
            s.Round(Cylinder, 0, 13, 0, 6.5f, 4.5f, SkyBlue.On(MapSurface.Metal));
            s.Round(Cone, 0, 17.5f, 0, 7, 1.8f, Iron);
            // The central pipe ends at -1 + 14 = 13, against the underside of the tank.
            s.Round(Pole, 0, -1, 0, 0.6f, 14, Steel);
        }
    );

    public static readonly Blueprint Windmill = Landmark(
        "Windmill",
        9f,
        9f,
        s =>
        {
            // The hub lies 4 in front of the tower's axis. The shaft starts on the axis and runs
            // 0.4 past the hub, so the sails turn clear of the wall.
            var hub = new Vector3(0, 13, 4f);
            s.Round(Taper, 0, -1, 0, 8, 13.5f, Whitewash.On(MapSurface.GreyWallNoClimb));
            s.Round(Cone, 0, 12.5f, 0, 7f, 4, Tarred);
            s.Beam(hub with { Z = 0 }, hub + Vector3.UnitZ * 0.4f, 0.8f, Tarred, SolidRole.Scenery, Pole);
            s.Trim(0, 0, 3.75f, 1.3f, 2.3f, 0.4f, Navy);
            for (var sail = 0; sail < 4; sail++)
            {
                var axes = Axes.Turned(0, 0, 25 + sail * 90);
                // Tilted places a solid by its centre, so a spar 9.6 long moved 4.8 outwards
                // begins at the hub. The cloth, centred 1 to the right and 1.8 wide, begins 0.1
                // from the spar's middle and so touches it.
                s.Tilted(Box, hub + axes.Up * 4.8f, new(0.25f, 9.6f, 0.25f), axes, Tarred, SolidRole.Scenery);
                s.Tilted(
                    Box,
                    hub + axes.Up * 5.8f + axes.Right,
                    new(1.8f, 7.4f, 0.08f),
                    axes,
                    Linen,
                    SolidRole.Scenery
                );
            }
        }
    );

    public static readonly Blueprint WindTurbine = Landmark(
        "Wind turbine",
        4f,
        4f,
        s =>
        {
            // The hub is level with the middle of the housing, which spans 41 to 43, and 0.1 in
            // front of its face at 2.7.
            var hub = new Vector3(0, 42, 2.8f);
            s.Round(Taper, 0, -1, 0, 2.6f, 42, White.On(MapSurface.MetalNoClimb));
            s.Box(0, 41, 0, 2, 2, 5.4f, White);
            for (var blade = 0; blade < 3; blade++)
            {
                var axes = Axes.Turned(0, 0, 15 + blade * 120);
                // A blade 21 long centred 9 out runs from -1.5 to 19.5, so the three overlap at
                // the hub and leave no hole.
                s.Tilted(Diamond, hub + axes.Up * 9, new(1.7f, 21, 0.4f), axes, White, SolidRole.Scenery);
            }
        }
    );

    public static readonly Blueprint Radome = Landmark(
        "Radome",
        15f,
        15f,
        s =>
        {
            s.Round(Cylinder, 0, -1, 0, 12, 7, DarkConcrete.On(MapSurface.GreyWallNoClimb));
            s.Round(Cylinder, 0, 5.4f, 0, 13.5f, 0.7f, Orange);
            // The ball spans 3.5 to 18.5. At the drum's top, y = 6, it is about 11.2 wide against
            // the drum's 12, so it sinks in without breaking through the wall.
            s.Round(Ball, 0, 3.5f, 0, 15, 15, White);
            s.HideAtCorners(8, 12);
        }
    );

    public static readonly Blueprint RadioMast = Landmark(
        "Radio mast",
        6f,
        6f,
        s =>
        {
            s.Lattice(0, 0, 5.5f, 0.9f, 38, 9, 0.35f, Red);
            s.Round(Pole, 0, 38, 0, 0.3f, 9, White, SolidRole.Scenery);
            foreach (var (y, side) in new[] { (24f, 1f), (31f, -1f) })
                s.Beam(new(side * 2f, y, 0), new(side * 1.1f, y, 0), 2.6f, White, SolidRole.Scenery, Taper);
        }
    );

    public static readonly Blueprint Pylon = Landmark(
        "Pylon",
        6f,
        6f,
        s =>
        {
            s.Lattice(0, 0, 5.5f, 0.8f, 24, 5, 0.28f, Steel);
            foreach (var (y, span) in new[] { (17f, 11f), (21f, 8f) })
                s.Form(Gable, 0, y, 0, span, 0.9f, 0.4f, Steel, SolidRole.Scenery);
        }
    );

    /// <summary>A gantry that straddles a lane, with a deck to shoot from and its jib reaching along +z.</summary>
    public static readonly Blueprint Crane = Landmark(
        "Crane",
        11f,
        11f,
        s =>
        {
            // The deck's upper face, from which cab, jib, cable and load are measured.
            const float Deck = 13f;
            foreach (var (x, z) in Quadrants)
            {
                // The legs end at -1 + 13.6 = 12.6, which is 0.2 inside the deck slab that starts
                // at 12.4.
                s.Box(x * 4.6f, -1, z * 4.6f, 0.9f, Deck + 0.6f, 0.9f, Orange.On(MapSurface.MetalNoClimb));
                s.Beam(new(x * 4.6f, 6, z * 4.6f), new(x * 4.6f, Deck - 0.4f, 0), 0.45f, Orange, SolidRole.Scenery);
            }
            s.Box(0, Deck - 0.6f, 0, 10.1f, 0.6f, 10.1f, Orange.Shaded(0.9f));
            s.Box(0, Deck, 1.5f, 3.6f, 3.4f, 5, White);
            s.Trim(0, Deck + 1.6f, 2.6f, 3.66f, 1.2f, 2.9f, Pane);
            s.Beam(new(0, Deck + 3, 2), new(0, Deck + 13, 24), 1f, Orange);
            s.Beam(new(0, Deck + 3, 0), new(0, Deck + 11, -1), 0.6f, Orange);
            s.Beam(new(0, Deck + 11, -1), new(0, Deck + 13, 24), 0.14f, Iron, SolidRole.Scenery);
            s.Beam(new(0, Deck + 13, 23.5f), new(0, Deck, 23.5f), 0.12f, Iron, SolidRole.Scenery);
            // Subtracting the container's height puts its top at the deck level, where the cable
            // ends. Move the cable and the load together.
            s.Include(Props.Containers[1], 0, Deck - Props.ContainerHeight, 23.5f, 20, seenFromAfar: true);
            foreach (var side in Sides)
                s.Railing(side * 5, -3.6f, side * 5, 5, Deck, White);
            s.Ladder(4.4f, 0, -5.1f, 180, Deck, Iron);
            s.Loot(0, Deck, -3);
        }
    );

    public static readonly Blueprint Crusher = Landmark(
        "Stone crusher",
        8f,
        30f,
        s =>
        {
            s.Lattice(0, -11, 6, 6, 7, 2, 0.4f, Rust);
            s.Box(0, 7, -11, 7, 5, 7, Teal);
            s.Beam(new(0, 7, -11), new(0, 3, -11), 5, Iron, shape: Cone);
            s.Form(Gable, 0, 12, -11, 7.6f, 1.6f, 7.6f, Rust);
            // The conveyor climbs from the ground at z = 15 to the housing's front face, which is
            // at -11 + 3.5 = -7.5.
            s.Board(new(0, -0.2f, 15), new(0, 9, -7.5f), 2f, 0.4f, Iron);
            // Each support stops just under the belt's middle line. At z = 6 the belt has covered
            // 0.4 of its run and is at -0.2 + 0.4 × 9.2 = 3.48, against a support top of 3.3; a
            // new slope needs new heights.
            foreach (var (z, height) in new[] { (6f, 3.3f), (-2f, 6.6f) })
                s.Box(0, -1, z, 1.6f, height + 1, 0.3f, Yellow);
        }
    );

    public static readonly Blueprint Heap = Draw(
        "Gravel heap",
        BlueprintKind.Rock,
        12f,
        12f,
        s => s.Round(Cone, 0, -0.5f, 0, 12, 4.3f, Plaster.On(MapSurface.Stone).Shaded(0.85f))
    );

    public static readonly Blueprint FuelCanopy = Landmark(
        "Filling station",
        13f,
        8f,
        s =>
        {
            s.Box(0, 4.6f, 0, 13, 0.7f, 8, White);
            s.Box(0, 4.8f, 0, 13.1f, 0.3f, 8.1f, Red, SolidRole.Scenery);
            foreach (var side in Sides)
            {
                // The posts end at -0.5 + 5.1 = 4.6, the underside of the canopy.
                s.Box(side * 3.8f, -0.5f, 0, 0.4f, 5.1f, 0.4f, White.On(MapSurface.MetalNoClimb));
                s.Box(side * 2.6f, -0.2f, 0, 1f, 1.9f, 0.6f, Red, SolidRole.Fitting);
                s.Trim(side * 2.6f, 1.05f, 0, 0.7f, 0.45f, 0.64f, Linen);
            }
        }
    );

    private static Blueprint Landmark(string name, float width, float depth, Action<Sketch> draw) =>
        Draw(name, BlueprintKind.Landmark, width, depth, draw);
}
