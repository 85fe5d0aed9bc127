using Flagstrife.Engine.Rendering;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// Which faces of a building's level may hide what stands behind them: those of its walls between the openings,
/// floors, roofs and pillars, each a closed solid that the level draws. Glass, furniture, which the bare level leaves
/// out, flat plates, rough lumps and faces too small or too narrow to hide much never count.
/// </summary>
public static class BuildingOccluders
{
    /// <summary>Square metres that a face must have.</summary>
    private const float LeastArea = 1.5f;

    /// <summary>Metres that a face must have across its longest side.</summary>
    private const float LeastWidth = 0.4f;

    public static bool Blocks(Blueprint blueprint, MapSolid solid) =>
        blueprint.Kind == BlueprintKind.Building
        && solid.Shape is not (SolidShape.Plate or SolidShape.Lump)
        && !solid.Has(SolidRole.Furnishing)
        && solid.Coating.Surface != MapSurface.Glass;

    /// <summary>Adds one face of a solid that <see cref="Blocks"/>, with its corners where the mesh puts them.</summary>
    public static void Add(List<Occluder> occluders, ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        if (corners.Length is < 3 or > 4)
            return;
        var face = new Occluder(corners[0], corners[1], corners[2], corners[^1], normal);
        var longest = 0f;
        for (var i = 0; i < corners.Length; i++)
            longest = MathF.Max(longest, Vector3.Distance(corners[i], corners[(i + 1) % corners.Length]));
        var area = face.Area;
        if (area >= LeastArea && area / longest >= LeastWidth)
            occluders.Add(face);
    }
}
