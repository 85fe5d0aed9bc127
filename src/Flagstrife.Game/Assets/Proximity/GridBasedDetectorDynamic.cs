/*
 * Keeps the grid true for moving objects by remembering the cell each was filed under and refiling
 * it when its position falls in another. Only objects marked through TransformDynamic are checked
 * at a pass, so one that moves unmarked stays in its old cell.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Proximity;

/// <summary>A detector some of whose objects move: those are put in their present cell before each pass.</summary>
public sealed class GridBasedDetectorDynamic(
    IReadOnlyList<Transform> watched,
    (int X, int Z) cellSize,
    Action<int>? onInRange,
    Action<int>? onOutOfRange,
    float interval,
    int radius,
    bool frameWiseEnable,
    bool frameWiseDisable
) : GridBasedDetector(watched, cellSize, onInRange, onOutOfRange, radius, frameWiseEnable, frameWiseDisable, interval)
{
    /// <summary>
    /// The base constructor already calls the AddWatchOn override, which works because field
    /// initialisers run before it.
    /// </summary>
    private readonly Dictionary<Transform, GridCell> _assignedCells = [];
    private readonly List<Transform> _moving = [];

    public override void AddWatchOn(Transform target, int index)
    {
        base.AddWatchOn(target, index);
        _assignedCells[target] = CellOf(target.Position);
    }

    /// <summary>Says that a watched object has begun to move, or has come to rest.</summary>
    public void TransformDynamic(Transform target, bool isMoving)
    {
        if (!isMoving)
        {
            // Refiled a last time before leaving the list, as later passes no longer check it.
            UpdateWatchOnTransform(target);
            _moving.Remove(target);
        }
        else if (!_moving.Contains(target))
            _moving.Add(target);
    }

    public override void UpdateWatch()
    {
        if (!IsWatcherSet())
            return;
        // Must precede the base pass, which finds objects by cell.
        foreach (var target in _moving)
            UpdateWatchOnTransform(target);
        base.UpdateWatch();
    }

    public override void Dispose()
    {
        _assignedCells.Clear();
        _moving.Clear();
        base.Dispose();
    }

    private void UpdateWatchOnTransform(Transform target)
    {
        var cell = CellOf(target.Position);
        if (!_assignedCells.TryGetValue(target, out var previous) || previous == cell)
            return;
        var items = ItemsIn(previous);
        // Items are equal if either field matches, so the index -1, which SetGrid never gives,
        // makes the scene object decide.
        var position = items.IndexOf(new GridCellItem(-1, target.SceneObject));
        if (position < 0)
            return;
        ItemsIn(cell).Add(items[position]);
        items.RemoveAt(position);
        _assignedCells[target] = cell;
    }
}
