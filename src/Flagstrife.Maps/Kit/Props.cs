/*
 * Builds stacks, crates, containers and other cover as static blueprints. Fields pass a lambda to
 * Cover, which gets a sketch to fill; crates and shipping containers share the two private helpers
 * at the end, so that variants differ only by position, size, coating or whether the ends are
 * open. A blueprint can also be placed inside another, as the supply cache does with the crates.
 * Many shapes are layered a few hundredths apart, and those small offsets are what keep coinciding
 * faces from flickering.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>Small things that give cover and life to open ground.</summary>
internal static partial class Props
{
    /// <summary>
    /// Outer height of a container from the ground to its roof, which the walls, roof slab and
    /// corner posts are measured from.
    /// </summary>
    public const float ContainerHeight = 2.6f;

    public static readonly Blueprint Crate = Cover("Crate", 1.6f, 1.6f, s => DrawCrate(s, 0, 0, 0, 1.55f, Pine));

    public static readonly Blueprint Crates = Cover(
        "Crates",
        2.7f,
        1.4f,
        s =>
        {
            DrawCrate(s, -0.68f, 0, 0, 1.25f, Pine);
            DrawCrate(s, 0.68f, 0, 0, 1.25f, Pine.Shaded(0.9f));
            // The third crate rests at 1.25, the height of the two below, and spans the gap
            // between them. Its olive coat is given the wood surface so that it still counts as
            // wood.
            DrawCrate(s, -0.4f, 1.25f, 0, 0.95f, Olive.On(MapSurface.Wood));
        }
    );

    public static readonly Blueprint Barrels = Cover(
        "Barrels",
        1.6f,
        1.4f,
        s =>
        {
            // The barrels stand at least 0.77 apart from middle to middle, so their hoops, 0.72
            // across, do not cut into each other.
            foreach (var (x, z, coat) in new[] { (-0.4f, -0.3f, Blue), (0.4f, -0.3f, Olive), (0f, 0.36f, Blue) })
            {
                s.Round(Cylinder, x, -0.1f, z, 0.68f, 1.15f, coat);
                foreach (var y in (float[])[0.3f, 0.7f])
                    s.Round(Cylinder, x, y, z, 0.72f, 0.05f, coat.Shaded(0.7f), SolidRole.Near);
            }
        }
    );

    /// <summary>
    /// Static fields are set in the order they are written, so Crates has to stay above this one to
    /// be set by the time it is used here.
    /// </summary>
    public static readonly Blueprint SupplyCache = Cover(
        "Supply cache",
        4.4f,
        3.6f,
        s =>
        {
            s.Include(Crates, -0.6f, 0, -1, 0, seenFromAfar: true);
            s.Box(1.6f, -0.2f, -0.4f, 0.8f, 0.9f, 1.7f, Olive);
            s.Loot(-1.1f, 0, 0.9f);
            s.Loot(0.3f, 0, 0.9f);
        }
    );

    public static readonly Blueprint HayBale = Cover(
        "Hay bale",
        1.6f,
        1.7f,
        s =>
        {
            s.Beam(new(-0.75f, 0.75f, 0), new(0.75f, 0.75f, 0), 1.65f, Thatch.Shaded(1.1f), shape: Cylinder);
            // A narrower, darker roll that is 0.02 longer at both ends, so it shows only as a disc
            // on each flat face.
            s.Beam(new(-0.77f, 0.75f, 0), new(0.77f, 0.75f, 0), 0.9f, Thatch.Shaded(0.9f), SolidRole.Near, Pole);
        }
    );

    public static readonly Blueprint HayStack = Cover(
        "Hay stack",
        2.6f,
        1.3f,
        s =>
        {
            foreach (var (x, y) in new[] { (-0.66f, 0f), (0.66f, 0f), (0f, 0.8f) })
                s.Box(x, y, 0, 1.26f, 0.8f, 1.2f, Thatch.Shaded(1.05f + x / 10));
        }
    );

    public static readonly Blueprint Logs = Cover(
        "Logs",
        6f,
        2.4f,
        s =>
        {
            // A single gable, turned so its ridge runs along x, stands in for the pile in
            // collisions and at a distance; the round logs are drawn only near.
            s.Form(Gable, 0, 0, 0, 2.4f, 1.9f, 5.8f, Oak, SolidRole.Collides | SolidRole.Far, 90);
            for (var row = 0; row < 3; row++)
                foreach (var z in Spread((row - 2) * 0.37f, (2 - row) * 0.37f, 3 - row))
                {
                    // The z term makes the ends uneven: in the bottom row the half length is about
                    // 2.75, 2.9 and 3.05.
                    var (y, half) = (0.3f + row * 0.62f, 2.9f - row * 0.12f + z / 5);
                    s.Beam(new(-half, y, z), new(half, y, z), 0.7f, Bark.Shaded(1f + z / 8), SolidRole.Near, Pole);
                    // The pale inner log is 0.02 longer at each end, which shows as cut wood
                    // ringed by bark.
                    s.Beam(new(-half - 0.02f, y, z), new(half + 0.02f, y, z), 0.54f, Pine, SolidRole.Near, Pole);
                }
        }
    );

    public static readonly Blueprint Planks = Cover(
        "Planks",
        3.6f,
        1.3f,
        s =>
        {
            s.Box(0, 0, 0, 3.3f, 1.3f, 1.1f, Tarred);
            // Layers are 0.2 thick at steps of 0.26, so the dark core shows through gaps of 0.06.
            // Every other layer shifts by 0.1 along x.
            for (var i = 0; i < 5; i++)
                s.Trim(i % 2 * 0.1f - 0.05f, 0.1f + i * 0.26f, 0, 3.5f, 0.2f, 1.25f, Pine.Shaded(1.1f - i % 2 * 0.1f));
        }
    );

    public static readonly Blueprint Pipes = Cover(
        "Pipes",
        6f,
        2.2f,
        s =>
        {
            foreach (var (y, z) in new[] { (0.5f, -0.55f), (0.5f, 0.55f), (1.42f, 0f) })
            {
                s.Beam(new(-3, y, z), new(3, y, z), 1.05f, Rust, shape: Cylinder);
                // A dark, thinner cylinder that pokes out 0.02 makes the solid pipe look hollow.
                s.Beam(new(-3.02f, y, z), new(3.02f, y, z), 0.8f, Rubber, SolidRole.Near, Cylinder);
            }
        }
    );

    public static readonly Blueprint Tyres = Cover(
        "Tyres",
        2.2f,
        1.1f,
        s =>
        {
            foreach (var (x, count) in new[] { (-0.55f, 4), (0.55f, 3) })
            {
                // The dark core fills the stack to just above its last step, 1.37 for four tyres
                // and 1.03 for three, and is seen in the 0.04 gaps between them.
                s.Round(Pole, x, 0, 0, 0.85f, count * 0.34f + 0.01f, Rubber.Shaded(0.6f));
                for (var i = 0; i < count; i++)
                    s.Round(
                        Cylinder,
                        x + i % 2 * 0.05f,
                        i * 0.34f,
                        0,
                        1.05f,
                        0.3f,
                        Rubber.Shaded(1.3f),
                        SolidRole.Near
                    );
            }
        }
    );

    public static readonly Blueprint CutStone = Cover(
        "Cut stone",
        3.6f,
        1.8f,
        s =>
        {
            s.Box(-0.85f, -0.2f, 0, 1.7f, 1.5f, 1.7f, Plaster);
            s.Box(0.95f, -0.2f, 0, 1.6f, 1.75f, 1.5f, Plaster.Shaded(0.9f), yaw: 6);
            // This block starts at 1.3, the top of the first block, and must stay over that one,
            // because the second is taller and ends at 1.55.
            s.Box(-0.7f, 1.3f, 0, 1.4f, 1f, 1.3f, Whitewash, yaw: -9);
        }
    );

    public static readonly Blueprint Tent = Cover(
        "Tent",
        4.4f,
        5.4f,
        s =>
        {
            var canvas = Olive.On(MapSurface.Fabric).Shaded(1.15f);
            s.Box(0, -0.3f, 0, 4f, 1.8f, 5f, canvas);
            s.Form(Gable, 0, 1.5f, 0, 4.4f, 1.4f, 5.3f, canvas.Shaded(0.88f));
            // The doorway is only a dark plate, 0.02 in front of the canvas face at z 2.5; the
            // tent cannot be entered.
            s.Plate(0, 0, 2.52f, 1.1f, 1.5f, 0, Rubber);
        }
    );

    public static readonly Blueprint Transformer = Cover(
        "Transformer",
        3.4f,
        2.4f,
        s =>
        {
            s.Box(0, 0, 0, 3f, 2.2f, 1.8f, Steel);
            // A fin is 2.3 deep and passes right through the casing of 1.8, so one trim shows 0.25
            // on both sides.
            foreach (var x in Spread(-1.2f, 1.2f, 7))
                s.Trim(x, 0.3f, 0, 0.12f, 1.6f, 2.3f, Steel.Shaded(0.8f));
            foreach (var x in Spread(-1, 1, 3))
                s.Round(Cone, x, 2.2f, 0, 0.4f, 1.4f, Rust, SolidRole.Near);
        }
    );

    public static readonly Blueprint[] Containers =
    [
        .. new[] { Red, Blue, Teal, Orange, Olive }.Select(coat => Container(coat, isOpen: false)),
    ];

    /// <summary>Open at both ends: a tunnel with loot in it.</summary>
    public static readonly Blueprint[] OpenContainers =
    [
        .. new[] { Yellow, Rust }.Select(coat => Container(coat, isOpen: true)),
    ];

    /// <summary>
    /// Draws either a solid box or a hollow one made of floor, roof and two side walls. Both share
    /// the ribs and corner posts, and both keep the same outer size so they can be swapped for each
    /// other.
    /// </summary>
    private static Blueprint Container(Coating coat, bool isOpen) =>
        Cover(
            "Container",
            7.2f,
            2.6f,
            s =>
            {
                if (isOpen)
                {
                    s.Box(0, -0.2f, 0, 7.1f, 0.28f, 2.4f, Tarred);
                    s.Box(0, ContainerHeight - 0.1f, 0, 7.1f, 0.1f, 2.5f, coat);
                    // The loot lies on the floor slab, whose top is -0.2 + 0.28 = 0.08.
                    s.Loot(0, 0.08f, 0);
                }
                else
                    s.Box(0, -0.1f, 0, 7.1f, ContainerHeight + 0.1f, 2.5f, coat);
                foreach (var side in Sides)
                {
                    if (isOpen)
                        s.Box(0, 0, side * 1.2f, 7.1f, ContainerHeight - 0.1f, 0.1f, coat);
                    else
                        foreach (var z in Spread(-0.75f, 0.75f, 4))
                            s.Plate(side * 3.56f, 0.15f, z, 0.05f, 2.3f, side * 90, Aluminium);
                    // The yaw is 0 on the positive side and 180 on the negative one, so the ribs
                    // face outwards on both long walls.
                    foreach (var x in Spread(-3.1f, 3.1f, 14))
                        s.Plate(x, 0.2f, side * 1.26f, 0.18f, 2.2f, 90 - side * 90, coat.Shaded(0.8f));
                }
                // The posts end exactly at the stated plan size, 3.5 + 0.1 = 3.6 and 1.21 + 0.09 =
                // 1.3, and rise 0.01 above the roof.
                foreach (var (x, z) in Quadrants)
                    s.Trim(x * 3.5f, 0, z * 1.21f, 0.2f, ContainerHeight + 0.01f, 0.18f, coat.Shaded(0.7f));
            }
        );

    /// <summary>
    /// Draws a crate whose base is centred on (x, y, z). The body reaches 0.1 below y, into the
    /// ground or the crate beneath, so no slit shows.
    /// </summary>
    private static void DrawCrate(Sketch s, float x, float y, float z, float size, Coating coat)
    {
        var batten = coat.Shaded(0.75f);
        s.Box(x, y - 0.1f, z, size, size + 0.1f, size, coat);
        // Posts reach 0.03 past the faces and the bands below reach 0.02, so the two never share a
        // plane where they cross.
        foreach (var (dx, dz) in Quadrants)
            s.Trim(x + dx * (size / 2 - 0.05f), y, z + dz * (size / 2 - 0.05f), 0.16f, size + 0.02f, 0.16f, batten);
        foreach (var band in (float[])[0f, size - 0.16f])
            s.Trim(x, y + band, z, size + 0.04f, 0.14f, size + 0.04f, batten);
        // One slab turned by 45 degrees goes through the whole crate and appears as a diagonal on
        // the two faces across z. At 1.2 times the size it is shorter than the diagonal of about
        // 1.41, so it stays within the outline.
        s.Tilted(
            Box,
            new(x, y + size / 2, z),
            new(size * 1.2f, 0.13f, size + 0.03f),
            Axes.Turned(0, 0, 45),
            batten,
            SolidRole.Near
        );
    }
}
