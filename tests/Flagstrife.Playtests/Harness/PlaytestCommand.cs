/*
 * Parses the arguments, plays the scenario in this process through PlaytestRun and, if it passed
 * and names a method for after a restart, plays that part in a second process and joins the two
 * reports. The exit code is 0 for a pass or the help, 1 for a failed scenario and 2 for bad usage.
 */
using Flagstrife.Desktop.Hosting;

namespace Flagstrife.Playtests.Harness;

/// <summary>The command line: plays one scenario and prints its report as the last line.</summary>
public static class PlaytestCommand
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    public static int Main(string[] args)
    {
        try
        {
            var options = PlaytestOptions.Parse(args);
            if (options.Scenario is not null)
                return Play(ScenarioCatalogue.Create(options.Scenario), options);
            Console.WriteLine(Help());
            return 0;
        }
        catch (UsageException problem)
        {
            Console.Error.WriteLine($"{problem.Message}\n\n{Help()}");
            return BadUsage;
        }
    }

    private static string Help() =>
        $"{PlaytestOptions.Usage}\n\nScenarios:\n  {string.Join("\n  ", ScenarioCatalogue.Names)}";

    private static int Play(Scenario scenario, PlaytestOptions options)
    {
        var dataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("flagstrife-").FullName;
        // The second process must get the folder chosen here, or it would not find the
        // RestartNotes that the first run wrote.
        var launch = options with { DataFolder = dataFolder };
        var report = new PlaytestRun(launch).Play(scenario);
        if (report.Ok && scenario.AfterRestart is { } method)
            report = report.Then(PlaytestProcess.Run(launch with { FromMethod = method }, Console.WriteLine));

        // Only a folder made here is deleted, and only once the second process has ended.
        if (options.DataFolder is null)
            Directory.Delete(dataFolder, recursive: true);
        Console.WriteLine(report.ToJson());
        return report.Ok ? 0 : Failed;
    }
}
