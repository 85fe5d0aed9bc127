namespace Flagstrife.Game.Assets.Instancing.Baking;

/// <summary>The cells along x at one height and depth.</summary>
public sealed record Row(Cell[] Cells);

/// <summary>Instances sorted into a grid of cubes: layers along y, each of rows along z.</summary>
public sealed record Stack(Row[][] Layers)
{
    public static Stack Bake(CellParams grid, IEnumerable<Matrix4x4> instances)
    {
        var byCell = instances.ToLookup(matrix => grid.GetCell(matrix.Translation));
        return new Stack(Along(grid.Counts.Y, y => Along(grid.Counts.Z, z => RowAt(y, z))));

        Row RowAt(int y, int z) => new(Along(grid.Counts.X, x => CellAt(new Vector3(x, y, z))));

        Cell CellAt(Vector3 index)
        {
            var cell = new Cell();
            cell.Fill(byCell[index], grid, index);
            return cell;
        }
    }

    private static T[] Along<T>(float count, Func<int, T> make) => [.. Enumerable.Range(0, (int)count).Select(make)];
}
