/*
 * Files plots in a grid of square cells under every cell they may touch, so that a query compares
 * its plot only with those filed in the same cells. Overlaps makes the final decision.
 */
using Flagstrife.Maps.Geometry;

namespace Flagstrife.Maps.Design;

/// <summary>The ground that is already spoken for, so that scattered things keep off roads and out of houses.</summary>
internal sealed class Claims
{
    private const float CellSize = 16f;

    private readonly Dictionary<(int, int), List<Plot>> _cells = [];

    public void Add(Plot plot)
    {
        foreach (var key in CellsOf(plot))
        {
            if (!_cells.TryGetValue(key, out var cell))
                _cells[key] = cell = [];
            cell.Add(plot);
        }
    }

    public bool IsFree(Plot plot)
    {
        foreach (var key in CellsOf(plot))
            if (_cells.TryGetValue(key, out var cell) && cell.Exists(plot.Overlaps))
                return false;
        return true;
    }

    private static IEnumerable<(int, int)> CellsOf(Plot plot)
    {
        var low = (plot.Centre - new Vector2(plot.Reach)) / CellSize;
        var high = (plot.Centre + new Vector2(plot.Reach)) / CellSize;
        // Floor, unlike a bare cast, keeps negative coordinates in order: -0.5 goes to cell -1,
        // not 0. A centre at 20 with reach 5 covers cells 0 and 1.
        for (var x = (int)MathF.Floor(low.X); x <= high.X; x++)
        for (var z = (int)MathF.Floor(low.Y); z <= high.Y; z++)
            yield return (x, z);
    }
}
