using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>Draws a mesh whose vertices follow bones. Bone i goes with the mesh's bind pose i.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>How many of its bones one mesh's vertices may follow. Bones that none follows do not count.</summary>
    public const int MaxBones = 256;

    [Authored]
    public Transform[] Bones { get; set; } = [];

    /// <summary>The bone that the bounds follow; the renderer's own transform when null.</summary>
    [Authored]
    public Transform? RootBone { get; set; }

    /// <summary>A cube around the root bone that holds the mesh in any pose.</summary>
    public override Bounds Bounds
    {
        get
        {
            var root = RootBone.Exists() ? RootBone : Transform;
            var scale = Vector3.Abs(Transform.WorldScale);
            var reach = (Mesh?.Bounds.Size.Length() ?? 0f) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            return new Bounds(root.Position, new Vector3(reach * 2f));
        }
    }

    /// <summary>From the mesh's space to the world, for vertices that follow one bone.</summary>
    public Matrix4x4 SkinMatrix(int bone) =>
        Mesh is { } mesh && bone < Bones.Length && bone < mesh.BindPoses.Length && Bones[bone].Exists()
            ? mesh.BindPoses[bone] * Bones[bone].LocalToWorld
            : Transform.LocalToWorld;

    /// <summary>Takes the bones as they stand now for the mesh's rest pose.</summary>
    public void Bind(Mesh mesh, Transform[] bones)
    {
        mesh.BindPoses = [.. bones.Select(bone => Transform.LocalToWorld * bone.WorldToLocal)];
        (Mesh, Bones) = (mesh, bones);
    }
}
