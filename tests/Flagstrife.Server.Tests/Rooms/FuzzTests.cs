/*
 * Puts 20,000 inputs from a fixed seed through a fuzz run and checks, besides its verdict, that
 * each counted kind of activity took place, so an idle run cannot pass.
 */
using Flagstrife.LoadTest.Fuzzing;

namespace Flagstrife.Server.Tests.Rooms;

/// <summary>Runs alone, because it counts every error that the process logs.</summary>
[Collection(nameof(FuzzTests))]
[CollectionDefinition(nameof(FuzzTests), DisableParallelization = true)]
public sealed class FuzzTests
{
    [Fact]
    public void SpoiltPacketsAndRequestsCrashNothingAndTheMatchGoesOn()
    {
        var report = FuzzRun.Run(inputs: 20_000, seed: 1);

        Assert.True(report.Ok, $"{report}");
        Assert.True(report is { Datagrams: > 0, VandalsDropped: > 0, ChatCalls: > 0, VehiclesTaken: > 0 }, $"{report}");
    }
}
