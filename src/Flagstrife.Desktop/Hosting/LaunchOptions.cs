/*
 * Turns the words of the command line into an immutable record of launch settings. Parse starts
 * from the defaults, pulls options one at a time from a CommandLine, and swaps the record for a
 * changed copy at each one. Values are checked as they are read, so a bad word ends the parse with
 * a UsageException and no half-filled record gets out.
 */
using Flagstrife.Desktop.Platform;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Desktop.Hosting;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: Flagstrife [options]

          --data DIR        Keep saves, settings and logs in DIR (default: your user's data folder).
          --size WxH        The size of the window, such as 1920x1080 (default: 1280x720).
          --fullscreen      Start in full screen. F11 switches at any time.
          --server ADDRESS  Play on a shared server (default: one inside the game, with no network).
          --help            Show this text.
        """;

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet. The default option
    /// would give an empty string there, and the data folder would become relative to the working
    /// directory.
    /// </summary>
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Flagstrife"
        );

    public PixelSize Size { get; init; } = PixelSize.Default;
    public bool FullScreen { get; init; }
    public string? ServerAddress { get; init; }
    public bool WantsHelp { get; init; }

    /// <exception cref="UsageException">An option is unknown, or its value is missing or malformed.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var line = new CommandLine(arguments);
        while (line.Next() is { } option)
        {
            // Value() takes its word from the same queue, so a value is not read again as an
            // option. An option given twice keeps its last value, because each copy builds on the
            // one before.
            options = option switch
            {
                "--data" => options with { DataFolder = Path.GetFullPath(line.Value()) },
                "--size" => options with { Size = ParseSize(line.Value()) },
                "--fullscreen" => options with { FullScreen = true },
                "--server" => options with { ServerAddress = CheckAddress(line.Value()) },
                "--help" or "-h" => options with { WantsHelp = true },
                _ => throw line.Unknown(),
            };
        }
        return options;
    }

    /// <summary>
    /// The parse is only a test here: the text is kept as typed.
    /// </summary>
    private static string CheckAddress(string text) =>
        BackendClient.ParseAddress(text) is null
            ? throw new UsageException("--server needs HOST, HOST:PORT or an http(s) address.")
            : text;

    /// <summary>
    /// "1920x1080" splits into two whole numbers within the limits. "1920x" fails on its empty
    /// half, "1x2x3" has three parts, and "320x200" parses but is not usable; all three end in the
    /// same message.
    /// </summary>
    private static PixelSize ParseSize(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && int.TryParse(across, out var width)
        && int.TryParse(down, out var height)
        && new PixelSize(width, height) is { IsUsable: true } size
            ? size
            : throw new UsageException($"--size needs a size from {PixelSize.Smallest} to {PixelSize.Largest}.");
}
