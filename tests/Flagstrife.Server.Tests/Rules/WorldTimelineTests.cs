/*
 * Checks world event timelines at chosen seconds. For the pit hole, RunAt turns overall time into
 * a run number and the seconds into that run, At turns those seconds into a state and a helicopter
 * position on a course, and CapAt works out the cap from that moment. Tornado runs are drawn first
 * from a seeded random, then RunAt and PositionAt read them. The expected figures add up phase
 * durations, so changing one duration shifts the cases after it.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.WorldEvents;
using static Flagstrife.Protocol.WorldEvents.PitHoleEventState;

namespace Flagstrife.Server.Tests.Rules;

public sealed class WorldTimelineTests
{
    /// <summary>
    /// The cap lies at x 100 and height 5 and the flight height is 80, so y in the cases stays
    /// between 5 and 80.
    /// </summary>
    private static readonly PitHoleCourse Course = PitHoleTimeline.CourseTo(new(100, 5, 0), new(0, 0, 0), height: 80);

    /// <summary>
    /// A sum such as 43f + 5f is a phase's start plus the seconds into it. At 48 s the helicopter
    /// is halfway down to the cap: (80 + 5) / 2 = 42.5.
    /// </summary>
    public static TheoryData<float, PitHoleEventState, float, float, bool, bool> PitHoleCases =>
        new()
        {
            // seconds into the run, state, x, y, helicopter shown, cap lifted
            { 0f, EventCompleted, 0, 80, false, false },
            { 19.9f, EventCompleted, 0, 80, false, false },
            { 30f, ReachingTargetCap, 50, 80, true, false },
            { 42f, ReachingTargetCap, 100, 80, true, false },
            { 43f + 5f, GoingDownToLiftCap, 100, 42.5f, true, false },
            { 53.5f + 1f, LiftingUpCap, 100, 5, true, true },
            { 53.5f + 2f + 10f, LiftingUpCap, 100, 80, true, true },
            { 66f + 49f, WaitingInAir, 100, 80, true, true },
            { 116f + 9f, GoingToPutCapBack, 100, 80, true, true },
            { 126f + 10f, PuttingCapBack, 100, 5, true, true },
            { 136.5f + 1f, GoingUpDirection, 100, 5, true, false },
            { 136.5f + 14f, GoingUpDirection, 100, 80, true, false },
            { 151f + 2f, Completing, 400, 80, true, false },
            { 161.5f, EventCompleted, 0, 80, false, false },
        };

    [Theory, MemberData(nameof(PitHoleCases))]
    public void A_pit_hole_run_flies_to_its_cap_holds_it_up_and_leaves(
        float seconds,
        PitHoleEventState state,
        float x,
        float y,
        bool shown,
        bool lifted
    )
    {
        var moment = PitHoleTimeline.At(Course, seconds);
        Assert.Equal((state, shown, lifted), (moment.State, moment.IsHelicopterShown, moment.CapLifted));
        Assert.Equal(x, moment.Position.X, 2);
        Assert.Equal(y, moment.Position.Y, 2);
    }

    [Fact]
    public void The_pit_is_open_for_a_minute_and_runs_follow_each_other_at_the_armed_wait()
    {
        Assert.Equal(161.5f, PitHoleTimeline.RunSeconds, 3);
        // Run 0 starts at exactly 160 s and lasts 161.5 s, so 159.9 is too early and 160 + 161.6
        // too late.
        Assert.Null(PitHoleTimeline.RunAt(159.9f));
        Assert.Equal((0, 0f), PitHoleTimeline.RunAt(160f));
        // A run opens with a 20 s countdown while the helicopter is hidden: 20 - 15 = 5.
        Assert.Equal(5f, PitHoleTimeline.At(Course, 15f).CountdownLeft, 3);
        Assert.Null(PitHoleTimeline.RunAt(160f + 161.6f));
        Assert.Equal(1, PitHoleTimeline.RunAt(160f + PitHoleTimeline.CycleSeconds + 160f + 1f)?.Run);

        var capStart = new Vector3(100, 4, 0);
        var up = PitHoleTimeline.At(Course, 100f);
        // The cap rises as far as the helicopter has from its low point: 4 + (80 - 5) = 79. By 140
        // s it is put back, so CapAt returns its start.
        Assert.Equal(new Vector3(100, 79, 0), PitHoleTimeline.CapAt(Course, up, capStart));
        Assert.Equal(capStart, PitHoleTimeline.CapAt(Course, PitHoleTimeline.At(Course, 140f), capStart));
    }

    [Fact]
    public void The_target_is_the_cap_nearest_the_centre_on_the_ground_and_a_tie_goes_first()
    {
        // Height is ignored, so the distances are 50, 40, 30 and 30, and index 2 wins the tie. No
        // caps gives -1.
        Vector3[] caps = [new(50, 0, 0), new(0, 900, 40), new(-30, 0, 0), new(30, 0, 0)];
        Assert.Equal(2, PitHoleTimeline.TargetOf(caps, Vector3.Zero));
        Assert.Equal(-1, PitHoleTimeline.TargetOf([], Vector3.Zero));
    }

    [Fact]
    public void Two_tornadoes_run_with_a_pause_between_and_ease_most_of_the_way()
    {
        var random = new SeededRandom(5);
        var runs = Enumerable
            .Range(0, 3)
            .Select(_ => TornadoTimeline.Draw(random, new(0, 10, 0), [new(1000, 0, 0)])!.Value)
            .ToArray();
        Assert.All(runs, run => Assert.InRange(run.Seconds, 120, 239));
        Assert.Null(TornadoTimeline.Draw(random, Vector3.Zero, []));

        var (first, second) = (runs[0], runs[1]);
        // The second run follows the first wait of 30 s, the first run with 1 s more, and another
        // 30 s.
        var secondStart = 30f + first.Seconds + 1f + 30f;
        Assert.Null(TornadoTimeline.RunAt(runs, 29.9f));
        Assert.Equal((0, 0f), TornadoTimeline.RunAt(runs, 30f));
        Assert.Null(TornadoTimeline.RunAt(runs, secondStart - 1f));
        Assert.Equal(1, TornadoTimeline.RunAt(runs, secondStart)?.Run);
        Assert.Null(TornadoTimeline.RunAt(runs, secondStart + second.Seconds + 1f + 1000f));

        var atEnd = TornadoTimeline.PositionAt(first, first.Seconds);
        // The tornado stops short of its target at 1000: 1000 * (1 - 1/e) is about 632.
        Assert.Equal(632f, atEnd.X, 0);
        Assert.Equal(first.Start, TornadoTimeline.PositionAt(first, 0f));
    }

    /// <summary>
    /// The edge lies at 120 and is itself outside. Height does not count: (84, 84) is 118.8 away
    /// and inside, (85, 85) is 120.2 away and outside.
    /// </summary>
    [Theory]
    [InlineData(100f, 500f, 0f, true)]
    [InlineData(120f, 0f, 0f, false)]
    [InlineData(84f, -30f, 84f, true)]
    [InlineData(85f, 0f, 85f, false)]
    public void Inside_a_tornado_is_within_its_radius_on_the_ground(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, TornadoTimeline.IsInside(new(0, 40, 0), new(x, y, z)));
}
