/*
 * Finds where a thickened segment first meets a solid, using a grid on x and z to limit how many
 * are tested. The constructor lists each solid in every cell its upright box touches; after that
 * nothing is written. Cast walks the segment in short pieces, and FirstShare gathers the nearest
 * hit in each from MapSolid.Meets. Roles are not consulted, so every solid passed in can be hit.
 */
namespace Flagstrife.Maps.Geometry;

/// <summary>A grid over a map's solids for line and clearance queries. Safe on any thread; queries do not allocate.</summary>
public sealed class SolidIndex
{
    private const float CellSize = 8f;

    private readonly MapSolid[] _solids;
    private readonly (Vector3 Min, Vector3 Max)[] _boxes;
    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];

    public SolidIndex(MapSolid[] solids)
    {
        // The array is kept, not copied, while boxes and cells are worked out once, so its entries
        // must not change afterwards.
        _solids = solids;
        _boxes = [.. solids.Select(solid => (solid.Centre - solid.Extents, solid.Centre + solid.Extents))];
        for (var i = 0; i < solids.Length; i++)
        {
            var (min, max) = _boxes[i];
            for (var x = Cell(min.X); x <= Cell(max.X); x++)
            for (var z = Cell(min.Z); z <= Cell(max.Z); z++)
            {
                if (!_cells.TryGetValue((x, z), out var cell))
                    _cells[(x, z)] = cell = [];
                cell.Add(i);
            }
        }
    }

    /// <summary>The first point at which a segment, thickened by <paramref name="radius"/>, meets a solid.</summary>
    public bool Cast(Vector3 from, Vector3 to, float radius, out Vector3 hit)
    {
        // Keeps each piece under one cell in level length: 20 metres gives 3 pieces of about 6.7.
        // A vertical segment stays whole.
        var pieces = 1 + (int)(new Vector2(to.X - from.X, to.Z - from.Z).Length() / CellSize);
        var step = (to - from) / pieces;
        for (var piece = 0; piece < pieces; piece++)
        {
            var start = from + step * piece;
            var share = FirstShare(start, start + step, radius);
            // FirstShare returns float.MaxValue for a miss. Pieces run in order, so the first hit
            // found is the nearest and the walk can stop.
            if (share <= 1f)
            {
                hit = start + step * share;
                return true;
            }
        }
        hit = to;
        return false;
    }

    /// <summary>
    /// Floor, unlike a plain cast, keeps -0.5 out of cell 0 and puts it in cell -1.
    /// </summary>
    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private float FirstShare(Vector3 from, Vector3 to, float radius)
    {
        // The stored boxes are not thickened, so the search area grows by the radius instead.
        var low = Vector3.Min(from, to) - new Vector3(radius);
        var high = Vector3.Max(from, to) + new Vector3(radius);
        var first = float.MaxValue;
        for (var x = Cell(low.X); x <= Cell(high.X); x++)
        for (var z = Cell(low.Z); z <= Cell(high.Z); z++)
        {
            if (!_cells.TryGetValue((x, z), out var cell))
                continue;
            foreach (var i in cell)
            {
                // This cheap box test, which includes height, spares most of the plane work. A
                // solid listed in several cells may be tested again, which does not alter the
                // minimum.
                var near =
                    Vector3.LessThanOrEqualAll(_boxes[i].Min, high) && Vector3.LessThanOrEqualAll(low, _boxes[i].Max);
                if (near && _solids[i].Meets(from, to, radius, out var share))
                    first = MathF.Min(first, share);
            }
        }
        return first;
    }
}
