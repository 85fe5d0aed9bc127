using Flagstrife.Engine.Rendering;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// The boxes of a building's level that may hide what stands behind them: its walls between the openings, floors,
/// roofs and pillars, each a solid box that the level draws whole. Glass, furniture, which the bare level leaves out,
/// and other shapes never count, nor do boxes too small to hide much.
/// </summary>
public static class BuildingOccluders
{
    /// <summary>Square metres that a box's largest face must have.</summary>
    private const float LeastFace = 1.5f;

    /// <summary>Metres that a box's second longest edge must have.</summary>
    private const float LeastWidth = 0.5f;

    public static Occluder[] Of(Blueprint blueprint, SolidRole level) =>
        blueprint.Kind != BlueprintKind.Building
            ? []
            : [.. blueprint.Solids.Where(solid => solid.Has(level) && Blocks(solid)).Select(BoxOf)];

    private static bool Blocks(MapSolid solid)
    {
        if (
            solid.Shape != SolidShape.Box
            || solid.Has(SolidRole.Furnishing)
            || solid.Coating.Surface == MapSurface.Glass
            || solid.Coating.Glow == 255
        )
            return false;
        var size = Vector3.Abs(solid.Size);
        var (longest, middle) = (
            MathF.Max(size.X, MathF.Max(size.Y, size.Z)),
            size.X
                + size.Y
                + size.Z
                - MathF.Max(size.X, MathF.Max(size.Y, size.Z))
                - MathF.Min(size.X, MathF.Min(size.Y, size.Z))
        );
        return middle >= LeastWidth && longest * middle >= LeastFace;
    }

    /// <summary>The unit box runs from -0.5 to 0.5 along each axis before it is stretched and turned.</summary>
    private static Occluder BoxOf(MapSolid solid) =>
        new(
            solid.Centre,
            solid.Axes.Right * (solid.Size.X / 2),
            solid.Axes.Up * (solid.Size.Y / 2),
            solid.Axes.Forward * (solid.Size.Z / 2)
        );
}
