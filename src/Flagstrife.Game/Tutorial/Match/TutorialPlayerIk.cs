/*
 * Feeds the animator's inverse kinematics pass from four optional target transforms, a hand and an
 * elbow for each side. SetIkTransforms swaps the whole set at once, and OnAnimatorIk reads the
 * targets afresh in each pass, so a target that moves carries its limb with it. Hands take a
 * position and a rotation, elbows a position alone, each scaled by its public weight.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>Pins the hands and elbows of a tutorial character to the gun it holds.</summary>
public sealed class TutorialPlayerIk : Script
{
    [Authored]
    public Animator animator;

    public Transform? leftHandTransform,
        leftArmTransform,
        rightHandTransform,
        rightArmTransform;

    public float leftArmPositionWeight = 1f,
        leftHandPositionWeight = 1f,
        leftHandRotationWeight = 1f,
        rightHandPositionWeight = 1f,
        rightHandRotationWeight = 1f,
        rightArmPositionWeight = 1f;

    /// <summary>
    /// Replaces all four targets together, so a null argument clears that target instead of keeping
    /// the earlier one. The arguments run arm then hand, left then right.
    /// </summary>
    public void SetIkTransforms(
        Transform? leftArmIkPosition,
        Transform? leftHandIkPosition,
        Transform? rightArmIkPosition,
        Transform? rightHandIkPosition
    ) =>
        (leftArmTransform, leftHandTransform, rightArmTransform, rightHandTransform) = (
            leftArmIkPosition,
            leftHandIkPosition,
            rightArmIkPosition,
            rightHandIkPosition
        );

    /// <summary>
    /// Each target is tested on its own: without a hand target the elbow hint is still given, and
    /// the other way round.
    /// </summary>
    protected override void OnAnimatorIk()
    {
        if (rightArmTransform.Exists())
            animator.SetElbowHint(BodySide.Right, rightArmTransform.Position, rightArmPositionWeight);
        if (rightHandTransform.Exists())
            animator.SetHandGoal(
                BodySide.Right,
                rightHandTransform.Position,
                rightHandTransform.Rotation,
                rightHandPositionWeight,
                rightHandRotationWeight
            );
        if (leftHandTransform.Exists())
            animator.SetHandGoal(
                BodySide.Left,
                leftHandTransform.Position,
                leftHandTransform.Rotation,
                leftHandPositionWeight,
                leftHandRotationWeight
            );
        if (leftArmTransform.Exists())
            animator.SetElbowHint(BodySide.Left, leftArmTransform.Position, leftArmPositionWeight);
    }
}
