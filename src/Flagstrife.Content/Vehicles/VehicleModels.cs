using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// The cars, the hovercraft and the snowmobile, in the islands' low-poly look. Each has its origin on the ground under
/// its middle, faces +z, and leaves its wheels, propeller and skis to separate meshes that turn.
/// </summary>
internal static class VehicleModels
{
    public const float WheelRadius = 0.36f;
    public const float WheelWidth = 0.26f;

    /// <summary>The five cars' paints, by model id.</summary>
    private static readonly Color[] Paints =
    [
        Palette.Red,
        Color.Hex(0x3E7CB1),
        Color.Hex(0xE8B83A),
        Palette.Olive,
        Palette.White,
    ];

    public static int CarModels => Paints.Length;

    /// <summary>A car's own paint, by model id, which is also its id in the vehicle catalogue.</summary>
    public static Color OwnPaint(int model) => Paints[model];

    /// <summary>A car in white, to wear its paint, or a skin in its place, as a material.</summary>
    /// <param name="model">The car's model id, which is also its id in the vehicle catalogue.</param>
    /// <param name="glazed">With its windows in the body's own mesh; without, the cabin is left open for
    /// <see cref="CarWindows"/>, drawn see-through, so that its riders show.</param>
    public static Mesh PaintableCar(int model, bool glazed = true) => Car(model, glazed, Palette.White);

    /// <summary>
    /// What sets one car apart from another. All stand on the same four wheels, and a car's body keeps within the
    /// box that the match gives it, so that the cars ride alike.
    /// </summary>
    /// <param name="Length">The body's length between its bumpers.</param>
    /// <param name="Sill">The height of the body's top, on which the cabin sits.</param>
    /// <param name="Cabin">The glass and the pillars; a buggy has only a windscreen.</param>
    /// <param name="Roof">A roof over the cabin, or none.</param>
    private sealed record Shape(
        float Length,
        float Sill,
        (Vector3 Centre, Vector3 Size, (double, double) Top) Cabin,
        bool Roof = true,
        Action<MeshBuilder>? Extras = null
    );

    /// <summary>The five cars' shapes, by model id: buggy, off-roader, saloon, pickup truck and van.</summary>
    private static readonly Shape[] Shapes =
    [
        new(
            3.5f,
            0.86f,
            (new(0f, 1.06f, 0.62f), new(1.4f, 0.4f, 0.06f), (1.0, 1.0)),
            Roof: false,
            Extras: mesh =>
            {
                // The roll cage over the open seats, and the seats in it.
                mesh.Color(Palette.Gunmetal, gloss: 0.5);
                mesh.Mirror(() =>
                {
                    mesh.Beam((0.7, 0.86, 0.6), (0.6, 1.6, -0.2), (0.07, 0.07));
                    mesh.Beam((0.7, 0.86, -1.2), (0.6, 1.6, -0.2), (0.07, 0.07));
                });
                mesh.Beam((-0.6, 1.6, -0.2), (0.6, 1.6, -0.2), (0.07, 0.07));
                mesh.Color(Palette.Polymer).Box((0, 0.95, -0.5), (1.3, 0.18, 1.2));
            }
        ),
        new(
            4.0f,
            1.12f,
            (new(0f, 1.42f, -0.3f), new(1.62f, 0.6f, 2.3f), (0.95, 0.9)),
            Extras: mesh =>
            {
                // The spare wheel on the tailgate and the bars on the roof.
                mesh.Color(Palette.Rubber).Cylinder((0, 1.0, -2.0), (0, 1.0, -2.22), 0.34, sides: 12);
                mesh.Color(Palette.Gunmetal).Mirror(() => mesh.Beam((0.6, 1.8, -1.3), (0.6, 1.8, 0.7), (0.06, 0.06)));
            }
        ),
        // Its cabin tall enough for the crowns of seated riders' heads, some 1.45 m up.
        new(4.1f, 1.0f, (new(0f, 1.25f, -0.25f), new(1.58f, 0.54f, 2.0f), (0.9, 0.76))),
        new(
            4.1f,
            1.0f,
            (new(0f, 1.25f, 0.2f), new(1.58f, 0.5f, 1.5f), (0.9, 0.8)),
            Extras: mesh =>
            {
                // The open bed behind the cab, and the bench across it that two riders sit on, facing forward.
                mesh.Mirror(() => mesh.Box((0.83, 1.15, -1.3), (0.1, 0.3, 1.5)));
                mesh.Box((0, 1.15, -2.0), (1.76, 0.3, 0.1));
                mesh.Box((0, 1.15, -0.6), (1.56, 0.3, 0.1));
                mesh.Color(Palette.Polymer).Box((0, 1.17, -1.5), (1.56, 0.34, 0.4), bevel: 0.04);
            }
        ),
        new(
            4.1f,
            1.0f,
            (new(0f, 1.3f, 1.0f), new(1.66f, 0.6f, 1.2f), (0.94, 0.7)),
            Extras: mesh =>
                // The tall box behind the front seats.
                mesh.Box((0, 1.48, -0.8), (1.72, 0.96, 2.4), bevel: 0.08)
        ),
    ];

    /// <summary>The footprint of a car's cabin, under its glass, where the riders of a closed car sit.</summary>
    public static SeatPlan.Room CabinFootprint(int model)
    {
        var cabin = Shapes[model % Shapes.Length].Cabin;
        return new(cabin.Centre.X, cabin.Centre.Z, cabin.Size.X, cabin.Size.Z);
    }

    /// <summary>A cabin's tinted glass, through which its riders show.</summary>
    public static readonly Material WindowGlass = new("CarWindows")
    {
        Color = Palette.Glass.WithAlpha(0.4f),
        Blending = Blending.Alpha,
        DoubleSided = true,
        Gloss = 0.9f,
    };

    /// <summary>The glass of a car's cabin alone, in white, to be tinted and made see-through by <see cref="WindowGlass"/>.</summary>
    public static Mesh CarWindows(int model)
    {
        var cabin = Shapes[model % Shapes.Length].Cabin;
        return MeshBuilder.Make(
            $"CarWindows{model}",
            mesh => mesh.Flat().Color(Color.White, gloss: 0.9).Box(cabin.Centre, cabin.Size, top: cabin.Top)
        );
    }

    /// <summary>A car in its own paint.</summary>
    public static Mesh Car(int model, bool glazed = true) => Car(model, glazed, Paints[model % Paints.Length]);

    private static Mesh Car(int model, bool glazed, Color paint)
    {
        var shape = Shapes[model % Shapes.Length];
        var (end, sill, cabin) = (shape.Length / 2f, shape.Sill, shape.Cabin);
        return MeshBuilder.Make(
            $"{(glazed ? "Car" : "OpenCar")}{model}{(paint == Palette.White ? "White" : "")}",
            mesh =>
            {
                mesh.Flat().Color(paint, gloss: 0.4);
                // The body between the wheel arches, and the cabin on it.
                var bottom = 0.44f;
                mesh.Box((0, (bottom + sill) / 2, 0), (1.76, sill - bottom, shape.Length), bevel: 0.12);
                var top = cabin.Centre.Y + cabin.Size.Y / 2f;
                var back = cabin.Centre.Z - cabin.Size.Z / 2f;
                var roofDepth = cabin.Size.Z * (float)cabin.Top.Item2;
                if (shape.Roof)
                {
                    mesh.Box((0, top + 0.01, cabin.Centre.Z - 0.05), (cabin.Size.X * 0.9, 0.1, roofDepth), bevel: 0.04);
                    var inset = cabin.Size.X * (1f - (float)cabin.Top.Item1) / 2f;
                    mesh.Mirror(() =>
                        mesh.Beam(
                            (cabin.Size.X / 2 - 0.05, sill, back),
                            (cabin.Size.X / 2 - 0.05 - inset, top, cabin.Centre.Z - roofDepth / 2),
                            (0.08, 0.08)
                        )
                    );
                }
                shape.Extras?.Invoke(mesh.Color(paint, gloss: 0.4));
                if (glazed)
                    mesh.Color(Palette.Glass, gloss: 0.9).Box(cabin.Centre, cabin.Size, top: cabin.Top);
                mesh.Color(Palette.Gunmetal);
                mesh.Box((0, 0.5, end + 0.02), (1.7, 0.22, 0.12), bevel: 0.04);
                mesh.Box((0, 0.5, -end - 0.02), (1.7, 0.22, 0.12), bevel: 0.04);
                mesh.Color(Palette.Polymer).Box((0, 0.42, 0), (1.5, 0.16, shape.Length - 0.5));
                mesh.Mirror(() =>
                {
                    mesh.Color(Palette.White, glow: 0.6).Box((0.62, 0.78, end + 0.01), (0.3, 0.14, 0.06));
                    mesh.Color(Palette.Red, glow: 0.4).Box((0.66, 0.8, -end - 0.01), (0.26, 0.12, 0.06));
                });
                mesh.Color(Palette.Steel).Cylinder((0.5, 0.38, -end + 0.05), (0.5, 0.38, -end - 0.17), 0.05, sides: 6);
            }
        );
    }

    /// <summary>A tyre and its rim about the x axis, centred.</summary>
    public static Mesh Wheel(float radius = WheelRadius, float width = WheelWidth) =>
        MeshBuilder.Make(
            $"Wheel{radius:0.00}",
            mesh =>
            {
                mesh.Flat().Color(Palette.Rubber).Cylinder((-width / 2, 0, 0), (width / 2, 0, 0), radius, sides: 12);
                mesh.Color(Palette.Steel, gloss: 0.5)
                    .Cylinder((-width / 2 - 0.01, 0, 0), (width / 2 + 0.01, 0, 0), radius * 0.55, sides: 8);
            }
        );

    public static Mesh Hovercraft() =>
        MeshBuilder.Make(
            "Hovercraft",
            mesh =>
            {
                mesh.Flat().Color(Palette.Rubber).Box((0, 0.35, 0), (2.6, 0.7, 4.8), bevel: 0.3);
                mesh.Color(Color.Hex(0xE26B2C), gloss: 0.3).Box((0, 0.85, 0.1), (2.2, 0.35, 4.2), bevel: 0.15);
                mesh.Color(Palette.White).Box((0, 1.25, 0.6), (1.6, 0.5, 1.8), bevel: 0.1, top: (0.85, 0.75));
                mesh.Color(Palette.Glass, gloss: 0.9).Box((0, 1.3, 1.52), (1.4, 0.36, 0.08), angles: (-30, 0, 0));
                // The duct of the propeller, open at the back.
                mesh.Color(Palette.Gunmetal).Pipe((0, 1.7, -1.7), (0, 1.7, -1.3), 0.95, 0.85, sides: 14);
                mesh.Mirror(() => mesh.Beam((0.9, 1.0, -1.5), (0.9, 1.7, -1.5), (0.1, 0.1)));
            }
        );

    /// <summary>Two blades about the x axis.</summary>
    public static Mesh Propeller() =>
        MeshBuilder.Make(
            "HovercraftPropeller",
            mesh =>
            {
                mesh.Flat().Color(Palette.Polymer).Cylinder((-0.1, 0, 0), (0.1, 0, 0), 0.12, sides: 8);
                mesh.Box((0, 0.42, 0), (0.06, 0.8, 0.16), angles: (0, 0, 0));
                mesh.Box((0, -0.42, 0), (0.06, 0.8, 0.16), angles: (0, 0, 0));
            }
        );

    /// <summary>A rudder behind the propeller, hinged at its front edge.</summary>
    public static Mesh Rudder() =>
        MeshBuilder.Make(
            "HovercraftRudder",
            mesh => mesh.Flat().Color(Palette.Gunmetal).Box((0, 0, -0.2), (0.05, 1.2, 0.4))
        );

    public static Mesh SnowMobile() =>
        MeshBuilder.Make(
            "SnowMobile",
            mesh =>
            {
                mesh.Flat().Color(Color.Hex(0x2E8FCF), gloss: 0.4);
                mesh.Box((0, 0.62, 0.55), (0.95, 0.45, 1.3), bevel: 0.12, top: (0.8, 0.7));
                mesh.Color(Palette.Polymer).Box((0, 0.7, -0.45), (0.7, 0.22, 1.3), bevel: 0.06);
                mesh.Color(Palette.Gunmetal).Box((0, 0.35, -0.5), (0.6, 0.3, 1.7), bevel: 0.08);
                mesh.Color(Palette.Glass, gloss: 0.9).Box((0, 1.0, 0.95), (0.7, 0.3, 0.05), angles: (-40, 0, 0));
                mesh.Color(Palette.White, glow: 0.6).Box((0, 0.72, 1.2), (0.3, 0.1, 0.06));
            }
        );

    /// <summary>A ski with its upturned tip towards +z.</summary>
    public static Mesh Ski() =>
        MeshBuilder.Make(
            "Ski",
            mesh =>
            {
                mesh.Flat().Color(Palette.Gunmetal).Box((0, 0.02, 0), (0.16, 0.04, 1.1));
                mesh.Box((0, 0.1, 0.58), (0.16, 0.04, 0.22), angles: (-40, 0, 0));
                mesh.Beam((0, 0.02, 0), (0, 0.3, 0), (0.05, 0.05));
            }
        );

    public static Mesh Handlebar() =>
        MeshBuilder.Make(
            "Handlebar",
            mesh => mesh.Flat().Color(Palette.Polymer).Beam((-0.35, 0, 0), (0.35, 0, 0), (0.05, 0.05))
        );
}
