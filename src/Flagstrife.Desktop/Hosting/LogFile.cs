using Flagstrife.Engine;

namespace Flagstrife.Desktop.Hosting;

/// <summary>
/// Keeps this run's log in the data folder, and the run before's beside it, so that the log of a run that crashed
/// outlives the restart. A crash also leaves a report there, which the next run does not overwrite.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault that repeats in every frame must not fill the disk.</summary>
    private const int MaxEntries = 20_000;
    private const int EntriesInReport = 100;
    public const string Name = "game.log";
    public const string PreviousName = "game.prev.log";

    private readonly Lock _lock = new();
    private readonly Queue<string> _latest = new();
    private readonly string _folder;
    private readonly StreamWriter _file;
    private int _entries;

    private LogFile(string folder)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        var path = Path.Combine(folder, Name);
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, PreviousName), overwrite: true);
        _file = new StreamWriter(File.Open(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>Null when the folder cannot be written to.</summary>
    public static LogFile? TryOpen(string folder)
    {
        try
        {
            return new LogFile(folder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void ReportCrash(object crash)
    {
        var path = Path.Combine(_folder, $"crash-{DateTime.Now:yyyyMMdd-HHmmss}.log");
        lock (_lock)
            File.WriteAllLines(
                path,
                [
                    $"Flagstrife {GetType().Assembly.GetName().Version} on {Environment.OSVersion}",
                    $"{crash}",
                    "",
                    .. _latest,
                ]
            );
        Console.Error.WriteLine($"Flagstrife has crashed. The details are in {path}");
    }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        lock (_lock)
        {
            _entries = MaxEntries;
            _file.Dispose();
        }
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs unhandled) =>
        ReportCrash(unhandled.ExceptionObject);

    private void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message}";
        lock (_lock)
        {
            _latest.Enqueue(line);
            if (_latest.Count > EntriesInReport)
                _latest.Dequeue();
            if (_entries >= MaxEntries)
                return;
            _entries++;
            try
            {
                _file.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                _entries = MaxEntries;
            }
        }
    }
}
