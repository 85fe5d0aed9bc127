using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>
/// Draws a grid of heights, coarser with distance. The transform's position is the corner with the least x and z.
/// Each cell is split along the diagonal from that corner.
/// </summary>
public sealed class TerrainRenderer : Renderer
{
    [Authored]
    public TerrainSurface? Surface { get; set; }

    public override Bounds Bounds =>
        Surface is null ? default : new(Surface.Bounds.Center + Transform.Position, Surface.Bounds.Size);
}

/// <summary>The shape and colour of a terrain. It shares the heights with whoever made them, and they must not change.</summary>
/// <param name="heights">In metres, row after row of rising z, with <paramref name="columns"/> samples in each.</param>
/// <param name="cellSize">Metres between samples.</param>
/// <param name="colors">Stretched over the whole terrain, at any resolution. Alpha is how mottled the ground looks up close.</param>
public sealed class TerrainSurface(float[] heights, int columns, float cellSize, Texture colors)
{
    public float[] Heights { get; } = heights;
    public int Columns { get; } = columns;
    public int Rows { get; } = heights.Length / columns;
    public float CellSize { get; } = cellSize;
    public Texture Colors { get; } = colors;

    public Bounds Bounds { get; } =
        Bounds.FromCorners(
            new Vector3(0f, heights.Min(), 0f),
            new Vector3((columns - 1) * cellSize, heights.Max(), (heights.Length / columns - 1) * cellSize)
        );

    /// <summary>The height of a sample. Beyond the edge it is that of the nearest one.</summary>
    public float this[int column, int row] =>
        Heights[Math.Clamp(row, 0, Rows - 1) * Columns + Math.Clamp(column, 0, Columns - 1)];

    /// <summary>Mixes layer colours into a colour map. <paramref name="weightAt"/> takes a column, a row and a layer.</summary>
    public static Texture BlendLayers(
        int columns,
        int rows,
        IReadOnlyList<Color> layers,
        Func<int, int, int, float> weightAt
    )
    {
        var map = new Texture(columns, rows, "Terrain");
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var (sum, total) = (Vector4.Zero, 0f);
            for (var layer = 0; layer < layers.Count; layer++)
            {
                var (color, weight) = (layers[layer], weightAt(column, row, layer));
                sum += color.ToVector4() * weight;
                total += weight;
            }
            sum /= MathF.Max(total, 1e-6f);
            map[column, row] = new Color(sum.X, sum.Y, sum.Z, sum.W);
        }
        return map;
    }
}
