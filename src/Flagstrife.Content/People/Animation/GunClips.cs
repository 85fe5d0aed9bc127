/*
 * Builds the motions for holding, aiming and firing each gun from the poses that GunStance
 * computes. Each makes a choice by weapon id and calls the given function once per stance. For
 * upright guns that function blends standing with crouching, and a carried gun is blended further
 * by speed and by the stride of the legs. HandClips adds its own weapons to the same choice
 * through the extra entries of Each.
 */
using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Content.People.Animation;

/// <summary>The guns' clips, each as a choice by "wId".</summary>
internal static class GunClips
{
    /// <summary>The values of "appliedSpeed" at which a gun is carried as in a full run, and as in a sprint.</summary>
    private const float RunSpeed = 5.5f;
    private const float SprintSpeed = 7.4f;

    /// <summary>
    /// The launcher has no entry, as it shares the rifle's id; Of brings it in.
    /// </summary>
    public static readonly (int Id, GunStance Stance)[] Stances =
    [
        (WeaponPoses.Rifle, GunStance.Rifle),
        (WeaponPoses.Pistol, GunStance.Pistol),
        (WeaponPoses.Shotgun, GunStance.Shotgun),
        (WeaponPoses.Minigun, GunStance.Minigun),
        (WeaponPoses.Sniper, GunStance.Sniper),
    ];

    /// <summary>A motion for every gun, and the given ones for other weapons. A rocket launcher shares the rifle's id.</summary>
    public static MotionChoice Each(Func<GunStance, Motion> motionOf, params (int Id, Motion? Motion)[] others) =>
        new(
            BodyParameters.WeaponId,
            [.. Stances.Select(gun => (gun.Id, (Motion?)Of(gun.Stance, motionOf))), .. others]
        );

    /// <summary>
    /// Records compare by value, so the rifle's stance alone gets the inner choice: Shouldered at 1
    /// gives the launcher, anything else the rifle.
    /// </summary>
    private static Motion Of(GunStance stance, Func<GunStance, Motion> motionOf) =>
        stance == GunStance.Rifle
            ? new MotionChoice(BodyParameters.Shouldered, (1, motionOf(GunStance.Launcher)))
            {
                Otherwise = motionOf(stance),
            }
            : motionOf(stance);

    public static Motion Hold(GunStance gun) => UprightOrCrouched(gun, Carried);

    public static Motion Aim(GunStance gun) =>
        UprightOrCrouched(gun, stance => PoseClip.Still($"{stance.Name} aim", stance.Aim).Build());

    /// <summary>
    /// The event at 0.1 s has to fall inside the clip. The shortest kick, the minigun's, lasts 0.13
    /// s.
    /// </summary>
    public static Motion Recoil(GunStance gun) =>
        UprightOrCrouched(
            gun,
            stance =>
                Kick($"{stance.Name} fire", stance, stance.Shooting)
                    .Event(0.1, nameof(AnimationEventListener.OnFireEventCompleted))
                    .Build()
        );

    public static Motion ProneHold(GunStance gun) => PoseClip.Still($"{gun.Name} prone", gun.Prone()).Build();

    public static Motion ProneRecoil(GunStance gun) => Kick($"{gun.Name} prone fire", gun, gun.Prone).Build();

    /// <summary>
    /// The function runs twice, the second time with a copy of the stance that leans further and
    /// has its grip moved.
    /// </summary>
    private static LinearBlend UprightOrCrouched(GunStance gun, Func<GunStance, Motion> motionOf) =>
        new(GaitClips.Stoop, (0f, motionOf(gun)), (1f, motionOf(gun.Crouched)));

    /// <summary>
    /// Speeds between two entries mix their motions: 3.5 is halfway from the walk at 1.5 to the run
    /// at 5.5. The idle event belongs to the hold clip alone.
    /// </summary>
    private static Motion Carried(GunStance gun) =>
        new LinearBlend(
            BodyParameters.AppliedSpeed,
            (
                0.2f,
                GaitClips
                    .Breathing($"{gun.Name} hold", gun.Ready)
                    .Event(0, nameof(AnimationEventListener.EnteredIdleState))
                    .Build()
            ),
            (1.5f, InStep($"{gun.Name} walk", stride => gun.Carrying(0.1, stride))),
            (RunSpeed, InStep($"{gun.Name} run", stride => gun.Carrying(0.75, stride))),
            (SprintSpeed, Sprinting(gun))
        );

    /// <summary>
    /// The one-handed end is the same for all guns, since the pose takes nothing from the stance.
    /// </summary>
    private static LinearBlend Sprinting(GunStance gun) =>
        new(
            GaitClips.OneHanded,
            (0f, InStep($"{gun.Name} sprint", stride => gun.Carrying(1.1, stride))),
            (1f, InStep("one-handed sprint", GunStance.SprintingOneHanded))
        );

    /// <summary>A pose that swings with the legs.</summary>
    private static Motion InStep(string name, Func<double, Pose> poseAt) =>
        new LinearBlend(
            GaitClips.Stride,
            (-1f, Swung($"{name} left", poseAt(-1))),
            (1f, Swung($"{name} right", poseAt(1)))
        );

    /// <summary>
    /// One extreme of the swing, without movement of its own; the blend by Stride moves between the
    /// two.
    /// </summary>
    private static AnimationClip Swung(string name, Pose pose) => PoseClip.Still(name, pose);

    /// <summary>
    /// Starts at 0.3 of the recoil, so the shot shows from the first frame, and peaks at 0.04 s. A
    /// stronger kick also takes longer to settle: 0.18 s for the rifle, 0.38 s for the sniper.
    /// </summary>
    private static PoseClip Kick(string name, GunStance gun, Func<double, Pose> poseAt) =>
        PoseClip.Keys(name, (0, poseAt(0.3)), (0.04, poseAt(1)), (0.08 + 0.1 * gun.Kick, poseAt(0)));
}
