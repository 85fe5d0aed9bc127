namespace Flagstrife.Engine.Navigation;

/// <summary>A stretch of a region's edge through which another is reached. Left and right are as seen going out.</summary>
/// <remarks>Both ends lie on the edge, so the right one keeps only its place along it: there are many portals.</remarks>
internal readonly struct NavPortal(NavRegion to, Vector2 left, Vector2 right, int side)
{
    private readonly float _rightAlong = side < 2 ? right.Y : right.X;

    public NavRegion To => to;
    public Vector2 Left => left;
    public Vector2 Right => side < 2 ? new Vector2(left.X, _rightAlong) : new Vector2(_rightAlong, left.Y);
    public int Side => side;
}

/// <summary>A place on the navigation mesh.</summary>
internal readonly record struct NavPoint(Vector3 Position, NavRegion Region)
{
    public Vector2 Plan => NavGrid.Plan(Position);
}

/// <summary>A rectangle of joined, walkable cells on one floor: any straight line inside it can be walked.</summary>
/// <remarks>A match keeps tens of thousands, baked while it is played, so the small measures take a byte each.</remarks>
internal sealed class NavRegion
{
    private readonly NavTile _tile;

    /// <summary>The terrain that all its cells lie on, if there is one.</summary>
    private readonly NavGround? _ground;

    /// <summary>Where its cells' heights start among its tile's; unused if it lies on a ground.</summary>
    private readonly int _firstCell;
    private readonly byte _firstX;
    private readonly byte _firstZ;
    private readonly byte _width;
    private readonly byte _length;

    /// <summary>Its portals to regions of the same tile: a stretch of the tile's list, made when the tile is baked.</summary>
    private int _firstInner;
    private ushort _innerCount;

    /// <summary>Its portals to other tiles, only ever added at the end. Most regions have none.</summary>
    private NavPortal[]? _crossing;
    private ushort _crossingCount;

    /// <summary>The search that <see cref="NoteSlot"/> was handed out for.</summary>
    internal int NoteSearch;
    internal int NoteSlot;

    public NavRegion(
        NavTile tile,
        int firstX,
        int firstZ,
        int width,
        int length,
        int firstCell,
        NavGround? ground = null
    )
    {
        (_tile, _ground, _firstCell) = (tile, ground, firstCell);
        (_firstX, _firstZ, _width, _length) = ((byte)firstX, (byte)firstZ, (byte)width, (byte)length);
    }

    public NavTile Tile => _tile;

    // Worked out rather than kept: that is a quarter of a region's size.
    public Vector2 Min => _tile.Corner + new Vector2(_firstX, _firstZ) * NavGrid.CellSize;
    public Vector2 Max => _tile.Corner + new Vector2(_firstX + _width, _firstZ + _length) * NavGrid.CellSize;

    /// <summary>Both corners at once, for a search that reads them many times over.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var corner = _tile.Corner;
            return (
                corner + new Vector2(_firstX, _firstZ) * NavGrid.CellSize,
                corner + new Vector2(_firstX + _width, _firstZ + _length) * NavGrid.CellSize
            );
        }
    }

    /// <summary>What the current search knows of it. It lives in the search's own store, not in every region.</summary>
    public ref SearchNote Note => ref _tile.Notes.Of(this);

    /// <summary>Portals are only ever added at the end, so an index below this count stays good.</summary>
    public int PortalCount => _innerCount + _crossingCount;

    public ref readonly NavPortal PortalAt(int index) =>
        ref index < _innerCount ? ref _tile.InnerPortals[_firstInner + index] : ref _crossing![index - _innerCount];

    /// <summary>While its tile is baked: counts one more portal within the tile.</summary>
    public void CountInner() => _innerCount++;

    /// <summary>While its tile is baked: takes the stretch of the tile's list that starts at a place, for filling.</summary>
    public int PlaceInner(int first)
    {
        (_firstInner, first) = (first, first + _innerCount);
        _innerCount = 0;
        return first;
    }

    public void FillInner(NavPortal[] portals, in NavPortal portal) => portals[_firstInner + _innerCount++] = portal;

    /// <summary>Adds a portal to another tile, making room for as many more as are about to follow.</summary>
    public void AddCrossing(in NavPortal portal, int toFollow)
    {
        _crossing ??= [];
        if (_crossingCount == _crossing.Length)
            Array.Resize(ref _crossing, _crossingCount + 1 + toFollow);

        _crossing[_crossingCount++] = portal;
    }

    /// <summary>Whether it reaches a side of its tile whose neighbour has not been joined on yet.</summary>
    public bool IsOpenOn(int side) =>
        !_tile.IsJoined(side)
        && side switch
        {
            0 => _firstX + _width == NavGrid.TileCells,
            1 => _firstX == 0,
            2 => _firstZ + _length == NavGrid.TileCells,
            _ => _firstZ == 0,
        };

    /// <summary>The two ends of one of its edges.</summary>
    public (Vector2 From, Vector2 To) Edge(int side)
    {
        var (min, max) = Bounds;
        return side switch
        {
            0 => (new Vector2(max.X, min.Y), max),
            1 => (min, new Vector2(min.X, max.Y)),
            2 => (new Vector2(min.X, max.Y), max),
            _ => (min, new Vector2(max.X, min.Y)),
        };
    }

    /// <summary>The nearest point among the cells' centres, which alone are known to be well clear of walls.</summary>
    public Vector2 Inset(Vector2 point)
    {
        var (min, max) = Bounds;
        return Inset(point, min, max);
    }

    private static Vector2 Inset(Vector2 point, Vector2 min, Vector2 max) =>
        Vector2.Clamp(point, min + new Vector2(NavGrid.HalfCell), max - new Vector2(NavGrid.HalfCell));

    /// <summary>The point itself if it lies within the rectangle; else the nearest one that is clear of the edge.</summary>
    public NavPoint Nearest(Vector2 point)
    {
        var (min, max) = Bounds;
        if (point != Vector2.Clamp(point, min, max))
            point = Inset(point, min, max);

        var cell = (point - min) / NavGrid.CellSize;
        var (column, row) = (Math.Min((int)cell.X, _width - 1), Math.Min((int)cell.Y, _length - 1));
        var height = _ground is null
            ? _tile.HeightOf(_firstCell + row * _width + column)
            : _ground.HeightAt(
                _tile.Corner + new Vector2(_firstX + column + 0.5f, _firstZ + row + 0.5f) * NavGrid.CellSize
            );
        return new NavPoint(NavGrid.Lift(point, height), this);
    }
}
