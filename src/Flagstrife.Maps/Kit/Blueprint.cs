using Flagstrife.Maps.Geometry;

namespace Flagstrife.Maps.Kit;

/// <summary>What a blueprint is, which decides how it is founded, charted and how far it is drawn.</summary>
public enum BlueprintKind : byte
{
    /// <summary>Can be entered.</summary>
    Building,

    /// <summary>Large, and seen from afar.</summary>
    Landmark,

    /// <summary>Stands in or over water: piers, bridges and boats.</summary>
    Waterside,
    Prop,
    Rock,
    Tree,
    Plant,

    /// <summary>Lies flat on the ground, and other things stand on it.</summary>
    Paving,
}

/// <summary>A thing that maps place many times, in its own space: the ground is at y = 0 and its front faces +z.</summary>
public sealed class Blueprint
{
    public required string Name { get; init; }
    public required BlueprintKind Kind { get; init; }

    /// <summary>The width and depth of the ground that it takes, around its origin.</summary>
    public required Vector2 Footprint { get; init; }
    public required IReadOnlyList<MapSolid> Solids { get; init; }
    public required IReadOnlyList<MapLadder> Ladders { get; init; }
    public required IReadOnlyList<Vector3> LootSpots { get; init; }
    public required IReadOnlyList<MapPoint> Covers { get; init; }

    /// <summary>The middle of each doorway's threshold, facing out of the wall that holds it.</summary>
    public IReadOnlyList<MapPoint> Doors { get; init; } = [];
}
