/*
 * Holds the settings of one playtest and converts them to and from command-line words. Parse
 * starts from the defaults and replaces the record with a changed copy for each option, so a later
 * option overrides an earlier one of the same name. ToArguments goes the other way, and
 * PlaytestProcess uses it to start a child with the same settings. A new option therefore has to
 * be added to both methods, or a child process would run without it.
 */
using Flagstrife.Desktop.Hosting;

namespace Flagstrife.Playtests.Harness;

/// <summary>Which scenario to play, and how.</summary>
public sealed record PlaytestOptions
{
    public const string Usage = """
        Usage: Playtest SCENARIO [options]

          --seed N     Seed the game's chance (default: 1).
          --shots DIR  Save a picture in DIR at each named moment.
          --draw       Draw every frame, and report how long that takes.
          --log        Print everything that the game logs.
          --costs      Print the time and allocation of each step.
          --finish-passes  With --draw --costs, wait for each pass of the drawing to finish, so that its thread time
                       is its whole cost (its processor time, with LP_NUM_THREADS=0).
          --fragments  With --draw --costs, wait out each draw of the scene and count its pixels, shaded and past
                       the depth test, with the drawing thread's processor time, by mesh.
          --profile    Print what the slowest 1 % of the frames of play spent their time on.
          --listen RAW Write what the speakers would play to RAW: 32-bit floats, left and right, 44,100 a second.
          --data DIR   Play in this data folder and keep it (default: a fresh one).
          --from NAME  Begin at this method of the scenario, as a restart does.
          --peer PIPE  Play the second client of a scenario, as its first client arranges.
          --sample     Play only a sample of a scenario that goes over every place of every map.
        """;

    /// <summary>
    /// Stays null until a bare word is read; PlaytestCommand answers null with the help instead of
    /// playing.
    /// </summary>
    public string? Scenario { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>
    /// Enough by itself to open an offscreen window: only the frames of named pictures are then
    /// drawn, unless Draw is set too.
    /// </summary>
    public string? ShotsFolder { get; init; }
    public bool Draw { get; init; }
    public bool PrintLog { get; init; }
    public bool PrintCosts { get; init; }
    public bool FinishesPasses { get; init; }
    public bool CountsFragments { get; init; }
    public bool PrintProfile { get; init; }
    /// <summary>
    /// Null asks PlaytestCommand for a temporary folder, which it deletes at the end. PlaytestRun
    /// itself needs a value.
    /// </summary>
    public string? DataFolder { get; init; }
    public string? ListenFile { get; init; }
    public string? FromMethod { get; init; }
    /// <summary>
    /// When set, the names of the pictures also get .peer, which keeps those of the two clients
    /// apart.
    /// </summary>
    public string? PeerPipe { get; init; }
    public bool Sample { get; init; }

    public static PlaytestOptions Parse(IEnumerable<string> arguments)
    {
        var options = new PlaytestOptions();
        var line = new CommandLine(arguments);
        while (line.Next() is { } word)
        {
            // The order of the last arms matters: the first word without a leading dash becomes
            // the scenario, and a second one, or an unknown option, falls through to the throw.
            // The word --help changes nothing, so on its own it leaves Scenario null.
            options = word switch
            {
                "--seed" => options with { Seed = line.Number() },
                "--shots" => options with { ShotsFolder = line.Value() },
                "--draw" => options with { Draw = true },
                "--log" => options with { PrintLog = true },
                "--costs" => options with { PrintCosts = true },
                "--finish-passes" => options with { FinishesPasses = true },
                "--fragments" => options with { CountsFragments = true },
                "--profile" => options with { PrintProfile = true },
                "--data" => options with { DataFolder = line.Value() },
                "--listen" => options with { ListenFile = line.Value() },
                "--from" => options with { FromMethod = line.Value() },
                "--peer" => options with { PeerPipe = line.Value() },
                "--sample" => options with { Sample = true },
                "--help" => options,
                _ when options.Scenario is null && !word.StartsWith('-') => options with { Scenario = word },
                _ => throw line.Unknown(),
            };
        }
        return options;
    }

    /// <summary>
    /// For a named scenario, Parse reads these words back to the same settings: seed 7 with drawing
    /// and nothing else set gives the scenario, --seed, 7 and --draw.
    /// </summary>
    public IEnumerable<string> ToArguments() =>
        [
            Scenario ?? "",
            .. Option("--seed", $"{Seed}"),
            .. Option("--shots", ShotsFolder),
            .. Option("--data", DataFolder),
            .. Option("--listen", ListenFile),
            .. Option("--from", FromMethod),
            .. Option("--peer", PeerPipe),
            .. Flag("--draw", Draw),
            .. Flag("--log", PrintLog),
            .. Flag("--costs", PrintCosts),
            .. Flag("--finish-passes", FinishesPasses),
            .. Flag("--fragments", CountsFragments),
            .. Flag("--profile", PrintProfile),
            .. Flag("--sample", Sample),
        ];

    /// <summary>
    /// An unset value yields neither word, so that Parse keeps its null default.
    /// </summary>
    private static string[] Option(string name, string? value) => value is null ? [] : [name, value];

    private static string[] Flag(string name, bool isSet) => isSet ? [name] : [];
}
