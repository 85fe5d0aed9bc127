using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Vehicles;

/// <summary>
/// The pocket drone, in the islands' low-poly look: a flat body on four arms with a camera under its nose, about 0.7 m
/// across. Its origin is its middle, it faces +z, and its propellers are separate meshes that spin.
/// </summary>
internal static class DroneModels
{
    /// <summary>Where each arm ends and its propeller turns, in the body's frame.</summary>
    public const float ArmReach = 0.32f;

    public const float PropellerHeight = 0.09f;

    public static Mesh Body() =>
        MeshBuilder.Make(
            "Drone",
            mesh =>
            {
                mesh.Flat().Color(Palette.Polymer, gloss: 0.3).Box((0, 0, 0), (0.26, 0.09, 0.34), bevel: 0.03);
                mesh.Color(Palette.Red, gloss: 0.3).Box((0, 0.06, -0.02), (0.18, 0.04, 0.22), bevel: 0.02);
                mesh.Color(Palette.Gunmetal);
                mesh.Mirror(() =>
                {
                    mesh.Beam((0.08, 0.0, 0.1), (ArmReach, 0.02, ArmReach), (0.04, 0.03));
                    mesh.Beam((0.08, 0.0, -0.1), (ArmReach, 0.02, -ArmReach), (0.04, 0.03));
                    mesh.Cylinder(
                        (ArmReach, 0.0, ArmReach),
                        (ArmReach, PropellerHeight - 0.02, ArmReach),
                        0.035,
                        sides: 8
                    );
                    mesh.Cylinder(
                        (ArmReach, 0.0, -ArmReach),
                        (ArmReach, PropellerHeight - 0.02, -ArmReach),
                        0.035,
                        sides: 8
                    );
                    mesh.Color(Palette.Rubber).Beam((0.1, -0.05, 0.08), (0.1, -0.12, 0.08), (0.02, 0.02));
                    mesh.Beam((0.1, -0.05, -0.08), (0.1, -0.12, -0.08), (0.02, 0.02));
                    mesh.Beam((0.1, -0.12, -0.12), (0.1, -0.12, 0.12), (0.02, 0.02));
                    mesh.Color(Palette.Gunmetal);
                });
                // The camera under the nose, and a light on each side of the back.
                mesh.Color(Palette.Black, gloss: 0.6).Sphere((0, -0.06, 0.15), (0.04, 0.04, 0.04), sides: 8, rings: 4);
                mesh.Color(Palette.Glass, gloss: 0.9).Box((0, -0.06, 0.19), (0.03, 0.03, 0.01));
                mesh.Color(Color.Hex(0x48E070), glow: 0.8).Box((0.1, 0.02, -0.17), (0.03, 0.02, 0.01));
                mesh.Color(Palette.Red, glow: 0.8).Box((-0.1, 0.02, -0.17), (0.03, 0.02, 0.01));
            }
        );

    /// <summary>Two blades about the y axis.</summary>
    public static Mesh Propeller() =>
        MeshBuilder.Make(
            "DronePropeller",
            mesh =>
            {
                mesh.Flat().Color(Palette.Polymer, gloss: 0.2).Box((0, 0, 0), (0.3, 0.006, 0.035), angles: (6, 0, 0));
                mesh.Color(Palette.Steel).Cylinder((0, -0.01, 0), (0, 0.015, 0), 0.015, sides: 6);
            }
        );
}
