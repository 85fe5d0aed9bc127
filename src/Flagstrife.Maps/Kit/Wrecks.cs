/*
 * Draws wrecked vehicles and a stretch of rails as prop blueprints, once, when the type is
 * initialised. The vehicles go through Sketch.Cover, which adds a hiding spot in front and behind
 * after the drawing is done; Rails uses Draw and offers none. Truck draws the frame, cab and
 * wheels that the three lorries share, then runs the load action of each on top. FlatWheels and
 * Wheels place a pair of wheels for each axle position along x.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>Machines that will never move again. Each lies along its own x.</summary>
internal static class Wrecks
{
    public static readonly Blueprint[] Cars =
    [
        .. new[] { Rust, SkyBlue.On(MapSurface.Metal).Shaded(0.85f), Hessian.On(MapSurface.Metal) }.Select(coat =>
            Cover(
                "Wrecked car",
                4.4f,
                1.9f,
                s =>
                {
                    // Stripped of its wheels, down on its belly and burnt out behind blind windows, so that from afar
                    // it does not pass for one of the cars that still drive: those stand on wheels behind glass.
                    var paint = coat.Shaded(0.7f);
                    s.Box(0, 0, 0, 4.3f, 0.85f, 1.8f, paint);
                    s.Form(Plinth, -0.3f, 0.85f, 0, 2.7f, 0.55f, 1.75f, Iron.Shaded(0.6f));
                    s.Trim(-0.3f, 1.38f, 0, 2f, 0.07f, 1.32f, paint);
                    // The bonnet stands open: the board climbs from the foot of the cabin towards
                    // the nose, from 0.88 to 1.3 m.
                    s.Board(new(1.1f, 0.88f, 0), new(2f, 1.3f, 0), 1.6f, 0.05f, Rust.Shaded(0.85f), SolidRole.Near);
                    // Longer than the body but narrower, so it shows only at the two ends, 0.075 m
                    // out, as bumpers.
                    s.Trim(0, 0.1f, 0, 4.45f, 0.15f, 1.7f, Iron);
                }
            )
        ),
    ];

    public static readonly Blueprint ArmyTruck = Truck(
        "Army truck",
        Olive,
        s =>
        {
            // The canvas has burnt off the bed: bare hoops over a charred floor.
            s.Box(-1.1f, 0.95f, 0, 4.6f, 0.5f, 2.4f, Soot);
            // Four pairs of uprights, about 1.27 m apart, start at 1.45, the top of the bed floor.
            foreach (var x in Spread(-3f, 0.8f, 4))
            foreach (var side in Sides)
                s.Beam(new(x, 1.45f, side * 1.15f), new(x, 2.55f, side * 1.15f), 0.08f, Rust, SolidRole.Near);
            s.Beam(new(-3f, 2.55f, 0), new(0.8f, 2.55f, 0), 0.08f, Rust, SolidRole.Near);
        }
    );

    public static readonly Blueprint Tanker = Truck(
        "Tanker",
        Red,
        s =>
        {
            // With its axis at 1.95 and a diameter of 2.1 the tank reaches down to 0.9, which
            // sinks it 0.05 m into the frame so that no gap shows.
            s.Beam(new(-3.4f, 1.95f, 0), new(1.2f, 1.95f, 0), 2.1f, Aluminium.Shaded(0.55f), shape: Cylinder);
            // Rust bands half a metre wide, 0.02 m proud of the tank all round.
            foreach (var x in (float[])[-2.6f, -1.1f, 0.4f])
                s.Beam(new(x - 0.25f, 1.95f, 0), new(x + 0.25f, 1.95f, 0), 2.14f, Rust, SolidRole.Near, Cylinder);
        }
    );

    public static readonly Blueprint Tipper = Truck(
        "Tipper",
        Yellow,
        s =>
        {
            s.Box(-1.1f, 0.95f, 0, 4.6f, 1.3f, 2.5f, Rust.Shaded(0.85f));
            s.Trim(-1.1f, 2.2f, 0, 4.62f, 0.1f, 2.52f, Yellow.Shaded(0.55f));
            // The heap starts inside the body and rises to 3.05, 0.8 m above its walls. It is
            // narrower than the body, so it does not poke through the sides.
            s.Form(Lump, -1.1f, 1.55f, 0, 4.2f, 1.5f, 2.3f, Granite, SolidRole.Near);
        }
    );

    public static readonly Blueprint Tractor = Cover(
        "Tractor",
        3.8f,
        2.2f,
        s =>
        {
            s.Box(0.5f, 0.42f, 0, 2.6f, 1f, 1f, Rust);
            s.Trim(0.5f, 1.43f, 0, 2.2f, 0.04f, 0.9f, Red.Shaded(0.5f));
            // An empty frame where the cab's glass was.
            foreach (var (x, z) in Quadrants)
                s.Beam(
                    new(-0.9f + x * 0.68f, 0.62f, z * 0.58f),
                    new(-0.9f + x * 0.68f, 2.35f, z * 0.58f),
                    0.07f,
                    Soot,
                    SolidRole.Near
                );
            s.Box(-0.9f, 0.62f, 0, 1.4f, 0.35f, 1.2f, Soot);
            s.Trim(-0.9f, 2.32f, 0, 1.6f, 0.12f, 1.45f, Rust.Shaded(0.8f));
            s.Round(Pole, 1.1f, 1.42f, 0.25f, 0.1f, 0.9f, Soot, SolidRole.Near);
            // The wheels differ in size and track between the axles, so each axle needs a call of
            // its own.
            FlatWheels(s, 1.6f, 1.05f, -1f);
            FlatWheels(s, 0.9f, 0.85f, 1.3f);
        }
    );

    public static readonly Blueprint Excavator = Cover(
        "Excavator",
        10f,
        3.4f,
        s =>
        {
            foreach (var side in Sides)
                s.Box(-2.5f, 0, side * 1.25f, 4.6f, 0.95f, 0.8f, Rust.Shaded(0.6f));
            s.Box(-2.8f, 0.95f, 0, 4f, 1.3f, 2.9f, Yellow.Shaded(0.5f));
            s.Trim(-3.6f, 1.6f, 1.46f, 1.8f, 0.6f, 0.04f, Rust);
            s.Box(-1.8f, 2.25f, 0.7f, 1.6f, 1.1f, 1.3f, Soot);
            s.Trim(-1.8f, 3.35f, 0.7f, 1.8f, 0.12f, 1.5f, Rust.Shaded(0.8f));
            // The arm has come down and lies with its bucket on the ground.
            s.Beam(new(-1.4f, 1.8f, -0.5f), new(1.8f, 3.4f, -0.5f), 0.6f, Yellow.Shaded(0.5f));
            s.Beam(new(1.8f, 3.4f, -0.5f), new(4.3f, 1.2f, -0.5f), 0.45f, Rust);
            // Turned by 90 degrees, the bucket reaches from x = 3.2 to 4.8 and up to 1.3, so the
            // arm's end at (4.3, 1.2) is buried in it.
            s.Form(Wedge, 4f, 0, -0.5f, 1.4f, 1.3f, 1.6f, Rust.Shaded(0.6f), yaw: 90);
        }
    );

    public static readonly Blueprint Wagon = Cover(
        "Goods wagon",
        11f,
        3f,
        s =>
        {
            s.Box(0, 0, 0, 9f, 1f, 1.7f, Rubber);
            s.Box(0, 0.95f, 0, 10.6f, 2.6f, 2.8f, Rust.On(MapSurface.MetalNoClimb));
            // The gable's depth runs along z, so a yaw of 90 lays the ridge along the wagon. That
            // makes 10.8 the length and 3 the width.
            s.Form(Gable, 0, 3.55f, 0, 3f, 0.35f, 10.8f, Iron.On(MapSurface.MetalNoClimb), yaw: 90);
            // The door stands 0.06 m out from the walls and the ribs below only 0.04, so it hides
            // the two ribs at x = -0.74 and 0.74.
            s.Trim(0, 1.05f, 0, 2.6f, 2.35f, 2.92f, Rust.Shaded(0.8f));
            foreach (var x in Spread(-5.2f, 5.2f, 8))
                s.Trim(x, 0.95f, 0, 0.12f, 2.6f, 2.88f, Rust.Shaded(0.7f));
            Wheels(s, 0.9f, 1.05f, -4f, -2.9f, 2.9f, 4f);
        }
    );

    public static readonly Blueprint Rails = Draw(
        "Rails",
        BlueprintKind.Prop,
        8f,
        0.1f,
        s =>
        {
            // At 0.9 m out the rails run under the wagon's wheels, which reach from 0.7 to 1.05 m.
            foreach (var side in Sides)
                s.Box(0, 0, side * 0.9f, 8f, 0.12f, 0.1f, Iron, SolidRole.Scenery);
            // Sleepers lie 0.8 m apart and end 0.4 m short of each end, so pieces laid end to end
            // every 8 m keep the spacing.
            foreach (var x in Spread(-3.6f, 3.6f, 10))
                s.Trim(x, 0, 0, 0.28f, 0.05f, 2.5f, Tarred);
        }
    );

    /// <summary>
    /// A burnt-out lorry: scorched cab without glass, rusted frame, and tyres gone flat on their rims, so that nobody
    /// mistakes it for one that still drives.
    /// </summary>
    private static Blueprint Truck(string name, Coating coat, Action<Sketch> load) =>
        Cover(
            name,
            7.2f,
            2.6f,
            s =>
            {
                var scorched = coat.Shaded(0.45f);
                s.Box(0, 0.3f, 0, 6.9f, 0.65f, 1.9f, Rust.Shaded(0.7f));
                s.Box(2.4f, 0.65f, 0, 2.1f, 1.85f, 2.3f, scorched);
                // This slab pokes out 0.03 m at the front only, as the windscreen; the next is
                // shorter but wider than the cab, and shows as the side windows.
                s.Trim(2.68f, 1.6f, 0, 1.6f, 0.68f, 2.1f, Soot);
                s.Trim(2.6f, 1.6f, 0, 1.1f, 0.68f, 2.34f, Soot);
                s.Trim(2.4f, 2.48f, 0, 1.7f, 0.04f, 2f, Soot);
                s.Trim(3.47f, 0.4f, 0.5f, 0.2f, 0.3f, 1.3f, Rust);
                FlatWheels(s, 1.1f, 1.25f, -2.5f, -1.3f, 2.3f);
                // The load comes last, on a frame whose top is at 0.95; loads must leave x from
                // 1.35 onwards to the cab.
                load(s);
            }
        );

    /// <summary>Rusted rims down on the ground, each in the puddle of its burst tyre.</summary>
    private static void FlatWheels(Sketch s, float diameter, float halfTrack, params float[] axles)
    {
        var rim = diameter * 0.62f;
        foreach (var x in axles)
        foreach (var side in Sides)
        {
            // The hub is the middle of the rim's outer face. The rim's lowest point is 0.06 m up,
            // within the 0.16 m of flattened rubber: a diameter of 1.1 gives a rim of 0.68 with
            // its hub at 0.4.
            var hub = new Vector3(x, rim * 0.5f + 0.06f, side * halfTrack);
            s.Beam(hub - Vector3.UnitZ * (side * 0.3f), hub, rim, Rust.Shaded(0.7f), SolidRole.Near, Cylinder);
            s.Trim(x, 0, hub.Z - side * 0.17f, diameter * 0.95f, 0.16f, 0.42f, Rubber);
            s.Beam(hub, hub + Vector3.UnitZ * (side * 0.03f), rim / 2, Soot, SolidRole.Near, Pole);
        }
    }

    private static void Wheels(Sketch s, float diameter, float halfTrack, params float[] axles)
    {
        foreach (var x in axles)
        foreach (var side in Sides)
        {
            // The hub sits at 0.45 of the diameter, less than the radius, so the wheel sinks a
            // little: 0.045 m for a diameter of 0.9.
            var hub = new Vector3(x, diameter * 0.45f, side * halfTrack);
            s.Beam(hub - Vector3.UnitZ * (side * 0.35f), hub, diameter, Rubber, SolidRole.Near, Cylinder);
            s.Beam(hub, hub + Vector3.UnitZ * (side * 0.03f), diameter / 2, Steel, SolidRole.Near, Pole);
        }
    }
}
