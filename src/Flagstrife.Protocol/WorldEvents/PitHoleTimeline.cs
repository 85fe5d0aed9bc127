namespace Flagstrife.Protocol.WorldEvents;

/// <summary>Where a pit-hole run goes: from above the play area's centre to hover over its cap, then away along <see cref="Forward"/>.</summary>
public readonly record struct PitHoleCourse(Vector3 Start, Vector3 Hover, Vector3 Cap, Vector3 Forward);

/// <summary>One moment of a pit-hole run.</summary>
/// <param name="CountdownLeft">Seconds until the helicopter shows; 0 once it has.</param>
/// <param name="CapLifted">The cap hangs under the helicopter and the pit is open.</param>
public readonly record struct PitHoleMoment(
    PitHoleEventState State,
    Vector3 Position,
    bool IsHelicopterShown,
    bool CapLifted,
    float CountdownLeft
);

/// <summary>
/// The pit-hole event's clock, offline and on the match server: a helicopter flies to the pit hole nearest the play
/// area's centre, lifts its cap, holds it up a while, puts it back and flies away; then the next run is armed.
/// Times are in seconds from the moment the event is armed.
/// </summary>
public static class PitHoleTimeline
{
    public const float TimeToStart = 180f;
    public const float BeforeStartMessage = 20f;
    public const float CapInAir = 60f;
    public const float BeforeCloseMessage = 10f;

    public const float FlightSeconds = 20f;
    public const float DescentSeconds = 10f;
    public const float Pause = 2f;

    /// <summary>The speed at which the helicopter leaves, in metres a second, for <see cref="DepartureSeconds"/>.</summary>
    public const float DepartureSpeed = 150f;

    /// <summary>From arming, or the end of a run, to the start of the next run's countdown.</summary>
    public const float ArmedWait = TimeToStart - BeforeStartMessage;

    /// <summary>A leg rests at its end until this share of its time has passed.</summary>
    private const float Overrun = ZoneRules.Overrun;

    private const float DepartureSeconds = 10f * Overrun;

    private static readonly (PitHoleEventState State, float Seconds)[] Steps =
    [
        (PitHoleEventState.EventCompleted, BeforeStartMessage),
        (PitHoleEventState.ReachingTargetCap, FlightSeconds * Overrun + Pause),
        (PitHoleEventState.GoingDownToLiftCap, DescentSeconds * Overrun),
        (PitHoleEventState.LiftingUpCap, Pause + DescentSeconds * Overrun),
        (PitHoleEventState.WaitingInAir, CapInAir - BeforeCloseMessage),
        (PitHoleEventState.GoingToPutCapBack, BeforeCloseMessage),
        (PitHoleEventState.PuttingCapBack, DescentSeconds * Overrun),
        (PitHoleEventState.GoingUpDirection, Pause + DescentSeconds * Overrun + Pause),
        (PitHoleEventState.Completing, DepartureSeconds),
    ];

    /// <summary>From the start of a run's countdown to its end.</summary>
    public static float RunSeconds { get; } = Steps.Sum(step => step.Seconds);

    public static float CycleSeconds => ArmedWait + RunSeconds;

    /// <summary>The pit hole whose cap point is nearest the centre on the ground plane; a tie goes to the earlier one; -1 for none.</summary>
    public static int TargetOf(IReadOnlyList<Vector3> capPoints, Vector3 centre)
    {
        var (best, bestDistance) = (-1, float.PositiveInfinity);
        for (var i = 0; i < capPoints.Count; i++)
        {
            var (dx, dz) = (capPoints[i].X - centre.X, capPoints[i].Z - centre.Z);
            if (dx * dx + dz * dz < bestDistance)
                (best, bestDistance) = (i, dx * dx + dz * dz);
        }
        return best;
    }

    /// <summary>The course to a cap point for a helicopter that flies at <paramref name="height"/>.</summary>
    public static PitHoleCourse CourseTo(Vector3 cap, Vector3 centre, float height)
    {
        var start = centre with { Y = height };
        var hover = cap with { Y = height };
        var heading = new Vector3(hover.X - start.X, 0f, hover.Z - start.Z);
        return new(start, hover, cap, heading == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(heading));
    }

    /// <summary>Which run is on and how far into it, or null while the next one waits to be started.</summary>
    public static (int Run, float Seconds)? RunAt(float sinceArmed)
    {
        if (sinceArmed < ArmedWait)
            return null;
        var run = (int)((sinceArmed - ArmedWait) / CycleSeconds);
        var into = sinceArmed - ArmedWait - run * CycleSeconds;
        return into < RunSeconds ? (run, into) : null;
    }

    /// <summary>Where a run stands <paramref name="seconds"/> after its countdown began. Past its end it is over.</summary>
    public static PitHoleMoment At(PitHoleCourse course, float seconds)
    {
        if (seconds < 0f || seconds >= RunSeconds)
            return new(PitHoleEventState.EventCompleted, course.Start, false, false, 0f);
        var step = 0;
        while (seconds >= Steps[step].Seconds)
            seconds -= Steps[step++].Seconds;
        var state = Steps[step].State;
        var position = state switch
        {
            PitHoleEventState.EventCompleted => course.Start,
            PitHoleEventState.ReachingTargetCap => Leg(course.Start, course.Hover, seconds, FlightSeconds),
            PitHoleEventState.GoingDownToLiftCap => Leg(course.Hover, course.Cap, seconds, DescentSeconds),
            PitHoleEventState.LiftingUpCap => Leg(course.Cap, course.Hover, seconds - Pause, DescentSeconds),
            PitHoleEventState.WaitingInAir or PitHoleEventState.GoingToPutCapBack => course.Hover,
            PitHoleEventState.PuttingCapBack => Leg(course.Hover, course.Cap, seconds, DescentSeconds),
            PitHoleEventState.GoingUpDirection => Leg(course.Cap, course.Hover, seconds - Pause, DescentSeconds),
            _ => course.Hover + course.Forward * (DepartureSpeed * seconds),
        };
        var lifted = state is >= PitHoleEventState.LiftingUpCap and <= PitHoleEventState.PuttingCapBack;
        var countdown = state == PitHoleEventState.EventCompleted ? BeforeStartMessage - seconds : 0f;
        return new(state, position, state != PitHoleEventState.EventCompleted, lifted, countdown);
    }

    /// <summary>Where a cap is: under the helicopter while lifted, else where it lay at the start.</summary>
    public static Vector3 CapAt(PitHoleCourse course, PitHoleMoment moment, Vector3 capStart) =>
        moment.CapLifted ? moment.Position + (capStart - course.Cap) : capStart;

    private static Vector3 Leg(Vector3 from, Vector3 to, float seconds, float length) =>
        Vector3.Lerp(from, to, Math.Clamp(seconds / length, 0f, 1f));
}
