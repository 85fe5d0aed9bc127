/*
 * Parses the command line, opens the log and runs the game loop, returning 0 for help or a clean
 * quit, 1 for a failed run and 2 for bad usage.
 */
using Flagstrife.Desktop.Hosting;
using Flagstrife.Desktop.Platform;
using Flagstrife.Engine;

namespace Flagstrife.Desktop;

internal static class Program
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    private static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (UsageException problem)
        {
            Console.Error.WriteLine($"{problem.Message}\n\n{LaunchOptions.Usage}");
            return BadUsage;
        }

        if (options.WantsHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        return Play(options);
    }

    private static int Play(LaunchOptions options)
    {
        // Opened ahead of the loop so that a crash can be reported to it; without a log the game
        // does not start.
        using var log = LogFile.TryOpen(options.DataFolder);
        if (log is null)
        {
            Console.Error.WriteLine(
                $"Flagstrife cannot write to {options.DataFolder}: choose another folder with --data."
            );
            return Failed;
        }

        try
        {
            GameLoop.Run(options);
            Log.Info("Quit cleanly.");
            return 0;
        }
        catch (PlatformException problem)
        {
            // Only the message is shown here, while other exceptions go to the log as crashes;
            // both then reach the Failed return.
            Console.Error.WriteLine(problem.Message);
        }
        catch (Exception crash)
        {
            log.ReportCrash(crash);
        }
        return Failed;
    }
}
