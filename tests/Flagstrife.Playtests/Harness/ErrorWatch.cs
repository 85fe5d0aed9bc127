/*
 * Subscribes to the log when constructed and keeps up to six distinct errors, each with the step
 * that was current when it first came. Errors arrive through Add, called directly or by Record for
 * a log entry at error level, and Print reports what was kept. The lock guards the dictionary
 * against entries logged on several threads at once.
 */
using Flagstrife.Engine;

namespace Flagstrife.Playtests.Harness;

/// <summary>Collects the first distinct errors of a run, from any thread, each with the step in which it happened.</summary>
internal sealed class ErrorWatch : IDisposable
{
    private const int MaxErrors = 6;
    private const int MaxLinesPrinted = 14;

    private readonly Lock _lock = new();
    private readonly OrderedDictionary<string, string> _stepByError = [];
    private readonly bool _printLog;

    public ErrorWatch(bool printLog)
    {
        _printLog = printLog;
        Log.Written += Record;
    }

    public string Step { get; set; } = "start";

    public bool Any { get; private set; }

    public void Add(string error)
    {
        lock (_lock)
        {
            // A repeated error keeps its first step, and a seventh distinct one is dropped but
            // still sets Any.
            if (_stepByError.Count < MaxErrors)
                _stepByError.TryAdd(error, Step);
            Any = true;
        }
    }

    /// <summary>Prints the errors with their stack traces, and returns the first line of each.</summary>
    public List<string> Print()
    {
        var headlines = new List<string>();
        lock (_lock)
        {
            foreach (var (error, step) in _stepByError)
            {
                var lines = $"In step \"{step}\": {error}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
                // Stack frames from System namespaces are left out before the limit of 14 lines
                // applies, so they use up none of it.
                Console.WriteLine(
                    $"\n{string.Join('\n', lines.Where(line => !line.StartsWith("   at System.")).Take(MaxLinesPrinted))}"
                );
                headlines.Add(lines[0].TrimEnd());
            }
        }
        return headlines;
    }

    /// <summary>
    /// Print still works afterwards, as the records stay.
    /// </summary>
    public void Dispose() => Log.Written -= Record;

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Add(entry.Message);
        else if (_printLog)
            Console.WriteLine($"          {entry.Level}: {entry.Message}");
    }
}
