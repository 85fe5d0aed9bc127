/*
 * Places children by index in cells of one size; with Columns at 0 the row count follows from the
 * width, so the horizontal pass must come before the vertical one.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>Equal cells, filled row by row.</summary>
public sealed class LayoutGrid : LayoutGroup
{
    [Authored]
    public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>0 takes as many as fit.</summary>
    [Authored]
    public int Columns { get; set; }

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one spacing is added before dividing: room 320, cell 100
    /// and spacing 10 give 330.01 / 110, so 3. The 0.01 keeps a rounding error from costing a
    /// column.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing + 0.01f) / (CellSize.X + Spacing)));

    internal override float Measure(Axis axis) => Extent(axis, FindItems().Count) + Padding.Total(axis);

    internal override void Arrange(Axis axis)
    {
        var items = FindItems();
        var columns = ColumnCount;
        var cell = CellSize.Along(axis);
        var start = StartOf(axis, Extent(axis, items.Count));
        for (var i = 0; i < items.Count; i++)
            items[i]
                .Occupy(axis, start + (axis == Axis.Horizontal ? i % columns : i / columns) * (cell + Spacing), cell);
    }

    private float Extent(Axis axis, int count)
    {
        var columns = ColumnCount;
        // Rows round up: 7 items in 3 columns make (7 + 2) / 3 = 3.
        var cells = axis == Axis.Horizontal ? Math.Min(count, columns) : (count + columns - 1) / columns;
        return cells * CellSize.Along(axis) + Gaps(cells);
    }
}
