using Flagstrife.Playtests.Harness;
using Xunit.Abstractions;

namespace Flagstrife.Playtests;

/// <summary>
/// Plays every scenario, each in a process of its own, since the game keeps state in statics. Test classes run side by
/// side, so the scenarios are dealt out to several lanes.
/// </summary>
public abstract class ScenarioTests<TLane>(ITestOutputHelper output)
    where TLane : ScenarioLane, new()
{
    /// <summary>Software drawing is slow; between them, these use every part of the renderer.</summary>
    private static readonly string[] Drawn =
    [
        "proving-ground",
        "materials",
        "widgets",
        "launch",
        "drop",
        "results",
        "minimap",
    ];

    public static TheoryData<string> Names =>
        [.. ScenarioCatalogue.RoutineNames.Where((_, index) => new TLane().Takes(index))];

    private static bool IsCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void Plays(string scenario)
    {
        var options = new PlaytestOptions { Scenario = scenario, Sample = true };
        var shots = Drawn.Contains(scenario) ? Path.Combine(AppContext.BaseDirectory, "shots") : null;
        var report = Play(options with { ShotsFolder = shots });
        if (report.CannotDraw && !IsCi)
        {
            AssertOk(Play(options));
            throw new SkipException("It played well, but there is no OpenGL 3.3 here to draw its pictures.");
        }

        // Online scenarios cross real sockets, so a seed does not fix their course. Only a repeated failure counts.
        if (!report.Ok)
        {
            Console.Error.WriteLine($"Playing {scenario} again after: {report.Errors.FirstOrDefault()}");
            report = Play(options with { ShotsFolder = shots });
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
