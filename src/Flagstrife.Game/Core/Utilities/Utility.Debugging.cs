using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Core.Utilities;

// Markers for looking into a fault. Normal play shows none.
public static partial class Utility
{
    public const string PrimitiveFolder = "Primitives/";

    public static void MakeMaterialTransparent(Material material) => material.Blending = Blending.Alpha;

    /// <summary>Makes a translucent shape with no collider. With an offset it hangs under a pivot, which is what is returned.</summary>
    public static SceneObject DebugPrimitive(
        PrimitiveType type,
        Transform? parent,
        Vector3 scale,
        Color color,
        Vector3 pivotOffset = default
    )
    {
        var root = new SceneObject($"Debug{type}", parent);
        var shape = pivotOffset == Vector3.Zero ? root : root.AddChild(type.ToString(), pivotOffset);
        shape.Transform.LocalScale = scale;
        shape.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = Resources.Load<Mesh>(PrimitiveFolder + type);
            renderer.Material = Material.Lit(color);
            MakeMaterialTransparent(renderer.Material);
        });
        return root;
    }

    /// <summary>A yellow needle along the parent's forward axis.</summary>
    public static SceneObject DebugPointer(Transform? parent = null) =>
        DebugPrimitive(
            PrimitiveType.Sphere,
            parent,
            new Vector3(0.01f, 0.01f, 3f),
            new Color(1f, 1f, 0f, 0.75f),
            Vector3.Forward
        );

    public static SceneObject DebugBall(Transform? parent = null) =>
        DebugPrimitive(PrimitiveType.Sphere, parent, new Vector3(0.25f), new Color(1f, 0f, 0f, 0.5f));
}
