/*
 * Supplies the clips and blends for moving other than by walking, each made on request from poses
 * keyed in time or computed from a loop's phase. A few key poses are shared, so that one clip can
 * end where another begins and landing and climbing use the same crouched shapes. Looping clips
 * use whole multiples of the phase, which makes their last frame meet their first. Several clips
 * also raise events on the animation listener, so changing a clip's timing changes when game code
 * hears of it.
 */
using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>Jumping, falling, swimming, climbing, skydiving and riding.</summary>
public static class TravelClips
{
    /// <summary>A swimmer's shoulders are this far above the player's origin, which is where the surface should be.</summary>
    public const float WaterLine = 1.25f;

    /// <summary>
    /// Serves both landings and the gathering crouch before a wall climb; a change here shows in
    /// all three.
    /// </summary>
    private static readonly Pose Squat = GaitClips
        .Stand.Hips((0, 0.72, -0.07), (16, 6, 0))
        .Bend(10)
        .Look(8)
        .Arms(22, 22, 45);

    /// <summary>
    /// Jump ends in this pose and Fall builds on it, keeping its hips and gaze, so the one leads
    /// into the other.
    /// </summary>
    private static readonly Pose Dropping = Pose
        .Standing.Hips((0, 0.95, 0), (6, 0, 0))
        .Look(10)
        .Foot(Left, (-0.12, 0.16, 0.14), (12, -5, 0))
        .Foot(Right, (0.12, 0.2, -0.12), (35, 5, 0))
        .Arms(18, 38, 40);

    /// <summary>
    /// The low point of a hard landing, and the base from which WallClimb shapes the moment of
    /// getting on top.
    /// </summary>
    private static readonly Pose Kneel = GaitClips
        .Crouch.Hips((0.02, 0.42, -0.1), (34, 10, 0))
        .Bend(14)
        .Look(30)
        .Hand(Left, (-0.3, 0.1, 0.42), (40, 0, -70), curl: 0.1)
        .Arm(Right, 10, 35, 50);

    public static AnimationClip Jump()
    {
        var push = Pose
            .Standing.Hips((0, 0.97, 0), (6, 0, 0))
            .Foot(Left, (-0.1, 0.34, 0.16), (20, 0, 0))
            .Foot(Right, (0.1, 0.17, -0.22), (55, 0, 0))
            .Arm(Left, -25, 18, 60)
            .Arm(Right, 45, 14, 75);
        // Built on the push, so the hips stay as they were while the feet draw up and the arms
        // change.
        var tuck = push.Bend(8)
            .Foot(Left, (-0.11, 0.46, 0.2), (15, 0, 0))
            .Foot(Right, (0.11, 0.42, -0.26), (60, 0, 0))
            .Arm(Left, -5, 32, 60)
            .Arm(Right, 30, 28, 65);
        return PoseClip.Flow("jump", (0, push), (0.32, tuck), (0.75, Dropping));
    }

    /// <summary>
    /// The feet circle half a cycle apart: at phase 0 the left is at 0.26 + 0.08 = 0.34 m and the
    /// right at 0.18 m. The arms wheel in opposition too.
    /// </summary>
    public static AnimationClip Fall() =>
        PoseClip
            .Loop(
                "fall",
                0.9,
                phase =>
                    Dropping
                        .Foot(Left, (-0.14, 0.26 + 0.08 * Waves.Cos(phase), 0.16 * Waves.Sin(phase)), (25, -5, 0))
                        .Foot(Right, (0.14, 0.26 - 0.08 * Waves.Cos(phase), -0.16 * Waves.Sin(phase)), (25, 5, 0))
                        .Arm(Left, 20 - 18 * Waves.Sin(phase), 70 + 12 * Waves.Cos(phase), 35)
                        .Arm(Right, 20 + 18 * Waves.Sin(phase), 70 - 12 * Waves.Cos(phase), 35)
            )
            .Event(0, nameof(AnimationEventListener.InAirLoopStart));

    /// <summary>
    /// Begins 40% of the way from standing to the squat, so that the knees already give on the
    /// first frame.
    /// </summary>
    public static AnimationClip Land() =>
        PoseClip.Keys("land", (0, Pose.Lerp(GaitClips.Stand, Squat, 0.4f)), (0.08, Squat), (0.3, GaitClips.Stand));

    /// <summary>
    /// The kneel is held from 0.12 to 0.45 s with a rise of only 3 cm, and the event comes just
    /// before it is reached.
    /// </summary>
    public static AnimationClip HardLand() =>
        PoseClip
            .Keys("hard land", (0, Squat), (0.12, Kneel), (0.45, Kneel.Shift(0, 0.03, 0)), (0.95, GaitClips.Stand))
            .Event(0.1, nameof(AnimationEventListener.PagNoAwaj));

    /// <summary>
    /// Speeds between the two ends mix the clips; at 0.85, halfway from 0.2 to 1.5, each has half
    /// the weight.
    /// </summary>
    public static Motion Swim() =>
        new LinearBlend(BodyParameters.AppliedSpeed, (0.2f, TreadWater()), (1.5f, FrontCrawl()));

    public static AnimationClip Ladder() =>
        PoseClip.Loop(
            "ladder",
            0.62,
            phase =>
            {
                var pose = Pose
                    .Standing.Hips((0.025 * Waves.Sin(phase), 0.92, 0.04), (4, 0, 0))
                    .Bend(4, 0, -4 * Waves.Cos(phase))
                    .Look(-22);
                foreach (var side in (BodySide[])[Left, Right])
                {
                    // The sign is -1 for left and 1 for right, which puts the two sides half a
                    // cycle apart. At phase 0 the right hand is low, at 1.42 m, and the right foot
                    // high, at 0.58 m, while the left side has its hand at 1.86 m and its foot at
                    // 0.14 m.
                    var (sign, high, away) = ((int)side, Waves.Cos(phase) * (int)side, Waves.Sin(phase) * (int)side);
                    // Max lets a limb draw back from the ladder only while it rises; on the way
                    // down it stays at full depth, as if on its rung.
                    pose = pose.Hand(
                            side,
                            (0.2 * sign, 1.64 - 0.22 * high, 0.4 - 0.07 * Math.Max(0, away)),
                            (-50, 0, 80 * sign)
                        )
                        .Foot(
                            side,
                            (0.13 * sign, 0.36 + 0.22 * high, 0.24 - 0.08 * Math.Max(0, -away)),
                            (10, 0, 0),
                            (0.3 * sign, 0.3, 1)
                        );
                }
                return pose;
            }
        );

    /// <summary>The mover lifts the player from <paramref name="gripAt"/>, and sets them on top at <paramref name="topAt"/> seconds.</summary>
    public static AnimationClip WallClimb(string name, double height, double gripAt, double topAt, double endAt)
    {
        // Heights are measured from the player's origin, which the mover raises, so the ledge
        // sinks from pose to pose although the wall stands still.
        Pose Gripping(Pose body, double ledge) => body.Hands((0.26, ledge, 0.45), (0, 0, 85), (1, 0.1, -0.7), 0.25);

        var gather = Squat.Arms(60, 15, 50).Look(-20);
        // The reach is capped at 1.95 m: on a 2.5 m wall the hands stop there, on a 1.5 m wall
        // they take the edge itself.
        var grip = Gripping(
            Pose.Standing.Hips((0, 1.0, 0.1), (6, 0, 0))
                .Look(-25)
                .Plant(Right, 0.12, 0, 5, roll: 45)
                .Foot(Left, (-0.12, 0.42, 0.26), (-15, 0, 0)),
            Math.Min(height, 1.95)
        );
        // About half the climb is done here, so the ledge is at 0.48 of the height: 0.96 m for a 2
        // m wall.
        var haul = Gripping(
            Pose.Standing.Hips((0, 0.85, 0.08), (22, 0, 0))
                .Bend(18)
                .Look(10)
                .Foot(Left, (-0.14, 0.4, 0.26), (10, 0, 0))
                .Foot(Right, (0.12, 0.1, 0), (45, 0, 0)),
            height * 0.48
        );
        var mount = Gripping(
            Kneel
                .Hips((0, 0.44, 0.05), (48, 0, 0))
                .Plant(Left, -0.2, 0.3, -15)
                .Foot(Right, (0.16, 0.02, -0.2), (60, 0, 0)),
            0.1
        );
        // The times must rise, so gripAt has to come before topAt, and topAt + 0.2 before endAt.
        // With 0.4, 1.0 and 1.6 the keys fall at 0, 0.18, 0.4, 0.7, 1.0, 1.2 and 1.6 s, and the
        // events at 0.4, 1.0 and 1.58 s.
        return PoseClip
            .Flow(
                name,
                (0, GaitClips.Stand),
                (gripAt * 0.45, gather),
                (gripAt, grip),
                ((gripAt + topAt) / 2, haul),
                (topAt, mount),
                (topAt + 0.2, GaitClips.Crouch),
                (endAt, GaitClips.Stand)
            )
            .Event(gripAt, nameof(AnimationEventListener.ClimbWallVakhteHathMukyo))
            .Event(topAt, nameof(AnimationEventListener.PlayerReachedTopPosWhileClimbing))
            .Event(endAt - 0.02, nameof(AnimationEventListener.ClimbingWallPatyu));
    }

    /// <summary>
    /// The body is posed upright and tipped forward last, so foot and arm positions are given as if
    /// standing. Small phase differences between left and right keep the limbs from moving as
    /// mirror images.
    /// </summary>
    public static AnimationClip Skydive() =>
        PoseClip.Loop(
            "skydive",
            1.8,
            phase =>
                Pose.Standing.Bend(-16)
                    .Nod(-38)
                    .Foot(Left, (-0.3, 0.3 + 0.03 * Waves.Sin(2 * phase), -0.34), (85, -20, 0), (-0.4, -0.3, 1))
                    .Foot(Right, (0.3, 0.3 - 0.03 * Waves.Sin(2 * phase + 0.2), -0.34), (85, 20, 0), (0.4, -0.3, 1))
                    .Arm(Left, 0, 88 + 3 * Waves.Sin(3 * phase), 70, -78, 0.1)
                    .Arm(Right, 0, 88 + 3 * Waves.Cos(3 * phase), 70, -78, 0.1)
                    .Tipped((0, 1, 0), (78 + 2 * Waves.Sin(phase), 3 * Waves.Cos(phase), 0))
        );

    /// <summary>
    /// The legs swing alike, but the right runs 0.3 of a cycle ahead, while the hands stay fixed
    /// above the head.
    /// </summary>
    public static AnimationClip Canopy() =>
        PoseClip.Loop(
            "canopy",
            3.2,
            phase =>
                Pose.Standing.Hips((0, 0.96, 0), (-8, 0, 0))
                    .Bend(8)
                    .Look(16)
                    .Foot(Left, (-0.11, 0.18, 0.12 + 0.07 * Waves.Sin(phase)), (28, -6, 0))
                    .Foot(Right, (0.11, 0.18, 0.12 + 0.07 * Waves.Sin(phase + 0.3)), (28, 6, 0))
                    .Hands((0.31, 1.82, 0.08), (-80, 0, 0), (1, -0.5, 0.5), 1)
        );

    /// <summary>In a car seat whose cushion is 0.35 m above the player's origin.</summary>
    public static AnimationClip Seated() =>
        PoseClip.Still(
            "seated",
            Pose.Standing.Hips((0, 0.46, 0), (-14, 0, 0))
                .Bend(8)
                .Foot(Left, (-0.15, 0.12, 0.62), (-25, -8, 0), (0, 1, 0.4))
                .Foot(Right, (0.15, 0.12, 0.62), (-25, 8, 0), (0, 1, 0.4))
                .Hands((0.17, 0.84, 0.42), (-20, 0, 0))
        );

    /// <summary>Astride a saddle that is 0.7 m above the player's origin.</summary>
    public static Motion Riding()
    {
        // Driver and passenger share hips and feet, so the blend between them moves only the trunk
        // and arms.
        var astride = Pose
            .Standing.Hips((0, 0.8, -0.1), (14, 0, 0))
            .Foot(Left, (-0.25, 0.28, 0), (12, -10, 0), (-0.3, 0.3, 1))
            .Foot(Right, (0.25, 0.28, 0), (12, 10, 0), (0.3, 0.3, 1));
        return new LinearBlend(
            BodyParameters.IsDriver,
            (0f, PoseClip.Still("pillion", astride.Bend(-6).Hands((0.22, 0.8, 0.2), (30, 0, 70))).Build()),
            (1f, PoseClip.Still("ride", astride.Bend(14).Hands((0.32, 1.04, 0.5), (10, 0, 80))).Build())
        );
    }

    /// <summary>
    /// Heights hang on WaterLine: the hips bob twice a cycle around 1.25 - 0.42 = 0.83 m, and the
    /// hands scull 0.12 m below the surface.
    /// </summary>
    private static AnimationClip TreadWater() =>
        PoseClip.Loop(
            "tread water",
            1.7,
            phase =>
                Pose.Standing.Hips((0, WaterLine - 0.42 + 0.025 * Waves.Sin(2 * phase), -0.05), (12, 0, 0))
                    .Look(-5)
                    .Foot(Left, (-0.18, 0.2 + 0.1 * Waves.Cos(phase), 0.13 * Waves.Sin(phase) - 0.1), (45, -10, 0))
                    .Foot(Right, (0.18, 0.2 - 0.1 * Waves.Cos(phase), -0.13 * Waves.Sin(phase) - 0.1), (45, 10, 0))
                    .Hands(
                        (0.42 + 0.14 * Waves.Sin(phase), WaterLine - 0.12, 0.36 + 0.06 * Waves.Cos(phase)),
                        (5, 15 + 25 * Waves.Sin(phase), 85),
                        (1, -0.4, -0.6),
                        0.1
                    )
        );

    private static AnimationClip FrontCrawl()
    {
        // Also sets the second hand event, at half of it, 0.625 s; change the length here and the
        // event follows.
        const double seconds = 1.25;
        var level = Pose.Standing.Nod(-42);
        // The first angle swings between 165 and 5. Max cuts off half of the sine, so the arm
        // spreads, from 14 up to 89, only in the second half of its cycle, when it comes forward
        // again.
        Pose Stroke(Pose pose, BodySide side, float phase) =>
            pose.Arm(
                side,
                85 + 80 * Waves.Cos(phase),
                14 + 75 * Math.Pow(Math.Max(0, -Waves.Sin(phase)), 1.5),
                15 + 55 * Math.Abs(Waves.Sin(phase)),
                25,
                0.1
            );

        // The right arm runs half a cycle behind the left. Each event falls where one arm is
        // furthest forward: 0 for the left at the start, 1 for the right halfway through. Tipping
        // comes last and lays the finished upright pose down just under the surface.
        return PoseClip
            .Loop(
                "swim",
                seconds,
                phase =>
                    Stroke(Stroke(level, Left, phase), Right, phase + 0.5f)
                        .Bend(-8, 22 * Waves.Sin(phase))
                        .Foot(Left, (-0.09, 0.13, 0.15 * Waves.Sin(2 * phase) - 0.04), (65, 0, 0))
                        .Foot(Right, (0.09, 0.13, -0.15 * Waves.Sin(2 * phase) - 0.04), (65, 0, 0))
                        .Tipped((0, WaterLine - 0.14, -0.15), (78, 0, 0))
            )
            .Event(0, nameof(AnimationEventListener.HandCollidedInSwimmingAnimation), 0)
            .Event(seconds / 2, nameof(AnimationEventListener.HandCollidedInSwimmingAnimation), 1);
    }
}
