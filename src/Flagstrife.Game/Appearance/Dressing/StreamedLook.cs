using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Assets;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>A renderer's mesh and material, each held in the asset catalogue for as long as it is on the renderer.</summary>
public sealed class StreamedLook(MeshRenderer renderer)
{
    private AssetHandle<MeshAsset>? _mesh;
    private AssetHandle<Material>? _material;
    private AssetHandle<Material>? _nextMaterial;

    /// <summary>True from the request on.</summary>
    public bool HasMesh => _mesh is not null;

    public void LoadMesh(AssetLocation? location, Action? onLoaded = null)
    {
        _mesh?.Release();
        _mesh = AssetCatalogue.LoadAsync<MeshAsset>(location);
        _mesh.Then(asset =>
        {
            if (asset is null)
            {
                ReleaseMesh();
                return;
            }
            renderer.Mesh = asset.mesh;
            onLoaded?.Invoke();
        });
    }

    /// <summary>Calls back once the material is on the renderer: at once if it already is, never if a later request overtakes it.</summary>
    public void LoadMaterial(string name, Func<AssetLocation?> locate, Action onShown)
    {
        _nextMaterial?.Release();
        _nextMaterial = null;
        if (renderer.Material.Name == name)
        {
            onShown();
            return;
        }
        _nextMaterial = AssetCatalogue.LoadAsync<Material>(locate());
        _nextMaterial.Then(material =>
        {
            if (material is null)
                return;
            _material?.Release();
            (_material, _nextMaterial) = (_nextMaterial, null);
            renderer.Material = material;
            onShown();
        });
    }

    public void ReleaseMesh()
    {
        _mesh?.Release();
        _mesh = null;
        renderer.Mesh = null;
    }

    public void ReleaseMaterial()
    {
        _material?.Release();
        _nextMaterial?.Release();
        _material = _nextMaterial = null;
        renderer.Material = Material.Default;
    }

    public void Release()
    {
        ReleaseMesh();
        ReleaseMaterial();
    }
}
