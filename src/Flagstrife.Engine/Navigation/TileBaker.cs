/*
 * Samples the floors of one map square, groups them into rectangular regions and links those with
 * portals. Bake takes each floor that has no region yet, and GrowRegion widens it along x, then
 * adds rows along z while they fit. The scratch lists and _regionOf are shared by these steps and
 * reused by the next bake, so a baker can work on only one tile at a time. Portals come last,
 * because they look up neighbours in the finished _regionOf through SampledFloors.
 */
using System.Runtime.InteropServices;

namespace Flagstrife.Engine.Navigation;

/// <summary>The second half of baking a tile: merges its floors into as few rectangles as come easily, and joins them.</summary>
internal sealed class TileBaker(FloorSampler sampler, SearchNotes notes)
{
    private const int Size = NavGrid.TileCells;
    private const int None = -1;

    private readonly List<int> _members = [];
    private readonly List<int> _row = [];
    private readonly List<float> _heights = [];
    private readonly List<NavRegion> _regions = [];
    /// <summary>
    /// The region that took each sampled floor, by floor index; null while the floor is free.
    /// </summary>
    private NavRegion?[] _regionOf = [];

    public PortalMaker Portals { get; } = new();
    public SearchNotes Notes => notes;

    public NavTile Bake(int tileX, int tileZ)
    {
        var tile = new NavTile(tileX, tileZ, notes);
        sampler.Sample(tile);
        if (_regionOf.Length < sampler.Floors.Count)
            _regionOf = new NavRegion?[sampler.Floors.Count * 2];

        Array.Clear(_regionOf);
        _members.Clear();
        _heights.Clear();
        _regions.Clear();
        for (var column = 0; column < NavGrid.TileColumns; column++)
        for (var floor = sampler.Starts[column]; floor < sampler.Starts[column + 1]; floor++)
        {
            if (_regionOf[floor] is null)
                _regions.Add(GrowRegion(tile, column % Size, column / Size, floor));
        }

        tile.Regions = [.. _regions];
        tile.SetHeights(CollectionsMarshal.AsSpan(_heights));

        var floors = new SampledFloors(this, tile.Corner);
        foreach (var region in tile.Regions)
        {
            // Open sides are left to a later join with the next tile. Sides 0 and 2 suffice, as
            // Join makes each portal both ways.
            if (!region.IsOpenOn(0))
                Portals.Join(region, 0, floors);
            if (!region.IsOpenOn(2))
                Portals.Join(region, 2, floors);
        }

        Portals.CommitWithin(tile);
        return tile;
    }

    private NavRegion GrowRegion(NavTile tile, int x, int z, int floor)
    {
        // Earlier regions' cells stay in _members, so this region's begin here, row by row.
        var first = _members.Count;
        var width = 0;
        for (; floor != None; floor = FreeFloor(x + ++width, z, floor))
            _members.Add(floor);

        var length = 1;
        while (TryAddRow(x, z + length, width))
            length++;

        // Only a ground shared by every cell is kept; otherwise it turns null and the region's
        // heights are stored instead.
        var ground = sampler.Grounds[_members[first]];
        for (var i = first + 1; i < _members.Count && ground is not null; i++)
        {
            if (sampler.Grounds[_members[i]] != ground)
                ground = null;
        }

        var firstCell = _heights.Count;
        for (var i = first; i < _members.Count && ground is null; i++)
            _heights.Add(sampler.Floors[_members[i]]);

        var region = new NavRegion(tile, x, z, width, length, firstCell, ground);
        for (var i = first; i < _members.Count; i++)
            _regionOf[_members[i]] = region;

        return region;
    }

    private bool TryAddRow(int x, int z, int width)
    {
        _row.Clear();
        for (var i = 0; i < width; i++)
        {
            // Compares with the cell one row back: at width 3 with 6 members, i = 0 reads member
            // 3. Members are added only once the whole row fits, which keeps this index right.
            var floor = FreeFloor(x + i, z, _members[_members.Count - width + i]);
            if (floor == None || i > 0 && MathF.Abs(sampler.Floors[floor] - sampler.Floors[_row[^1]]) > NavGrid.Climb)
                return false;

            _row.Add(floor);
        }

        _members.AddRange(_row);
        return true;
    }

    private int FreeFloor(int x, int z, int neighbour)
    {
        var floor = FloorNear(x, z, sampler.Floors[neighbour]);
        return floor != None && _regionOf[floor] is null ? floor : None;
    }

    private int FloorNear(int x, int z, float height)
    {
        // The cast turns -1 into a huge number, so one test rejects both ends.
        if ((uint)x >= Size || (uint)z >= Size)
            return None;

        var column = z * Size + x;
        for (var floor = sampler.Starts[column]; floor < sampler.Starts[column + 1]; floor++)
        {
            if (MathF.Abs(sampler.Floors[floor] - height) <= NavGrid.Climb)
                return floor;
        }

        return None;
    }

    private NavFloor FloorAt(Vector2 cell, float height)
    {
        // Floor, not truncation: -0.5 must become -1, outside the tile, rather than cell 0.
        var floor = FloorNear((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), height);
        return floor == None ? default : new NavFloor(sampler.Floors[floor], _regionOf[floor]);
    }

    private readonly struct SampledFloors(TileBaker baker, Vector2 corner) : IFloorSource
    {
        public NavFloor FloorAt(Vector2 point, float height) =>
            baker.FloorAt((point - corner) / NavGrid.CellSize, height);
    }
}
