using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>A mesh and a material for each target of a <see cref="ModelLoadBehaviour"/>, in the targets' order.</summary>
public sealed record AssetContainer(Material[] material, Mesh[] mesh);

/// <summary>Streams meshes and materials onto renderers that stay in the scene.</summary>
public sealed class ModelLoadBehaviour : AssetLoadBehaviour<AssetContainer>
{
    [Authored]
    public MeshRenderer[] Target = [];

    public bool IsVisible { get; private set; }

    public override void Apply()
    {
        if (Asset is not { } container)
            return;
        for (var i = 0; i < Target.Length; i++)
            (Target[i].Mesh, Target[i].Material) = (container.mesh[i], container.material[i]);
        IsVisible = true;
    }

    public override void Remove()
    {
        foreach (var target in Target)
            (target.Mesh, target.Material) = (null, Material.Default);
        IsVisible = false;
    }
}
