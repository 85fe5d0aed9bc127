using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>Binds a cloth's renderer, once, to a rig or to the bones of the character's other renderers.</summary>
public sealed class ClothingBoneMapper : Script
{
    [Authored]
    public bool performAction;

    [Authored]
    public bool onlyRig;

    [Authored]
    public Transform? targetRigRoot;

    [Authored]
    public List<SkinnedMeshRenderer> exclusion = [];

    protected override void OnEnable()
    {
        if (!performAction)
            return;
        performAction = false;
        var own = Require<SkinnedMeshRenderer>();

        // Of two namesakes, a rig's first counts, and the renderers' last.
        var bones = onlyRig
            ? targetRigRoot?.Tree() ?? []
            : Transform
                .Root.GetAllInChildren<SkinnedMeshRenderer>(true)
                .Except([own, .. exclusion])
                .SelectMany(other => other.Bones)
                .Reverse();
        own.Rebind(bones.DistinctBy(bone => bone.Name).ToDictionary(bone => bone.Name));
    }
}
