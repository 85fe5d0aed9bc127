namespace Flagstrife.Engine.Navigation;

/// <summary>Where one can stand in a cell: a height, and the region that it belongs to.</summary>
internal readonly record struct NavFloor(float Height, NavRegion? Region);

/// <summary>A baked square of the map.</summary>
internal sealed class NavTile(int x, int z)
{
    public int X => x;
    public int Z => z;
    public Vector2 Corner { get; } = new Vector2(x, z) * NavGrid.TileSize;
    public List<NavRegion> Regions { get; } = [];

    /// <summary>The height of every walkable cell, region by region and row by row.</summary>
    public float[] Heights { get; set; } = [];

    /// <summary>For each side, whether portals to the neighbour there have been made.</summary>
    public bool[] Joined { get; } = new bool[NavGrid.Sides.Length];

    /// <summary>The last search that came here.</summary>
    public int VisitedBy { get; set; }

    /// <summary>The floor of a cell within climbing reach of a height. Its region is null if there is none.</summary>
    public NavFloor FloorAt(Vector2 point, float height)
    {
        foreach (var region in Regions)
        {
            if (!Vector2.LessThanOrEqualAll(region.Min, point) || !Vector2.LessThanOrEqualAll(point, region.Max))
                continue;

            var found = region.Nearest(point).Position.Y;
            if (MathF.Abs(found - height) <= NavGrid.Climb)
                return new NavFloor(found, region);
        }

        return default;
    }
}
