using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>Lying down, lying, crawling and getting up.</summary>
public static class ProneClips
{
    /// <summary>Metres that the body moves in one cycle of two pulls.</summary>
    private const double CrawlLength = 0.8;

    /// <summary>On the belly, propped on the elbows.</summary>
    public static Pose Lying { get; } =
        Pose
            .Standing.Hips((0, 0.13, -0.25), (84, 0, 0))
            .Bend(-30)
            .Look(6)
            .Foot(Left, (-0.2, 0.13, -1.08), (95, -30, 0), (-0.5, -1, 0))
            .Foot(Right, (0.3, 0.11, -1.0), (95, 55, 0), (1, -0.4, 0))
            .Hands((0.1, 0.12, 0.56), (-10, -20, 0), (0.6, -1, -0.5), 0.6);

    private static Pose Kneeling { get; } =
        Pose
            .Standing.Hips((0, 0.48, -0.2), (66, 0, 0))
            .Bend(8)
            .Look(25)
            .Foot(Left, (-0.14, 0.15, -0.52), (75, 0, 0), (0, -0.6, 1))
            .Foot(Right, (0.16, 0.15, -0.62), (75, 0, 0), (0, -0.6, 1))
            .Hands((0.22, 0.08, 0.36), (5, 0, 60), (0.6, 0, -1), 0.3);

    public static AnimationClip Idle() => PoseClip.Loop("prone", 3.4, phase => Lying.Bend(0.9 * Waves.Sin(phase)));

    public static AnimationClip LieDown() => Change("lie down", (0, GaitClips.Crouch), (0.28, Kneeling), (0.62, Lying));

    public static AnimationClip GetUp() => Change("get up", (0, Lying), (0.3, Kneeling), (0.56, GaitClips.Crouch));

    public static Motion Crawl() =>
        new LinearBlend(
            GaitClips.Pace,
            [.. new[] { 0.4f, 0.6f, 0.9f, 1.3f, 1.8f, 2.5f }.Select(speed => (speed, CrawlAt(speed)))]
        );

    private static AnimationClip Change(string name, params (double At, Pose Pose)[] keys) =>
        PoseClip
            .Flow(name, keys)
            .Event(0, nameof(AnimationEventListener.ProneEnterExitStart))
            .Event(keys[^1].At - 0.02, nameof(AnimationEventListener.ProneEnterExitCompleted));

    private static Motion CrawlAt(float speed)
    {
        AnimationClip Way(string name, float direction) =>
            PoseClip.Loop($"crawl {name} {speed}", CrawlLength / speed, phase => Crawling(phase * direction));

        var (forward, back) = (Way("forward", 1f), Way("back", -1f));
        return new DirectionalBlend(
            BodyParameters.Horizontal,
            BodyParameters.Vertical,
            forward,
            forward,
            back,
            forward
        );
    }

    /// <summary>
    /// Each forearm pulls while the opposite knee pushes. A pulling hand and a pushing foot stay where they were put
    /// down: they travel back through the body at its own speed, half a cycle's length in half a cycle.
    /// </summary>
    private static Pose Crawling(float phase)
    {
        var swing = Waves.Cos(phase);
        var pose = Lying
            .Hips((0.025 * swing, 0.14, -0.25), (84, 0, 0))
            .Bend(4, 7 * swing, -9 * swing)
            .Look(8, 4 * swing);
        const double Reach = CrawlLength / 4;
        foreach (var side in (BodySide[])[Left, Right])
        {
            var sign = (int)side;
            var own = side == Right ? phase : phase + 0.5f;
            var (hand, handLift) = Stroke(own);
            var (foot, footLift) = Stroke(own + 0.5f);
            var drawn = 0.5 + 0.5 * foot;
            pose = pose.Hand(
                    side,
                    (0.13 * sign, 0.09 + 0.07 * handLift, 0.53 + Reach * hand),
                    (-6, -22 * sign, 0),
                    (sign, -0.5, -0.4)
                )
                .Foot(
                    side,
                    ((0.24 + 0.08 * footLift) * sign, 0.11 + 0.03 * footLift, -0.87 + Reach * foot),
                    (95, (35 + 35 * drawn) * sign, 0),
                    (sign, -0.12, 0.1)
                );
        }
        return pose;
    }

    /// <summary>
    /// Where a limb is along its stroke, from 1 ahead to −1 behind, and how far it is lifted: the first half of the
    /// cycle it is carried forward, the second half it is planted and the body slides past it at an even speed.
    /// </summary>
    private static (double Along, double Lift) Stroke(double phase)
    {
        phase -= Math.Floor(phase);
        return phase < 0.5 ? (-Math.Cos(Math.Tau * phase), Math.Sin(Math.Tau * phase)) : (1 - 4 * (phase - 0.5), 0);
    }
}
