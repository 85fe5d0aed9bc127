/*
 * Keeps one grid cube's instance matrices, their positions and the cube's centre, all set by a
 * single Fill so that Matrix and Position share indices.
 */
namespace Flagstrife.Game.Assets.Instancing.Baking;

/// <summary>The instances baked into one cube of a <see cref="CellParams"/> grid.</summary>
public sealed class Cell
{
    public Matrix4x4[] Matrix { get; private set; } = [];
    public Vector3[] Position { get; private set; } = [];
    public Vector3 Center { get; private set; }
    public bool IsEmpty => Matrix.Length == 0;

    public void Fill(IEnumerable<Matrix4x4> instances, in CellParams grid, Vector3 index)
    {
        Matrix = [.. instances];
        Position = Array.ConvertAll(Matrix, matrix => matrix.Translation);
        SetCenter(grid, index);
    }

    /// <summary>
    /// Half a cell is added to reach the middle: index 2 at width 4 lies 10 past the grid's
    /// minimum.
    /// </summary>
    public void SetCenter(in CellParams grid, Vector3 index) => Center = grid.GetCenter(index + new Vector3(0.5f));
}
