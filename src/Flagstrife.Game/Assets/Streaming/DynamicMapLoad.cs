/*
 * Supplies GridStreamer with a map's large objects, whose index serves as renderer index, bake box
 * index, catalogue key and place in the map's material names. Meshes are streamed by the base;
 * this class adds a material for each object, loaded when the watcher is near and released when
 * the mesh goes. OnMeshChanged swaps the object and its box.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Streams a map's large objects. A cheap box stands in for each while its mesh is away.</summary>
public sealed class DynamicMapLoad : GridStreamer
{
    private const int LastIndexWithMaterial = 115;

    [Authored]
    public List<MeshRenderer> meshRenderers = [];

    /// <summary>One for each renderer.</summary>
    [Authored]
    public List<Renderer?> bakeBoxes = [];

    /// <summary>The catalogue label whose keys are the objects' indices.</summary>
    [Authored]
    public string meshesReference = "";

    [Authored]
    public string materialsReference = "";

    private readonly Dictionary<int, AssetHandle<Material>> _materials = [];

    protected override IReadOnlyList<MeshRenderer> Renderers => meshRenderers;

    protected override StreamingGrid GridOf(MapData data) => data.objects;

    protected override AssetLocation? LocateMesh(int index) =>
        AssetCatalogue.Locate<MeshAsset>($"{index}", meshesReference);

    protected override void OnNear(int index)
    {
        // Needs an index of at most 115 that also has a name: with 40 names, 39 loads and 40 keeps
        // its own material. The dictionary check prevents a second load for an index that already
        // has a handle.
        if (index <= LastIndexWithMaterial && index < Data!.materialNames.Count && !_materials.ContainsKey(index))
            LoadMaterial(index, Data.materialNames[index]);
    }

    protected override void OnMeshChanged(int index, bool shown)
    {
        var renderer = meshRenderers[index];
        renderer.Transform.Children.FirstOrDefault()?.SceneObject.SetActive(shown);
        bakeBoxes[index]?.Enabled = !shown;
        // Removing the entry lets OnNear load the material again later. An object with no entry
        // keeps the material it has.
        if (shown || !_materials.Remove(index, out var material))
            return;
        material.Release();
        renderer.Material = Material.Default;
    }

    protected override void OnDestroy()
    {
        foreach (var material in _materials.Values)
            material.Release();
        base.OnDestroy();
    }

    private void LoadMaterial(int index, string name) =>
        _materials[index] = AssetCatalogue
            .LoadAsync<Material>(AssetCatalogue.Locate<Material>(name, materialsReference))
            .Then(material => meshRenderers[index].Material = material ?? meshRenderers[index].Material);
}
