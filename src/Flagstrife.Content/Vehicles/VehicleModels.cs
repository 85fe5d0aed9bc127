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

    /// <summary>The car in white, to wear its paint, or a skin in its place, as a material.</summary>
    /// <param name="glazed">With its windows in the body's own mesh; without, the cabin is left open for
    /// <see cref="CarWindows"/>, drawn see-through, so that its riders show.</param>
    public static Mesh PaintableCar(bool glazed = true) => Car(Paints.Length - 1, glazed);

    private static readonly (Vector3 Centre, Vector3 Size, (double, double) Top) Cabin = (
        new(0f, 1.2f, -0.25f),
        new(1.58f, 0.44f, 2.0f),
        (0.9, 0.76)
    );

    /// <summary>A cabin's tinted glass, through which its riders show.</summary>
    public static readonly Material WindowGlass = new("CarWindows")
    {
        Color = Palette.Glass.WithAlpha(0.4f),
        Blending = Blending.Alpha,
        DoubleSided = true,
        Gloss = 0.9f,
    };

    /// <summary>The glass of a car's cabin alone, in white, to be tinted and made see-through by <see cref="WindowGlass"/>.</summary>
    public static Mesh CarWindows() =>
        MeshBuilder.Make(
            "CarWindows",
            mesh => mesh.Flat().Color(Color.White, gloss: 0.9).Box(Cabin.Centre, Cabin.Size, top: Cabin.Top)
        );

    public static Mesh Car(int model, bool glazed = true) =>
        MeshBuilder.Make(
            glazed ? $"Car{model}" : $"OpenCar{model}",
            mesh =>
            {
                var paint = Paints[model % Paints.Length];
                mesh.Flat().Color(paint, gloss: 0.4);
                // The body between the wheel arches, and the cabin on it.
                mesh.Box((0, 0.72, 0), (1.76, 0.56, 4.1), bevel: 0.12);
                mesh.Box((0, 1.46, -0.3), (1.42, 0.1, 1.5), bevel: 0.04);
                mesh.Mirror(() => mesh.Beam((0.74, 1.0, -1.25), (0.66, 1.44, -1.05), (0.08, 0.08)));
                if (glazed)
                    mesh.Color(Palette.Glass, gloss: 0.9).Box(Cabin.Centre, Cabin.Size, top: Cabin.Top);
                mesh.Color(Palette.Gunmetal);
                mesh.Box((0, 0.5, 2.07), (1.7, 0.22, 0.12), bevel: 0.04);
                mesh.Box((0, 0.5, -2.07), (1.7, 0.22, 0.12), bevel: 0.04);
                mesh.Color(Palette.Polymer).Box((0, 0.42, 0), (1.5, 0.16, 3.6));
                mesh.Mirror(() =>
                {
                    mesh.Color(Palette.White, glow: 0.6).Box((0.62, 0.78, 2.06), (0.3, 0.14, 0.06));
                    mesh.Color(Palette.Red, glow: 0.4).Box((0.66, 0.8, -2.06), (0.26, 0.12, 0.06));
                    mesh.Color(Palette.Gunmetal).Box((0.86, 0.92, 0.7), (0.1, 0.08, 0.16));
                });
                mesh.Color(Palette.Steel).Cylinder((0.5, 0.38, -2.0), (0.5, 0.38, -2.22), 0.05, sides: 6);
            }
        );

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
