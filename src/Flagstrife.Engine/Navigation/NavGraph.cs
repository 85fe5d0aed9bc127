using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Navigation;

/// <summary>The navigation mesh of one map. A tile is baked when something first asks about it.</summary>
internal sealed class NavGraph(PhysicsSystem physics, int layers, float waterLevel) : IFloorSource
{
    private readonly Dictionary<(int, int), NavTile> _tiles = [];
    private readonly TileBaker _baker = new(new FloorSampler(physics.World, layers, waterLevel), new SearchNotes());

    public int BakedTiles => _tiles.Count;

    /// <summary>What the current search knows of the regions that it has come to.</summary>
    public SearchNotes Notes => _baker.Notes;

    public bool IsBakedBeside(NavTile tile, int side) => _tiles.ContainsKey(Beside(tile, side));

    /// <summary>Makes the portals across one side of a tile, baking the neighbour if need be.</summary>
    public void Join(NavTile tile, int side)
    {
        if (tile.IsJoined(side))
            return;

        var neighbour = TileAt(Beside(tile, side));
        var (lower, upwards) = (side & 1) == 0 ? (tile, side) : (neighbour, side ^ 1);
        foreach (var region in lower.Regions)
        {
            if (region.IsOpenOn(upwards))
                _baker.Portals.Join(region, upwards, this);
        }

        _baker.Portals.CommitAcross();
        tile.MarkJoined(side);
        neighbour.MarkJoined(side ^ 1);
    }

    /// <summary>Looks only at tiles that are baked.</summary>
    public NavFloor FloorAt(Vector2 point, float height) =>
        _tiles.TryGetValue((NavGrid.TileOf(point.X), NavGrid.TileOf(point.Y)), out var tile)
            ? tile.FloorAt(point, height)
            : default;

    /// <summary>The nearest walkable point among those within <paramref name="range"/> on the map, at any height.</summary>
    public NavPoint? Nearest(Vector3 position, float range)
    {
        const float WidestSearch = 256f;

        if (!float.IsFinite(position.LengthSquared()))
            return null;

        range = MathF.Min(range, WidestSearch);
        var plan = NavGrid.Plan(position);
        var (homeX, homeZ) = (NavGrid.TileOf(plan.X), NavGrid.TileOf(plan.Y));
        var (best, least) = ((NavPoint?)null, float.PositiveInfinity);
        for (var ring = 0; (ring - 1) * NavGrid.TileSize < MathF.Min(range, least); ring++)
        for (var z = -ring; z <= ring; z++)
        for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
        {
            var corner = new Vector2(homeX + x, homeZ + z) * NavGrid.TileSize;
            var gap = Vector2.Distance(plan, Vector2.Clamp(plan, corner, corner + new Vector2(NavGrid.TileSize)));
            if (gap > range || gap >= least)
                continue;

            foreach (var region in TileAt((homeX + x, homeZ + z)).Regions)
            {
                var point = region.Nearest(plan);
                var distance = Vector3.Distance(point.Position, position);
                if (distance < least && Vector2.Distance(point.Plan, plan) <= range)
                    (best, least) = (point, distance);
            }
        }

        return best;
    }

    /// <summary>Swaps a point's height, which is that of its cell's centre, for the height of the ground itself.</summary>
    public Vector3 OnGround(Vector3 point)
    {
        var above = point + Vector3.UnitY * NavGrid.Climb;
        var ground = physics.Queries.CastAtScenery(above, -Vector3.UnitY, 2f * NavGrid.Climb, layers);
        return ground.Collider is null ? point : point.WithY(ground.Point.Y);
    }

    private static (int X, int Z) Beside(NavTile tile, int side) =>
        (tile.X + NavGrid.Sides[side].X, tile.Z + NavGrid.Sides[side].Z);

    private NavTile TileAt((int X, int Z) key)
    {
        if (!_tiles.TryGetValue(key, out var tile))
        {
            var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
            _tiles[key] = tile = _baker.Bake(key.X, key.Z);
            if (FrameProfile.IsOn)
                FrameProfile.End(FrameProfile.Section("navigation: a tile baked"), started);
        }

        return tile;
    }
}
