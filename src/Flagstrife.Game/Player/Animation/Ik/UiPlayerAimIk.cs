using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Animation.Ik;

/// <summary>Keeps the hand targets of the menu character's weapon. Its clips already hold the weapon, so it writes no IK.</summary>
public sealed class UiPlayerAimIk : Script
{
    public Transform? leftHandTransform,
        leftArmTransform,
        rightHandTransform,
        rightArmTransform;

    public void SetIkTransforms(Transform? leftArm, Transform? leftHand, Transform? rightArm, Transform? rightHand) =>
        (leftArmTransform, leftHandTransform, rightArmTransform, rightHandTransform) = (
            leftArm,
            leftHand,
            rightArm,
            rightHand
        );
}
