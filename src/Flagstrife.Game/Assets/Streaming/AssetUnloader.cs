/*
 * At the start, gathers the distinct materials of the child renderers, the textures that those
 * materials hold under three names, and the meshes of the mesh renderers into one list.
 * UnloadAllRelatedAssets hands each entry to the catalogue for release and then empties the list.
 * What the renderers are given after the start is not in it.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Collects what the renderers below it use, to let go of it all at once.</summary>
public sealed class AssetUnloader : Script
{
    private static readonly string[] TextureNames =
    [
        MaterialValues.MainTexture,
        MaterialValues.NormalMap,
        "_SpecGlossMap",
    ];

    private readonly List<object> _assets = [];

    public void UnloadAllRelatedAssets()
    {
        _assets.ForEach(AssetCatalogue.ReleaseAsset);
        _assets.Clear();
    }

    protected override void OnStart()
    {
        var renderers = GetAllInChildren<Renderer>().ToArray();
        var materials = renderers.Select(renderer => renderer.Material).Distinct().ToArray();
        _assets.AddRange(materials);
        // OfType also drops nulls, so a name with no texture behind it adds no entry.
        _assets.AddRange(materials.SelectMany(material => TextureNames.Select(material.GetTexture)).OfType<Texture>());
        _assets.AddRange(renderers.OfType<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>());
    }
}
