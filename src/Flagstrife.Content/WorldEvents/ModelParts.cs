using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Content.WorldEvents;

/// <summary>Small pieces that the aircraft, the zones and the crates are assembled from.</summary>
internal static class ModelParts
{
    public static Transform Child(this Transform parent, string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name, parent).Transform;
        child.LocalPosition = localPosition;
        return child;
    }

    public static Transform Showing(this Transform part, Mesh mesh, Material? material = null)
    {
        var renderer = part.SceneObject.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, material ?? Material.Default);
        renderer.CastShadows = !renderer.Material.IsBlended;
        return part;
    }

    /// <summary>A child on the rim of a circle whose scale is its diameter.</summary>
    public static Transform Rim(this Transform circle) => circle.Child("Rim", Vector3.Right * ZoneRules.RadiusPerScale);
}
