using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Assets.Proximity;

/// <summary>
/// Buckets objects by ground cell and, every few seconds, tells its owner which lie near a watcher and which do not.
/// The calls repeat at every pass. Only cells that one of nine probes touches are looked at, so the radius must not
/// exceed the cell size.
/// </summary>
public class GridBasedDetector : IDisposable
{
    private readonly Dictionary<GridCell, List<GridCellItem>> _watchGrid = [];
    private readonly List<GridCellItem> _inRange = new(150);
    private readonly List<GridCellItem> _outOfRange = new(150);
    private readonly List<GridCell> _cells = [];
    private readonly List<GridCell> _lastCells = [];
    private readonly (int X, int Z) _cellSize;
    private readonly int _radius;
    private readonly bool _frameWiseEnable;
    private readonly bool _frameWiseDisable;
    private readonly float _interval;
    private readonly float? _halfHeight;
    private Action<int>? _onInRange;
    private Action<int>? _onOutOfRange;
    private Transform? _watcher;
    private bool _watcherAvailable;
    private float _sincePass;

    /// <param name="watched">The callbacks name these by index.</param>
    /// <param name="cellSize">Metres.</param>
    /// <param name="onInRange">Called for an object within the radius.</param>
    /// <param name="onOutOfRange">Called for an object outside it.</param>
    /// <param name="radius">Metres.</param>
    /// <param name="frameWiseEnable">Spreads the in-calls out, one to a frame.</param>
    /// <param name="frameWiseDisable">Spreads the out-calls out, one to a frame.</param>
    /// <param name="interval">Seconds between passes.</param>
    /// <param name="considerHeight">Whether an object must also be near the watcher's height.</param>
    /// <param name="halfHeight">How near, in metres.</param>
    public GridBasedDetector(
        IReadOnlyList<Transform> watched,
        (int X, int Z) cellSize,
        Action<int>? onInRange,
        Action<int>? onOutOfRange,
        int radius,
        bool frameWiseEnable,
        bool frameWiseDisable,
        float interval,
        bool considerHeight = false,
        float halfHeight = 10f
    )
    {
        (_cellSize, _radius, _interval) = (cellSize, radius, interval);
        (_onInRange, _onOutOfRange) = (onInRange, onOutOfRange);
        (_frameWiseEnable, _frameWiseDisable) = (frameWiseEnable, frameWiseDisable);
        _halfHeight = considerHeight ? halfHeight : null;
        SetGrid(watched);
    }

    public bool IsWatcherSet() => _watcher.Exists();

    public void SetGrid(IReadOnlyList<Transform> watched)
    {
        for (var i = 0; i < watched.Count; i++)
            AddWatchOn(watched[i], i);
    }

    public virtual void AddWatchOn(Transform target, int index) =>
        ItemsIn(CellOf(target.Position)).Add(new(index, target.SceneObject));

    public void RemoveWatchFrom(Transform target, int index) =>
        _watchGrid.GetValueOrDefault(CellOf(target.Position))?.Remove(new(index, target.SceneObject));

    public void SetWatcher(Transform watcher)
    {
        _watcher = watcher;
        UpdateWatch();
    }

    /// <summary>The frame step, which the owner registers with <see cref="UpdateManager"/>.</summary>
    public void Update()
    {
        if (!_watcherAvailable)
            return;
        _sincePass += UpdateManager.deltaTime;
        if (_sincePass > _interval)
        {
            _sincePass = 0f;
            UpdateWatch();
        }
        if (_frameWiseDisable)
            ReportOldest(_outOfRange, _onOutOfRange);
        if (_frameWiseEnable)
            ReportOldest(_inRange, _onInRange);
    }

    /// <summary>Runs one pass now.</summary>
    public virtual void UpdateWatch()
    {
        if (!_watcher.Exists())
            return;
        _watcherAvailable = true;
        ProbeCells(_watcher);
        SortObjects(Vector3.Round(_watcher.Position, MidpointRounding.ToNegativeInfinity));
        _lastCells.Clear();
        _lastCells.AddRange(_cells);
        if (!_frameWiseDisable)
            ReportAll(_outOfRange, _onOutOfRange);
        if (!_frameWiseEnable)
            ReportAll(_inRange, _onInRange);
    }

    public virtual void Dispose()
    {
        _cells.Clear();
        _lastCells.Clear();
        _inRange.Clear();
        _outOfRange.Clear();
        _watchGrid.Clear();
        _onInRange = _onOutOfRange = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The division rounds towards zero, so row 0 and column 0 are almost twice as wide as the others.</summary>
    protected GridCell CellOf(Vector3 position) =>
        new((int)MathF.Floor(position.Z) / _cellSize.Z, (int)MathF.Floor(position.X) / _cellSize.X);

    protected List<GridCellItem> ItemsIn(GridCell cell) =>
        _watchGrid.TryGetValue(cell, out var items) ? items : _watchGrid[cell] = [];

    private static void AddOnce<T>(List<T> list, T entry)
    {
        if (!list.Contains(entry))
            list.Add(entry);
    }

    private static void ReportOldest(List<GridCellItem> queue, Action<int>? report)
    {
        if (queue.Count == 0)
            return;
        var index = queue[0].index;
        queue.RemoveAt(0);
        report?.Invoke(index);
    }

    private static void ReportAll(List<GridCellItem> queue, Action<int>? report)
    {
        for (var i = 0; i < queue.Count; i++)
            report?.Invoke(queue[i].index);
        queue.Clear();
    }

    private void ProbeCells(Transform watcher)
    {
        var (right, forward) = (watcher.Right, watcher.Forward);
        var (aheadRight, behindRight) = ((right + forward).Normalized, (right - forward).Normalized);
        ReadOnlySpan<Vector3> probes =
        [
            Vector3.Zero,
            forward,
            -forward,
            right,
            -right,
            aheadRight,
            behindRight,
            -behindRight,
            -aheadRight,
        ];
        _cells.Clear();
        foreach (var probe in probes)
            AddOnce(_cells, CellOf(watcher.Position + probe * _radius));
    }

    private void SortObjects(Vector3 centre)
    {
        foreach (var cell in _cells)
        {
            foreach (var item in ItemsIn(cell))
                AddOnce(IsNear(item.go.Transform.Position, centre) ? _inRange : _outOfRange, item);
        }
        foreach (var cell in _lastCells)
        {
            if (_cells.Contains(cell))
                continue;
            foreach (var item in ItemsIn(cell))
                AddOnce(_outOfRange, item);
        }
    }

    private bool IsNear(Vector3 position, Vector3 centre)
    {
        var (dx, dz) = ((int)position.X - (int)centre.X, (int)position.Z - (int)centre.Z);
        return dx * dx + dz * dz <= _radius * _radius
            && (_halfHeight is not { } limit || MathF.Abs(position.Y - centre.Y) <= limit);
    }
}
