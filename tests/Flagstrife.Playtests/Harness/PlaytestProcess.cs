using System.Diagnostics;

namespace Flagstrife.Playtests.Harness;

/// <summary>Plays a scenario in a new process.</summary>
public static class PlaytestProcess
{
    /// <summary>Every wait has a limit in game time, so only a frame that never ends gets this far.</summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(10);

    /// <param name="print">Gets each line of output but the report, one at a time.</param>
    public static PlaytestReport Run(PlaytestOptions options, Action<string> print)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(PlaytestCommand).Assembly.Location, .. options.ToArguments()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        PlaytestReport? report = null;
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += Receive;
        process.ErrorDataReceived += Receive;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(HangLimit))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();

        return report is not null && report.Ok == (process.ExitCode == 0)
            ? report
            : new PlaytestReport
            {
                Scenario = options.Scenario ?? "",
                Errors = [$"The process hung or crashed (exit code {process.ExitCode})."],
            };

        void Receive(object sender, DataReceivedEventArgs received)
        {
            if (received.Data is not { } line)
                return;
            lock (start)
            {
                if (PlaytestReport.TryParse(line) is { } parsed)
                    report = parsed;
                else
                    print(line);
            }
        }
    }
}
