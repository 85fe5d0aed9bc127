/*
 * Supplies GridStreamer with grass: the renderers, the map's grass grid, and a mesh location
 * looked up by each renderer's name. The base streams the meshes and calls OnMeshChanged after
 * each change, which picks the material. The shared material loads once, two seconds after the
 * start, and is held until the script is destroyed.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Streams patches of modelled grass, each named after its mesh, and their one material.</summary>
public sealed class DynamicGrassLoad : GridStreamer
{
    private const float MaterialDelaySeconds = 2f;

    [Authored]
    public MeshRenderer[] meshRenderers = [];

    [Authored]
    public string materialName = "";

    private AssetHandle<Material>? _material;

    protected override IReadOnlyList<MeshRenderer> Renderers => meshRenderers;

    protected override StreamingGrid GridOf(MapData data) => data.grass;

    protected override AssetLocation? LocateMesh(int index) =>
        PrefabManager.Instance.GetMapGrassMeshLocation(meshRenderers[index].Name);

    /// <summary>
    /// While the shared material is not loaded, or if it fails, a shown patch falls back to the
    /// default one.
    /// </summary>
    protected override void OnMeshChanged(int index, bool shown) =>
        meshRenderers[index].Material = (shown ? _material?.Result : null) ?? Material.Default;

    protected override void OnStart()
    {
        base.OnStart();
        if (materialName.Length > 0)
            CallLater(LoadMaterial, MaterialDelaySeconds);
    }

    protected override void OnDestroy()
    {
        _material?.Release();
        base.OnDestroy();
    }

    private void LoadMaterial() =>
        _material = AssetCatalogue
            .LoadAsync<Material>(PrefabManager.Instance.GetMapGrassMaterialLocation(materialName))
            .Then(_ =>
            {
                // Meshes may have arrived before the material, so each patch is gone over again by
                // whether it has a mesh now.
                for (var i = 0; i < meshRenderers.Length; i++)
                    OnMeshChanged(i, meshRenderers[i].Mesh is not null);
            });
}
