/*
 * Builds the air drop's meshes in code: the airship, the crate, its canopy and the light beam. The
 * four share one origin, so they line up when placed at the same point, and sizes taken from
 * CrateSide let canopy lines and beam start at the crate's lid. Canopy lays out its cloth with
 * Gore, which turns a position on one panel into a point on the dome.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Match.AirDrops;

namespace Flagstrife.Content.WorldEvents;

/// <summary>The cargo airship, and the crate with its canopy and beam. All have their origin at the crate's centre.</summary>
internal static class AirDropModels
{
    /// <summary>
    /// Twice the rest height, so that a crate whose centre rests at that height has its underside
    /// on the ground.
    /// </summary>
    public const float CrateSide = 2f * AirDropBoxController.RestHeight;

    /// <summary>The right-hand one.</summary>
    public static readonly Vector3 PropellerHub = new(5f, 3.2f, -2.6f);

    /// <summary>
    /// Height of the hull's axis above the origin. With a radius of 6.4 the hull's belly is at 4.6,
    /// and the cabin's top at 4.9 reaches into it.
    /// </summary>
    private const double HullHeight = 11;
    private const double CanopyHeight = 7.5;
    private const double CanopyRadius = 4.6;
    /// <summary>
    /// Keep this even: the colours alternate by index, and with an odd count two orange panels
    /// would meet at the seam.
    /// </summary>
    private const int Gores = 12;
    private const double BeamHeight = 220;

    public static Mesh Airship() =>
        MeshBuilder.Make(
            "Airship",
            mesh =>
            {
                // The profile below pairs a radius with a distance from the tail at -24, so the
                // nose is at 21. The red bands are a ring behind the nose and the tail's last five
                // metres.
                mesh.Color(Palette.White, gloss: 0.3)
                    .Paint((at, _) => at.Z is > 8f and < 14f or < -19f ? Palette.Red : Palette.White)
                    .Smooth()
                    .Lathe(
                        (0, HullHeight, -24),
                        (0, HullHeight, 0),
                        [(0.2, 0), (2.6, 5), (5.2, 13), (6.4, 22), (6.4, 32), (5.6, 38), (4, 42), (2, 44.3), (0.1, 45)],
                        sides: 16
                    );
                // Moves the origin onto the hull's axis for the fins, so their second coordinate
                // is the distance from that axis. The inner corners lie just under the skin, 4.5
                // against a hull radius of about 4.9 at -12, which leaves no gap.
                using (mesh.At((0, HullHeight, 0)))
                    mesh.Flat()
                        .Color(Palette.Red)
                        .Around(
                            4,
                            _ => mesh.Extrude([(-12, 4.5), (-18, 8), (-22.5, 8), (-22, 1)], 0.3),
                            axis: (0, 0, 1)
                        );
                mesh.Color(Palette.Gunmetal).Box((0, 3.2, 1), (3.4, 3.4, 11), bevel: 0.7);
                mesh.Color(Palette.Glass, gloss: 0.9).Box((0, 3.5, 4.4), (3.5, 0.9, 4.3), bevel: 0.2);
                // Drawn for one side and mirrored to the other. The engine pod's rounded end
                // reaches z -2.6, where PropellerHub is, so move the two together.
                mesh.Mirror(() =>
                {
                    mesh.Color(Palette.Steel).Beam((1.5, 3.2, -1), (5, 3.2, -1), (0.9, 0.2));
                    mesh.Color(Palette.Gunmetal).Capsule((5, 3.2, -1.9), (5, 3.2, 0), 0.7);
                });
            }
        );

    public static Mesh Crate() =>
        MeshBuilder.Make(
            "AirDropCrate",
            mesh =>
            {
                const double Half = CrateSide / 2;
                mesh.Color(Palette.Wood, grain: 0.5).Block((-Half, -Half, -Half), (Half, 0.18 - Half, Half));
                mesh.Color(Palette.Orange, gloss: 0.25).Box((0, 0, 0), (2, 1.9, 2), bevel: 0.05);
                mesh.Color(Palette.Olive, grain: 0.3).Block((-1.08, 0.55, -1.08), (1.08, Half, 1.08), 0.1);
                mesh.Around(
                    4,
                    _ =>
                    {
                        mesh.Color(Palette.Gunmetal).Box((0.98, -0.15, 0.98), (0.16, 1.6, 0.16));
                        // The upright bar of the cross is 2 mm deeper than the level one, which
                        // keeps their faces from flickering where they overlap.
                        mesh.Color(Palette.White)
                            .Box((0, -0.2, 1), (0.62, 0.18, 0.03))
                            .Box((0, -0.2, 1), (0.18, 0.62, 0.032));
                        // The second strap is the first moved by 1.2, from -0.66 to 0.54, which
                        // places the pair evenly about the middle. They rise 2 cm above the lid.
                        mesh.Color(Palette.Yellow)
                            .Row(2, (1.2, 0, 0), _ => mesh.Block((-0.66, -0.92, 0), (-0.54, Half + 0.02, Half)));
                    }
                );
            }
        );

    public static Mesh Canopy() =>
        MeshBuilder.Make(
            "CrateCanopy",
            mesh =>
                mesh.Around(
                    Gores,
                    gore =>
                    {
                        // The cloth is a single sheet, so both sides are drawn for it to be
                        // visible from below as well.
                        mesh.Color(gore % 2 == 0 ? Palette.Orange : Palette.White).Grid(1, 4, Gore, bothSides: true);
                        // Runs a line from the crate's lid to this panel's corner on the rim,
                        // which Gore(0, 0) puts at height 7.5 and 4.6 out.
                        mesh.Color(Palette.Canvas).Cylinder((0, CrateSide / 2, 0.6), Gore(0f, 0f), 0.025, sides: 4);
                    }
                )
        );

    /// <summary>
    /// Widens from 0.35 at the lid to 1.8 at the top while the alpha falls from 0.75 to 0, so the
    /// beam fades out instead of ending in a visible edge.
    /// </summary>
    public static Mesh Beam() =>
        MeshBuilder.Make(
            "CrateBeam",
            mesh =>
                mesh.Gradient(new Color(1f, 0.2f, 0.12f, 0.75f), new Color(1f, 0.35f, 0.2f, 0f))
                    .Cylinder((0, CrateSide / 2, 0), (0, BeamHeight, 0), 0.35, 1.8)
        );

    /// <summary>
    /// Across runs from 0 to 1 over one panel, 30 degrees with 12 panels, so a panel's far edge
    /// meets the next one's near edge. Up runs from the rim to 1.5 radians, just short of a quarter
    /// turn, which leaves a vent about 0.33 in radius at height 10.5. The 0.65 flattens the dome.
    /// </summary>
    private static Vector3 Gore(float across, float up)
    {
        var (sin, cos) = Math.SinCos(across * Math.Tau / Gores);
        var (rise, reach) = Math.SinCos(up * 1.5);
        return (Xyz)(sin * reach * CanopyRadius, CanopyHeight + rise * CanopyRadius * 0.65, cos * reach * CanopyRadius);
    }
}
