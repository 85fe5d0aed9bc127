namespace Flagstrife.Engine.Navigation;

/// <summary>The measures of the navigation grid and of the one walker that it is baked for, in metres.</summary>
internal static class NavGrid
{
    public const float CellSize = 0.5f;
    public const float HalfCell = CellSize * 0.5f;
    public const int TileCells = 64;
    public const int TileColumns = TileCells * TileCells;
    public const float TileSize = CellSize * TileCells;

    /// <summary>Distance kept from walls. Any more, and a 1.3 m doorway at 45 degrees to the grid could close.</summary>
    public const float Clearance = 0.28f;
    public const float Headroom = 1.75f;

    /// <summary>Anything lower is stepped over.</summary>
    public const float StepHeight = 0.45f;

    /// <summary>The largest difference in height between joined cells: a little over a cell of the steepest slope.</summary>
    public const float Climb = 0.55f;

    /// <summary>Slopes of up to 45 degrees are walkable.</summary>
    public const float WalkableNormalY = 0.7f;

    /// <summary>A tile's four sides as steps along x and z. Flipping an index's lowest bit gives the opposite side.</summary>
    public static readonly (int X, int Z)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    public static Vector3 Lift(Vector2 point, float height) => new(point.X, height, point.Y);

    public static int TileOf(float coordinate) => (int)MathF.Floor(coordinate / TileSize);
}
