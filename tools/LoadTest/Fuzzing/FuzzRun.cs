using Flagstrife.Protocol.Matches;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest.Fuzzing;

/// <summary>
/// Attacks running matches, of each mode in turn, from within and without. Two honest players in each must be served
/// throughout. The seed fixes the mutations, but not the transport's timing.
/// </summary>
internal static class FuzzRun
{
    private const int Vandals = 6;
    private const int Meddlers = 2;

    /// <summary>Well short of the shortest match.</summary>
    private const int TicksPerMatch = 30 * RoomMaster.StepsPerSecond;

    private const int InputsPerWebRequest = 20;
    private const int WebRequestsPerMatch = 5000;
    private const int ChatCallsPerMatch = 10_000;

    private static readonly GameMode[] Modes =
    [
        GameMode.BattleRoyaleTeam,
        GameMode.ClassicShortModeTeam,
        GameMode.FlagstrifeTeam,
        GameMode.ClassicShortMode,
    ];

    public static FuzzReport Run(int inputs, int seed)
    {
        using var server = new TrialServer(isHandStepped: true, seed);
        var (mutator, web) = (new Mutator(seed), new WebVandal(server, new Mutator(~seed)));
        var chat = new ChatVandal(server, new Mutator(seed ^ 0x5eed));
        var requests = Math.Min(WebRequestsPerMatch, inputs / InputsPerWebRequest);
        var calls = Math.Min(ChatCallsPerMatch, 2 * requests);
        var report = new FuzzReport(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, default);
        while (report.Ok && report.Messages + report.Datagrams + report.WebRequests + report.ChatCalls < inputs)
        {
            var room = new TrialRoom(server, $"room{report.Matches}", Modes[report.Matches % Modes.Length]);
            var webAttack = Task.Factory.StartNew(() => web.Attack(room, requests), TaskCreationOptions.LongRunning);
            var chatAttack = Task.Factory.StartNew(() => chat.Attack(calls), TaskCreationOptions.LongRunning);
            report = Attack(server, room, mutator, report);
            webAttack.GetAwaiter().GetResult();
            var heap = HeapMegabytes();
            report = report with
            {
                FirstHeapMb = report.Matches == 1 ? heap : report.FirstHeapMb,
                LastHeapMb = heap,
                WebRequests = report.WebRequests + requests,
                ChatCalls = report.ChatCalls + chatAttack.GetAwaiter().GetResult(),
                Errors = server.Errors + web.Failures + chat.Failures,
                Strikes = server.Strikes,
            };
        }
        return report;
    }

    private static FuzzReport Attack(TrialServer server, TrialRoom room, Mutator mutator, FuzzReport before)
    {
        List<LightClient> honest = [new(room), new(room)];
        var meddlers = Enumerable
            .Range(0, Meddlers)
            .Select(_ => new Meddler(room.Server.RoomAddress, mutator))
            .ToList();
        var vandals = Enumerable
            .Range(0, Vandals)
            .Select(index => new Vandal(room, mutator, meddlers.ElementAtOrDefault(index)))
            .ToList();
        TrialRoom.Start([room], StepServer);

        meddlers.ForEach(meddler => meddler.IsMeddling = true);
        var messages = 0;
        for (var tick = 0; tick < TicksPerMatch; tick++)
        {
            messages += vandals.Sum(vandal => vandal.Attack());
            Tick();
        }

        var isBroken = !StillServes(honest, Tick);
        var after = before with
        {
            Matches = before.Matches + 1,
            Messages = before.Messages + messages,
            Datagrams = before.Datagrams + meddlers.Sum(meddler => meddler.Sent),
            VandalsDropped = before.VandalsDropped + vandals.Sum(vandal => vandal.Disconnects),
            VehiclesTaken = before.VehiclesTaken + vandals.Sum(vandal => vandal.VehiclesTaken),
            BrokenMatches = before.BrokenMatches + (isBroken ? 1 : 0),
        };
        room.Clients.ForEach(client => client.Dispose());
        return after;

        void StepServer() => server.Rooms.Step(RoomMaster.StepSeconds);

        void Tick()
        {
            room.Clients.ForEach(client => client.Exchange());
            StepServer();
        }
    }

    /// <summary>What the process holds once the garbage is collected: the server's share of it is what a leak would grow.</summary>
    private static int HeapMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return (int)(GC.GetTotalMemory(forceFullCollection: true) >> 20);
    }

    /// <summary>
    /// Whether the players were never cut off, see each other move, have a request answered by the match, and heard no
    /// voice but everyone's and their own team's, the groups that the match put them in.
    /// </summary>
    private static bool StillServes(List<LightClient> honest, Action tick)
    {
        var streams = honest.ConvertAll(client => client.Streams);
        honest.ForEach(client => client.Send(client.ItemRequest(0)));
        for (var i = 0; i < 3 * RoomMaster.StepsPerSecond; i++)
        {
            honest.ForEach(client => client.Stream(client.Room.Map.Zone.Centre));
            tick();
        }

        return honest
            .Zip(streams)
            .All(pair =>
                pair.First is { Disconnects: 0, IsMatchRunning: true, Answers: 1, ForeignVoiceFrames: 0 }
                && pair.First.Streams > pair.Second + RoomMaster.StepsPerSecond
            );
    }
}
