/*
 * Builds the clips for what the hands do without a gun: strikes, throws, treatments, and the reach
 * for a holster. Most place one or both hands on a few shared resting poses and let PoseClip move
 * between the results. Clips that follow one another meet in the same shared pose, so a change to
 * Guard, Cocked, ItemInHand or BatOnShoulder shows in several of them. Strike joins the melee
 * clips to the guns' recoil in a single choice by weapon. Steadied marks the upright clips that
 * need the spine stabiliser.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>Fists, blades, bats, thrown things, consumables and the reach for a holster.</summary>
internal static class HandClips
{
    /// <summary>
    /// Punches, slash and stab start and end here, and the shield guard is derived from it.
    /// </summary>
    private static readonly Pose Guard = Pose
        .Standing.Bend(8, 14)
        .Look(6)
        .Hand(Left, (-0.1, 1.38, 0.36), (-55, 15, -15), curl: 1)
        .Hand(Right, (0.14, 1.35, 0.22), (-60, -10, 15), curl: 1);

    /// <summary>
    /// Swing ends in this pose and CarryBat holds it, so the bat comes to rest where it is then
    /// carried.
    /// </summary>
    public static readonly Pose BatOnShoulder = GaitClips.Stand.Hand(
        Right,
        (0.22, 1.26, 0.24),
        (-142, 8, 0),
        (0.3, -1, -0.1),
        1
    );
    /// <summary>
    /// Throw, Flick, Drink and TakePills come back to this pose.
    /// </summary>
    public static readonly Pose ItemInHand = GaitClips.Stand.Arm(Right, 12, 12, 72, 18, 0.85);

    /// <summary>
    /// ThrowReady breathes around this pose and Throw starts from it, which lets the one pass into
    /// the other.
    /// </summary>
    private static readonly Pose Cocked = Pose
        .Standing.Bend(-5, 42, 5)
        .Look(-6)
        .Hand(Right, (0.32, 1.62, -0.2), (-95, 30, 0), (1, -0.5, 0))
        .Hand(Left, (-0.14, 1.46, 0.58), (-15, 5, -70), curl: 0.15);

    /// <summary>Closes the right hand and leaves the arms to swing with the gait.</summary>
    public static AnimationClip Clutch() => PoseClip.Still("clutch", ItemInHand).Only([HumanBone.RightFingers]);

    /// <summary>
    /// Limited to the right arm, so the legs and left arm of the standing pose have no effect on
    /// the gait.
    /// </summary>
    public static AnimationClip CarryBat() => PoseClip.Still("bat hold", BatOnShoulder).Only(BoneGroups.RightArm);

    /// <param name="first">The first of a weapon's two strikes, or the second.</param>
    public static Motion Strike(bool first) =>
        GunClips.Each(
            GunClips.Recoil,
            (WeaponPoses.Bat, Swing(first)),
            (WeaponPoses.Knife, first ? Slash() : Stab()),
            (WeaponPoses.Hands, Punch(first)),
            (WeaponPoses.None, Punch(first))
        );

    public static AnimationClip ThrowReady() => Steadied(GaitClips.Breathing("throw ready", Cocked));

    /// <summary>The explosive leaves the hand 0.3 s in.</summary>
    public static AnimationClip Throw()
    {
        var release = Pose
            .Standing.Bend(10, -14)
            .Hand(Right, (0.2, 1.72, 0.42), (-50, 0, 60), (1, -0.4, 0), 0.2)
            .Arm(Left, 10, 25, 80);
        // Bend adds to the bend already in the pose, so the chest goes on turning from -14 to -30
        // degrees after the release.
        var through = release.Bend(10, -16).Arm(Right, 50, -8, 25, 40, 0.2).Arm(Left, -25, 20, 60);
        // The second key winds the chest back a further 10 degrees before the arm comes forward.
        // The release key has to stay at the moment the explosive leaves the hand.
        return PoseClip.Flow(
            "throw",
            (0, Cocked),
            (0.16, Cocked.Bend(-5, 10)),
            (0.3, release),
            (0.44, through),
            (0.75, ItemInHand)
        );
    }

    public static AnimationClip Flick()
    {
        // The hand starts across the body, at x -0.14, and the chest unwinds with it from -28 to 8
        // degrees, then to 24 as it follows through.
        var wound = Pose.Standing.Bend(4, -28).Hand(Right, (-0.14, 1.42, 0.24), (-10, -110, 70), (1, -0.1, 0.6));
        var release = Pose.Standing.Bend(6, 8).Hand(Right, (0.2, 1.42, 0.6), (0, 0, 80), (1, -0.3, 0), 0.1);
        // The event comes 0.01 s before the release key, when the arm is almost at full reach.
        return PoseClip
            .Flow(
                "flick",
                (0, ItemInHand),
                (0.1, wound),
                (0.19, release),
                (0.28, release.Bend(0, 16)),
                (0.5, ItemInHand)
            )
            .Event(0.18, nameof(AnimationEventListener.ShurikenFired));
    }

    public static AnimationClip ProneThrowReady() => PoseClip.Still("prone throw ready", ProneCocked);

    /// <summary>
    /// Holds the cocked pose for 0.1 s and releases at 0.3 s, as the upright throw does.
    /// </summary>
    public static PoseClip ProneThrow(string name) =>
        PoseClip.Flow(
            name,
            (0, ProneCocked),
            (0.1, ProneCocked),
            (0.3, ProneClips.Lying.Hand(Right, (0.22, 0.55, 0.62), (-35, 0, 60), curl: 0.2)),
            (0.6, ProneClips.Lying)
        );

    public static AnimationClip Drink()
    {
        var raised = Pose.Standing.Look(-6).Hand(Right, (0.04, 1.52, 0.2), (-25, -65, 10), (1, -0.8, 0.3));
        var tipped = raised.Bend(-6).Look(-26).Hand(Right, (0.04, 1.64, 0.14), (-25, -75, 75), (1, -0.3, 0.4));
        // Five poses share the 3 s, 0.6 s each. The cycle leads from the last back to the first,
        // so the loop closes without a jump.
        return Steadied(
            PoseClip.Loop(
                "drink",
                3,
                phase => PoseClip.Cycle(phase, ItemInHand, raised, tipped, tipped.Look(-31), raised)
            )
        );
    }

    public static AnimationClip TakePills()
    {
        var pouring = Pose
            .Standing.Bend(5)
            .Look(28)
            .Hand(Left, (-0.03, 1.16, 0.32), (0, 35, 85), curl: 0.2)
            .Hand(Right, (0.07, 1.27, 0.32), (0, -35, 70));
        // The right hand drops 0.05 towards the left palm and tips 35 degrees further.
        var shaking = pouring.Hand(Right, (0.05, 1.22, 0.32), (0, -35, 105));
        var swallowing = ItemInHand.Bend(-4).Look(-20).Hand(Left, (-0.02, 1.58, 0.14), (-65, 50, 50), curl: 0.3);
        // Seven poses take about 0.43 s each. The pouring pair comes twice to make two shakes, and
        // the doubled swallowing pose holds the hand at the mouth.
        return Steadied(
            PoseClip.Loop(
                "take pills",
                3,
                phase => PoseClip.Cycle(phase, pouring, shaking, pouring, shaking, swallowing, swallowing, ItemInHand)
            )
        );
    }

    /// <summary>Winds a bandage round the left forearm.</summary>
    public static AnimationClip Bandage()
    {
        var offered = Pose
            .Standing.Bend(8, 4)
            .Look(32, -6)
            .Hand(Left, (0.08, 1.18, 0.38), (0, 58, -70), (-1, -0.6, 0), 1);
        // The right hand goes once round the point (0.02, 1.18, 0.28) every 0.85 s: phase 0 has it
        // at z 0.36, phase 0.25 at its top, y 1.28. The left arm stays still, so the circle has to
        // keep to the place where the forearm is offered.
        return Steadied(
            PoseClip.Loop(
                "bandage",
                0.85,
                phase =>
                    offered.Hand(
                        Right,
                        (0.02 - 0.03 * Waves.Cos(phase), 1.18 + 0.1 * Waves.Sin(phase), 0.28 + 0.08 * Waves.Cos(phase)),
                        (0, -55, 40),
                        (1, -0.5, 0)
                    )
            )
        );
    }

    /// <summary>
    /// The hand circles with a radius of 0.05, between 0.15 and 0.25 above the ground.
    /// </summary>
    public static AnimationClip ProneTreat() =>
        PoseClip.Loop(
            "prone treat",
            0.9,
            phase =>
                ProneClips.Lying.Hand(
                    Right,
                    (0.02, 0.2 + 0.05 * Waves.Sin(phase), 0.52 + 0.05 * Waves.Cos(phase)),
                    (-10, -50, 30)
                )
        );

    /// <summary>
    /// Takes over the guard's stance, but lays the left forearm across the chest and moves the
    /// right hand out to the side.
    /// </summary>
    public static AnimationClip ShieldGuard() =>
        PoseClip.Still(
            "shield guard",
            Guard
                .Bend(4, 10)
                .Hand(Left, (0.04, 1.32, 0.42), (0, 75, 0), (-1, -0.4, 0.2))
                .Hand(Right, (0.27, 1.34, 0.32))
        );

    /// <summary>The hand goes to a holster, over the shoulder or on the hip. The fade that follows brings it back.</summary>
    public static Motion ReachForHolster(string name, double seconds, string arrival)
    {
        var start = GunStance.Rifle.Ready.Arm(Left, 15, 12, 55, 30);
        // The reach over the shoulder starts from here, with the hand high and in front, so that
        // it passes above the shoulder and not through the body.
        var raised = start.Hand(Right, (0.3, 1.5, 0.18), (-70, 0, 0), (0.8, -1, 0.3));
        var back = start.Hand(Right, (0.2, 1.6, -0.14), (-215, 0, 0), (0.6, 0.1, 1));
        var hip = start.Hand(Right, (0.23, 0.97, -0.04), (80, 0, 0), (0.5, 0, -1));
        // The arrival event falls on the clip's last key, so the given seconds set both the speed
        // of the reach and the moment it is reported.
        AnimationClip Reach(string place, Pose via, Pose end) =>
            PoseClip.Flow($"{name} {place}", (0, via), (seconds, end)).Event(seconds, arrival);

        // Types 0 and 2 make the same movement under different clip names; other types go to the
        // hip.
        return new MotionChoice(
            BodyParameters.WeaponTypeId,
            (0, Reach("back", raised, back)),
            (2, Reach("sling", raised, back))
        )
        {
            // The hip needs no detour, so the reach starts halfway along the straight way there.
            Otherwise = Reach("hip", Pose.Lerp(start, hip, 0.5f), hip),
        };
    }

    /// <summary>
    /// Shared by the ready pose and the first keys of the throw, so the two join.
    /// </summary>
    private static Pose ProneCocked => ProneClips.Lying.Hand(Right, (0.38, 0.52, 0.12), (-80, 20, 0), (1, -0.4, 0));

    /// <summary>Turns the spine stabiliser fully on while the clip plays.</summary>
    private static PoseClip Steadied(PoseClip clip) => clip.Curve(BodyParameters.SpineBlend, _ => 1f);

    private static AnimationClip Punch(bool right)
    {
        // The chest turns with the punch to bring the shoulder forward: from the guard's 14
        // degrees to -28 for the right hand, and to 34 for the left.
        var hit = right
            ? Guard.Bend(5, -42).Hand(Right, (0.03, 1.44, 0.72), (0, -5, 80), (1, -0.5, 0), 1)
            : Guard.Bend(4, 20).Hand(Left, (-0.02, 1.44, 0.72), (0, 5, -80), (-1, -0.5, 0), 1);
        // Two equal keys hold the fist out from 0.13 to 0.18 s, and the last two keep the guard up
        // until the clip ends.
        return PoseClip.Keys(right ? "cross" : "jab", (0, Guard), (0.13, hit), (0.18, hit), (0.4, Guard), (0.7, Guard));
    }

    private static AnimationClip Slash()
    {
        // The blade crosses from right to left, x 0.42 to 0.1 to -0.24, while the chest turns the
        // same way from 36 to -8 to -30 degrees.
        var wound = Guard.Bend(-6, 22).Hand(Right, (0.42, 1.52, 0.08), (-45, 50, -40), (1, -0.8, -0.4));
        var hit = Guard.Bend(4, -22).Arm(Left, 0, 20, 80).Hand(Right, (0.1, 1.32, 0.66), (5, 0, -60));
        var through = hit.Bend(4, -22).Hand(Right, (-0.24, 1.1, 0.42), (25, -65, -60));
        return PoseClip.Flow("slash", (0, Guard), (0.1, wound), (0.2, hit), (0.3, through), (0.6, Guard));
    }

    private static AnimationClip Stab()
    {
        // The hand draws back to z 0.02 and then drives to 0.74, with the chest turning 62 degrees
        // behind it.
        var drawn = Guard.Bend(-3, 20).Hand(Right, (0.26, 1.16, 0.02), (-5, 0, 0), (0.4, -0.3, -1));
        var hit = Guard.Bend(9, -42).Arm(Left, -10, 20, 80).Hand(Right, (0.05, 1.3, 0.74));
        return PoseClip.Keys("stab", (0, Guard), (0.09, drawn), (0.2, hit), (0.55, Guard));
    }

    private static AnimationClip Swing(bool level)
    {
        // The left fist closes just behind the right one on the handle.
        Pose Batting(double pitch, double yaw, Xyz grip, Xyz angles) =>
            Pose
                .Standing.Bend(pitch, yaw)
                .Hand(Right, grip, angles, curl: 1)
                .Hand(Left, grip.Value - Quaternion.Euler(angles) * Vector3.Forward * 0.09f, angles, curl: 1);

        // Three poses in order: wound up, hit and follow-through. The level swing turns the chest
        // from 50 to -52 degrees; the smash brings the grip down from 1.76 to 0.98.
        Pose[] arc = level
            ?
            [
                Batting(0, 50, (0.3, 1.4, 0.05), (-55, 120, 0)),
                Batting(8, -5, (0.04, 1.25, 0.56), (-8, 5, 0)),
                Batting(8, -52, (-0.34, 1.26, 0.26), (-20, -105, 0)),
            ]
            :
            [
                Batting(-10, 18, (0.14, 1.76, 0.1), (-135, 0, 0)),
                Batting(14, 0, (0.04, 1.36, 0.6), (-15, 0, 0)),
                Batting(26, -10, (0, 0.98, 0.5), (45, -8, 0)),
            ];
        // The first pose is held for 0.09 s as a wind-up. In the last stretch the left hand lets
        // go, since the bat rests on the shoulder in the right hand alone.
        return PoseClip.Flow(
            level ? "swing" : "smash",
            (0, arc[0]),
            (0.09, arc[0]),
            (0.21, arc[1]),
            (0.34, arc[2]),
            (0.7, BatOnShoulder)
        );
    }
}
