/*
 * Builds the drop aircraft's hull and, apart from it, rotors of a given blade count and radius,
 * since those have to turn on their own. The body is one mesh that the helper methods fill in turn
 * through the same builder; engines and sides are written for +x only and mirrored. The rotors
 * also serve the airship and the lifting helicopter, so a change to them shows there too.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.WorldEvents;

/// <summary>A troop helicopter, 19 m long, with its nose along +z and its side doors open.</summary>
internal static class DropAircraftModel
{
    /// <summary>
    /// Both the top of the mast and the place where the rotor is hung, so the two stay joined if it
    /// moves.
    /// </summary>
    public static readonly Vector3 MainRotorHub = new(0f, 3.1f, 0.4f);
    public static readonly Vector3 TailRotorHub = new(-0.45f, 3.3f, -11.6f);

    private static readonly Color Hull = Palette.Olive;

    public static Mesh Body() =>
        MeshBuilder.Make(
            "DropAircraft",
            mesh =>
            {
                Fuselage(mesh);
                Tail(mesh);
                // The mast starts at y 2, inside the roof housing that reaches up to 2.3, so no
                // gap shows.
                mesh.Color(Palette.Gunmetal).Cylinder((0, 2, 0.4), MainRotorHub, 0.2);
                mesh.Mirror(() =>
                {
                    Engine(mesh);
                    Side(mesh);
                });
            }
        );

    /// <summary>Turns about y.</summary>
    public static Mesh Rotor(int blades, double radius) =>
        MeshBuilder.Make(
            "Rotor",
            mesh =>
            {
                // Blades widen with the radius: 9 m gives a chord of 0.52 m, 1.8 m gives about
                // 0.23 m. The hub grows with them.
                var chord = 0.16 + radius * 0.04;
                mesh.Color(Palette.Gunmetal, gloss: 0.4).Sphere((0, 0, 0), (chord, chord * 0.5, chord));
                mesh.Around(
                    blades,
                    _ =>
                    {
                        mesh.Color(Palette.Polymer).Block((-chord / 2, -0.03, 0), (chord / 2, 0.03, radius * 0.92));
                        // The last 8% of the blade is a yellow tip, from 8.28 m to 9 m on the main
                        // rotor.
                        mesh.Color(Palette.Yellow).Block((-chord / 2, -0.03, radius * 0.92), (chord / 2, 0.03, radius));
                    }
                );
            }
        );

    private static void Fuselage(MeshBuilder mesh)
    {
        // Each section is a centre and a width and height, listed from tail to nose. The nose at z
        // 6.9 and the fin at -12.1 make up the 19 m of length.
        mesh.Color(Hull, gloss: 0.2)
            .Smooth(35)
            .LoftZ(
                [
                    ((0, 0.9, -5.4), (1.3, 1.3)),
                    ((0, 0.2, -3.2), (3, 2.8)),
                    ((0, 0.1, 3.6), (3, 3)),
                    ((0, -0.5, 5.8), (2.4, 1.7)),
                    ((0, -0.7, 6.9), (1, 0.8)),
                ],
                sides: 12,
                squareness: 0.5
            );
        // The canopy stands out of the hull: at z 5.1 its top is at 1.2, while the hull below
        // reaches only about 0.75.
        mesh.Color(Palette.Navy, gloss: 0.9)
            .LoftZ(
                [((0, 0.7, 3.7), (2.9, 1.75)), ((0, 0.45, 5.1), (2.5, 1.5)), ((0, -0.05, 6.2), (1.5, 0.7))],
                sides: 12,
                squareness: 0.4
            );
        mesh.Flat().Color(Hull.Shade(0.85)).Box((0, 1.85, -0.4), (1.5, 0.9, 5.6), bevel: 0.3);
    }

    private static void Tail(MeshBuilder mesh)
    {
        // The boom starts at z -5, inside the fuselage that ends at -5.4, to hide the joint.
        mesh.Color(Hull, gloss: 0.2).Cylinder((0, 0.9, -5), (0, 1.3, -11), 0.68, 0.3);
        // The fin's outline is given as (z, y) pairs and thickened across x.
        mesh.Extrude([(-9.9, 1.2), (-11.2, 3.8), (-12.1, 3.8), (-11.3, 0.9)], 0.26, bevel: 0.06);
        mesh.Box((0, 1.25, -9.4), (4, 0.12, 0.9), bevel: 0.04);
        // The band follows the boom's taper about 3 cm outside it: the boom is about 0.54 thick in
        // radius at z -7.2 and 0.49 at z -8.
        mesh.Color(Palette.Orange).Cylinder((0, 1.05, -7.2), (0, 1.1, -8), 0.57, 0.52);
        mesh.Color(Palette.Gunmetal).Cylinder(TailRotorHub with { X = 0f }, TailRotorHub, 0.12);
        mesh.Color(Palette.Red, glow: 1).Sphere((0, 3.9, -11.7), 0.14);
    }

    private static void Engine(MeshBuilder mesh)
    {
        mesh.Color(Hull.Shade(1.1)).Cylinder((1, 1.85, -1.6), (1, 1.85, 1.9), 0.52, bevel: 0.1);
        mesh.Color(Palette.Black).Cylinder((1, 1.85, 1.9), (1, 1.85, 1.94), 0.36);
        mesh.Color(Palette.Gunmetal, gloss: 0.5).Pipe((1, 1.85, -1.5), (1.35, 1.9, -2.5), 0.36, 0.28);
    }

    private static void Side(MeshBuilder mesh)
    {
        // The open door is a black panel, reaching 3 cm beyond the hull's half width of 1.5 so
        // that it shows.
        mesh.Color(Palette.Black).Block((1.2, -0.75, 1.2), (1.53, 0.85, 2.9), 0.06);
        mesh.Color(Palette.Navy, gloss: 0.9)
            .Row(3, (0, 0, -1.1), _ => mesh.Block((1.2, 0.15, -0.2), (1.52, 0.7, 0.45), 0.05));
        mesh.Color(Hull.Shade(0.8)).Capsule((1.7, -0.85, -2.4), (1.7, -0.85, 0.4), 0.55);
        mesh.Color(Palette.Orange).Cylinder((1.7, -0.85, -0.6), (1.7, -0.85, -0.1), 0.57);
        // One main wheel and one nose wheel; mirroring makes them four.
        foreach (var (x, z) in (ReadOnlySpan<(double, double)>)[(1.7, -1.8), (0.5, 4.2)])
        {
            mesh.Color(Palette.Steel).Cylinder((x, -1, z), (x, -1.8, z), 0.08);
            mesh.Color(Palette.Rubber).Cylinder((x - 0.16, -1.85, z), (x + 0.16, -1.85, z), 0.4, bevel: 0.07);
        }
    }
}
