using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>The names of the bones that a cloth uses.</summary>
public sealed class ClothBonesListData : Script
{
    [Authored]
    public List<string> bonesList = [];

    /// <summary>Fills the list from the objects below this one.</summary>
    [Authored]
    public bool canAddBoneList;

    protected override void OnEnable()
    {
        if (canAddBoneList)
            bonesList = [.. Transform.Tree().Select(bone => bone.Name)];
    }
}
