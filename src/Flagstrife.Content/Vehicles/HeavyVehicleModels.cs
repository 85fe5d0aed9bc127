using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// The tank and the helicopter, in the islands' low-poly look. Each has its origin on the ground under its middle and
/// faces +z; the turret, the barrel and the rotors are separate meshes that turn about their own origins.
/// </summary>
internal static class HeavyVehicleModels
{
    private static readonly Color Armour = Color.Hex(0x5B6B3A);
    private static readonly Color ArmourDark = Color.Hex(0x434F2B);
    private static readonly Color Livery = Color.Hex(0x2F4858);

    /// <summary>The helicopter cabin's sill, over which its open sides show the riders' shoulders and heads.</summary>
    private const double Sill = 1.3;

    /// <summary>The helicopter's hull sections: rounded boxes.</summary>
    private const double HullSquareness = 0.5;

    /// <summary>The hull and both tracks, below the turret ring at 1.55 m.</summary>
    public static Mesh TankHull() =>
        MeshBuilder.Make(
            "TankHull",
            mesh =>
            {
                mesh.Flat().Color(Armour, gloss: 0.15);
                mesh.Box((0, 1.15, 0.1), (2.5, 0.8, 5.6), bevel: 0.1, top: (0.92, 0.9));
                mesh.Wedge((0, 1.05, 3.1), (2.4, 0.6, 0.6), angles: (0, 0, 0));
                mesh.Color(ArmourDark).Box((0, 1.58, -0.4), (1.6, 0.06, 1.6));
                // The rim of the driver's open hatch.
                mesh.Cylinder((-0.4, 1.52, 1.6), (-0.4, 1.62, 1.6), 0.42, sides: 10);
                mesh.Mirror(() =>
                {
                    // A track: the belt over the road wheels, and the skirt above it.
                    mesh.Color(Palette.Rubber).Box((1.45, 0.55, 0), (0.55, 0.9, 6.0), bevel: 0.3);
                    mesh.Color(ArmourDark).Box((1.45, 1.08, 0), (0.62, 0.1, 6.1));
                    mesh.Color(Palette.Gunmetal).Box((0.95, 1.45, -2.6), (0.35, 0.3, 0.3), bevel: 0.05);
                    mesh.Color(Palette.White, glow: 0.5).Box((0.95, 1.35, 2.95), (0.22, 0.12, 0.06));
                });
            }
        );

    /// <summary>The turret about its ring at its origin.</summary>
    public static Mesh TankTurret() =>
        MeshBuilder.Make(
            "TankTurret",
            mesh =>
            {
                mesh.Flat().Color(Armour, gloss: 0.15);
                mesh.Box((0, 0.35, -0.2), (2.0, 0.7, 2.6), bevel: 0.12, top: (0.8, 0.75));
                mesh.Color(ArmourDark).Cylinder((0.45, 0.7, -0.6), (0.45, 0.85, -0.6), 0.35, sides: 8);
                mesh.Color(Palette.Gunmetal).Box((-0.6, 0.78, -0.9), (0.3, 0.16, 0.5));
                mesh.Beam((-0.75, 0.7, -1.3), (-0.75, 1.6, -1.4), (0.03, 0.03));
            }
        );

    /// <summary>The gun along +z from its trunnion at the origin.</summary>
    public static Mesh TankBarrel() =>
        MeshBuilder.Make(
            "TankBarrel",
            mesh =>
            {
                mesh.Flat().Color(ArmourDark).Box((0, 0, 0.3), (0.5, 0.4, 0.6), bevel: 0.05);
                mesh.Color(Palette.Gunmetal, gloss: 0.4).Cylinder((0, 0, 0.5), (0, 0, 3.6), 0.11, sides: 8);
                mesh.Cylinder((0, 0, 3.3), (0, 0, 3.7), 0.17, sides: 8);
            }
        );

    /// <summary>A road wheel about the x axis, centred.</summary>
    public static Mesh RoadWheel() => VehicleModels.Wheel(0.42f, 0.4f);

    /// <summary>
    /// The cabin and the tail boom, the skids below, and the rotor mast up to 2.7 m. The cabin is open above its sill
    /// between the windscreen and the back wall, but for its pillars, so that those who ride in it can be seen from
    /// outside.
    /// </summary>
    public static Mesh Helicopter() =>
        MeshBuilder.Make(
            "Helicopter",
            mesh =>
            {
                mesh.Color(Livery, gloss: 0.4).Smooth(40);
                // The tub below the sill, the roof, and the closed back that narrows into the boom.
                mesh.LoftZ(
                    [
                        ((0, 1.1, 2.3), (0.6, 0.4)),
                        ((0, 0.95, 1.6), (1.7, 0.7)),
                        ((0, 0.925, 0), (1.9, 0.75)),
                        ((0, 1.075, -1.3), (1.5, 0.45)),
                    ],
                    sides: 10,
                    squareness: HullSquareness
                );
                mesh.LoftZ(
                    [((0, 2.16, 1.6), (1.6, 0.14)), ((0, 2.26, 0), (1.85, 0.16)), ((0, 2.15, -1.3), (1.45, 0.16))],
                    sides: 10,
                    squareness: HullSquareness
                );
                mesh.LoftZ(
                    [((0, 1.5, -1.3), (1.5, 1.3)), ((0, 1.75, -2.2), (0.5, 0.5))],
                    sides: 10,
                    squareness: HullSquareness
                );
                mesh.Flat();
                mesh.Mirror(() =>
                {
                    mesh.Beam((0.8, Sill, 1.6), (0.74, 2.14, 1.55), (0.08, 0.08));
                    mesh.Beam((0.92, Sill, 0.35), (0.88, 2.22, 0.35), (0.09, 0.09));
                    mesh.Beam((0.7, Sill, -1.25), (0.68, 2.14, -1.25), (0.08, 0.08));
                });
                mesh.Cylinder((0, 1.8, -2.1), (0, 1.95, -6.3), 0.25, 0.14, sides: 8);
                mesh.Color(Palette.Glass, gloss: 0.9)
                    .Smooth(40)
                    .LoftZ(
                        [((0, 1.45, 2.3), (0.6, 0.3)), ((0, 1.73, 1.6), (1.7, 0.86))],
                        sides: 10,
                        squareness: HullSquareness
                    )
                    .Flat();
                mesh.Color(Palette.Yellow).Box((0, 2.35, -6.2), (0.08, 1.0, 0.7), angles: (-20, 0, 0));
                mesh.Color(Palette.Gunmetal);
                mesh.Box((0, 2.3, 0), (0.9, 0.35, 1.6), bevel: 0.1);
                mesh.Cylinder((0, 2.4, 0), (0, 2.7, 0), 0.1, sides: 8);
                mesh.Mirror(() =>
                {
                    mesh.Box((1.0, 0.08, 0.2), (0.1, 0.1, 3.8), bevel: 0.04);
                    mesh.Beam((0.9, 0.1, 1.0), (0.7, 0.7, 0.9), (0.07, 0.07));
                    mesh.Beam((0.9, 0.1, -0.7), (0.7, 0.7, -0.7), (0.07, 0.07));
                    mesh.Beam((0.95, 1.05, 0.1), (1.25, 1.05, 0.1), (0.08, 0.08));
                });
            }
        );

    /// <summary>Four blades about the y axis.</summary>
    public static Mesh MainRotor() =>
        MeshBuilder.Make(
            "MainRotor",
            mesh =>
            {
                mesh.Flat().Color(Palette.Polymer).Cylinder((0, -0.05, 0), (0, 0.1, 0), 0.2, sides: 8);
                mesh.Box((0, 0, 0), (11, 0.04, 0.32));
                mesh.Box((0, 0, 0), (0.32, 0.04, 11));
            }
        );

    /// <summary>Two blades about the x axis.</summary>
    public static Mesh TailRotor() =>
        MeshBuilder.Make(
            "TailRotor",
            mesh =>
            {
                mesh.Flat().Color(Palette.Polymer).Box((0, 0, 0), (0.05, 1.4, 0.16));
                mesh.Box((0, 0, 0), (0.05, 0.16, 1.4));
            }
        );

    /// <summary>A missile along +z, mounted on a pylon.</summary>
    public static Mesh Missile() =>
        MeshBuilder.Make(
            "Missile",
            mesh =>
            {
                mesh.Flat().Color(Palette.White, gloss: 0.3).Cylinder((0, 0, -0.7), (0, 0, 0.5), 0.09, sides: 8);
                mesh.Color(Palette.Red).Cone((0, 0, 0.5), (0, 0, 0.8), 0.09, sides: 8);
                mesh.Color(Palette.Gunmetal).Box((0, 0, -0.6), (0.36, 0.03, 0.2));
                mesh.Box((0, 0, -0.6), (0.03, 0.36, 0.2));
            }
        );

    /// <summary>A tank's shell in flight.</summary>
    public static Mesh Shell() =>
        MeshBuilder.Make(
            "TankShell",
            mesh =>
            {
                mesh.Flat().Color(Palette.Brass, gloss: 0.5).Cylinder((0, 0, -0.3), (0, 0, 0.2), 0.07, sides: 8);
                mesh.Color(Palette.Gunmetal).Cone((0, 0, 0.2), (0, 0, 0.4), 0.07, sides: 8);
            }
        );
}
