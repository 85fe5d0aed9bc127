using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>The bones of a rig or of a part template, with the rest pose in which parts are fitted to them.</summary>
public sealed class DefaultBonePosition : Component
{
    /// <summary>On a part: what is merged, in order.</summary>
    [Authored]
    public List<SkinnedMeshRenderer> skinnedMeshRenderers = [];

    /// <summary>Parents first.</summary>
    [Authored]
    public DefaultPos[] myDefaultPositions = [];

    /// <summary>On a part: the first bones of the chains that swing freely.</summary>
    [Authored]
    public Transform[] ClothRoots = [];

    private (Transform Bone, Vector3 Position, Quaternion Rotation)[] _saved = [];

    /// <summary>Saves the present pose for <see cref="Retrieve"/>.</summary>
    public void CollectPos() =>
        _saved = [
            .. myDefaultPositions
                .Select(entry => entry.bone)
                .Where(bone => bone.Exists())
                .Select(bone => (bone, bone.Position, bone.Rotation)),
        ];

    public void ResetToDefault()
    {
        foreach (var entry in myDefaultPositions.Where(entry => entry.bone.Exists()))
            (entry.bone.Position, entry.bone.Rotation) = (entry.Pos, Quaternion.Euler(entry.Rot));
    }

    public void Retrieve()
    {
        foreach (var (bone, position, rotation) in _saved.Where(entry => entry.Bone.Exists()))
            (bone.Position, bone.Rotation) = (position, rotation);
    }
}
