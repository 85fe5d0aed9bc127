using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using static Flagstrife.Engine.Animation.Rig.HumanBone;

namespace Flagstrife.Content.People;

/// <summary>
/// The one skeleton of both bodies: 1.75 m tall, soles at y = 0, facing +z, its right hand on +x.
/// <para>
/// With every rotation at zero it stands with its arms hanging: the spine runs up each bone's +y, limbs run down their
/// -y, feet point along +z, and the palms face the thighs with the thumbs forward. The rest pose, in which bodies and
/// clothes are modelled, differs only in that the arms are raised sideways by <see cref="RestArmDegrees"/>.
/// </para>
/// </summary>
public sealed class HumanRig
{
    public const float Height = 1.75f;
    public const float RestArmDegrees = 40f;
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.26f;
    public const float PalmLength = 0.09f;

    /// <summary>The four fingers are one bone, which curls toward the palm.</summary>
    public const float FingerLength = 0.08f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.42f;
    public const float AnkleHeight = 0.08f;

    /// <summary>How far the ball of the foot, where the toes bend, lies ahead of the ankle.</summary>
    public const float BallReach = 0.13f;

    /// <summary>How far the back of the heel lies behind the ankle.</summary>
    public const float HeelReach = 0.06f;

    /// <summary>Every bone, parents first. A bone's number is its index in <see cref="Bones"/> and in skin weights.</summary>
    public static readonly IReadOnlyList<HumanBone> All = Enum.GetValues<HumanBone>();

    /// <summary>Turns a holder so that a gun's barrel (+z) runs along the hand and its top (+y) toward the thumb.</summary>
    public static readonly Quaternion HolderRotation = Quaternion.Euler(90f, 0f, 0f);

    private static readonly (HumanBone? Parent, Vector3 Offset)[] Joints =
    [
        (null, new(0f, 0.96f, 0f)),
        (Hips, new(0f, 0.10f, 0f)),
        (Spine, new(0f, 0.16f, 0f)),
        (Chest, new(0f, 0.25f, -0.01f)),
        (Neck, new(0f, 0.08f, 0.01f)),
        .. ArmJoints(BodySide.Left, LeftShoulder),
        .. ArmJoints(BodySide.Right, RightShoulder),
        .. LegJoints(BodySide.Left, LeftThigh),
        .. LegJoints(BodySide.Right, RightThigh),
    ];

    /// <summary>Builds the bones, in the rest pose, as "Armature/Hips/..." under a model object that has no children yet.</summary>
    public HumanRig(SceneObject model)
    {
        Model = model;
        var armature = new SceneObject("Armature", model.Transform).Transform;
        foreach (var bone in All)
        {
            var parent = ParentOf(bone) is { } above ? this[above] : armature;
            Bones[(int)bone] = AddChild(parent, bone.ToString(), OffsetOf(bone), RestLocalRotation(bone));
        }
        RightHolder = AddChild(this[RightHand], "RightHandWeapons", HolderOffset(BodySide.Right), HolderRotation);
        LeftHolder = AddChild(this[LeftHand], "LeftHandWeapons", HolderOffset(BodySide.Left), HolderRotation);
    }

    /// <summary>The object that carries the animator.</summary>
    public SceneObject Model { get; }

    public Transform[] Bones { get; } = new Transform[All.Count];

    /// <summary>In the right fist. A gun whose origin is its grip and which points along +z sits here with no offset.</summary>
    public Transform RightHolder { get; }

    public Transform LeftHolder { get; }

    public Transform this[HumanBone bone] => Bones[(int)bone];

    public static HumanBone? ParentOf(HumanBone bone) => Joints[(int)bone].Parent;

    /// <summary>The joint's position in its parent's space.</summary>
    public static Vector3 OffsetOf(HumanBone bone) => Joints[(int)bone].Offset;

    /// <summary>The same limb bone on the given side: <c>OnSide(LeftHand, BodySide.Right)</c> is the right hand.</summary>
    public static HumanBone OnSide(HumanBone leftBone, BodySide side) =>
        side == BodySide.Left ? leftBone
        : leftBone >= LeftThigh ? leftBone + (RightThigh - LeftThigh)
        : leftBone + (RightShoulder - LeftShoulder);

    public static Quaternion RestLocalRotation(HumanBone bone) =>
        bone switch
        {
            LeftUpperArm => Quaternion.Euler(0f, 0f, -RestArmDegrees),
            RightUpperArm => Quaternion.Euler(0f, 0f, RestArmDegrees),
            _ => Quaternion.Identity,
        };

    /// <summary>From a bone's space to the model's, in the rest pose.</summary>
    public static Matrix4x4 RestMatrix(HumanBone bone) =>
        Matrix4x4.CreateFromQuaternion(RestLocalRotation(bone))
        * Matrix4x4.CreateTranslation(OffsetOf(bone))
        * (ParentOf(bone) is { } parent ? RestMatrix(parent) : Matrix4x4.Identity);

    /// <summary>From the model's space to a bone's, in the rest pose.</summary>
    public static Matrix4x4 BindPose(HumanBone bone) =>
        Matrix4x4.Invert(RestMatrix(bone), out var inverse) ? inverse : default;

    /// <summary>Where a joint lies in the model's space, in the rest pose.</summary>
    public static Vector3 RestPosition(HumanBone bone) => RestMatrix(bone).Translation;

    /// <summary>The middle of the fist, in the hand's space.</summary>
    public static Vector3 HolderOffset(BodySide side) => new(-0.025f * (int)side, -0.075f, 0f);

    /// <summary>
    /// The left-hand IK target, in a gun's space, that cups the gun from below at <paramref name="foregrip"/>. The arm
    /// reaches a foregrip up to 0.35 m ahead of the grip. It needs no elbow hint.
    /// </summary>
    public static (Vector3 Position, Vector3 Angles) ForegripTarget(Vector3 foregrip) =>
        LeftWristFor(foregrip, Quaternion.Euler(-15f, 35f, 0f) * Quaternion.Euler(0f, 0f, 65f));

    /// <summary>The left-hand IK target, in a pistol's space, that wraps the right fist.</summary>
    public static (Vector3 Position, Vector3 Angles) PistolSupportTarget() =>
        LeftWristFor(new Vector3(-0.02f, -0.02f, 0.015f), Quaternion.Euler(0f, 20f, 10f));

    private static (Vector3 Position, Vector3 Angles) LeftWristFor(Vector3 fist, Quaternion holder)
    {
        var hand = holder * Quaternion.Inverse(HolderRotation);
        return (fist - hand * HolderOffset(BodySide.Left), hand.Angles);
    }

    private static (HumanBone?, Vector3)[] ArmJoints(BodySide side, HumanBone shoulder) =>
        [
            (Chest, new(0.04f * (int)side, 0.20f, 0f)),
            (shoulder, new(0.145f * (int)side, 0f, 0f)),
            (shoulder + 1, new(0f, -UpperArmLength, 0f)),
            (shoulder + 2, new(0f, -ForearmLength, 0f)),
            (shoulder + 3, new(0f, -PalmLength, 0f)),
        ];

    private static (HumanBone?, Vector3)[] LegJoints(BodySide side, HumanBone thigh) =>
        [
            (Hips, new(0.095f * (int)side, -0.04f, 0f)),
            (thigh, new(0f, -ThighLength, 0f)),
            (thigh + 1, new(0f, -ShinLength, 0f)),
            (thigh + 2, new(0f, 0.025f - AnkleHeight, BallReach)),
        ];

    private static Transform AddChild(Transform parent, string name, Vector3 position, Quaternion rotation)
    {
        var child = new SceneObject(name, parent).Transform;
        (child.LocalPosition, child.LocalRotation) = (position, rotation);
        return child;
    }
}
