using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Maps;

namespace Flagstrife.Content.WorldEvents;

/// <summary>The pit hole and its cap, the lifting helicopter, the tornado, the turret, the gates and the breakable crates.</summary>
internal static class MapEventModels
{
    /// <summary>How far the pit's concrete collar stands out of the ground; its cap lies on it.</summary>
    public const double CollarHeight = 0.7;

    /// <summary>The lifting helicopter hangs its cap this far below its hub.</summary>
    public const float CableLength = 14f;

    public static readonly Vector3 CraneRotorHub = new(0f, CableLength + 3.4f, 0.6f);
    public static readonly Vector3 CraneTailRotorHub = new(0.5f, CableLength + 3.1f, -12.4f);

    /// <summary>The turret's head turns on top of the tripod's post; the cradle tilts the gun.</summary>
    public static readonly Vector3 TurretHead = new(0f, 1.05f, 0f);
    public static readonly Vector3 TurretCradle = new(0f, 0.65f, 0f);
    public static readonly Vector3 TurretMuzzle = new(0f, 0f, 1.55f);

    public static Mesh PitCollar(float radius) =>
        MeshBuilder.Make(
            "PitCollar",
            mesh =>
            {
                mesh.Color(Palette.Concrete, grain: 0.4)
                    .Rough(0.02)
                    .Pipe((0, -0.4, 0), (0, CollarHeight, 0), radius + 0.6, radius, 24);
                mesh.Color(Palette.Black).Cylinder((0, -3, 0), (0, CollarHeight - 0.12, 0), radius + 0.05, sides: 24);
                mesh.Color(Palette.Yellow).Torus((0, CollarHeight, 0), radius + 0.3, 0.06, sides: 24);
                mesh.Around(
                    8,
                    _ =>
                        mesh.Color(Palette.Rust)
                            .Box((0, CollarHeight * 0.5, radius + 0.62), (0.5, 0.5, 0.1), bevel: 0.04)
                );
            }
        );

    /// <summary>A steel lid with a lifting ring at its middle; its origin is its underside's centre.</summary>
    public static Mesh PitCap(float radius) =>
        MeshBuilder.Make(
            "PitCap",
            mesh =>
            {
                mesh.Color(Palette.Gunmetal, gloss: 0.35)
                    .Cylinder((0, 0, 0), (0, 0.3, 0), radius + 0.45, radius + 0.3, 24, 0.05);
                mesh.Color(Palette.Steel, gloss: 0.5).Cylinder((0, 0.3, 0), (0, 0.42, 0), radius * 0.55, sides: 20);
                mesh.Around(
                    6,
                    _ => mesh.Color(Palette.Yellow).Beam((0, 0.31, radius * 0.6), (0, 0.31, radius + 0.2), (0.35, 0.03))
                );
                mesh.Color(Palette.Steel).Torus((0, 0.75, 0), 0.35, 0.07, axis: (1, 0, 0), sides: 12);
            }
        );

    /// <summary>A sky crane, 21 m long, nose along +z, with its four cables meeting at the origin.</summary>
    public static Mesh Crane() =>
        MeshBuilder.Make(
            "LiftingHelicopter",
            mesh =>
            {
                const double Y = CableLength;
                mesh.Color(Palette.Orange, gloss: 0.25)
                    .Smooth(35)
                    .LoftZ([
                        ((0, Y + 2.2, -9), (0.9, 1.1)),
                        ((0, Y + 2, -4), (1.6, 1.8)),
                        ((0, Y + 1.8, 2), (2.2, 2.6)),
                        ((0, Y + 1.5, 4.8), (2.4, 2.8)),
                        ((0, Y + 1.2, 6.6), (1.9, 2.2)),
                        ((0, Y + 1.2, 7.4), (0.6, 1)),
                    ]);
                mesh.Color(Palette.Glass, gloss: 0.9).Box((0, Y + 2.1, 5.6), (2, 1.1, 1.6), bevel: 0.3);
                mesh.Color(Palette.Orange).Beam((0, Y + 2.2, -9), (0, Y + 3, -12.6), (0.5, 0.8));
                mesh.Color(Palette.White).Beam((0, Y + 3.1, -12.2), (0, Y + 4.6, -13.2), (0.15, 1.1));
                mesh.Color(Palette.Gunmetal).Box((0, Y + 3, 0.6), (1.6, 0.8, 3.6), bevel: 0.3);
                mesh.Color(Palette.Gunmetal).Cylinder((0, Y + 3.2, 0.6), CraneRotorHub, 0.2);
                mesh.Mirror(() =>
                {
                    mesh.Color(Palette.Gunmetal).Beam((1, Y + 0.9, 3), (1.8, Y - 0.4, 3.4), (0.12, 0.12));
                    mesh.Color(Palette.Gunmetal).Beam((1, Y + 0.9, -3), (1.8, Y - 0.4, -3.4), (0.12, 0.12));
                    mesh.Color(Palette.Steel).Beam((1.8, Y - 0.4, 4.2), (1.8, Y - 0.4, -4.2), (0.14, 0.14), 0.04);
                    mesh.Color(Palette.Rubber).Beam((0.5, Y + 1, 1.6), (0.12, 0.8, 0.1), (0.04, 0.04));
                    mesh.Color(Palette.Rubber).Beam((0.5, Y + 1, -1.6), (0.12, 0.8, -0.1), (0.04, 0.04));
                });
                mesh.Color(Palette.Steel).Sphere((0, 0.65, 0), (0.2, 0.2, 0.2));
            }
        );

    /// <summary>A funnel of dust 240 m high, its foot at the origin, and a skirt of dust where it touches down.</summary>
    public static Mesh Funnel() =>
        MeshBuilder.Make(
            "TornadoFunnel",
            mesh =>
            {
                mesh.Color(new Color(0.42f, 0.4f, 0.38f, 0.55f))
                    .Smooth()
                    .Sway(0.4)
                    .Lathe(
                        [(2.5, 0), (3.5, 10), (5, 30), (8, 60), (14, 100), (24, 150), (40, 200), (58, 240)],
                        sides: 18,
                        capped: false
                    );
                mesh.Color(new Color(0.55f, 0.5f, 0.44f, 0.3f))
                    .Lathe([(3, 0), (12, 1), (15, 3), (11, 7), (4, 11)], sides: 18, capped: false);
            }
        );

    /// <summary>Boards, sheets and branches caught in the wind, in rings round the funnel.</summary>
    public static Mesh Debris() =>
        MeshBuilder.Make(
            "TornadoDebris",
            mesh =>
            {
                var dice = new Random(503);
                for (var i = 0; i < 70; i++)
                {
                    var height = 2 + dice.NextDouble() * 110;
                    var radius = 6 + height * 0.14 + dice.NextDouble() * 10;
                    var angle = dice.NextDouble() * Math.Tau;
                    var at = (Math.Sin(angle) * radius, height, Math.Cos(angle) * radius);
                    var turn = (dice.NextDouble() * 360, dice.NextDouble() * 360, dice.NextDouble() * 360);
                    var colour = (i % 4) switch
                    {
                        0 => Palette.WoodDark,
                        1 => Palette.Rust,
                        2 => Palette.Leaf,
                        _ => Palette.Dirt,
                    };
                    mesh.Color(colour)
                        .Box(at, (0.3 + dice.NextDouble() * 1.6, 0.1, 0.3 + dice.NextDouble()), angles: turn);
                }
            }
        );

    /// <summary>
    /// A steel tripod staked to the ground, with a post that the head turns on. A sentry gun stands on legs, with
    /// nothing about it of a hull or tracks, so that from afar it is not taken for a tank.
    /// </summary>
    public static Mesh TurretBase() =>
        MeshBuilder.Make(
            "TurretBase",
            mesh =>
            {
                mesh.Around(
                    3,
                    _ =>
                    {
                        mesh.Color(Palette.Grey, gloss: 0.3).Beam((0, 0.75, 0.1), (0, 0.04, 0.95), (0.1, 0.1), 0.02);
                        mesh.Color(Palette.Black).Cylinder((0, 0, 0.97), (0, 0.05, 0.97), 0.16, sides: 8);
                    }
                );
                mesh.Color(Palette.Grey, gloss: 0.3).Cylinder((0, 0.45, 0), (0, 1.05, 0), 0.13, sides: 12);
                mesh.Color(Palette.Polymer).Box((0, 0.55, -0.24), (0.34, 0.3, 0.22), bevel: 0.03);
                foreach (var (y, stripe) in ((double, Color)[])[(0.8, Palette.Yellow), (0.88, Palette.Black)])
                    mesh.Color(stripe).Cylinder((0, y, 0), (0, y + 0.08, 0), 0.14, sides: 12);
            }
        );

    /// <summary>The yoke that turns about y: two cheeks that carry the gun, and the sensor mast with its red eye.</summary>
    public static Mesh TurretHousing() =>
        MeshBuilder.Make(
            "TurretHousing",
            mesh =>
            {
                mesh.Color(Palette.Gunmetal, gloss: 0.4).Cylinder((0, 0, 0), (0, 0.12, 0), 0.36, sides: 14);
                foreach (var side in (double[])[-1, 1])
                {
                    mesh.Color(Palette.Yellow, gloss: 0.3).Box((side * 0.4, 0.5, 0), (0.08, 0.8, 0.55), bevel: 0.02);
                    for (var band = 0; band < 3; band++)
                        mesh.Color(Palette.Black)
                            .Box((side * 0.445, 0.28 + band * 0.22, 0), (0.02, 0.08, 0.56), angles: (35, 0, 0));
                }
                mesh.Color(Palette.Grey).Cylinder((0.32, 0.9, -0.1), (0.32, 1.15, -0.1), 0.03, sides: 6);
                mesh.Color(Palette.Red, glow: 1).Sphere((0.32, 1.18, -0.1), (0.05, 0.05, 0.05));
            }
        );

    /// <summary>The gun between the cheeks: a short yellow receiver with a camera on top and two thin barrels along +z.</summary>
    public static Mesh TurretGun() =>
        MeshBuilder.Make(
            "TurretGun",
            mesh =>
            {
                mesh.Color(Palette.Yellow, gloss: 0.3).Box((0, 0, 0.05), (0.66, 0.42, 0.8), bevel: 0.08);
                mesh.Color(Palette.Black).Box((0, 0, 0.05), (0.67, 0.12, 0.6));
                mesh.Color(Palette.Polymer, gloss: 0.6).Cylinder((0, 0.3, -0.1), (0, 0.3, 0.35), 0.1, sides: 10);
                mesh.Color(Palette.Red, gloss: 0.8, glow: 1).Cylinder((0, 0.3, 0.35), (0, 0.3, 0.37), 0.07, sides: 10);
                foreach (var side in (double[])[-1, 1])
                {
                    mesh.Color(Palette.Gunmetal, gloss: 0.5)
                        .Cylinder((side * 0.13, 0, 0.4), (side * 0.13, 0, 1.45), 0.05);
                    mesh.Color(Palette.Black).Cylinder((side * 0.13, 0, 1.35), (side * 0.13, 0, 1.55), 0.075, sides: 8);
                }
            }
        );

    /// <summary>A leaf of <paramref name="width"/> metres, hinged at its left edge, 2.6 m high.</summary>
    public static Mesh GateLeaf(MapGateKind kind, double width) =>
        MeshBuilder.Make(
            $"Gate{kind}",
            mesh =>
            {
                var frame = kind is MapGateKind.DoublePushDoor ? Palette.WoodDark : Palette.Gunmetal;
                mesh.Color(frame, gloss: 0.3).Block((0, 0, -0.06), (width, 0.12, 0.06));
                mesh.Color(frame).Block((0, 2.48, -0.06), (width, 2.6, 0.06));
                mesh.Color(frame).Block((0, 0, -0.07), (0.12, 2.6, 0.07));
                mesh.Color(frame).Block((width - 0.12, 0, -0.07), (width, 2.6, 0.07));
                if (kind is MapGateKind.DoublePushDoor)
                    mesh.Color(Palette.Wood, grain: 0.6).Block((0.12, 0.12, -0.04), (width - 0.12, 2.48, 0.04));
                else
                {
                    var bars = Math.Max(2, (int)(width / 0.3));
                    mesh.Color(Palette.Steel)
                        .Row(
                            bars,
                            ((width - 0.24) / bars, 0, 0),
                            _ => mesh.Block((0.2, 0.12, -0.025), (0.25, 2.48, 0.025))
                        );
                    mesh.Color(Palette.Yellow).Block((0.12, 1.2, -0.05), (width - 0.12, 1.35, 0.05));
                }
            }
        );

    /// <summary>The posts on either side of an opening.</summary>
    public static Mesh GatePosts(double width) =>
        MeshBuilder.Make(
            "GatePosts",
            mesh =>
                mesh.Mirror(() =>
                    mesh.Color(Palette.ConcreteDark, grain: 0.4)
                        .Block((width / 2, 0, -0.25), (width / 2 + 0.5, 3, 0.25), 0.04)
                )
        );

    /// <summary>A supply crate on a pallet, coarse enough that its shards are big.</summary>
    public static Mesh Crate() =>
        MeshBuilder.Make(
            "SupplyCrate",
            mesh =>
            {
                mesh.Flat().Color(Palette.WoodLight, grain: 0.6).Box((0, 0.6, 0), (1.4, 1, 1.2));
                mesh.Color(Palette.WoodDark).Box((0, 0.05, 0), (1.5, 0.1, 1.3));
                mesh.Color(Palette.Red).Box((0, 0.75, 0.61), (0.5, 0.5, 0.02));
            }
        );

    /// <summary>A green cross on a white disc, laid on the ground at the heart of a healing area.</summary>
    public static Mesh HealingMark(float radius) =>
        MeshBuilder.Make(
            "HealingMark",
            mesh =>
            {
                mesh.Color(new Color(0.3f, 1f, 0.45f, 0.35f)).Torus((0, 0.05, 0), radius - 0.25, 0.2, sides: 40);
                mesh.Color(Palette.White).Cylinder((0, 0, 0), (0, 0.04, 0), 1.6, sides: 24);
                mesh.Color(Palette.Green).Box((0, 0.05, 0), (2, 0.03, 0.6)).Box((0, 0.05, 0), (0.6, 0.03, 2));
            }
        );
}
