/*
 * Sets hand goals, an elbow hint and a look-at point on the animator each time its IK callback
 * runs. The callback takes one of three paths: busy hands get no goals and have their weights
 * zeroed, a bike rider's hands go to the two grips, and otherwise the left hand follows the weapon
 * while the local player's head follows the camera. The weapon's targets come from
 * SetIKTransforms, and the current weights are kept between callbacks, which is what makes the
 * hand and head fade instead of snapping.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Player.Animation.Ik;

/// <summary>Keeps the left hand on the weapon, both hands on a handlebar, and the local player's head along the aim.</summary>
public sealed class PlayerAimIk : Script
{
    private const float HandFadeRate = 7f;
    private const float LookConeDegrees = 61f;
    private const float LookDistance = 50f;

    /// <summary>Above this share of the running speed, a one-handed weapon is carried in one hand.</summary>
    private const float SprintShare = 1.1f;

    [Authored]
    public ThirdPersonAnimationController thirdPersonAnimationController;

    [Authored]
    public Animator animator;

    [Authored]
    public PlayerManager player;

    /// <summary>
    /// The authored weights are ceilings. The private fields of nearly the same name hold the faded
    /// values that the animator gets.
    /// </summary>
    [Authored]
    public float leftArmPositionWeight = 1f;

    [Authored]
    public float leftHandPositionWeight = 1f;

    [Authored]
    public float leftHandRotationWeight = 1f;

    /// <summary>The current weapon's wrist and elbow targets. Only the left ones are followed.</summary>
    public Transform? leftHandTransform,
        leftArmTransform,
        rightHandTransform,
        rightArmTransform;

    public Vector3 rightHandLocalPosition;

    /// <summary>Set, with the two grips, by a two-wheeler while this player rides it.</summary>
    public bool drivingBike;

    public Transform? bikeRightHandTransform,
        bikeLeftHandTransform;

    /// <summary>
    /// Current weights, carried from one callback to the next. The hand's two move toward their
    /// authored ceiling or 0, the head's toward 1 or 0.
    /// </summary>
    private float _leftHandPositionWeight = 1f;
    private float _leftHandRotationWeight = 1f;
    private float _lookAtWeight = 1f;

    /// <summary>
    /// True only at speed and off a jump: with a runspeed of 5, appliedSpeed has to reach 5.5. The
    /// sprintId test relies on the one-handed sprint ids being numbered from OneHandedSprint
    /// upward.
    /// </summary>
    public bool SprintsOneHanded =>
        thirdPersonAnimationController.sprintId >= WeaponPoses.OneHandedSprint
        && thirdPersonAnimationController.appliedSpeed >= SprintShare * player.commonData.runspeed
        && !player.fpsController.jumping;

    /// <summary>
    /// Any one of these conditions is enough to free the hands. It is tested before drivingBike, so
    /// a rider who is dead or switching weapons lets go of the handlebar too.
    /// </summary>
    private bool AreHandsBusy =>
        !UpdateManager.insideGameplay
        || !player.IsAlive()
        || thirdPersonAnimationController
            is { proning: true }
                or { climbingWall: true }
                or { dancing: true }
                or { swimming: true }
                or { switchingWeapon: true }
        || player.fpsController is { landing: true } or { enableHandIkAfterReload: false }
        || player.weaponManager is { throwingExplosive: true } or { applyingMediPack: true }
        || player.IsUnderVehicle();

    /// <summary>
    /// When this is false the left hand fades off the weapon, whereas AreHandsBusy drops it at
    /// once.
    /// </summary>
    private bool HoldsWithBothHands => !thirdPersonAnimationController.inAir && !SprintsOneHanded;

    public void SetIKTransforms(Transform? leftArm, Transform? leftHand, Transform? rightArm, Transform? rightHand)
    {
        (leftArmTransform, leftHandTransform, rightArmTransform, rightHandTransform) = (
            leftArm,
            leftHand,
            rightArm,
            rightHand
        );
        // Taken once, when the targets are set, so it does not follow later movement of the
        // right-hand target. Without a target it is zero.
        rightHandLocalPosition = rightHand?.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>Lets go of the weapon at once; the hand then fades back on.</summary>
    public void ResetIkWeights() => _leftHandPositionWeight = _leftHandRotationWeight = 0f;

    /// <summary>Told of each shot's recoil. The fire clips show it, so the hands add nothing.</summary>
    public void OnAddForce(Vector3 positional, Vector3 rotational) { }

    protected override void OnAnimatorIk()
    {
        // This path also skips the look-at call and leaves _lookAtWeight as it was, so the head
        // later resumes from that weight.
        if (AreHandsBusy)
            ResetIkWeights();
        else if (drivingBike)
        {
            Grip(BodySide.Left, bikeLeftHandTransform);
            Grip(BodySide.Right, bikeRightHandTransform);
        }
        else
        {
            if (player.IsLocalPlayer())
                LookAlongAim();
            HoldWeapon(HoldsWithBothHands ? 1f : 0f);
        }
    }

    private void Grip(BodySide side, Transform? handle)
    {
        // A missing grip leaves that hand without a goal from here, while the other can still hold
        // on.
        if (handle.Exists())
            animator.SetHandGoal(side, handle.Position, handle.Rotation);
    }

    private void LookAlongAim()
    {
        if (player.weaponManager.laserBeam.RaycastCameraTransform is not { } camera)
            return;

        // Measured from the body's forward to either side: a camera 60 degrees away still draws
        // the head, one at 61 or more lets it fade back.
        var ahead = Vector3.Angle(player.Transform.Forward, camera.Forward) < LookConeDegrees;
        // With no rate factor, this fades seven times more slowly than the hand: a frame of 0.02 s
        // covers 2% of the remaining gap.
        _lookAtWeight = Maths.Lerp(_lookAtWeight, ahead ? 1f : 0f, UpdateManager.deltaTime);
        animator.SetLookAt(camera.Position + camera.Forward * LookDistance, _lookAtWeight);
    }

    private void HoldWeapon(float share)
    {
        if (leftHandTransform.Exists())
        {
            // The share of the remaining gap closed in this callback. At 0.02 s it is 0.14, so
            // after a reset a ceiling of 1 gives weights of 0.14, then about 0.26.
            var step = UpdateManager.deltaTime * HandFadeRate;
            _leftHandPositionWeight = Maths.Lerp(_leftHandPositionWeight, leftHandPositionWeight * share, step);
            _leftHandRotationWeight = Maths.Lerp(_leftHandRotationWeight, leftHandRotationWeight * share, step);
            animator.SetHandGoal(
                BodySide.Left,
                leftHandTransform.Position,
                leftHandTransform.Rotation,
                _leftHandPositionWeight,
                _leftHandRotationWeight
            );
        }
        // The elbow's weight is not faded: it jumps between its ceiling and 0 as the share
        // changes.
        if (leftArmTransform.Exists())
            animator.SetElbowHint(BodySide.Left, leftArmTransform.Position, leftArmPositionWeight * share);
    }
}
