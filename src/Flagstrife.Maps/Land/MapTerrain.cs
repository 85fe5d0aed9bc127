namespace Flagstrife.Maps.Land;

/// <summary>A square grid of heights and ground kinds, centred on the origin. Samples run along x, then z.</summary>
public sealed class MapTerrain
{
    internal MapTerrain(int cells, float cellSize)
    {
        Resolution = cells + 1;
        CellSize = cellSize;
        HeightSamples = new float[Resolution * Resolution];
        KindSamples = new GroundKind[Resolution * Resolution];
    }

    /// <summary>Samples along each side.</summary>
    public int Resolution { get; }
    public float CellSize { get; }

    /// <summary>The length of a side, in metres.</summary>
    public float Size => (Resolution - 1) * CellSize;

    public ReadOnlySpan<float> Heights => HeightSamples;
    public ReadOnlySpan<GroundKind> Kinds => KindSamples;

    internal float[] HeightSamples { get; }
    internal GroundKind[] KindSamples { get; }

    /// <summary>Where a sample lies, as (x, z).</summary>
    public Vector2 PointOf(int sample) =>
        new Vector2(sample % Resolution, sample / Resolution) * CellSize - new Vector2(Size / 2);

    /// <summary>The height of the surface. Each cell is two triangles that share the diagonal from its lowest x and z.</summary>
    public float HeightAt(Vector2 point)
    {
        var grid = ToGrid(point);
        var (x, z) = (Math.Min((int)grid.X, Resolution - 2), Math.Min((int)grid.Y, Resolution - 2));
        var (u, v) = (grid.X - x, grid.Y - z);
        var first = z * Resolution + x;
        var (start, end) = (HeightSamples[first], HeightSamples[first + Resolution + 1]);
        var side = HeightSamples[u > v ? first + 1 : first + Resolution];
        return start + (side - start) * MathF.Max(u, v) + (end - side) * MathF.Min(u, v);
    }

    public float HeightAt(float x, float z) => HeightAt(new Vector2(x, z));

    /// <summary>The point of the surface above or below (x, z).</summary>
    public Vector3 SurfaceAt(Vector2 point) => new(point.X, HeightAt(point), point.Y);

    /// <summary>Rise over run in the steepest direction.</summary>
    public float SlopeAt(Vector2 point)
    {
        var (east, north) = (new Vector2(CellSize / 2, 0), new Vector2(0, CellSize / 2));
        var rise = new Vector2(
            HeightAt(point + east) - HeightAt(point - east),
            HeightAt(point + north) - HeightAt(point - north)
        );
        return rise.Length() / CellSize;
    }

    public GroundKind KindAt(Vector2 point) => KindSamples[NearestSample(point)];

    internal int NearestSample(Vector2 point)
    {
        var grid = ToGrid(point) + new Vector2(0.5f);
        return (int)grid.Y * Resolution + (int)grid.X;
    }

    /// <summary>The samples of the square that reaches this far around a point.</summary>
    internal IEnumerable<int> SamplesAround(Vector2 point, float reach)
    {
        var (low, high) = (ToGrid(point - new Vector2(reach)), ToGrid(point + new Vector2(reach)));
        for (var z = (int)low.Y; z <= (int)MathF.Ceiling(high.Y); z++)
        for (var x = (int)low.X; x <= (int)MathF.Ceiling(high.X); x++)
            yield return z * Resolution + x;
    }

    private Vector2 ToGrid(Vector2 point) =>
        Vector2.Clamp((point + new Vector2(Size / 2)) / CellSize, Vector2.Zero, new Vector2(Resolution - 1));
}
