namespace Flagstrife.Engine.Navigation;

/// <summary>Where one can stand in a cell: a height, and the region that it belongs to.</summary>
internal readonly record struct NavFloor(float Height, NavRegion? Region);

/// <summary>A baked square of the map.</summary>
/// <param name="notes">Where searches of its map keep what they know of its regions.</param>
internal sealed class NavTile(int x, int z, SearchNotes notes)
{
    public int X => x;
    public int Z => z;
    public Vector2 Corner { get; } = new Vector2(x, z) * NavGrid.TileSize;
    public SearchNotes Notes => notes;
    public NavRegion[] Regions { get; set; } = [];

    /// <summary>The portals between its own regions, region by region.</summary>
    public NavPortal[] InnerPortals { get; set; } = [];

    /// <summary>Keeps heights to 4 mm or finer: a tile's floors seldom span more than 256 m.</summary>
    private const float FinestStep = 1f / 256f;

    private float _lowest;
    private float _step = FinestStep;

    /// <summary>
    /// The height of every walkable cell of the regions that do not lie on a terrain, region by region and row by row,
    /// as steps above the lowest. A tile is kept for the whole match and baked in the middle of one, so half the size
    /// is half the garbage and memory.
    /// </summary>
    private ushort[] _heights = [];

    public float HeightOf(int cell) => _lowest + _heights[cell] * _step;

    public void SetHeights(ReadOnlySpan<float> heights)
    {
        if (heights.IsEmpty)
            return;

        var (lowest, highest) = (heights[0], heights[0]);
        foreach (var height in heights)
            (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));
        (_lowest, _step) = (lowest, MathF.Max(FinestStep, (highest - lowest) / ushort.MaxValue));
        _heights = new ushort[heights.Length];
        for (var i = 0; i < heights.Length; i++)
            _heights[i] = (ushort)Math.Clamp(MathF.Round((heights[i] - lowest) / _step), 0f, ushort.MaxValue);
    }

    /// <summary>A bit for each side: whether portals to the neighbour there have been made.</summary>
    private byte _joined;

    public bool IsJoined(int side) => (_joined & (1 << side)) != 0;

    public void MarkJoined(int side) => _joined |= (byte)(1 << side);

    /// <summary>The last search that came here.</summary>
    public int VisitedBy { get; set; }

    /// <summary>The floor of a cell within climbing reach of a height. Its region is null if there is none.</summary>
    public NavFloor FloorAt(Vector2 point, float height)
    {
        foreach (var region in Regions)
        {
            var (min, max) = region.Bounds;
            if (!Vector2.LessThanOrEqualAll(min, point) || !Vector2.LessThanOrEqualAll(point, max))
                continue;

            var found = region.Nearest(point).Position.Y;
            if (MathF.Abs(found - height) <= NavGrid.Climb)
                return new NavFloor(found, region);
        }

        return default;
    }
}
