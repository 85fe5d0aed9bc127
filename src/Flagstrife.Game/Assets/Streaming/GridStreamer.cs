/*
 * Loads meshes for renderers near a watcher and releases them once they have been out of range for
 * ten real seconds. OnStart finds the active scene's data and builds a detector that calls the two
 * ActionWhenWatcher methods; OnFrame updates it while started, then unloads the slots whose time
 * is up. Subclasses supply renderers, grid and mesh locations, and react in OnMeshChanged. A
 * renderer and its slot share one index. Without data for the scene there are no slots and no
 * detector, so OnFrame does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets.Proximity;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Fills in the meshes of renderers near the watched player, one at a time, and empties them well behind.</summary>
public abstract class GridStreamer : Script
{
    private const float ReleaseRealSeconds = 10f;
    private const float WatcherPollSeconds = 1f;

    private Slot[] _slots = [];
    private GridBasedDetector? _detector;
    private bool _started;
    private bool _loadingMesh;

    protected MapData? Data { get; private set; }

    protected abstract IReadOnlyList<MeshRenderer> Renderers { get; }

    public void SetGridWatcher(Transform watcher)
    {
        _detector?.SetWatcher(watcher);
        StartItemGrid();
    }

    public void StartItemGrid() => _started = true;

    /// <summary>
    /// Halts only the detector. Deadlines that are already set still run out in OnFrame.
    /// </summary>
    public void StopItemGrid() => _started = false;

    public void ActionWhenWatcherInCell(int index)
    {
        ref var slot = ref _slots[index];
        slot.ReleaseTime = null;
        // One mesh loads at a time for the whole streamer. An object passed over meanwhile has to
        // wait for a later call of this method.
        if (slot.Mesh is null && !_loadingMesh && LocateMesh(index) is { } location)
            LoadMesh(index, location);
        OnNear(index);
    }

    public void ActionWhenWatcherOutOfCell(int index)
    {
        // The first deadline stands: leaving at 100 s sets 110 s, and another call at 105 s does
        // not move it. Coming near clears it, so the next departure counts afresh.
        if (_slots[index].Mesh is not null)
            _slots[index].ReleaseTime ??= Clock.RealTime + ReleaseRealSeconds;
    }

    protected abstract StreamingGrid GridOf(MapData data);

    protected abstract AssetLocation? LocateMesh(int index);

    protected virtual void OnNear(int index) { }

    protected abstract void OnMeshChanged(int index, bool shown);

    protected override void OnStart()
    {
        Data = DynamicMapLoadDataHolder.Instance.GetMapDataOf(Scene.ActiveName);
        if (Data is null)
        {
            Log.Error($"\"{Scene.ActiveName}\" has no streaming data.");
            return;
        }
        var grid = GridOf(Data);
        _slots = new Slot[Renderers.Count];
        _detector = new GridBasedDetector(
            [.. Renderers.Select(renderer => renderer.Transform)],
            (grid.cellSize, grid.cellSize),
            ActionWhenWatcherInCell,
            ActionWhenWatcherOutOfCell,
            grid.checkAroundDistance,
            frameWiseEnable: true,
            frameWiseDisable: true,
            grid.cellCheckInterval
        );
        GameManager.localPlayerSet += SetGridWatcher;
        GameManager.freezeTimeStart += StartItemGrid;
        StartRoutine(AskForWatcher(_detector));
    }

    protected override void OnFrame()
    {
        if (_started)
            _detector?.Update();
        for (var i = 0; i < _slots.Length; i++)
        {
            // A mesh that is still loading is kept even past its deadline, as its callback has yet
            // to clear _loadingMesh.
            if (_slots[i] is { Mesh.IsDone: true, ReleaseTime: { } time } && Clock.RealTime >= time)
                UnloadMesh(i);
        }
    }

    protected override void OnDestroy()
    {
        GameManager.localPlayerSet -= SetGridWatcher;
        GameManager.freezeTimeStart -= StartItemGrid;
        _detector?.Dispose();
        foreach (var slot in _slots)
            slot.Mesh?.Release();
    }

    private static IEnumerator<Wait> AskForWatcher(GridBasedDetector detector)
    {
        // Asks once a second until SetGridWatcher has given the detector a watcher, then ends.
        while (!detector.IsWatcherSet())
        {
            GameManager.GridAwake();
            yield return Wait.Seconds(WatcherPollSeconds);
        }
    }

    private void LoadMesh(int index, AssetLocation location)
    {
        _loadingMesh = true;
        _slots[index].Mesh = AssetCatalogue
            .LoadAsync<MeshAsset>(location)
            .Then(asset =>
            {
                _loadingMesh = false;
                Renderers[index].Mesh = asset?.mesh;
                // A failed load reports false, yet its handle still fills the slot, so no new
                // attempt is made until the slot is emptied.
                OnMeshChanged(index, asset?.mesh is not null);
            });
    }

    private void UnloadMesh(int index)
    {
        _slots[index].Mesh?.Release();
        // Clears handle and deadline together, so that the object can load again when next near.
        _slots[index] = default;
        Renderers[index].Mesh = null;
        OnMeshChanged(index, false);
    }

    private record struct Slot(AssetHandle<MeshAsset>? Mesh, float? ReleaseTime);
}
