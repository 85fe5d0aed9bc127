using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Protocol.WorldEvents;

/// <summary>One tornado: where it appears, the waypoint it drifts towards, and for how many seconds it runs.</summary>
public readonly record struct TornadoRun(Vector3 Start, Vector3 WayPoint, int Seconds);

/// <summary>
/// The tornadoes' clock, offline and on the match server. The first starts <see cref="Pause"/> after the event is
/// armed, each runs a drawn number of seconds, and the next follows a pause later, until <see cref="Count"/> have run.
/// A tornado eases towards its waypoint and has covered about 63 % of the way when its time is up.
/// </summary>
public static class TornadoTimeline
{
    public const int Count = 2;
    public const float Pause = 30f;
    public const int LeastSeconds = 120;

    /// <summary>Excluded: a run lasts up to one second less.</summary>
    public const int MostSeconds = 240;

    /// <summary>Players within this distance of the centre on the ground plane are inside.</summary>
    public const float Radius = 120f;

    /// <summary>The end is found by a check once a second, the first when the tornado starts.</summary>
    private const float EndCheckDelay = 1f;

    /// <summary>A run towards one of the waypoints, from a start point that keeps its height.</summary>
    /// <returns>Null without waypoints: no tornado can start.</returns>
    public static TornadoRun? Draw(SeededRandom random, Vector3 start, IReadOnlyList<Vector3> wayPoints) =>
        wayPoints.Count == 0
            ? null
            : new TornadoRun(start, random.Pick(wayPoints), random.Range(LeastSeconds, MostSeconds));

    /// <summary>How long a run is shown: its seconds and the check that finds them past.</summary>
    public static float ShownSeconds(TornadoRun run) => run.Seconds + EndCheckDelay;

    /// <summary>The centre <paramref name="seconds"/> into a run.</summary>
    public static Vector3 PositionAt(TornadoRun run, float seconds)
    {
        var left = MathF.Exp(-MathF.Max(seconds, 0f) / MathF.Max(run.Seconds, 1));
        return run.WayPoint + (run.Start - run.WayPoint) * left;
    }

    /// <summary>Which run is on and how far into it, for runs of the given lengths; null during a pause and after the last.</summary>
    public static (int Run, float Seconds)? RunAt(IReadOnlyList<TornadoRun> runs, float sinceArmed)
    {
        var start = Pause;
        for (var i = 0; i < Math.Min(runs.Count, Count); i++)
        {
            if (sinceArmed < start)
                return null;
            if (sinceArmed < start + ShownSeconds(runs[i]))
                return (i, sinceArmed - start);
            start += ShownSeconds(runs[i]) + Pause;
        }
        return null;
    }

    /// <summary>Whether a point is inside a running tornado; height does not count, and the rim is outside.</summary>
    public static bool IsInside(Vector3 centre, Vector3 point)
    {
        var (dx, dz) = (point.X - centre.X, point.Z - centre.Z);
        return dx * dx + dz * dz < Radius * Radius;
    }
}
