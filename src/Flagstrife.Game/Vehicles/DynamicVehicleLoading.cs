using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets.Proximity;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Vehicles;

/// <summary>One mesh of a vehicle's body, in the order of its mesh filters.</summary>
public sealed class VehicleMeshData
{
    public Mesh? mesh;
}

/// <summary>A vehicle model's meshes and the names of its materials, as the catalogue holds them.</summary>
public sealed class VehicleMeshesHolder
{
    public VehicleMeshData[] vehicleMeshes = [];
    public string[] materials = [];

    public static VehicleMeshesHolder GetNewInstance() => new();
}

/// <summary>
/// Streams the meshes and materials of a map's vehicles around the local player: each vehicle sits in a cell of a grid,
/// and while the player is near its cell its model's meshes and material are loaded from the catalogue; well after he
/// has left they are released and the body is emptied again. A driven vehicle is followed from cell to cell, and a
/// wrecked one leaves the grid. The catalogue keys a model's meshes by its vehicle id and its materials by name.
/// </summary>
public class DynamicVehicleLoading : Script
{
    private const float UnloadDelaySeconds = 10f;

    /// <summary>The map's vehicles, each an <see cref="IVehicle"/>; registered at start and then dropped.</summary>
    [Authored]
    public List<Script> vehicles = [];

    [Authored]
    public string meshesReference = "";

    [Authored]
    public string materialsReference = "";

    public readonly Dictionary<int, IVehicle> vehicleDictionary = [];
    public Dictionary<string, AssetLocation> meshesLocations = [];
    public Dictionary<string, AssetLocation> materialLocations = [];
    public readonly Dictionary<int, AssetHandle<VehicleMeshesHolder>> meshHandles = [];
    public readonly Dictionary<int, AssetHandle<Material>> materialHandles = [];
    public readonly Dictionary<int, bool> activeState = [];
    public readonly Dictionary<int, bool> loadedMeshState = [];
    public readonly Dictionary<int, bool> loadingMeshState = [];
    public readonly Dictionary<int, bool> loadedMaterialState = [];
    public readonly Dictionary<int, bool> loadingMaterialState = [];

    private GridBasedDetectorDynamic? gridBasedDetector;
    private bool _mapGridStarted;
    private bool _isDestroyed;
    private bool loadingMesh;

    protected override void OnStart() => StartRoutine(StartMethodCoroutine());

    protected override void OnFrame()
    {
        if (_mapGridStarted)
            gridBasedDetector?.Update();
    }

    protected override void OnDestroy()
    {
        _isDestroyed = true;
        GameManager.localPlayerSet -= SetGridWatcher;
        GameManager.freezeTimeStart -= StartItemGrid;
        foreach (var vehicle in vehicleDictionary.Values)
            vehicle.VehicleDestroyed -= RemoveFromGrid;
        DisposeGrid();
        UnloadAllAssets();
    }

    public void MeshLocationsLoaded(IReadOnlyList<AssetLocation>? locations) => Collect(locations, meshesLocations);

    public void MaterialLocatinsLoaded(IReadOnlyList<AssetLocation>? locations) =>
        Collect(locations, materialLocations);

    /// <summary>Gathers the catalogue's locations, then sets the grid up once both kinds are known.</summary>
    public IEnumerator<Wait> StartMethodCoroutine()
    {
        AssetCatalogue.LocationsAsync(meshesReference).Then(MeshLocationsLoaded);
        AssetCatalogue.LocationsAsync(materialsReference).Then(MaterialLocatinsLoaded);
        while (meshesLocations.Count == 0 || materialLocations.Count == 0)
            yield return Wait.Frame;
        yield return Wait.For(InputGrid());
    }

    /// <summary>Registers the vehicles under grid ids from 1, since 0 is the id of a vehicle that is not registered.</summary>
    public IEnumerator<Wait> InputGrid()
    {
        if (DynamicMapLoadDataHolder.Instance.GetMapDataOf(Scene.ActiveName) is not { } data)
        {
            Log.Error($"\"{Scene.ActiveName}\" has no streaming data for its vehicles.");
            yield break;
        }
        var watched = new List<Transform>();
        foreach (var vehicle in vehicles.OfType<IVehicle>())
        {
            vehicle.VehicleGridId = watched.Count + 1;
            vehicleDictionary[vehicle.VehicleGridId] = vehicle;
            watched.Add(((Script)vehicle).Transform);
        }
        var grid = data.objects;
        gridBasedDetector = new GridBasedDetectorDynamic(
            watched,
            (grid.cellSize, grid.cellSize),
            index => ActionWhenWatcherInCell(index + 1),
            index => ActionWhenWatcherOutOfCell(index + 1),
            grid.cellCheckInterval,
            grid.checkAroundDistance,
            frameWiseEnable: true,
            frameWiseDisable: true
        );
        foreach (var vehicle in vehicleDictionary.Values)
        {
            vehicle.VehicleDestroyed += RemoveFromGrid;
            vehicle.ChangingPosition += gridBasedDetector.TransformDynamic;
        }
        GameManager.localPlayerSet += SetGridWatcher;
        GameManager.freezeTimeStart += StartItemGrid;
        GameManager.GridAwake();
        vehicles = [];
    }

    public void SetGridWatcher(Transform watcher) => gridBasedDetector?.SetWatcher(watcher);

    public void StartItemGrid() => _mapGridStarted = true;

    public void StopItemGrid() => _mapGridStarted = false;

    /// <summary>A sunk or blown-up vehicle no longer streams; what it holds stays until it goes.</summary>
    public void RemoveFromGrid(Transform vehicle, int gridId)
    {
        if (gridId > 0)
            gridBasedDetector?.RemoveWatchFrom(vehicle, gridId - 1);
        activeState[gridId] = false;
    }

    public void DisposeGrid()
    {
        gridBasedDetector?.Dispose();
        gridBasedDetector = null;
        _mapGridStarted = false;
    }

    public void ActionWhenWatcherInCell(int gridId)
    {
        activeState[gridId] = true;
        if (!loadedMeshState.GetValueOrDefault(gridId) && !loadingMeshState.GetValueOrDefault(gridId))
            LoadMesh(gridId);
    }

    public void ActionWhenWatcherOutOfCell(int gridId)
    {
        activeState[gridId] = false;
        UnloadMesh(gridId);
        UnloadMaterial(gridId);
    }

    /// <summary>One model's meshes at a time, so that a burst of cells does not load them all in one frame.</summary>
    public void LoadMesh(int gridId)
    {
        if (
            loadingMesh
            || !vehicleDictionary.TryGetValue(gridId, out var vehicle)
            || !meshesLocations.TryGetValue($"{vehicle.VehicleId}", out var location)
        )
            return;
        (loadingMesh, loadingMeshState[gridId]) = (true, true);
        var handle = AssetCatalogue.LoadAsync<VehicleMeshesHolder>(location);
        meshHandles[gridId] = handle;
        handle.Then(holder => MeshLoaded(gridId, handle, holder));
    }

    public void UnloadMesh(int gridId) =>
        this.InvokeActionCancelOnDestroy(() => MeshUnloaded(gridId), UnloadDelaySeconds);

    public void LoadMaterials(int gridId, string[] materialNames) => CallMaterialLoad(gridId, materialNames);

    /// <summary>A vehicle wears one material on all its renderers: the first that its model names.</summary>
    public virtual void CallMaterialLoad(int gridId, string[] materialNames)
    {
        if (materialNames.Length > 0)
            LoadMaterialOfName(gridId, materialNames[0]);
    }

    public void LoadMaterialOfName(int gridId, string materialName)
    {
        if (
            loadingMaterialState.GetValueOrDefault(gridId)
            || loadedMaterialState.GetValueOrDefault(gridId)
            || !materialLocations.TryGetValue(materialName, out var location)
        )
            return;
        loadingMaterialState[gridId] = true;
        var handle = AssetCatalogue.LoadAsync<Material>(location);
        handle.Then(material => MaterialLoaded(gridId, handle, material));
    }

    public void UnloadMaterial(int gridId) =>
        this.InvokeActionCancelOnDestroy(() => MaterialUnloaded(gridId), UnloadDelaySeconds);

    public void UnloadAllAssets()
    {
        foreach (var handle in materialHandles.Values)
            handle.Release();
        materialHandles.Clear();
        foreach (var handle in meshHandles.Values)
            handle.Release();
        meshHandles.Clear();
    }

    private static void Collect(IReadOnlyList<AssetLocation>? locations, Dictionary<string, AssetLocation> into)
    {
        foreach (var location in locations ?? [])
            into.TryAdd(location.Key, location);
    }

    private void MeshLoaded(int gridId, AssetHandle<VehicleMeshesHolder> handle, VehicleMeshesHolder? holder)
    {
        if (_isDestroyed)
        {
            handle.Release();
            return;
        }
        var filters = vehicleDictionary[gridId].MeshesFilters;
        var meshes = holder?.vehicleMeshes ?? [];
        for (var i = 0; i < meshes.Length && i < filters.Count; i++)
            filters[i].Mesh = meshes[i].mesh;
        meshHandles[gridId] = handle;
        LoadMaterials(gridId, holder?.materials ?? []);
        (loadedMeshState[gridId], loadingMeshState[gridId], loadingMesh) = (true, false, false);
    }

    private void MaterialLoaded(int gridId, AssetHandle<Material> handle, Material? material)
    {
        if (_isDestroyed)
        {
            handle.Release();
            return;
        }
        materialHandles[gridId] = handle;
        if (material is not null)
            foreach (var renderer in vehicleDictionary[gridId].Renderers)
                renderer.Material = material;
        (loadedMaterialState[gridId], loadingMaterialState[gridId]) = (true, false);
    }

    private void MeshUnloaded(int gridId)
    {
        if (
            _isDestroyed
            || activeState.GetValueOrDefault(gridId)
            || !loadedMeshState.GetValueOrDefault(gridId)
            || !meshHandles.Remove(gridId, out var handle)
        )
            return;
        handle.Release();
        foreach (var filter in vehicleDictionary[gridId].MeshesFilters)
            filter.Mesh = null;
        loadedMeshState[gridId] = false;
    }

    private void MaterialUnloaded(int gridId)
    {
        if (
            activeState.GetValueOrDefault(gridId)
            || _isDestroyed
            || !loadedMaterialState.GetValueOrDefault(gridId)
            || !materialHandles.Remove(gridId, out var handle)
        )
            return;
        handle.Release();
        foreach (var renderer in vehicleDictionary[gridId].Renderers)
            renderer.Material = Material.Default;
        loadedMaterialState[gridId] = false;
    }
}

/// <summary>The cars' streamer.</summary>
public sealed class DynamicCarLoading : DynamicVehicleLoading;
