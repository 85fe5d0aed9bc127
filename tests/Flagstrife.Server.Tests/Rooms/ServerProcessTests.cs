/*
 * Exercises the load test's measuring side: a server process driven from this one, the ways it can
 * fail, and the figures made from its ticks. The first test runs a real server and client in the
 * order register, measure, connect, create, stop. The second puts a shell script in the server's
 * place to see which exception each silence or early end raises. The third starts no process: it
 * feeds TickRecorder by hand, then passes the figures through JSON and LoadRun.IsOk.
 */
using System.Diagnostics;
using Flagstrife.LoadTest;
using Flagstrife.LoadTest.Load;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Rooms;

namespace Flagstrife.Server.Tests.Rooms;

public sealed class ServerProcessTests
{
    /// <summary>
    /// With the 10 ms sleep after each exchange, a wait lasts at least ten seconds before the test
    /// gives up.
    /// </summary>
    private const int MaxExchanges = 1000;

    /// <summary>The load test's clients and its server meet across two processes, and the server's figures come back.</summary>
    [Fact]
    public void AClientOfThisProcessIsAdmittedAndSeatedByAServerInAnotherAndItsTicksAreReported()
    {
        using var server = ServerProcess.Start();
        var room = new TrialRoom(server, "room0", GameMode.ClassicShortMode);
        using var client = new LightClient(room);

        // The answer is false before the client is seated and true afterwards, so the same call
        // made again below shows that the other process saw the seating.
        Assert.False(server.Register(client.UserId, room.Registration));
        server.Measure();
        client.Connect();
        Until(() => client.IsConnected);
        client.Create();
        Until(() => client.IsSeated);
        Assert.True(server.Register(client.UserId, room.Registration));
        // Leaves time for ticks to be measured before Stop; with none, WorkMs would be empty.
        Thread.Sleep(TimeSpan.FromSeconds(0.2));
        var figures = server.Stop();

        Assert.NotEmpty(figures.WorkMs);
        // Processor time is a difference between two ticks of one shard, so n ticks of a single
        // shard give n - 1 values.
        Assert.Equal(figures.WorkMs.Length - 1, figures.ProcessorMs.Length);
        Assert.Equal(0, figures.Errors);

        // The client moves on only as Exchange is called, so waiting has to pump it and not just
        // sleep.
        void Until(Func<bool> isDone)
        {
            for (var exchanges = 0; !isDone(); exchanges++)
            {
                Assert.True(exchanges < MaxExchanges, "The server did not answer.");
                client.Exchange();
                Thread.Sleep(10);
            }
        }
    }

    /// <summary>A server that ends or stops answering fails the run, and is not left running or waited for forever.</summary>
    [Theory]
    [InlineData("echo 'port 1'", typeof(InvalidDataException))]
    [InlineData("echo 'port 1'; exec sleep 600", typeof(TimeoutException))]
    [InlineData("exec sleep 600", typeof(TimeoutException))]
    [InlineData("echo 'listening'; exec sleep 600", typeof(InvalidDataException))]
    public void AServerThatEndsOrHangsFailsTheRunAndIsKilled(string script, Type failure)
    {
        // A 'port' line passes for a started server and any other line is invalid data. The exec
        // replaces the shell with sleep, so the process under test is itself the one that hangs
        // and no child outlives its kill.
        var shell = new ProcessStartInfo("sh", ["-c", script])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(shell)!;
        // Read while the Process is open, since a disposed one no longer gives its id.
        var id = process.Id;
        var watch = Stopwatch.StartNew();

        // The failure may come from the constructor or from Admit. If the constructor throws, the
        // using has nothing to dispose, so the constructor itself must then end the process.
        var thrown = Record.Exception(() =>
        {
            using var server = new ServerProcess(process, TimeSpan.FromSeconds(1));
            server.Admit(new PlayerIdentity("user0"));
        });

        Assert.IsType(failure, thrown);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"Waited {watch.Elapsed}.");
        Assert.True(HasEnded(id), "The server was left running.");

        static bool HasEnded(int id)
        {
            // GetProcessById throws ArgumentException when no process has the id, which here means
            // it has ended.
            try
            {
                using var left = Process.GetProcessById(id);
                return left.WaitForExit(TimeSpan.FromSeconds(5));
            }
            catch (ArgumentException)
            {
                return true;
            }
        }
    }

    /// <summary>The figures that come back are those of the ticks noted, and a late tick or an error fails the run.</summary>
    [Fact]
    public void TheFiguresAreThoseOfTheTicksNotedAndALateTickOrAnErrorFailsTheRun()
    {
        var recorder = new TickRecorder(rooms: null);
        foreach (var (workMs, late) in new[] { (3.0, 0), (1.0, 2), (2.0, 0), (4.0, 1) })
            recorder.Take(new TickReport(TimeSpan.FromMilliseconds(workMs), late, default));
        var figures = recorder.Stop(errors: 0);

        // Work times come back sorted, not in the order taken, and late ticks are summed: 0 + 2 +
        // 0 + 1 = 3.
        Assert.Equal([1.0, 2.0, 3.0, 4.0], figures.WorkMs);
        Assert.Equal(3, figures.ProcessorMs.Length);
        Assert.Equal(3, figures.LateTicks);
        Assert.Equal(2, recorder.Stop(errors: 2).Errors);

        // As where the system cannot tell a thread's processor time.
        var unclocked = ServerFigures.FromJson((figures with { ProcessorMs = [double.NaN] }).ToJson());
        Assert.Equal(figures.WorkMs, unclocked.WorkMs);
        Assert.Equal(figures.LateTicks, unclocked.LateTicks);
        // JSON has no number for NaN, so this checks that it survives the trip to text and back.
        Assert.True(double.IsNaN(unclocked.ProcessorMs.Single()));

        // Shards tick side by side: each one's processor time is its own thread's, and a room has its shard's share.
        var sharded = new TickRecorder(rooms: null);
        // Shard 0 has 3 rooms and shard 1 has 2, so the shares are 6 / 3 = 2 ms and 2 / 2 = 1 ms.
        // Two ticks on each shard give one processor time each, two in all.
        foreach (var (shard, workMs) in new[] { (0, 6.0), (1, 2.0), (0, 6.0), (1, 2.0) })
            sharded.Take(new TickReport(TimeSpan.FromMilliseconds(workMs), 0, default, shard, Rooms: 3 - shard));
        var split = sharded.Stop(errors: 0);
        Assert.Equal([2.0, 2.0, 6.0, 6.0], split.WorkMs);
        Assert.Equal([1.0, 1.0, 2.0, 2.0], split.WorkPerRoomMs);
        Assert.Equal(2, split.ProcessorMs.Length);

        // A run that passes; each refusal below spoils one thing, and figures itself still has its
        // three late ticks.
        var onTime = figures with { LateTicks = 0 };
        Assert.True(LoadRun.IsOk(onTime, isEveryoneServed: true));
        Assert.False(LoadRun.IsOk(onTime, isEveryoneServed: false));
        Assert.False(LoadRun.IsOk(figures, isEveryoneServed: true));
        Assert.False(LoadRun.IsOk(onTime with { Errors = 1 }, isEveryoneServed: true));
        Assert.False(LoadRun.IsOk(onTime with { WorkMs = [] }, isEveryoneServed: true));
    }
}
