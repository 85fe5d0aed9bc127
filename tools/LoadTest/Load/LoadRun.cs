using System.Diagnostics;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest.Load;

/// <summary>Measures a server that runs in real time, in a process of its own, with full rooms of <see cref="BusyPlayer"/>s.</summary>
internal static class LoadRun
{
    private const GameMode Mode = GameMode.BattleRoyaleTeam;
    private const int RoomsPerThread = 9;

    /// <summary>Rooms for each of the server's room threads, unless told otherwise: one thread serves 25 with room to spare.</summary>
    public const int RoomsPerShard = 8;

    /// <summary>Each room's players connect over two seconds, the links' ping interval.</summary>
    private const int ArrivalSteps = 2 * RoomMaster.StepsPerSecond;

    /// <summary>Not measured: the runtime is still optimising the server's code.</summary>
    private const int WarmUpSeconds = 10;

    /// <param name="posesPerSecond">How often each player sends its pose.</param>
    /// <param name="roomThreads">The server's shards.</param>
    /// <param name="driversPerRoom">How many players of each room drive one of the map's cars.</param>
    public static LoadReport Run(int roomCount, int seconds, int posesPerSecond, int roomThreads, int driversPerRoom)
    {
        using var server = ServerProcess.Start(roomThreads);
        var rooms = Enumerable
            .Range(0, roomCount)
            .Select(index => new TrialRoom(server, $"room{index}", Mode))
            .ToList();
        var cars = rooms[0]
            .Map.Vehicles.Index()
            .Where(point => point.Item.Kind == VehiclePointKind.Car)
            .Select(point => ViewIds.ForMapObject(MapObjectKind.Vehicle, point.Index))
            .Take(driversPerRoom)
            .ToList();
        var players = Enumerable
            .Range(0, roomCount * Mode.RoomSize())
            .Select(index =>
            {
                var seat = index % Mode.RoomSize();
                return new BusyPlayer(
                    rooms[index / Mode.RoomSize()],
                    index,
                    posesPerSecond,
                    car: seat < cars.Count ? cars[seat] : null
                );
            })
            .ToList();
        TrialRoom.Start(rooms, () => Thread.Sleep(TimeSpan.FromSeconds(RoomMaster.StepSeconds)), ArrivalSteps);
        players.ForEach(player => player.Land());
        Play(players, WarmUpSeconds);

        var before = players.Select(player => (player.DownloadedBytes, player.Streams)).ToList();
        var (sentBefore, resentBefore) = (players.Sum(p => p.Resends.Sent), players.Sum(p => p.Resends.Resent));
        var start = Stopwatch.GetTimestamp();
        server.Measure();
        Play(players, seconds);
        var figures = server.Stop();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.Error.WriteLine(
            $"The server's process: {string.Join('/', figures.Collections)} collections of generations 0 to 2, "
                + $"{figures.PauseMs:F1} ms paused for them."
        );

        var report = new LoadReport(
            Ok: IsOk(
                figures,
                players
                    .Zip(before)
                    .All(pair =>
                        pair.First is { Disconnects: 0, Answers: > 0 } && pair.First.Streams > pair.Second.Streams
                    )
            ),
            roomCount,
            players.Count,
            roomThreads,
            TickMsMedian: Round(Percentile(figures.WorkPerRoomMs, 0.5)),
            TickMsP99: Round(Percentile(figures.WorkPerRoomMs, 0.99)),
            ShardTickMsP99: Round(Percentile(figures.WorkMs, 0.99)),
            TickCpuMsMedian: Round(Percentile(figures.ProcessorPerRoomMs, 0.5)),
            TickCpuMsP99: Round(Percentile(figures.ProcessorPerRoomMs, 0.99)),
            AllocatedBytesPerTick: figures.AllocatedBytesPerTick / roomCount,
            figures.LateTicks,
            DownBytesPerClientSecond: (long)(
                players.Zip(before, (player, then) => player.DownloadedBytes - then.DownloadedBytes).Max() / elapsed
            ),
            Drivers: players.Count(player => player.IsDriving),
            ClientResentShare: Math.Round(
                (players.Sum(p => p.Resends.Resent) - resentBefore)
                    / (double)Math.Max(1, players.Sum(p => p.Resends.Sent) - sentBefore),
                4
            )
        );
        players.ForEach(player => player.Dispose());
        return report;

        static double Round(double value) => Math.Round(value, 3);

        static double Percentile(double[] sorted, double share) =>
            sorted.Length == 0 ? double.NaN : sorted[(int)(share * sorted.Length)];
    }

    /// <summary>Whether the server kept up: every client served, no error logged and no tick late.</summary>
    internal static bool IsOk(ServerFigures figures, bool isEveryoneServed) =>
        isEveryoneServed && figures is { Errors: 0, LateTicks: 0, WorkMs.Length: > 0 };

    private static void Play(List<BusyPlayer> players, int seconds) =>
        Task.WaitAll(
            players
                .Chunk(RoomsPerThread * Mode.RoomSize())
                .Select(share =>
                    Task.Factory.StartNew(() => PlayOnThisThread(share, seconds), TaskCreationOptions.LongRunning)
                )
        );

    /// <summary>
    /// A game keeps a clock of its own, so that its sends fall at every moment of the server's tick in turn: with
    /// the game's clients, each tick of theirs is a little longer than the server's.
    /// </summary>
    private static double TickSeconds => RoomMaster.StepSeconds * (LightClient.HasOwnThreads ? 65.0 / 64.0 : 1.0);

    private static void PlayOnThisThread(BusyPlayer[] players, int seconds)
    {
        var start = Stopwatch.GetTimestamp();
        var arrivals = new ArrivalCheck(players);
        for (var tick = 1; tick <= seconds * RoomMaster.StepsPerSecond; tick++)
        {
            arrivals.Look();
            foreach (var player in players)
            {
                player.Play();
                player.Exchange(arrivals.HasArrivals(player));
            }

            var rest = TimeSpan.FromSeconds(tick * TickSeconds) - Stopwatch.GetElapsedTime(start);
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }
    }
}
