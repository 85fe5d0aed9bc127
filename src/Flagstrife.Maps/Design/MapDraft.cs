using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;

namespace Flagstrife.Maps.Design;

/// <summary>A map being laid out: land first, then sites, roads, buildings, and last whatever is scattered.</summary>
internal sealed partial class MapDraft
{
    private const float RoadSpacing = 4f;
    private const float PadBank = 9f;
    private const float DryHeight = 1.2f;

    private readonly List<(MapPlacement Placement, bool FollowsGround)> _placements = [];
    private readonly List<MapRoad> _roads = [];
    private readonly List<NamedPlace> _places = [];
    private readonly Claims _claims = new();

    public MapDraft(int seed, int cells, float cellSize)
    {
        Dice = new Dice(seed);
        Terrain = new MapTerrain(cells, cellSize);
        Earth = new Earthworks(Terrain);
    }

    public Dice Dice { get; }
    public MapTerrain Terrain { get; }
    public Earthworks Earth { get; }

    /// <summary>Levels a plot to build on. With a name it is also one of the map's places.</summary>
    public Site Site(string? name, Plot plot, float height, float bank = 45f)
    {
        Earth.Level(plot, height, bank);
        if (name is not null)
            Name(name, plot, height);
        return new Site(this, plot, height);
    }

    public void Name(string name, Plot plot, float height)
    {
        const float Outskirts = 12f;
        const float Headroom = 60f;
        _places.Add(
            new(name, new(plot.Centre.X, height, plot.Centre.Y), plot.Grown(Outskirts).Corners, height + Headroom)
        );
    }

    public MapRoad Road(GroundKind kind, float width, params ReadOnlySpan<Vector2> waypoints)
    {
        var line = Outline.Smooth(waypoints, RoadSpacing);
        var road = new MapRoad(Earth.Grade(line, width, kind), width, kind);
        _roads.Add(road);
        for (var i = 1; i < line.Length; i++)
        {
            var step = line[i] - line[i - 1];
            _claims.Add(new Plot(line[i] - step / 2, new(width + 1, step.Length() + 1), Portable.YawOf(step)));
        }
        return road;
    }

    /// <summary>Spans water between two banks, which are levelled to meet the deck.</summary>
    public void Bridge(Vector2 from, Vector2 to, float height, Func<float, Blueprint> ofLength)
    {
        var yaw = Portable.YawOf(to - from);
        foreach (var end in (Vector2[])[from, to])
            Earth.Level(new Plot(end, new(10, 6), yaw), height, 14f);
        PutAt(ofLength((to - from).Length()), (from + to) / 2, height, yaw);
    }

    /// <summary>Stands something on the ground. A building gets a level pad.</summary>
    public void Put(Blueprint blueprint, Vector2 point, float yaw, float scale = 1f)
    {
        var placement = new MapPlacement(blueprint, Terrain.SurfaceAt(point), yaw, scale);
        if (blueprint.Kind is BlueprintKind.Building or BlueprintKind.Landmark)
            Earth.Level(placement.Footprint.Grown(1.5f), placement.Position.Y, PadBank);
        Add(placement, followsGround: true);
    }

    /// <summary>Puts something at a set height, whatever the ground does: on a deck, in a stack or over water.</summary>
    public void PutAt(Blueprint blueprint, Vector2 point, float height, float yaw) =>
        Add(new MapPlacement(blueprint, new(point.X, height, point.Y), yaw), followsGround: false);

    /// <summary>Puts something only where the ground is dry, free and no steeper than <paramref name="maxSlope"/>.</summary>
    public bool TryPut(Blueprint blueprint, Vector2 point, float yaw, float maxSlope = 0.15f, float scale = 1f)
    {
        var plot = new Plot(point, blueprint.Footprint * scale, yaw);
        if (!IsOpen(blueprint.Kind == BlueprintKind.Building ? plot.Grown(3f) : plot, maxSlope))
            return false;
        Put(blueprint, point, yaw, scale);
        return true;
    }

    /// <summary>Repeats a piece, which runs along its own x, from one point to another, leaving gaps where it is blocked.</summary>
    public void Line(Blueprint piece, Vector2 from, Vector2 to, float spacing = 0f)
    {
        var length = (to - from).Length();
        var count = Math.Max(1, (int)(length / (spacing > 0f ? spacing : piece.Footprint.X)));
        var step = (to - from) / length * (spacing > 0f ? length / count : piece.Footprint.X);
        var yaw = Portable.YawOf(step) - 90f;
        var points = Enumerable.Range(0, count).Select(i => (from + to) / 2 + step * (i - (count - 1) / 2f));
        foreach (var point in points.Where(p => IsOpen(new Plot(p, piece.Footprint * 0.7f, yaw), 0.25f)).ToList())
            Put(piece, point, yaw);
    }

    /// <summary>Offers one spot in each square of a plot to <paramref name="choose"/>, and puts what it returns there.</summary>
    public void Scatter(Plot area, float spacing, float maxSlope, Func<Vector3, Blueprint?> choose)
    {
        for (var z = (spacing - area.Size.Y) / 2; z < area.Size.Y / 2; z += spacing)
        for (var x = (spacing - area.Size.X) / 2; x < area.Size.X / 2; x += spacing)
        {
            var point = area.At(x, z) + Dice.Offset(spacing * 0.42f);
            var ground = Terrain.SurfaceAt(point);
            if (ground.Y < DryHeight || choose(ground) is not { } blueprint)
                continue;
            var natural = blueprint.Kind is BlueprintKind.Tree or BlueprintKind.Plant or BlueprintKind.Rock;
            TryPut(blueprint, point, Dice.Range(0, 360), maxSlope, natural ? Dice.Range(0.8f, 1.3f) : 1f);
        }
    }

    /// <summary>Keeps scattered things off a plot.</summary>
    public void KeepClear(Plot plot) => _claims.Add(plot);

    public bool IsInPlace(Vector3 point) =>
        _places.Exists(place => Outline.Contains(place.Corners, new(point.X, point.Z)));

    private bool IsOpen(Plot plot, float maxSlope)
    {
        bool IsFirm(Vector2 point) => Terrain.HeightAt(point) >= DryHeight && Terrain.SlopeAt(point) <= maxSlope;
        return IsFirm(plot.Centre) && (plot.Reach < 2f || plot.Corners.All(IsFirm)) && _claims.IsFree(plot);
    }

    private void Add(MapPlacement placement, bool followsGround)
    {
        const float DoorwayClearance = 2f;
        _placements.Add((placement, followsGround));
        if (placement.Blueprint.Kind == BlueprintKind.Paving)
            return;
        var isBuilding = placement.Blueprint.Kind == BlueprintKind.Building;
        _claims.Add(placement.Footprint.Grown(isBuilding ? DoorwayClearance : 0f));
    }
}
