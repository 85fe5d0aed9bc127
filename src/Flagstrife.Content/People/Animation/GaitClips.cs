using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>Standing and crouching, still and on the move.</summary>
public static class GaitClips
{
    /// <summary>The animator parameter that holds the true ground speed, in metres a second.</summary>
    public const string Pace = "pace";

    /// <summary>The parameter through which upper layers keep in step with the legs: see <see cref="Gait.Stride"/>.</summary>
    public const string Stride = "stride";

    /// <summary>The parameter that eases from 0 upright to 1 crouched.</summary>
    public const string Stoop = "stoop";

    /// <summary>The parameter that eases to 1 while the left hand lets go of a light gun in a sprint.</summary>
    public const string OneHanded = "oneHanded";

    private const int Headings = 8;
    private const double CrouchStoop = 34;

    // csharpier-ignore
    private static readonly Gait[] Upright =
    [
        //  speed  cycle  stance hips   bounce  lift  lean arms elbow
        new(0.2,   1.15,  0.66,  0.945, -0.004, 0.03, 1,   5,   14),
        new(0.9,   1.10,  0.62,  0.935, -0.012, 0.05, 2,   14,  16),
        new(1.6,   0.90,  0.57,  0.925, -0.018, 0.06, 4,   21,  22),
        new(2.2,   0.76,  0.46,  0.915, 0.006,  0.11, 6,   24,  60),
        new(3.0,   0.72,  0.37,  0.91,  0.022,  0.18, 8,   29,  78),
        new(4.0,   0.69,  0.30,  0.905, 0.028,  0.25, 10,  35,  82),
        new(5.2,   0.65,  0.255, 0.90,  0.028,  0.31, 13,  42,  85),
        new(6.6,   0.60,  0.225, 0.895, 0.026,  0.37, 16,  50,  88),
        new(8.4,   0.55,  0.20,  0.89,  0.023,  0.41, 19,  56,  88),
        new(12.0,  0.46,  0.17,  0.885, 0.018,  0.44, 22,  60,  88),
    ];

    // csharpier-ignore
    private static readonly Gait[] Crouched =
    [
        new(0.2,   1.10,  0.68,  0.62,  -0.003, 0.04, 0,   4,   55),
        new(1.0,   0.98,  0.62,  0.64,  -0.008, 0.07, 2,   10,  55),
        new(1.8,   0.80,  0.56,  0.65,  -0.010, 0.08, 4,   15,  60),
        new(2.6,   0.68,  0.50,  0.66,  0.004,  0.10, 6,   20,  65),
        new(4.0,   0.58,  0.40,  0.68,  0.012,  0.13, 8,   26,  70),
    ];

    /// <summary>At ease, the left foot a little ahead.</summary>
    public static Pose Stand { get; } =
        Pose
            .Standing.Hips((0, 0.94, 0), (2, 8, 0))
            .Bend(0, -5)
            .Plant(Left, -0.13, 0.08, -4)
            .Plant(Right, 0.15, -0.07, 22)
            .Arms(2, 9, 18, 15);

    public static Pose Crouch { get; } =
        Pose
            .Standing.Hips((0.02, 0.5, -0.12), (20, 14, 0))
            .Bend(14, -10)
            .Look(4)
            .Plant(Left, -0.15, 0.17, -6)
            .Plant(Right, 0.17, -0.14, 24, roll: 42)
            .Arms(26, 14, 62, 25);

    public static AnimationClip Idle() => Breathing("idle", Stand);

    public static AnimationClip CrouchIdle() => Breathing("crouch", Crouch);

    public static Motion Locomotion() => Blend("move", Upright);

    public static Motion CrouchWalk() =>
        Blend("sneak", [.. Crouched.Select(gait => gait with { Stoop = CrouchStoop, HalfWidth = 0.12 })]);

    /// <summary>Keeps a held pose alive: two breaths and one slow shift of weight.</summary>
    public static PoseClip Breathing(string name, Pose pose) =>
        PoseClip.Loop(
            name,
            6.4,
            phase =>
                pose.Shift(0.008 * Waves.Sin(phase), -0.004 * Waves.Swell(2 * phase), 0)
                    .Bend(1.1 * Waves.Sin(2 * phase), 0, 0.6 * Waves.Sin(phase))
        );

    private static LinearBlend Blend(string name, Gait[] gaits) =>
        new(Pace, [.. gaits.Select(gait => ((float)gait.Speed, AllHeadings(name, gait)))]);

    private static Motion AllHeadings(string name, Gait gait) =>
        new DirectionalBlend(
            BodyParameters.Horizontal,
            BodyParameters.Vertical,
            [
                .. Enumerable
                    .Range(0, Headings)
                    .Select(index => Cycle(name, gait, (float)Math.IEEERemainder(360.0 * index / Headings, 360))),
            ]
        );

    private static AnimationClip Cycle(string name, Gait gait, float heading) =>
        PoseClip
            .Loop($"{name} {gait.Speed} at {heading}", gait.Seconds, phase => gait.PoseAt(phase, heading))
            .Curve(BodyParameters.FootPhase, gait.FootPhase)
            .Curve(Stride, Gait.Stride);
}
