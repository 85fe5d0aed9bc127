/*
 * Cuts the skeleton into groups by taking runs of the HumanBone enum, both ends included, so the
 * order of that enum decides which bones belong together.
 */
using Flagstrife.Engine.Animation.Rig;

namespace Flagstrife.Content.People.Animation;

/// <summary>The parts of the body that layers and partial clips are confined to.</summary>
internal static class BoneGroups
{
    public static readonly HumanBone[] Torso = Between(HumanBone.Spine, HumanBone.Head);
    public static readonly HumanBone[] LeftArm = Between(HumanBone.LeftShoulder, HumanBone.LeftFingers);
    public static readonly HumanBone[] RightArm = Between(HumanBone.RightShoulder, HumanBone.RightFingers);
    /// <summary>
    /// Static fields are set from top to bottom, so the joined groups must stay below the ones they
    /// are made from.
    /// </summary>
    public static readonly HumanBone[] Arms = [.. LeftArm, .. RightArm];
    public static readonly HumanBone[] UpperBody = [.. Torso, .. Arms];

    public static IEnumerable<string> Names(this HumanBone[] bones) => bones.Select(bone => bone.ToString());

    private static HumanBone[] Between(HumanBone first, HumanBone last) =>
        [.. HumanRig.All.Where(bone => bone >= first && bone <= last)];
}
