/*
 * Draws the ammunition packs from simple solids, in a shape and colour chosen by category. Pack is
 * the way in: four categories share Carton and differ in colour and round length, while shells,
 * grenades and belts have shapes of their own. Everything is added to the caller's MeshBuilder,
 * whose colour is set before the solids it applies to. The packs stand on height zero, centred on
 * the origin.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Items;

/// <summary>Packs of ammunition. Each category has a colour of its own, and shows its rounds.</summary>
internal static class AmmoModels
{
    /// <summary>
    /// A category without a case of its own falls to the belt can, so a newly added one still gets
    /// a model.
    /// </summary>
    public static void Pack(MeshBuilder model, AmmoCategory category)
    {
        switch (category)
        {
            case AmmoCategory.Pistol:
                Carton(model, Palette.Yellow, 0.045);
                break;
            case AmmoCategory.Smg:
                Carton(model, Palette.Orange, 0.06);
                break;
            case AmmoCategory.AssaultRifle:
                Carton(model, Palette.Green, 0.09);
                break;
            case AmmoCategory.Sniper:
                Carton(model, Palette.Blue, 0.125);
                break;
            case AmmoCategory.Shotgun:
                Shells(model);
                break;
            case AmmoCategory.GrenadeLauncher:
                Grenades(model);
                break;
            default:
                BeltCan(model, Palette.Purple);
                break;
        }
    }

    /// <summary>
    /// The box reaches from 0 to 0.09 in height. The bands are slightly deeper than its 0.12, at
    /// 0.124 and 0.127, so that they show on its faces instead of lying in the same plane.
    /// </summary>
    private static void Carton(MeshBuilder model, Color color, double roundLength)
    {
        model.Color(color, glow: 0.12).Box((0, 0.045, 0), (0.19, 0.09, 0.12), 0.006);
        model.Color(Palette.White).Box((0, 0.045, 0), (0.11, 0.04, 0.124));
        model.Color(Palette.Polymer).Box((0, 0.045, 0), (0.08, 0.012, 0.127)).Box((0, 0.09, 0), (0.17, 0.006, 0.1));
        // Two rows of four rounds, with x running from -0.06 to 0.06.
        for (var i = 0; i < 4; i++)
        {
            Round(model, -0.06 + i * 0.04, 0.025, roundLength);
            Round(model, -0.06 + i * 0.04, -0.025, roundLength);
        }
    }

    private static void Shells(MeshBuilder model)
    {
        model.Color(Palette.Canvas).Box((0, 0.03, 0), (0.2, 0.06, 0.12), 0.005);
        model.Color(Palette.Red, glow: 0.12).Box((0, 0.03, 0), (0.204, 0.025, 0.124));
        for (var i = 0; i < 8; i++)
        {
            // Whole-number division gives the column and the remainder the row. For i = 5 that is
            // column 2 and row 1, so x = -0.069 + 0.092 = 0.023 and z = 0.025.
            var (x, z) = (-0.069 + i / 2 * 0.046, i % 2 * 0.05 - 0.025);
            model.Color(Palette.Red, 0.3, 0.12).Cylinder((x, 0.05, z), (x, 0.12, z), 0.019, sides: 8);
            model.Color(Palette.Brass, 0.7).Cylinder((x, 0.12, z), (x, 0.142, z), 0.021, sides: 8);
        }
    }

    private static void BeltCan(MeshBuilder model, Color color)
    {
        model.Color(Palette.Olive, 0.2).Box((0, 0.075, 0), (0.24, 0.15, 0.11), 0.008);
        model.Color(color, glow: 0.15).Box((0, 0.07, 0), (0.244, 0.05, 0.114));
        model.Color(Palette.Gunmetal).Box((0, 0.155, 0), (0.25, 0.016, 0.12), 0.004);
        // The body draws the first round at x = -0.09; six steps of 0.03 bring the seventh to
        // 0.09, which centres the belt on the can.
        model.Row(
            7,
            (0.03, 0, 0),
            _ =>
            {
                model.Color(Palette.Brass, 0.7).Cylinder((-0.09, 0.176, -0.05), (-0.09, 0.176, 0.03), 0.012, sides: 6);
                model.Color(Palette.Copper, 0.7).Cone((-0.09, 0.176, 0.03), (-0.09, 0.176, 0.07), 0.011, 6);
            }
        );
    }

    private static void Grenades(MeshBuilder model)
    {
        model.Color(Palette.Wood).Box((0, 0.025, 0), (0.24, 0.05, 0.1), 0.005);
        // Three grenades, at x = -0.075, 0 and 0.075; the start drawn in the body and the step
        // must change together to stay centred.
        model.Row(
            3,
            (0.075, 0, 0),
            _ =>
            {
                model.Color(Palette.Brass, 0.6).Cylinder((-0.075, 0.04, 0), (-0.075, 0.1, 0), 0.032);
                model.Color(Palette.Teal, 0.3, 0.12).Dome((-0.075, 0.1, 0), (0.031, 0.065, 0.031));
            }
        );
    }

    private static void Round(MeshBuilder model, double x, double z, double length)
    {
        // Rounds start at 0.09, the top of the carton, and the brass takes 60 percent of the
        // length. A length of 0.045 puts the neck at 0.117 and the tip at 0.135.
        var neck = 0.09 + length * 0.6;
        model.Color(Palette.Brass, 0.7).Cylinder((x, 0.09, z), (x, neck, z), 0.013, sides: 6);
        model.Color(Palette.Copper, 0.7).Cylinder((x, neck, z), (x, 0.09 + length, z), 0.012, 0.003, 6);
    }
}
