using Flagstrife.Playtests.Harness;
using Xunit.Abstractions;

namespace Flagstrife.Playtests;

/// <summary>Plays every scenario, each in a process of its own, since the game keeps state in statics.</summary>
public sealed class ScenarioTests(ITestOutputHelper output)
{
    public static TheoryData<string> Names => [.. ScenarioCatalogue.Names];

    private static bool IsCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void Plays(string scenario)
    {
        var options = new PlaytestOptions { Scenario = scenario };
        var report = Play(options with { ShotsFolder = Path.Combine(AppContext.BaseDirectory, "shots") });
        if (report.CannotDraw && !IsCi)
        {
            AssertOk(Play(options));
            throw new SkipException("It played well, but there is no OpenGL 3.3 here to draw its pictures.");
        }
        AssertOk(report);
    }

    private static void AssertOk(PlaytestReport report) => Assert.True(report.Ok, string.Join("\n\n", report.Errors));

    private PlaytestReport Play(PlaytestOptions options)
    {
        var report = PlaytestProcess.Run(options, output.WriteLine);
        output.WriteLine(report.ToJson());
        return report;
    }
}
