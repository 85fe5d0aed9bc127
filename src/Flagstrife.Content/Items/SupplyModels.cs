/*
 * Shapes a fuel can, a scope and a folded garment by adding solids to the MeshBuilder that the
 * caller passes in. Colour and gloss stay set on that builder, so the order of the calls decides
 * which solid gets which surface.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.Items;

/// <summary>Supplies at their true size, standing or lying on the origin.</summary>
internal static class SupplyModels
{
    public static void FuelCan(MeshBuilder model)
    {
        model
            .Color(Palette.Red, 0.35)
            .ExtrudeZ([(-0.17, 0), (0.17, 0), (0.17, 0.32), (0.08, 0.4), (-0.17, 0.4)], -0.075, 0.075, 0.015);
        model.Color(Palette.Red.Shade(0.75), 0.35);
        // The bar leans 45 degrees, so its reflection completes a cross. At 0.162 deep against the
        // can's 0.15, it stands out 6 mm on both faces.
        model.Mirror(() => model.Box((0, 0.18, 0), (0.32, 0.025, 0.162), angles: (0, 0, 45)));
        model.Tube([(-0.14, 0.39, 0), (-0.13, 0.45, 0), (0.03, 0.45, 0), (0.05, 0.39, 0)], 0.014);
        model.Color(Palette.Yellow).Cylinder((0.11, 0.34, 0), (0.16, 0.41, 0), 0.032);
    }

    public static void Scope(MeshBuilder model, double length, Color band)
    {
        const double Axis = 0.055;
        var end = length / 2;
        model
            .Color(Palette.Gunmetal, 0.4)
            .Cylinder((0, Axis, -end), (0, Axis, end), 0.019)
            .Box((0, 0.008, 0), (0.035, 0.016, length * 0.45));
        model
            .Cylinder((0, Axis, end - 0.06), (0, Axis, end), 0.021, 0.035)
            .Cylinder((0, Axis, -end), (0, Axis, 0.035 - end), 0.026);
        // The two copies start at 0 and 0.3 of the length, which puts the mounts at -0.15 and
        // +0.15 of it.
        model.Row(2, (0, 0, length * 0.3), _ => model.Box((0, 0.028, -length * 0.15), (0.022, 0.035, 0.014)));
        model
            .Color(band, 0.4, 0.3)
            .Cylinder((0, Axis, end), (0, Axis, end + 0.016), 0.036)
            .Cylinder((0, Axis, 0), (0, Axis + 0.038, 0), 0.014);
        // The glass reaches 2 mm beyond the coloured ring, which would otherwise cover it.
        model.Color(Palette.Glass, 1, 0.4).Cylinder((0, Axis, end), (0, Axis, end + 0.018), 0.029);
    }

    /// <summary>A folded garment, which its material dyes.</summary>
    public static void Bundle(MeshBuilder model) =>
        model
            .Color(Palette.White)
            .Box((0, 0.025, 0), (0.34, 0.05, 0.28), 0.02)
            .Box((0, 0.07, 0.01), (0.32, 0.045, 0.25), 0.02);
}
