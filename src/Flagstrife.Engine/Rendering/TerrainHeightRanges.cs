namespace Flagstrife.Engine.Rendering;

/// <summary>
/// The least and greatest height of a terrain's samples over squares of 2, 4, 8 and more cells, for tests that need
/// only coarse heights. It keeps nothing of the surface, which single cells read from.
/// </summary>
public sealed class TerrainHeightRanges
{
    /// <summary>Level l holds squares of 2^(l + 1) cells a side, row after row.</summary>
    private readonly float[][] _low;
    private readonly float[][] _high;
    private readonly int[] _widths;

    public TerrainHeightRanges(TerrainSurface surface)
    {
        var (columns, rows) = (surface.Columns - 1, surface.Rows - 1);
        List<float[]> low = [],
            high = [];
        List<int> widths = [];
        for (var shift = 1; ; shift++)
        {
            var (width, depth) = (Blocks(columns, shift), Blocks(rows, shift));
            var (least, most) = (new float[width * depth], new float[width * depth]);
            for (var z = 0; z < depth; z++)
            for (var x = 0; x < width; x++)
            {
                (float Low, float High) range = (float.MaxValue, float.MinValue);
                if (shift == 1)
                {
                    // The samples at the corners of the square's four cells.
                    for (var row = 2 * z; row <= Math.Min(2 * z + 2, rows); row++)
                    for (var column = 2 * x; column <= Math.Min(2 * x + 2, columns); column++)
                        range = Widen(range, surface[column, row], surface[column, row]);
                }
                else
                {
                    var (finerLow, finerHigh, finerWidth) = (low[^1], high[^1], widths[^1]);
                    var finerDepth = finerLow.Length / finerWidth;
                    for (var row = 2 * z; row <= Math.Min(2 * z + 1, finerDepth - 1); row++)
                    for (var column = 2 * x; column <= Math.Min(2 * x + 1, finerWidth - 1); column++)
                        range = Widen(range, finerLow[row * finerWidth + column], finerHigh[row * finerWidth + column]);
                }
                (least[z * width + x], most[z * width + x]) = range;
            }
            low.Add(least);
            high.Add(most);
            widths.Add(width);
            if (width == 1 && depth == 1)
                break;
        }
        (_low, _high, _widths) = ([.. low], [.. high], [.. widths]);
        (Columns, Rows) = (columns, rows);
    }

    /// <summary>Cells along x.</summary>
    public int Columns { get; }

    /// <summary>Cells along z.</summary>
    public int Rows { get; }

    /// <summary>
    /// The least and greatest sample at the corners of the cells in a range, which must lie inside the terrain; as
    /// the cells' triangles join their corners, no point of them lies outside it. The range is widened to the
    /// squares that hold it, so the answer may be wider than the cells' own.
    /// </summary>
    public (float Low, float High) Over(
        TerrainSurface surface,
        int firstColumn,
        int firstRow,
        int lastColumn,
        int lastRow
    )
    {
        var span = Math.Max(lastColumn - firstColumn, lastRow - firstRow) + 1;
        (float Low, float High) range = (float.MaxValue, float.MinValue);
        if (span <= 2)
        {
            for (var row = firstRow; row <= lastRow + 1; row++)
            for (var column = firstColumn; column <= lastColumn + 1; column++)
                range = Widen(range, surface[column, row], surface[column, row]);
            return range;
        }
        // Squares at least as wide as the range, so that it meets at most two of them each way.
        var shift = Math.Min(BitOperations.Log2((uint)(span - 1)) + 1, _low.Length);
        var (low, high, width) = (_low[shift - 1], _high[shift - 1], _widths[shift - 1]);
        for (var z = firstRow >> shift; z <= lastRow >> shift; z++)
        for (var x = firstColumn >> shift; x <= lastColumn >> shift; x++)
            range = Widen(range, low[z * width + x], high[z * width + x]);
        return range;
    }

    private static int Blocks(int cells, int shift) => Math.Max((cells + (1 << shift) - 1) >> shift, 1);

    private static (float, float) Widen((float Low, float High) range, float low, float high) =>
        (MathF.Min(range.Low, low), MathF.Max(range.High, high));
}
