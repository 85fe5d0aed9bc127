/*
 * Describes aircraft, whole or in pieces, as blueprints: each passes a name, a footprint and a
 * callback that adds solids, loot and hiding places to the sketch. Fixed designs are static fields
 * built once, while Fuselage and Engine are methods because their coats or length vary. Engine is
 * not offered on its own but is included in Airliner and LooseEngine. Positions are local, with
 * the ground at y = 0, and loops over Sides mirror a part by multiplying x by side.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>Grounded aircraft and their parts. Noses point along +z.</summary>
internal static class Aircraft
{
    public static readonly Blueprint LightPlane = Draw(
        "Light plane",
        BlueprintKind.Prop,
        10f,
        8f,
        s =>
        {
            // Both hull beams start at (0, 1.3, 0) and run opposite ways, so their wide ends meet
            // there and they narrow towards nose and tail.
            s.Beam(new(0, 1.3f, 0), new(0, 1.35f, 3.2f), 1.4f, White, shape: Taper);
            s.Beam(new(0, 1.3f, 0), new(0, 1.6f, -4.6f), 1.35f, White, shape: Cone);
            s.Form(Plinth, 0, 1.7f, 1.1f, 1.15f, 0.6f, 2.2f, Pane, SolidRole.Near);
            s.Box(0, 2.28f, 0.9f, 10f, 0.14f, 1.5f, Yellow);
            s.Trim(0, 1.55f, -3.6f, 3.2f, 0.08f, 0.9f, Yellow);
            // A wedge rises towards +z, so the half turn puts the fin's tall edge at the tail. As
            // Scenery it does not stop anyone.
            s.Form(Wedge, 0, 1.6f, -3.4f, 0.1f, 1.4f, 1.4f, Yellow, SolidRole.Scenery, 180);
            // The propeller's middle is at height 1.35, level with the end of the nose, and 0.1 in
            // front of it.
            s.Beam(new(-0.7f, 0.7f, 3.3f), new(0.7f, 2f, 3.3f), 0.12f, Iron, SolidRole.Near);
            foreach (var side in Sides)
            {
                s.Beam(new(side * 0.9f, 0.3f, 1.2f), new(side * 0.4f, 1f, 1.2f), 0.1f, Iron, SolidRole.Near);
                // The wheel's centre height of 0.28 is half its 0.56 width, so it just touches the
                // ground. Change both together.
                s.Beam(
                    new(side * 0.85f, 0.28f, 1.2f),
                    new(side * 1.05f, 0.28f, 1.2f),
                    0.56f,
                    Rubber,
                    SolidRole.Near,
                    Cylinder
                );
            }
        }
    );

    public static readonly Blueprint Airliner = Draw(
        "Airliner",
        BlueprintKind.Landmark,
        30f,
        34f,
        s =>
        {
            s.Beam(new(0, 3.9f, -9), new(0, 3.9f, 12), 3.6f, White, shape: Cylinder);
            // A pitch of 90 lays the ball's 9 metre height along z. Its centre is at the hull's
            // end and its width matches, so the rear half is buried and the front reaches z =
            // 16.5.
            s.Tilted(Ball, new(0, 3.9f, 12), new(3.6f, 9f, 3.6f), Axes.Turned(0, 90), White);
            s.Beam(new(0, 3.9f, -9), new(0, 4.8f, -18), 3.5f, White, shape: Cone);
            s.Trim(0, 4.5f, 14.4f, 2.3f, 0.55f, 1.5f, Pane);
            // At 3.64 wide against the hull's 3.6, the stripe stands 0.02 out on each side; any
            // narrower than the hull and it would vanish inside. Its 21 metres about z = 1.5 cover
            // the cylinder from -9 to 12.
            s.Trim(0, 3.45f, 1.5f, 3.64f, 0.35f, 21f, Blue);
            s.Form(Wedge, 0, 5f, -13, 0.3f, 6f, 6.5f, Blue, yaw: 180);
            foreach (var z in Spread(-8, 11, 16))
                s.Trim(0, 4f, z, 3.64f, 0.36f, 0.4f, Pane);
            foreach (var side in Sides)
            {
                // The wing tips at x = ±15 set the blueprint's width of 30.
                s.Board(new(side, 2.8f, 2.5f), new(side * 15, 3.7f, -3.5f), 4.2f, 0.4f, Aluminium, shape: Plinth);
                s.Board(new(0, 4.7f, -13.5f), new(side * 5.5f, 5f, -16), 2.2f, 0.2f, Aluminium, shape: Plinth);
                // The engine's own axis is at y = 1, so lifting it by 1 hangs it at height 2,
                // below the wing.
                s.Include(Engine(Blue), side * 5.5f, 1f, 3f, seenFromAfar: true);
                s.Box(side * 2.6f, 0, 0.5f, 0.3f, 2.8f, 0.3f, Steel);
                s.Beam(new(side * 2.1f, 0.55f, 0.5f), new(side * 3.1f, 0.55f, 0.5f), 1.1f, Rubber, shape: Cylinder);
            }
            s.Box(0, 0, 12, 0.25f, 2.3f, 0.25f, Steel);
            s.Beam(new(-0.35f, 0.4f, 12), new(0.35f, 0.4f, 12), 0.8f, Rubber, shape: Cylinder);
        }
    );

    public static readonly Blueprint Fighter = Draw(
        "Fighter hulk",
        BlueprintKind.Prop,
        9f,
        13f,
        s =>
        {
            s.Beam(new(0, 0.85f, 3), new(0, 0.95f, -5.5f), 1.9f, Steel, shape: Taper);
            s.Beam(new(0, 0.85f, 3), new(0, 0.6f, 6.5f), 1.8f, Iron, shape: Cone);
            s.Form(Ball, 0, 1.25f, 2, 1f, 1.1f, 2.8f, Pane, SolidRole.Near);
            s.Form(Wedge, 0, 1.4f, -4, 0.16f, 2.5f, 3f, Red, yaw: 180);
            // The wings are written out separately because they differ: this one droops to 0.1 at
            // x = 4.4, while the other is a stub that ends at x = -2.4.
            s.Board(new(0.5f, 0.8f, -0.5f), new(4.4f, 0.1f, -2.6f), 3.2f, 0.18f, Steel, shape: Plinth);
            s.Board(new(-0.5f, 0.8f, -0.5f), new(-2.4f, 0.9f, -1.5f), 3.2f, 0.18f, Rust, shape: Plinth);
            s.Hide(-2f, 2.5f, 90);
            s.Hide(2f, 2.5f, -90);
        }
    );

    /// <summary>
    /// The engine is 2 wide about y = 1, so lowering it by 0.1 beds it slightly into the ground.
    /// </summary>
    public static readonly Blueprint LooseEngine = Cover(
        "Jet engine",
        2.2f,
        3.6f,
        s => s.Include(Engine(Aluminium), 0, -0.1f, 0, seenFromAfar: true)
    );

    public static readonly Blueprint Tail = Draw(
        "Tail section",
        BlueprintKind.Prop,
        8f,
        9f,
        s =>
        {
            s.Beam(new(0, 1.5f, 4.4f), new(0, 1.5f, 1), 3.5f, Aluminium, shape: Cylinder);
            // This disc stands 0.05 out of the hull's end, so it shows instead of being buried,
            // and its width of 3 leaves a rim of the 3.5 hull around it.
            s.Beam(new(0, 1.5f, 4.45f), new(0, 1.5f, 4), 3f, Rubber, SolidRole.Near, Cylinder);
            s.Beam(new(0, 1.5f, 1), new(0, 2.2f, -5), 3.4f, Aluminium, shape: Cone);
            s.Form(Wedge, 0, 2.4f, -1.2f, 0.3f, 6f, 5.5f, Red, yaw: 180);
            foreach (var side in Sides)
            {
                s.Board(new(0, 2.3f, -1.5f), new(side * 4f, 2.7f, -3.4f), 2f, 0.18f, Steel, shape: Plinth);
                // The angle changes sign with the side, so that, read as a yaw, both places face
                // the hull.
                s.Hide(side * 2.7f, 2.5f, side * -90);
            }
        }
    );

    public static readonly Blueprint Nose = Cover(
        "Nose section",
        3.8f,
        7.5f,
        s =>
        {
            s.Beam(new(0, 1.5f, -3.6f), new(0, 1.5f, -0.5f), 3.6f, White, shape: Cylinder);
            s.Beam(new(0, 1.5f, -3.65f), new(0, 1.5f, -3), 3.1f, Rubber, SolidRole.Near, Cylinder);
            // As on the airliner, the ball lies along z with its rear half inside the cylinder;
            // here it reaches z = 2.55.
            s.Tilted(Ball, new(0, 1.5f, -0.5f), new(3.6f, 6.1f, 3.6f), Axes.Turned(0, 90), White);
            s.Trim(0, 2.15f, 0.9f, 2.4f, 0.55f, 1.3f, Pane);
            s.Trim(0, 1.1f, -2f, 3.66f, 0.4f, 3.1f, Teal);
        }
    );

    /// <summary>A wing propped on crates: a ramp up to a firing perch at its +z end.</summary>
    public static readonly Blueprint WingRamp = Draw(
        "Wing ramp",
        BlueprintKind.Prop,
        3.6f,
        12f,
        s =>
        {
            // Starts below the ground so that the foot has no step, and ends at z = 3.4, the near
            // edge of the crate (4.7 - 2.6 / 2). Move the two together to keep the way up
            // unbroken.
            s.Board(new(0, -0.12f, -6), new(0, 2.55f, 3.4f), 3f, 0.22f, Aluminium);
            // The stripe follows the ramp's slope, about 0.28 up per metre, and is 0.02 thicker
            // and 0.04 wider so that it shows. It does not collide, so it adds no bump.
            s.Board(new(0, 0.46f, -4), new(0, 0.74f, -3), 3.04f, 0.24f, Red, SolidRole.Near);
            s.Box(0, 0, 4.7f, 3.4f, 2.65f, 2.6f, Rust);
            // The guard and the loot use y = 2.65, the height of the crate they stand on.
            s.Box(0, 2.65f, 5.9f, 3.4f, 1f, 0.15f, Steel);
            s.Loot(0, 2.65f, 4.6f);
            s.Hide(2.6f, 4.7f, -90);
        }
    );

    /// <summary>A length of hull that can be walked through, with a breach in each side.</summary>
    public static Blueprint Fuselage(float length, Coating skin, Coating stripe) =>
        Draw(
            "Fuselage",
            BlueprintKind.Building,
            4.6f,
            length,
            s =>
            {
                var style = new WallStyle(skin, Olive.Shaded(1.25f), Thickness: 0.14f);
                // Ports closer than 1.7 to the middle are dropped to keep them clear of the door
                // there. A length of 12 asks for 8 ports between -4.8 and 4.8.
                var ports = Spread(1.2f - length / 2, length / 2 - 1.2f, (int)(length / 1.5f))
                    .Where(z => MathF.Abs(z) > 1.7f);
                Opening[] holes = [Opening.Door(0, 2f, 2.2f), .. ports.Select(z => new Opening(z, 0.55f, 1.2f, 1.75f))];
                // The floor's top is at -0.5 + 0.6 = 0.1, which is why the walls, crates and loot
                // below start at 0.1.
                s.Box(0, -0.5f, 0, 4.3f, 0.6f, length, Iron);
                // Closes the roof: the two arches stop at x = ±0.8, and this strip reaches ±0.85.
                s.Box(0, 3.75f, 0, 1.7f, 0.14f, length, skin);
                foreach (var side in Sides)
                {
                    Vector3[] arch =
                    [
                        new(side * 2.2f, 2.3f, 0),
                        new(side * 1.75f, 3.25f, 0),
                        new(side * 0.8f, 3.82f, 0),
                    ];
                    s.Wall(side * 2.2f, 0.1f, 0, side * 90, length, 2.25f, style, holes);
                    s.Board(arch[0], arch[1], length, 0.14f, stripe);
                    s.Board(arch[1], arch[2], length, 0.14f, skin);
                    // The count is even, 6 for a length of 12, so evenly spread ribs leave the
                    // middle free for the breach.
                    foreach (var z in Spread(0.1f - length / 2, length / 2 - 0.1f, (int)(length / 6) * 2 + 2))
                    {
                        // Moves the ribs inward and down, to the inner side of the skin.
                        var shift = new Vector3(-side * 0.1f, -0.06f, z);
                        s.Beam(arch[0] with { Y = 0 } + shift, arch[0] + shift, 0.16f, Iron, SolidRole.Near);
                        s.Beam(arch[0] + shift, arch[1] + shift, 0.16f, Iron, SolidRole.Near);
                        s.Beam(arch[1] + shift, arch[2] + shift, 0.16f, Iron, SolidRole.Near);
                    }
                    // Here side multiplies z as well as x, so the two crates stand diagonally
                    // opposite: for a length of 12, at (1.35, 3.6) and (-1.35, -3.6). Loot and
                    // hiding places follow the same half turn.
                    s.Box(side * 1.35f, 0.1f, side * length * 0.3f, 1.3f, 1.15f, 1.3f, Olive, SolidRole.Fitting);
                    s.Loot(-side * 0.6f, 0.1f, side * length * 0.2f);
                    s.Hide(side * 3.2f, side * length * 0.4f, side * -90);
                }
            }
        );

    private static Blueprint Engine(Coating cowl) =>
        Draw(
            "Engine",
            BlueprintKind.Prop,
            2f,
            3.6f,
            s =>
            {
                s.Beam(new(0, 1, 1.6f), new(0, 1, -1.2f), 2f, cowl, shape: Taper);
                // The intake disc ends at 1.62, just ahead of the cowl's front at 1.6, so that it
                // is visible. Its 1.65 width leaves the cowl's edge as a lip.
                s.Beam(new(0, 1, 1.5f), new(0, 1, 1.62f), 1.65f, Rubber, SolidRole.Near, Cylinder);
                s.Beam(new(0, 1, 1.6f), new(0, 1, 2f), 0.5f, Steel, SolidRole.Near, Cone);
                s.Beam(new(0, 1, -1.2f), new(0, 1, -2f), 1f, Iron, SolidRole.Near, Cone);
            }
        );
}
