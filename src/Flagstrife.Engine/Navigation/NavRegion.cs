namespace Flagstrife.Engine.Navigation;

/// <summary>A stretch of a region's edge through which another is reached. Left and right are as seen going out.</summary>
internal readonly record struct NavPortal(NavRegion To, Vector2 Left, Vector2 Right, int Side);

/// <summary>A place on the navigation mesh.</summary>
internal readonly record struct NavPoint(Vector3 Position, NavRegion Region)
{
    public Vector2 Plan => NavGrid.Plan(Position);
}

/// <summary>A rectangle of joined, walkable cells on one floor: any straight line inside it can be walked.</summary>
internal sealed class NavRegion(NavTile tile, int firstX, int firstZ, int width, int length, int firstCell)
{
    /// <summary>The path finder's notes.</summary>
    public SearchNote Note;

    public NavTile Tile => tile;
    public Vector2 Min { get; } = tile.Corner + new Vector2(firstX, firstZ) * NavGrid.CellSize;
    public Vector2 Max { get; } = tile.Corner + new Vector2(firstX + width, firstZ + length) * NavGrid.CellSize;
    public List<NavPortal> Portals { get; } = [];

    /// <summary>Whether it reaches a side of its tile whose neighbour has not been joined on yet.</summary>
    public bool IsOpenOn(int side) =>
        !tile.Joined[side]
        && side switch
        {
            0 => firstX + width == NavGrid.TileCells,
            1 => firstX == 0,
            2 => firstZ + length == NavGrid.TileCells,
            _ => firstZ == 0,
        };

    /// <summary>The two ends of one of its edges.</summary>
    public (Vector2 From, Vector2 To) Edge(int side) =>
        side switch
        {
            0 => (new Vector2(Max.X, Min.Y), Max),
            1 => (Min, new Vector2(Min.X, Max.Y)),
            2 => (new Vector2(Min.X, Max.Y), Max),
            _ => (Min, new Vector2(Max.X, Min.Y)),
        };

    /// <summary>The nearest point among the cells' centres, which alone are known to be well clear of walls.</summary>
    public Vector2 Inset(Vector2 point) =>
        Vector2.Clamp(point, Min + new Vector2(NavGrid.HalfCell), Max - new Vector2(NavGrid.HalfCell));

    /// <summary>The point itself if it lies within the rectangle; else the nearest one that is clear of the edge.</summary>
    public NavPoint Nearest(Vector2 point)
    {
        if (point != Vector2.Clamp(point, Min, Max))
            point = Inset(point);

        var cell = (point - Min) / NavGrid.CellSize;
        var index = Math.Min((int)cell.Y, length - 1) * width + Math.Min((int)cell.X, width - 1);
        return new NavPoint(NavGrid.Lift(point, tile.HeightOf(firstCell + index)), this);
    }
}
