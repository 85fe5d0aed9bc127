using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>The resource path of a material, and the renderers that share one copy of it.</summary>
[Authored]
public sealed class RendererMaterialPair
{
    public string materialName = "";
    public List<Renderer> renderers = [];
}

/// <summary>Gives renderers fresh copies of their materials each time it is enabled.</summary>
public sealed class RuntimeTextureManager : Script
{
    [Authored]
    public List<RendererMaterialPair> rendererMaterialPairs = [];

    public void UnloadMaterials()
    {
        foreach (var pair in rendererMaterialPairs)
        {
            if (pair.renderers is not [var first, ..] || first.Material == Material.Default)
                continue;
            first.Material.MainTexture = null;
            first.Material = Material.Default;
        }
    }

    protected override void OnEnable()
    {
        foreach (var pair in rendererMaterialPairs)
        {
            if (Resources.Load<Material>(pair.materialName)?.Copy() is { } copy)
                pair.renderers.ForEach(renderer => renderer.Material = copy);
        }
    }
}
