using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Land;

namespace Flagstrife.Maps;

/// <summary>
/// A map as plain data, the same on every machine. It never changes once built, so any thread may read it.
/// Get one from <see cref="MapCatalogue"/>.
/// </summary>
public sealed record GameMap
{
    /// <summary>The height of all water: sea, lake and rivers.</summary>
    public const float SeaLevel = 0f;
    public const int WaitingAreaCount = 17;

    public required string SceneName { get; init; }
    public required MapClimate Climate { get; init; }
    public required bool HasWater { get; init; }

    /// <summary>The lower corner of the box that holds every position sent over the network.</summary>
    public required Vector3 BoxMin { get; init; }
    public required Vector3 BoxMax { get; init; }

    /// <summary>The side of the square around the origin that the minimap shows, in metres.</summary>
    public required float ChartSize { get; init; }

    public required MapTerrain Terrain { get; init; }
    public required IReadOnlyList<MapPlacement> Placements { get; init; }

    /// <summary>Everything that collides apart from the terrain, in world space.</summary>
    public required IReadOnlyList<MapSolid> Solids { get; init; }
    public required SolidIndex Index { get; init; }
    public required IReadOnlyList<MapLadder> Ladders { get; init; }
    public required IReadOnlyList<MapRoad> Roads { get; init; }
    public required IReadOnlyList<NamedPlace> Places { get; init; }

    /// <summary>The play area before it shrinks.</summary>
    public required MapCircle Zone { get; init; }

    /// <summary>Where spawns are drawn. Its centre is above everything on the map.</summary>
    public required MapCircle SpawnCircle { get; init; }
    public required IReadOnlyList<FlightLine> FlightPaths { get; init; }

    /// <summary>Circles of dry ground under open sky.</summary>
    public required IReadOnlyList<MapCircle> WaitingAreas { get; init; }

    /// <summary>Where the drop aircraft waits, or where team-mode players do.</summary>
    public required Vector3 WaitingPosition { get; init; }
    public required IReadOnlyList<MapPoint> TeamOneSpawns { get; init; }
    public required IReadOnlyList<MapPoint> TeamTwoSpawns { get; init; }

    /// <summary>In wire order.</summary>
    public IReadOnlyList<ItemPoint> Items { get; init; } = [];

    /// <summary>Hiding spots, each facing the thing that it hides behind.</summary>
    public IReadOnlyList<MapPoint> Covers { get; init; } = [];

    /// <summary>Where explosive barrels stand, in wire order. The barrels are not among the solids.</summary>
    public IReadOnlyList<MapPoint> Explosives { get; init; } = [];
    public IReadOnlyList<VehiclePoint> Vehicles { get; init; } = [];

    /// <summary>Where the land meets the sea, all round the map, on the ground just above the water.</summary>
    public IReadOnlyList<Vector3> SeaEdge { get; init; } = [];

    public IReadOnlyList<MapPitHole> PitHoles { get; init; } = [];

    /// <summary>The ground points that a tornado can head for.</summary>
    public IReadOnlyList<Vector3> TornadoWaypoints { get; init; } = [];

    /// <summary>Sentry guns, each facing where it first looks.</summary>
    public IReadOnlyList<MapPoint> Turrets { get; init; } = [];
    public IReadOnlyList<MapGate> Gates { get; init; } = [];

    /// <summary>Circles on the ground; height does not count.</summary>
    public IReadOnlyList<MapCircle> HealingAreas { get; init; } = [];

    /// <summary>Objects that shatter when hit hard, in wire order.</summary>
    public IReadOnlyList<MapPoint> Destructibles { get; init; } = [];

    /// <summary>Differs between any two maps that would not play the same.</summary>
    public ulong Hash { get; init; }

    /// <summary>The first floor or ground at or below a point; the terrain's surface for a point beneath it.</summary>
    public Vector3 GroundBelow(Vector3 point)
    {
        // Keeps the ray from slipping between two slabs that meet exactly.
        const float Seam = 0.002f;
        var ground = point with { Y = Terrain.HeightAt(point.X, point.Z) };
        return point.Y > ground.Y && Index.Cast(point, ground, Seam, out var floor)
            ? floor - Vector3.UnitY * Seam
            : ground;
    }

    /// <summary>Whether a standing player fits with their feet here. Anything low enough to step on is ignored.</summary>
    public bool HasRoomAt(Vector3 feet, float radius = 0.47f)
    {
        const float StepHeight = 0.3f;
        const float BodyHeight = 1.85f;
        var knees = feet + Vector3.UnitY * (StepHeight + radius);
        var head = feet + Vector3.UnitY * MathF.Max(BodyHeight - radius, StepHeight + radius);
        return !Index.Cast(knees, head, radius, out _);
    }

    /// <summary>Whether neither a solid nor the terrain lies between two points.</summary>
    public bool IsLineClear(Vector3 from, Vector3 to)
    {
        var steps = 1 + (int)((to - from).Length() / Terrain.CellSize);
        for (var step = 1; step < steps; step++)
        {
            var point = from + (to - from) * (step / (float)steps);
            if (point.Y < Terrain.HeightAt(point.X, point.Z))
                return false;
        }
        return !Index.Cast(from, to, 0f, out _);
    }

    /// <summary>The index of the first place that holds a point, or -1.</summary>
    public int PlaceAt(Vector3 point)
    {
        for (var i = 0; i < Places.Count; i++)
            if (point.Y <= Places[i].HeightLimit && Outline.Contains(Places[i].Corners, new(point.X, point.Z)))
                return i;
        return -1;
    }
}
