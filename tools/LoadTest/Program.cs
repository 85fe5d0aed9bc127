/*
 * Turns the command line into one of three runs and its outcome into an exit code. The serve form
 * is tried first and leaves at once; otherwise the arguments are read as name and value pairs over
 * a table of defaults, and a fuzz count above zero picks the fuzz run over the load run. Log
 * output is hooked up before a run starts and goes to the error output, so that the JSON report
 * stays the last line on the standard output.
 */
using System.Text.Json;
using Flagstrife.Engine;
using Flagstrife.LoadTest.Fuzzing;
using Flagstrife.LoadTest.Load;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest;

internal static class Program
{
    private const string Usage = """
        Usage: LoadTest [--rooms N] [--seconds S] [--poses P] [--game-clients 1] [--room-threads T] [--drivers D]
                                                    Measures N full rooms for S seconds, each player sending P
                                                    poses a second (default: 1, 30 and 10, the game's rate).
                                                    With --game-clients 1 each client's transport runs on
                                                    threads of its own, as the game's does. The server spreads
                                                    its rooms over T threads (default: one for each 8 rooms).
                                                    D players of each room drive a car (default: 10).
               LoadTest --fuzz N [--seed S]         Sends N mutated and random packets and web requests.
               LoadTest --serve T                   Runs only the server, on T room threads, driven through
                                                    its input: the load test starts one so.

        Both start a server of their own on loopback, the load test in a process of its own. The last line of the
        output is JSON.
        """;

    private static int Main(string[] args)
    {
        // A thread count that is no integer fails this test and falls through to the pairs below,
        // which do not know the option and print the usage.
        if (args is [ServerProcess.ServeOption, var threads] && int.TryParse(threads, out var roomThreads))
            return Serve(roomThreads);

        // These keys are also the list of accepted names. A zero here means "not given", which a
        // user cannot type, as only --drivers accepts 0.
        Dictionary<string, int> options = new()
        {
            ["--rooms"] = 1,
            ["--seconds"] = 30,
            ["--poses"] = 10,
            ["--fuzz"] = 0,
            ["--seed"] = 1,
            ["--game-clients"] = 0,
            ["--room-threads"] = 0,
            ["--drivers"] = 10,
        };
        foreach (var pair in args.Chunk(2))
        {
            // An odd number of arguments leaves a last chunk of one, which the pattern refuses. A
            // repeated option passes, and its last value wins.
            if (
                pair is not [var name, var text]
                || !options.ContainsKey(name)
                || !int.TryParse(text, out var value)
                || value < (name == "--drivers" ? 0 : 1)
            )
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            options[name] = value;
        }

        LightClient.HasOwnThreads = options["--game-clients"] > 0;

        // Warnings are what a fuzz run is meant to cause.
        ShowLog(options["--fuzz"] > 0 ? LogLevel.Error : LogLevel.Warning);

        // Without --room-threads the division rounds up: at 8 rooms a shard, 9 rooms give (9 + 7)
        // / 8 = 2 threads.
        IReport report =
            options["--fuzz"] > 0
                ? FuzzRun.Run(options["--fuzz"], options["--seed"])
                : LoadRun.Run(
                    options["--rooms"],
                    options["--seconds"],
                    Math.Min(options["--poses"], RoomMaster.StepsPerSecond),
                    options["--room-threads"] > 0
                        ? options["--room-threads"]
                        : (options["--rooms"] + LoadRun.RoomsPerShard - 1) / LoadRun.RoomsPerShard,
                    options["--drivers"]
                );
        // Serialized as object so that the report's runtime type decides the members written, not
        // just those IReport declares.
        Console.WriteLine(JsonSerializer.Serialize<object>(report, IReport.Json));
        // 1 means a run that finished with a bad report, apart from the 2 for wrong arguments.
        return report.Ok ? 0 : 1;
    }

    private static int Serve(int roomThreads)
    {
        ShowLog(LogLevel.Warning);
        return ServerProcess.Serve(roomThreads);
    }

    /// <summary>On the error output: the standard output carries only the result, or a served server's answers.</summary>
    private static void ShowLog(LogLevel least) =>
        Log.Written += entry =>
        {
            if (entry.Level >= least)
                Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
        };
}
