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
                    s.Board(new(1.1f, 0.88f, 0), new(2f, 1.3f, 0), 1.6f, 0.05f, Rust.Shaded(0.85f), SolidRole.Near);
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
            s.Box(-1.1f, 1.1f, 0, 4.6f, 1.5f, 2.4f, Hessian.Shaded(0.8f));
            s.Form(Plinth, -1.1f, 2.6f, 0, 4.6f, 0.4f, 2.4f, Hessian.Shaded(0.8f));
        }
    );

    public static readonly Blueprint Tanker = Truck(
        "Tanker",
        Red,
        s => s.Beam(new(-3.4f, 2.05f, 0), new(1.2f, 2.05f, 0), 2.1f, Aluminium, shape: Cylinder)
    );

    public static readonly Blueprint Tipper = Truck(
        "Tipper",
        Yellow,
        s =>
        {
            s.Box(-1.1f, 1.1f, 0, 4.6f, 1.3f, 2.5f, Yellow.Shaded(0.9f));
            s.Form(Lump, -1.1f, 1.7f, 0, 4.2f, 1.5f, 2.3f, Granite, SolidRole.Near);
        }
    );

    public static readonly Blueprint Tractor = Cover(
        "Tractor",
        3.8f,
        2.2f,
        s =>
        {
            s.Box(0.5f, 0.5f, 0, 2.6f, 1f, 1f, Red);
            s.Box(-0.9f, 0.7f, 0, 1.4f, 1.7f, 1.2f, Pane);
            s.Trim(-0.9f, 2.4f, 0, 1.6f, 0.12f, 1.45f, White);
            s.Round(Pole, 1.1f, 1.5f, 0.25f, 0.1f, 0.9f, Iron, SolidRole.Near);
            Wheels(s, 1.6f, 1.05f, -1f);
            Wheels(s, 0.9f, 0.85f, 1.3f);
        }
    );

    public static readonly Blueprint Excavator = Cover(
        "Excavator",
        10f,
        3.4f,
        s =>
        {
            foreach (var side in Sides)
                s.Box(-2.5f, 0, side * 1.25f, 4.6f, 0.95f, 0.8f, Rubber);
            s.Box(-2.8f, 0.95f, 0, 4f, 1.3f, 2.9f, Yellow);
            s.Box(-1.8f, 2.25f, 0.7f, 1.6f, 1.1f, 1.3f, Pane);
            s.Trim(-1.8f, 3.35f, 0.7f, 1.8f, 0.12f, 1.5f, Yellow);
            s.Beam(new(-1.4f, 1.8f, -0.5f), new(2f, 5.6f, -0.5f), 0.6f, Yellow);
            s.Beam(new(1.8f, 5.8f, -0.5f), new(4.3f, 1.2f, -0.5f), 0.45f, Yellow);
            s.Form(Wedge, 4f, 0, -0.5f, 1.4f, 1.3f, 1.6f, Iron, yaw: 90);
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
            s.Form(Gable, 0, 3.55f, 0, 3f, 0.35f, 10.8f, Iron.On(MapSurface.MetalNoClimb), yaw: 90);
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
            foreach (var side in Sides)
                s.Box(0, 0, side * 0.9f, 8f, 0.12f, 0.1f, Iron, SolidRole.Scenery);
            foreach (var x in Spread(-3.6f, 3.6f, 10))
                s.Trim(x, 0, 0, 0.28f, 0.05f, 2.5f, Tarred);
        }
    );

    private static Blueprint Truck(string name, Coating coat, Action<Sketch> load) =>
        Cover(
            name,
            7.2f,
            2.6f,
            s =>
            {
                s.Box(0, 0.45f, 0, 6.9f, 0.65f, 1.9f, Iron);
                s.Box(2.4f, 0.8f, 0, 2.1f, 1.85f, 2.3f, coat);
                s.Trim(2.68f, 1.75f, 0, 1.6f, 0.68f, 2.1f, Pane);
                s.Trim(2.6f, 1.75f, 0, 1.1f, 0.68f, 2.34f, Pane);
                s.Trim(3.47f, 0.55f, 0, 0.2f, 0.3f, 2.4f, Steel);
                Wheels(s, 1.1f, 1.25f, -2.5f, -1.3f, 2.3f);
                load(s);
            }
        );

    private static void Wheels(Sketch s, float diameter, float halfTrack, params float[] axles)
    {
        foreach (var x in axles)
        foreach (var side in Sides)
        {
            var hub = new Vector3(x, diameter * 0.45f, side * halfTrack);
            s.Beam(hub - Vector3.UnitZ * (side * 0.35f), hub, diameter, Rubber, SolidRole.Near, Cylinder);
            s.Beam(hub, hub + Vector3.UnitZ * (side * 0.03f), diameter / 2, Steel, SolidRole.Near, Pole);
        }
    }
}
