using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>Matches the bones of two rigs by name.</summary>
internal static class BoneNames
{
    /// <summary>A copied bone's name may end in a mark such as " 1".</summary>
    private const int SuffixLength = 2;

    /// <summary>A transform and everything below it, depth first.</summary>
    public static IEnumerable<Transform> Tree(this Transform root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>Swaps each bone for its namesake. The first that has none ends the list.</summary>
    public static void Rebind(this SkinnedMeshRenderer renderer, Dictionary<string, Transform> bones) =>
        renderer.Bones = [
            .. renderer
                .Bones.Select(bone =>
                    bones.GetValueOrDefault(bone.Name) ?? bones.GetValueOrDefault(bone.Name[..^SuffixLength])
                )
                .TakeWhile(bone => bone is not null)
                .OfType<Transform>(),
        ];
}
