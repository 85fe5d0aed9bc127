using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>Binds an armour's renderer to the listed bones of a body.</summary>
public sealed class ArmourBoneMapper : Script
{
    /// <summary>The root of the body's bones.</summary>
    [Authored]
    public Transform? beshMeshTransform;

    [Authored]
    public ClothBonesListData? clothBonesListData;

    protected override void OnEnable()
    {
        if (beshMeshTransform is null || clothBonesListData?.bonesList is not { } names)
            return;
        Require<SkinnedMeshRenderer>()
            .Rebind(beshMeshTransform.Tree().Where(bone => names.Contains(bone.Name)).ToDictionary(bone => bone.Name));
    }
}
