/*
 * Builds ruined structures in a stone coating given to the constructor, so that one set of designs
 * serves several kinds of stone. The blueprints are properties set when an instance is created,
 * and their lambdas capture that stone and shade it lighter or darker per part. Larger buildings
 * combine boxes and forms with the sketch's walls, stairs and loot points, and share one helper
 * for columns. Walls and floors are fitted by exact sums of thickness and length, so these numbers
 * must change together.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>Old stonework, in one kind of stone.</summary>
internal sealed class Ruins(Coating stone)
{
    public static readonly Ruins Grey = new(Coats.Masonry);
    public static readonly Ruins Golden = new(Coats.Sandstone);

    public Blueprint Column { get; } = Cover("Column", 1.5f, 1.5f, s => DrawColumn(s, 0, 0, 0, 4.5f, stone));

    public Blueprint FallenColumn { get; } =
        Cover(
            "Fallen column",
            5.5f,
            1.6f,
            s =>
            {
                // The two pieces leave a gap from x 0.2 to 0.5 and lie at slightly different
                // angles, so they read as one broken shaft.
                s.Beam(new(-2.7f, 0.5f, 0), new(0.2f, 0.5f, 0.1f), 1.15f, stone, shape: Cylinder);
                s.Beam(new(0.5f, 0.5f, 0.2f), new(2.6f, 0.45f, -0.3f), 1.15f, stone.Shaded(0.9f), shape: Cylinder);
            }
        );

    public Blueprint BrokenWall { get; } =
        Cover(
            "Broken wall",
            6f,
            0.9f,
            s =>
            {
                // Heights above ground. The loop adds the 0.8 that is buried, and its (i - 2)
                // centres the row only while there are five entries.
                float[] heights = [1.1f, 2.3f, 3.2f, 2.7f, 1.5f];
                for (var i = 0; i < heights.Length; i++)
                    s.Box(
                        (i - 2) * 1.2f,
                        -0.8f,
                        0,
                        1.2f,
                        heights[i] + 0.8f,
                        0.8f + i % 2 * 0.08f,
                        stone.Shaded(0.9f + i % 3 * 0.06f)
                    );
                s.Form(Lump, 0.3f, 2.7f, 0, 1.9f, 0.9f, 1.3f, Coats.Leaves, SolidRole.Near);
            }
        );

    public Blueprint Arch { get; } =
        Draw(
            "Arch",
            BlueprintKind.Landmark,
            7f,
            1.8f,
            s =>
            {
                foreach (var side in Sides)
                {
                    s.Box(side * 2.6f, -1, 0, 1.6f, 6, 1.6f, stone);
                    // The brackets reach in to x 1.1 while the pillars stop at 1.8, narrowing the
                    // passage from 3.6 to 2.2 just under the lintel.
                    s.Box(side * 1.9f, 4.2f, 0, 1.6f, 0.8f, 1.5f, stone.Shaded(0.9f));
                }
                s.Box(0, 5, 0, 7.2f, 1, 1.9f, stone.Shaded(1.05f));
                s.Form(Gable, 0, 6, 0, 6, 1.3f, 1.4f, stone);
            }
        );

    /// <summary>A roofless nave with tall windows and one gable still standing.</summary>
    public Blueprint Nave { get; } =
        Draw(
            "Ruined nave",
            BlueprintKind.Building,
            13f,
            28f,
            s =>
            {
                var style = new WallStyle(stone, Frame: stone.Shaded(1.15f), Boards: 0.7f, Thickness: 0.9f);
                // The floor ends at 0.1, which is why walls, columns and loot below start at that
                // height.
                s.Box(0, -1.5f, 0, 13, 1.6f, 28, stone.Shaded(0.85f));
                s.Wall(0, 0.1f, 13.5f, 0, 13, 9, style, Opening.Door(0, 3, 5.5f));
                s.Form(Gable, 0, 9.1f, 13.5f, 13, 6, 0.9f, stone);
                // This doorway is as tall as the wall, so the panel above it has no height and is
                // skipped, leaving an open breach.
                s.Wall(0, 0.1f, -13.5f, 180, 13, 3, style, Opening.Door(0, 5, 3));
                foreach (var side in Sides)
                    for (var bay = 0; bay < 5; bay++)
                    {
                        var z = (bay - 2) * 5.22f;
                        // The remainder is only ever 1 or 3, so heights alternate between 6.7 and
                        // 8.5. The two sides start on opposite values, so a high bay faces a low
                        // one, and all stay above the window lintel at 4.8.
                        var height = 5.8f + (bay * 2 + (side > 0 ? 1 : 3)) % 4 * 0.9f;
                        s.Wall(
                            side * 6,
                            0.1f,
                            z,
                            side * 90,
                            5.22f,
                            height,
                            style,
                            bay == 2 ? Opening.Door(0, 2, 3.2f) : new Opening(0, 1.5f, 1.1f, 4.8f)
                        );
                        // The buttress sits at the end of its bay, covering the joint with the
                        // next one.
                        s.Form(Wedge, side * 7.1f, -0.5f, z + 2.6f, 0.9f, 6, 1.4f, stone.Shaded(0.9f), yaw: side * -90);
                        // Bays 0, 2 and 4 hold loot and bays 1 and 3 a column. Columns on the
                        // negative side are 2.4 tall, below the limit for a capital, and so look
                        // snapped off.
                        if (bay % 2 == 0)
                            s.Loot(side * 1.2f, 0.1f, z);
                        else
                            DrawColumn(s, side * 2.8f, 0.1f, z, side > 0 ? 5.5f : 2.4f, stone);
                    }
            }
        );

    /// <summary>Three terraces with stairs on two sides and a shrine on top.</summary>
    public Blueprint Temple { get; } =
        Draw(
            "Temple",
            BlueprintKind.Building,
            28f,
            42f,
            s =>
            {
                const float Tier = 2.2f;
                const float Top = 3 * Tier;
                for (var tier = 0; tier < 3; tier++)
                {
                    // Terraces measure 28, 21.6 and 15.2, so each is set back by 3.2 on every
                    // side. Its box starts 1 lower than its step, sinking into the ground or the
                    // terrace beneath.
                    var size = 28f - tier * 6.4f;
                    s.Box(0, tier * Tier - 1, 0, size, Tier + 1, size, stone.Shaded(0.88f + tier * 0.06f));
                    s.Trim(0, (tier + 1) * Tier - 0.45f, 0, size + 0.4f, 0.35f, size + 0.4f, stone.Shaded(0.75f));
                    foreach (var (x, z) in Quadrants)
                        s.Form(
                            Lump,
                            x * (size / 2 - 0.4f),
                            tier * Tier + 1.4f,
                            z * (size / 2 - 1 - tier),
                            2.2f,
                            1.5f,
                            2.8f,
                            Coats.Jungle,
                            SolidRole.Near
                        );
                }
                var style = new WallStyle(stone, Frame: Coats.Teal.Shaded(0.9f), Boards: 0.7f, Thickness: 0.6f);
                foreach (var side in Sides)
                {
                    // The long flight climbs from the ground to the top, ending 0.001 short of the
                    // upper terrace's face at 7.6. One tier of rise takes 2.2 * 1.47 = 3.234 of
                    // run, slightly more than the setback of 3.2, so the flight just clears the
                    // edges of the lower terraces. Changing the setback, the tier or StairRun can
                    // bury it.
                    s.Stairs(
                        0,
                        0,
                        side * (7.6f + Top * StairRun + 0.001f),
                        side > 0 ? 180 : 0,
                        Top,
                        stone.Shaded(1.08f),
                        4.5f
                    );
                    // A wider flight beside the long one reaches only the first terrace, whose
                    // face is at 14.
                    s.Stairs(0, 0, side * (14 + Tier * StairRun + 0.1f), side > 0 ? 180 : 0, Tier, stone, 9f);
                    s.Wall(0, Top, side * 4.2f, side > 0 ? 0 : 180, 9, 3.8f, style, Opening.Door(0, 2.4f, 2.9f));
                    // These walls are 7.8 long because the other pair, at 4.2 and 0.6 thick, leave
                    // exactly that between their inner faces.
                    s.Wall(side * 4.2f, Top, 0, side * 90, 7.8f, 3.8f, style, Opening.Window(0, 2.4f));
                    s.Loot(side * 2.2f, Top, 1.5f);
                    s.Loot(side * 2.2f, Top, -1.5f);
                    // The middle of the first terrace's ledge, halfway between 10.8 and 14.
                    s.Loot(side * 12.4f, Tier, 0);
                }
                // Four shrinking courses, 10.2, 7.9, 5.6 and 3.3 wide, end at Top + 10.6, so the
                // diamond that starts at Top + 10.2 is seated in the last one.
                for (var course = 0; course < 4; course++)
                    s.Form(
                        Plinth,
                        0,
                        Top + 3.8f + course * 1.7f,
                        0,
                        10.2f - course * 2.3f,
                        1.7f,
                        10.2f - course * 2.3f,
                        stone.Shaded(1f - course % 2 * 0.12f)
                    );
                s.Round(Diamond, 0, Top + 10.2f, 0, 1.4f, 2.6f, Coats.Yellow, SolidRole.Scenery);
                // The size given is that of the terraces, not the plan depth of 42, which also has
                // to hold the stairs.
                s.HideAtCorners(28, 28);
            }
        );

    /// <summary>Four broken walls without a roof.</summary>
    public Blueprint Cell { get; } =
        Draw(
            "Ruined house",
            BlueprintKind.Building,
            8f,
            7f,
            s =>
            {
                var style = new WallStyle(stone, Boards: 0.6f, Thickness: 0.6f);
                s.Box(0, -1.5f, 0, 8, 1.6f, 7, stone.Shaded(0.8f));
                s.Wall(0, 0.1f, 3.2f, 0, 8, 3.1f, style, Opening.Door(-1.4f), Opening.Window(1.9f));
                // The yaw of 180 mirrors the offset, so this breach lies around x = 1. It is as
                // tall as the wall and has nothing above it.
                s.Wall(0, 0.1f, -3.2f, 180, 8, 2.2f, style, Opening.Door(-1, 2.6f, 2.2f));
                s.Wall(-3.7f, 0.1f, 0, -90, 5.8f, 3.1f, style, Opening.Window(0));
                s.Form(Gable, -3.7f, 3.2f, 0, 7, 2.4f, 0.6f, stone, yaw: 90);
                // The fourth side is a wedge instead of a wall, sloping from full height down to
                // the floor like a collapsed one.
                s.Form(Wedge, 3.7f, 0.1f, 0, 0.6f, 3.1f, 5.8f, stone.Shaded(0.92f));
                s.Loot(-1.6f, 0.1f, -0.5f);
                s.Loot(1.4f, 0.1f, 0.8f);
                s.HideAtCorners(8, 7);
            }
        );

    /// <summary>
    /// Draws a base block, a shaft and, above a height of 3, a capital on top. Shorter shafts are
    /// left bare, so the height alone decides between a whole column and a stump.
    /// </summary>
    private static void DrawColumn(Sketch s, float x, float y, float z, float height, Coating stone)
    {
        s.Box(x, y - 0.5f, z, 1.4f, 0.95f, 1.4f, stone.Shaded(0.88f), SolidRole.Fitting);
        s.Round(Cylinder, x, y, z, 1f, height, stone.On(MapSurface.Stone));
        if (height > 3f)
            s.Trim(x, y + height, z, 1.35f, 0.35f, 1.35f, stone.Shaded(1.08f));
    }
}
