namespace Flagstrife.Engine.Animation.Rig;

/// <summary>The bones of a humanoid, parents before children. A rig's transforms bear these names.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftShoulder,
    LeftUpperArm,
    LeftForearm,
    LeftHand,
    LeftFingers,
    RightShoulder,
    RightUpperArm,
    RightForearm,
    RightHand,
    RightFingers,
    LeftThigh,
    LeftShin,
    LeftFoot,
    LeftToes,
    RightThigh,
    RightShin,
    RightFoot,
    RightToes,
}
