namespace Flagstrife.Desktop.Hosting;

/// <summary>The command line cannot be understood; the message says why.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Reads a command line word by word.</summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    private readonly Queue<string> _words = new(arguments);
    private string _option = "";

    /// <summary>The next option, or null at the end.</summary>
    public string? Next() => _words.TryDequeue(out var word) ? _option = word : null;

    /// <summary>The value that follows the option just read.</summary>
    public string Value() =>
        _words.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--")
            ? value
            : throw new UsageException($"{_option} needs a value.");

    public int Number() =>
        int.TryParse(Value(), out var number) ? number : throw new UsageException($"{_option} needs a whole number.");

    public UsageException Unknown() => new($"Unknown option: {_option}");
}
