/*
 * Builds thirteen short emotes, each a function from time in beats to a whole-body pose, and a
 * motion that picks one by id. Dance turns such a function into a clip: it scales the clip's phase
 * to beats, asks the function for its pose, and fades that pose in from GaitClips.Stand and out to
 * it again. The pose functions keep no state, so how fast a move repeats rests on how each one
 * divides the beat.
 */
using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>The emotes. An emote's id is its place in <see cref="All"/>; higher ids go round the list again.</summary>
public static class DanceClips
{
    /// <summary>
    /// With 13 clips, id 13 is the wave again and id 63 is the march (63 % 13 = 11).
    /// </summary>
    private const int MostIds = 64;
    private const double BeatSeconds = 0.46;

    /// <summary>
    /// Static initialisers run in textual order, so this stays above All, whose clips are made from
    /// functions that read it.
    /// </summary>
    private static readonly Pose Loose = Pose.Standing.Hips((0, 0.92, 0)).Feet(0.19, toeOut: 14);

    /// <summary>
    /// Inserting or removing an entry changes the ids of those after it, and also which clip the
    /// ids from the list's length upwards wrap to.
    /// </summary>
    public static IReadOnlyList<AnimationClip> All { get; } =
    [
        Dance("Wave Hello", 6, Wave),
        Dance("Salute", 5, Salute),
        Dance("Applause", 8, Applause),
        Dance("Cheer", 8, Cheer),
        Dance("Shuffle", 12, Shuffle),
        Dance("Victory Dance", 12, Disco),
        Dance("Robot", 12, Robot),
        Dance("Twist", 12, Twist),
        Dance("Kick Squat", 12, KickSquat),
        Dance("Star Jumps", 10, StarJumps),
        Dance("Flex", 8, Flex),
        Dance("March", 12, March),
        Dance("Bow", 6, Bow),
    ];

    public static Motion ChosenBy(ParameterName parameter) =>
        new MotionChoice(parameter, [.. Enumerable.Range(0, MostIds).Select(id => (id, (Motion?)All[id % All.Count]))])
        {
            // Taken for ids outside 0 to 63, which have no entry above.
            Otherwise = All[0],
        };

    /// <param name="poseAt">The pose at a time counted in beats.</param>
    private static AnimationClip Dance(string name, int beats, Func<float, Pose> poseAt) =>
        PoseClip
            .Once(
                name,
                beats * BeatSeconds,
                phase =>
                {
                    var beat = phase * beats;
                    // The weight is 0 at both ends and grows over the nearest 0.8 of a beat: in a
                    // 6-beat clip, beats 0.4 and 5.6 both give Ease(0.5). A dance can therefore
                    // start and stop at any point of its own cycle without a jump.
                    return Pose.Lerp(GaitClips.Stand, poseAt(beat), Waves.Ease(MathF.Min(beat, beats - beat) / 0.8f));
                }
            )
            .Event(beats * BeatSeconds, nameof(AnimationEventListener.DancingAnimationPuruThayu));

    private static Pose Wave(float beat) =>
        GaitClips
            .Stand.Shift(-0.03, 0, 0)
            .Bend(0, 0, 5)
            .Look(0, 0, -6)
            .Arm(Right, 15, 105, 58 + 26 * Waves.Sin(beat), -85, 0);

    private static Pose Cheer(float beat)
    {
        // Squaring the hop for the lift keeps the feet low while the knees stretch: at hop 0.5 the
        // body is raised 0.03, a quarter of the full 0.12.
        var hop = Waves.Swell(beat);
        return Loose
            .Shift(0, -0.1 + 0.12 * hop, 0)
            .Bend(6 - 14 * hop)
            .Look(-18 * hop)
            .Arms(15, 95 + 55 * hop, 85 - 70 * hop, -80, 1)
            .Moved(0, 0.12 * hop * hop, 0);
    }

    private static Pose Disco(float beat)
    {
        var onHip = Loose.Hand(Left, (-0.19, 1.0, 0.05), (40, 50, -60), (-1, 0, -0.3));
        var up = onHip
            .Hips((0.08, 0.92, 0), (0, 10, 8))
            .Bend(-6, 8, -8)
            .Look(-25, 30)
            .Arm(Right, 20, 142, 8, 0, 0.6)
            .Plant(Left, -0.19, 0, -14, roll: 22);
        var down = onHip
            .Hips((-0.07, 0.84, 0), (8, -14, -8))
            .Bend(12, -16, 12)
            .Look(25, -25)
            .Arm(Right, 35, -22, 15, 30, 0.6);
        return PoseClip.Cycle(beat / 2, down, up);
    }

    /// <summary>The running man: one knee comes up as the other foot slides back.</summary>
    private static Pose Shuffle(float beat)
    {
        var knee = Pose
            .Standing.Hips((0, 0.93, 0), (5, 0, 0))
            .Bend(6)
            .Foot(Left, (-0.11, 0.44, 0.14), (35, 0, 0))
            .Arms(-20, 16, 100, 10, 1);
        var split = knee.Hips((0, 0.84, 0), (8, 0, 0))
            .Plant(Left, -0.11, 0.26)
            .Plant(Right, 0.11, -0.32, roll: 28)
            .Arms(38, 12, 55, 20, 1);
        // Four poses in two beats make half a beat each; the mirrored pair repeats the step on the
        // other leg.
        return PoseClip.Cycle(beat / 2, knee, split, knee.Mirrored, split.Mirrored);
    }

    private static Pose Robot(float beat)
    {
        var square = Loose.Bend(0, 35).Look(0, -20).Arm(Left, 0, 8, 90, 0, 0).Arm(Right, 45, 8, 90, 0, 0);
        var signal = Loose.Shift(0, -0.08, 0).Look(0, 50).Arm(Left, 0, 88, 90, 88, 0).Arm(Right, 0, 88, 90, -88, 0);

        // Each move is over in the first half of its beat.
        var jerk = MathF.Floor(beat) + MathF.Min(1f, beat % 1f * 2f);
        // One pose a beat, reached early and then held: beat 2.25 gives a jerk of 2.5, halfway to
        // the next pose, while 2.5 to 3 all give 3.
        return PoseClip.Cycle(jerk / 4, square, signal, square.Mirrored, signal.Mirrored);
    }

    private static Pose Twist(float beat)
    {
        // The turn repeats each beat and the dip every six, so twelve beats hold two slow dips.
        var (turn, low) = (Waves.Sin(beat), Waves.Swell(beat / 6));
        return Loose
            .Hips((0.04 * turn, 0.87 - 0.2 * low, -0.08 * low), (10 + 10 * low, 28 * turn, 0))
            .Bend(4, -50 * turn)
            .Plant(Left, -0.15, 0.06, 24 * turn - 8, roll: 14)
            .Plant(Right, 0.15, -0.06, 24 * turn + 8, roll: 14)
            .Arms(18, 32, 88, 15, 0.9);
    }

    private static Pose KickSquat(float beat)
    {
        var squat = Loose
            .Hips((0, 0.52, -0.06), (6, 0, 0))
            .Plant(Left, -0.1, 0, -18, roll: 28)
            .Plant(Right, 0.1, 0, 18, roll: 28)
            .Arm(Left, 68, 8, 105, 82, 0.8)
            .Arm(Right, 80, 8, 105, 88, 0.8);
        var kick = squat.Shift(0, 0.08, 0).Foot(Right, (0.18, 0.42, 0.74), (-55, 10, 0), (0, 1, 0.2));
        return PoseClip.Cycle(beat / 2, squat, kick, squat, kick.Mirrored);
    }

    private static Pose StarJumps(float beat)
    {
        // The legs open at half the rate of the hops, so one hop takes the feet out and the next
        // brings them in.
        var (open, air) = (Waves.Swell(beat / 2), Waves.Swell(beat));
        return Loose
            .Shift(0, -0.05 + 0.06 * air - 0.04 * open, 0)
            .Feet(0.1 + 0.28 * open)
            .Arms(5, 12 + 148 * open, 14, -60 * open, 0.1)
            .Moved(0, 0.11 * air, 0);
    }

    /// <summary>
    /// The pose ignores the beat; all movement comes from the fades in Dance.
    /// </summary>
    private static Pose Salute(float beat) =>
        Pose
            .Standing.Feet(0.07, toeOut: 20)
            .Bend(-4)
            .Look(-4)
            .Arms(0, 5, 8, 0, 0.9)
            .Hand(Right, (0.14, 1.65, 0.1), (-35, -70, 80), (1, -0.1, 0.25), 0);

    private static Pose Applause(float beat) =>
        GaitClips
            .Stand.Bend(2)
            .Look(3 * Waves.Sin(beat))
            .Hands((0.005 + 0.11 * Waves.Swell(beat * 1.5), 1.3, 0.33), (-40, -12, 0), curl: 0.05);

    private static Pose Flex(float beat)
    {
        var biceps = Loose.Bend(-6).Look(0, 45).Arms(8, 92, 118, -85, 1);
        var crab = Loose.Hips((0, 0.84, -0.04), (12, 0, 0)).Bend(14).Look(-5).Arms(32, 42, 80, 75, 1);
        // Two beats a pose fill the clip's eight beats exactly once.
        return PoseClip.Cycle(beat / 8, biceps, biceps.Mirrored, crab, biceps);
    }

    private static Pose March(float beat)
    {
        var knee = Pose
            .Standing.Bend(-3, 10)
            .Foot(Left, (-0.1, 0.5, 0.3), (25, 0, 0))
            .Arm(Left, -45, 10, 30, 0, 1)
            .Arm(Right, 60, 8, 85, 15, 1);
        // The knee changes sides where the sine crosses zero. The weight is 0 there, so the swap
        // cannot be seen; at beats 0.5 and 1.5 the left and the right knee are fully up.
        return Pose.Lerp(
            Pose.Standing.Shift(0, -0.04, 0),
            Waves.Sin(beat / 2) > 0 ? knee : knee.Mirrored,
            MathF.Abs(Waves.Sin(beat / 2))
        );
    }

    private static Pose Bow(float beat)
    {
        var flourish = GaitClips.Stand.Bend(-5).Arm(Right, 20, 70, 25, -30, 0.1).Arm(Left, -25, 15, 70, 100);
        var bowed = flourish
            .Hips((0, 0.9, -0.12), (38, 0, 0))
            .Bend(32)
            .Nod(12)
            .Arm(Right, 25, 5, 100, 85, 0.1)
            .Arm(Left, -35, 45, 15, 0, 0.1);
        // Each pose gets 1.2 beats, and a repeated pose is a hold: the bow is held from beat 2.4
        // to 3.6. The holds at either end outlast the 0.8-beat fades in Dance.
        return PoseClip.Cycle(beat / 6, flourish, flourish, bowed, bowed, flourish);
    }
}
