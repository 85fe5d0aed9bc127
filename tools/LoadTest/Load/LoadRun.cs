using System.Collections.Concurrent;
using System.Diagnostics;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest.Load;

/// <summary>Measures a server that runs in real time with full rooms of <see cref="BusyPlayer"/>s.</summary>
internal static class LoadRun
{
    private const GameMode Mode = GameMode.BattleRoyaleTeam;
    private const int RoomsPerThread = 9;

    /// <summary>Not measured: the runtime is still optimising the server's code.</summary>
    private const int WarmUpSeconds = 10;

    /// <param name="posesPerSecond">How often each player sends its pose.</param>
    public static LoadReport Run(int roomCount, int seconds, int posesPerSecond)
    {
        using var server = new TrialServer(isHandStepped: false, seed: 1);
        var rooms = Enumerable
            .Range(0, roomCount)
            .Select(index => new TrialRoom(server, $"room{index}", Mode))
            .ToList();
        var players = Enumerable
            .Range(0, roomCount * Mode.RoomSize())
            .Select(index => new BusyPlayer(rooms[index / Mode.RoomSize()], index, posesPerSecond))
            .ToList();
        TrialRoom.Start(rooms, () => Thread.Sleep(TimeSpan.FromSeconds(RoomMaster.StepSeconds)));
        players.ForEach(player => player.Land());
        Play(players, WarmUpSeconds);

        var ticks = new ConcurrentQueue<TickReport>();
        var costs = new ConcurrentQueue<(double ProcessorMs, long Allocated)>();
        var (lastProcessorMs, lastAllocated) = (double.NaN, 0L);
        var before = players.Select(player => (player.DownloadedBytes, player.Streams)).ToList();
        var start = Stopwatch.GetTimestamp();
        server.Rooms.Ticked += Take;
        Play(players, seconds);
        server.Rooms.Ticked -= Take;
        var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;

        var work = ticks.Select(tick => tick.Work.TotalMilliseconds).Order().ToList();
        var processor = costs.Select(cost => cost.ProcessorMs).Order().ToList();
        var report = new LoadReport(
            Ok: server.Errors == 0
                && players
                    .Zip(before)
                    .All(pair =>
                        pair.First is { Disconnects: 0, Answers: > 0 } && pair.First.Streams > pair.Second.Streams
                    ),
            roomCount,
            players.Count,
            TickMsMedian: Math.Round(Percentile(work, 0.5) / roomCount, 3),
            TickMsP99: Math.Round(Percentile(work, 0.99) / roomCount, 3),
            AllRoomsTickMsP99: Math.Round(Percentile(work, 0.99), 3),
            TickCpuMsMedian: Math.Round(Percentile(processor, 0.5) / roomCount, 3),
            TickCpuMsP99: Math.Round(Percentile(processor, 0.99) / roomCount, 3),
            AllocatedBytesPerTick: costs.IsEmpty ? 0 : costs.Sum(cost => cost.Allocated) / costs.Count / roomCount,
            LateTicks: ticks.Sum(tick => tick.LateTicks),
            DownBytesPerClientSecond: (long)(
                players.Zip(before, (player, then) => player.DownloadedBytes - then.DownloadedBytes).Max() / elapsed
            )
        );
        players.ForEach(player => player.Dispose());
        return report;

        static double Percentile(List<double> sorted, double share) =>
            sorted.Count == 0 ? double.NaN : sorted[(int)(share * sorted.Count)];

        // Raised on the service's thread, which does all of the rooms' work: what that thread has spent since the
        // last tick is what this one cost.
        void Take(TickReport tick)
        {
            var (processorMs, allocated) = (ThreadClock.Milliseconds(), GC.GetAllocatedBytesForCurrentThread());
            ticks.Enqueue(tick);
            if (!double.IsNaN(lastProcessorMs))
                costs.Enqueue((processorMs - lastProcessorMs, allocated - lastAllocated));
            (lastProcessorMs, lastAllocated) = (processorMs, allocated);
        }
    }

    private static void Play(List<BusyPlayer> players, int seconds) =>
        Task.WaitAll(
            players
                .Chunk(RoomsPerThread * Mode.RoomSize())
                .Select(share =>
                    Task.Factory.StartNew(() => PlayOnThisThread(share, seconds), TaskCreationOptions.LongRunning)
                )
        );

    private static void PlayOnThisThread(BusyPlayer[] players, int seconds)
    {
        var start = Stopwatch.GetTimestamp();
        for (var tick = 1; tick <= seconds * RoomMaster.StepsPerSecond; tick++)
        {
            foreach (var player in players)
            {
                player.Play();
                player.Exchange();
            }

            var rest = TimeSpan.FromSeconds(tick * RoomMaster.StepSeconds) - Stopwatch.GetElapsedTime(start);
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }
    }
}
