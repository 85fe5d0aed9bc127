using System.Collections.Concurrent;
using System.Diagnostics;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest.Load;

/// <summary>
/// Notes each tick of a room service, on its own thread, and what else happened in the process meanwhile. Every late
/// tick is written to the error output with where its time went.
/// </summary>
internal sealed class TickRecorder
{
    /// <summary>Half an hour of ticks, kept without allocating on the room thread.</summary>
    private const int MaxTicks = 30 * 60 * RoomMaster.StepsPerSecond;

    private readonly RoomService? _rooms;
    private readonly Lock _gate = new();
    private readonly Moment[] _moments = new Moment[MaxTicks];
    private readonly (int[] Collections, TimeSpan Pause) _before;
    private readonly ConcurrentDictionary<long, int> _shardThreads = new();
    private int _count;

    /// <param name="rooms">Whose ticks it notes; without, only those handed to <see cref="Take"/>.</param>
    internal TickRecorder(RoomService? rooms)
    {
        _rooms = rooms;
        _before = (Collections(), GC.GetTotalPauseDuration());
        if (rooms is not null)
            rooms.Ticked += Take;
    }

    public static TickRecorder Start(RoomService rooms) => new(rooms);

    /// <summary>"room thread N" for the system's id of shard N's thread, once it has ticked.</summary>
    public string? ThreadName(long systemId) =>
        _shardThreads.TryGetValue(systemId, out var shard) ? $"room thread {shard}" : null;

    public ServerFigures Stop(int errors)
    {
        if (_rooms is not null)
            _rooms.Ticked -= Take;
        Moment[] moments;
        lock (_gate)
            moments = _moments[.._count];

        // Each shard ticks on a thread of its own, whose processor time and allocation are its own.
        var shards = moments.GroupBy(moment => moment.Tick.Shard).Select(shard => shard.ToArray()).ToList();
        foreach (var shard in shards)
        {
            foreach (var (before, then) in shard.Zip(shard.Skip(1)))
            {
                if (then.Tick.LateTicks > 0)
                    Console.Error.WriteLine(Describe(before, then));
            }
        }

        if (moments.Length > 0)
        {
            Console.Error.WriteLine(Shares(moments));
            Console.Error.WriteLine(Slowest(moments));
        }

        // What the room thread spent from the end of one tick to the end of the next is what the later one cost.
        var costs = shards
            .SelectMany(shard =>
                shard.Zip(shard.Skip(1), (before, then) => (then.ProcessorMs - before.ProcessorMs, then.Tick.Rooms))
            )
            .ToList();
        return new ServerFigures(
            WorkMs: [.. moments.Select(moment => moment.Tick.Work.TotalMilliseconds).Order()],
            ProcessorMs: [.. costs.Select(cost => cost.Item1).Order()],
            WorkPerRoomMs:
            [
                .. moments
                    .Select(moment => moment.Tick.Work.TotalMilliseconds / Math.Max(1, moment.Tick.Rooms))
                    .Order(),
            ],
            ProcessorPerRoomMs: [.. costs.Select(cost => cost.Item1 / Math.Max(1, cost.Rooms)).Order()],
            AllocatedBytesPerTick: shards
                .Where(shard => shard.Length > 1)
                .Sum(shard => (shard[^1].Allocated - shard[0].Allocated) / (shard.Length - 1)),
            LateTicks: moments.Sum(moment => moment.Tick.LateTicks),
            Collections: [.. Collections().Zip(_before.Collections, (now, then) => now - then)],
            PauseMs: (GC.GetTotalPauseDuration() - _before.Pause).TotalMilliseconds,
            Errors: errors
        );
    }

    private static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];

    /// <summary>Where the work of an average tick went, to compare with a late one.</summary>
    private static string Shares(Moment[] moments)
    {
        var count = moments.Length * Stopwatch.Frequency / 1000.0;
        var (receiving, matches, flushing, updating) = (
            moments.Sum(moment => moment.Tick.Parts.Receiving) / count,
            moments.Sum(moment => moment.Tick.Parts.Matches) / count,
            moments.Sum(moment => moment.Tick.Parts.Flushing) / count,
            moments.Sum(moment => moment.Tick.Parts.Updating) / count
        );
        return $"An average tick's work on one shard: receiving {receiving:F2} ms, matches {matches:F2}, flushing {flushing:F2}, "
            + $"transport's update {updating:F2}.";
    }

    /// <summary>
    /// Where the work of the slowest ticks went, the 1 % of them at or above the 99th percentile, beside that of the
    /// ticks about the median: what the slow ones do that the others do not.
    /// </summary>
    private static string Slowest(Moment[] moments)
    {
        var sorted = moments.Where(moment => moment.Tick.Rooms > 0).OrderBy(moment => moment.Tick.Work).ToArray();
        if (sorted.Length < 100)
            return "Too few ticks to tell the slowest.";
        return $"The slowest 1 % of ticks: {Mean(sorted[(int)(0.99 * sorted.Length)..])}; "
            + $"those about the median: {Mean(sorted[(int)(0.45 * sorted.Length)..(int)(0.55 * sorted.Length)])}. "
            + $"The ten slowest: {string.Join("; ", sorted[^10..].Reverse().Select(moment => Mean([moment])))}.";

        static string Mean(Moment[] band)
        {
            double Ms(Func<TickParts, long> part) =>
                band.Average(moment => part(moment.Tick.Parts)) * 1000.0 / Stopwatch.Frequency;
            double Count(Func<TickParts, int> part) => band.Average(moment => part(moment.Tick.Parts));
            return $"work {band.Average(moment => moment.Tick.Work.TotalMilliseconds):F3} ms (receiving {Ms(p => p.Receiving):F3}, "
                + $"matches {Ms(p => p.Matches):F3}, flushing {Ms(p => p.Flushing):F3}, transport's update {Ms(p => p.Updating):F3}), "
                + $"datagrams in {Count(p => p.DatagramsIn):F1}, out {Count(p => p.DatagramsOut):F1}";
        }
    }

    private static string Describe(Moment before, Moment late)
    {
        var parts = late.Tick.Parts;
        return $"Late tick on shard {late.Tick.Shard} ({late.Tick.LateTicks} made up): {Ms(late.At - before.At):F1} ms since the last, "
            + $"work {late.Tick.Work.TotalMilliseconds:F1} ms (receiving {Ms(parts.Receiving):F1}, matches {Ms(parts.Matches):F1}, "
            + $"flushing {Ms(parts.Flushing):F1}, transport's update {Ms(parts.Updating):F1}), "
            + $"slept {Ms(parts.Sleeping):F1} ms (one sleep {Ms(parts.LongestOversleep):F1} ms longer than asked), "
            + $"processor {late.ProcessorMs - before.ProcessorMs:F1} ms; "
            + $"collections {late.Gen0 - before.Gen0}/{late.Gen1 - before.Gen1}/{late.Gen2 - before.Gen2}, "
            + $"paused {late.PauseMs - before.PauseMs:F1} ms; thread pool queue {late.Queued}";

        static double Ms(long stopwatchTicks) => stopwatchTicks * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>Raised on each shard's room thread, which does all of the work for its rooms.</summary>
    internal void Take(TickReport tick)
    {
        if (_count < RoomMaster.StepsPerSecond)
            _shardThreads.TryAdd(ThreadClock.ThreadId(), tick.Shard);
        var moment = new Moment(
            tick,
            Stopwatch.GetTimestamp(),
            ThreadClock.Milliseconds(),
            GC.GetAllocatedBytesForCurrentThread(),
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration().TotalMilliseconds,
            ThreadPool.PendingWorkItemCount
        );
        lock (_gate)
        {
            if (_count < _moments.Length)
                _moments[_count++] = moment;
        }
    }

    private readonly record struct Moment(
        TickReport Tick,
        long At,
        double ProcessorMs,
        long Allocated,
        int Gen0,
        int Gen1,
        int Gen2,
        double PauseMs,
        long Queued
    );
}
