using Flagstrife.Engine.Collisions.Geometry;

namespace Flagstrife.Engine.Collisions;

/// <summary>
/// A grid of ground heights that starts at its own origin and extends along +x and +z. Each cell is two triangles,
/// split from its (0, 0) corner to its (1, 1) corner. The arrays are shared, not copied, and must not change.
/// </summary>
public sealed class TerrainData
{
    private readonly float[] _heights;

    /// <param name="heights">Metres, row by row: the sample (x, z) is at <c>z * columns + x</c>.</param>
    /// <param name="columns">Samples in a row, one more than the cells.</param>
    /// <param name="cellSize">Metres between samples.</param>
    public TerrainData(float[] heights, int columns, float cellSize)
    {
        if (columns < 2 || heights.Length < 2 * columns || heights.Length % columns != 0)
            throw new ArgumentException("The heights must fill a grid of at least two by two.", nameof(heights));

        (_heights, Columns, Rows, CellSize) = (heights, columns, heights.Length / columns, cellSize);
        Box = new Aabb(
            new Vector3(0f, heights.Min(), 0f),
            new Vector3((Columns - 1) * cellSize, heights.Max(), (Rows - 1) * cellSize)
        );
    }

    public int Columns { get; }
    public int Rows { get; }
    public float CellSize { get; }

    /// <summary>Width, range of heights and length, in metres.</summary>
    public Vector3 Size => Box.Size;

    /// <summary>How many ground layers (grass, sand, rock) <see cref="LayerWeights"/> describes.</summary>
    public int LayerCount { get; init; }

    /// <summary>0 to 255 for each layer of each sample: <c>(z * Columns + x) * LayerCount + layer</c>.</summary>
    public byte[] LayerWeights { get; init; } = [];

    internal Aabb Box { get; }

    public float this[int x, int z] => _heights[z * Columns + x];

    /// <summary>The ground's height; beyond the edge, that of the edge.</summary>
    public float HeightAt(float x, float z) => Sample(x, z, out _);

    public Vector3 NormalAt(float x, float z)
    {
        Sample(x, z, out var slope);
        return Vector3.Normalize(new Vector3(-slope.X, 1f, -slope.Y));
    }

    /// <summary>A layer's share, 0 to 1, at the nearest sample.</summary>
    public float LayerWeightAt(float x, float z, int layer)
    {
        var column = Math.Clamp((int)MathF.Round(x / CellSize), 0, Columns - 1);
        var row = Math.Clamp((int)MathF.Round(z / CellSize), 0, Rows - 1);
        return LayerWeights[(row * Columns + column) * LayerCount + layer] / 255f;
    }

    /// <summary>The heaviest layer; 0 when there are none.</summary>
    public int MainLayerAt(float x, float z)
    {
        var main = 0;
        for (var layer = 1; layer < LayerCount; layer++)
        {
            if (LayerWeightAt(x, z, layer) > LayerWeightAt(x, z, main))
                main = layer;
        }

        return main;
    }

    /// <summary>The height, and the rise per metre along x and z.</summary>
    internal float Sample(float x, float z, out Vector2 slope)
    {
        var (column, row) = CellAt(x, z);
        var u = Math.Clamp(x / CellSize - column, 0f, 1f);
        var v = Math.Clamp(z / CellSize - row, 0f, 1f);
        var (near, far) = (this[column, row], this[column + 1, row + 1]);
        var rise =
            u >= v
                ? new Vector2(this[column + 1, row] - near, far - this[column + 1, row])
                : new Vector2(far - this[column, row + 1], this[column, row + 1] - near);
        slope = rise / CellSize;
        return near + rise.X * u + rise.Y * v;
    }

    /// <summary>Walks the cells under a ray. Only the upper side is solid.</summary>
    internal bool CastRay(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0f, default);
        var reciprocal = Aabb.Reciprocal(direction);
        if (!Box.Grown(1e-3f).Clip(origin, reciprocal, length, out var enter, out var exit))
            return false;

        var (x, z) = CellAt(origin.X + direction.X * enter, origin.Z + direction.Z * enter);
        var (stepX, stepZ) = (reciprocal.X > 0f ? 1 : -1, reciprocal.Z > 0f ? 1 : -1);
        while (x >= 0 && z >= 0 && x < Columns - 1 && z < Rows - 1)
        {
            var leaveX =
                direction.X == 0f ? float.MaxValue : ((x + Math.Max(stepX, 0)) * CellSize - origin.X) * reciprocal.X;
            var leaveZ =
                direction.Z == 0f ? float.MaxValue : ((z + Math.Max(stepZ, 0)) * CellSize - origin.Z) * reciprocal.Z;
            var leave = float.MinNative(exit, float.MinNative(leaveX, leaveZ));
            var lowest = origin.Y + direction.Y * (direction.Y < 0f ? leave : enter);
            if (lowest <= Highest(x, z) + 1e-3f && CastAtCell(x, z, origin, direction, out distance, out normal))
                return distance <= length;

            if (leave >= exit)
                break;

            enter = leave;
            (x, z) = leaveX < leaveZ ? (x + stepX, z) : (x, z + stepZ);
        }

        return false;
    }

    /// <summary>Appends the triangles in a world region, for a terrain whose origin is at <paramref name="offset"/>.</summary>
    internal void Gather(in Aabb region, Vector3 offset, List<Convex> pieces)
    {
        var (min, max) = (region.Min - offset, region.Max - offset);
        var (firstX, firstZ) = CellAt(min.X, min.Z);
        var (lastX, lastZ) = CellAt(max.X, max.Z);
        for (var z = firstZ; z <= lastZ; z++)
        for (var x = firstX; x <= lastX; x++)
        {
            if (Highest(x, z) < min.Y)
                continue;

            var (near, far) = (Corner(x, z) + offset, Corner(x + 1, z + 1) + offset);
            pieces.Add(Convex.Triangle(near, far, Corner(x + 1, z) + offset));
            pieces.Add(Convex.Triangle(near, Corner(x, z + 1) + offset, far));
        }
    }

    private bool CastAtCell(int x, int z, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var (near, far) = (Corner(x, z), Corner(x + 1, z + 1));
        return RayTests.Triangle(near, far, Corner(x + 1, z), origin, direction, out distance, out normal)
                && normal.Y > 0f
            || RayTests.Triangle(near, Corner(x, z + 1), far, origin, direction, out distance, out normal)
                && normal.Y > 0f;
    }

    private (int X, int Z) CellAt(float x, float z) =>
        (Math.Clamp((int)(x / CellSize), 0, Columns - 2), Math.Clamp((int)(z / CellSize), 0, Rows - 2));

    private Vector3 Corner(int x, int z) => new(x * CellSize, this[x, z], z * CellSize);

    private float Highest(int x, int z) =>
        float.MaxNative(
            float.MaxNative(this[x, z], this[x + 1, z]),
            float.MaxNative(this[x, z + 1], this[x + 1, z + 1])
        );
}
