using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets;

/// <summary>The form in which the asset catalogue holds a mesh.</summary>
public sealed class MeshAsset
{
    public Mesh? mesh;

    public static MeshAsset GetNewInstance() => new();
}
