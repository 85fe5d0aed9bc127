using System.Text.Json;
using Flagstrife.Engine;
using Flagstrife.LoadTest.Fuzzing;
using Flagstrife.LoadTest.Load;
using Flagstrife.Server.Rooms;

namespace Flagstrife.LoadTest;

internal static class Program
{
    private const string Usage = """
        Usage: LoadTest [--rooms N] [--seconds S] [--poses P]
                                                    Measures N full rooms for S seconds, each player sending P
                                                    poses a second (default: 1, 30 and 10, the game's rate).
               LoadTest --fuzz N [--seed S]         Sends N mutated and random packets and web requests.

        Both start a server of their own on loopback. The last line of the output is JSON.
        """;

    private static int Main(string[] args)
    {
        Dictionary<string, int> options = new()
        {
            ["--rooms"] = 1,
            ["--seconds"] = 30,
            ["--poses"] = 10,
            ["--fuzz"] = 0,
            ["--seed"] = 1,
        };
        foreach (var pair in args.Chunk(2))
        {
            if (
                pair is not [var name, var text]
                || !options.ContainsKey(name)
                || !int.TryParse(text, out var value)
                || value < 1
            )
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            options[name] = value;
        }

        // Warnings are what a fuzz run is meant to cause.
        var leastShown = options["--fuzz"] > 0 ? LogLevel.Error : LogLevel.Warning;
        Log.Written += entry =>
        {
            if (entry.Level >= leastShown)
                Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
        };

        IReport report =
            options["--fuzz"] > 0
                ? FuzzRun.Run(options["--fuzz"], options["--seed"])
                : LoadRun.Run(
                    options["--rooms"],
                    options["--seconds"],
                    Math.Min(options["--poses"], RoomMaster.StepsPerSecond)
                );
        Console.WriteLine(JsonSerializer.Serialize<object>(report, JsonSerializerOptions.Web));
        return report.Ok ? 0 : 1;
    }
}
