using System.Globalization;

namespace Flagstrife.Playtests.Harness;

/// <summary>
/// The processor time of the process's threads a frame, grouped: the main thread, the software renderer's own threads
/// (which fill the pixels) and the rest by name. It depends on the load less than wall time does. Linux only.
/// </summary>
internal sealed class ThreadFigures
{
    private const string Tasks = "/proc/self/task";
    private const string RendererThreads = "llvmpipe";

    /// <summary>Clock ticks a second, as the kernel counts a thread's time.</summary>
    private const double TicksPerSecond = 100;

    /// <summary>A group's milliseconds a frame below this are not printed.</summary>
    private const double Least = 0.05;

    private Dictionary<string, double> _last = Read();
    private int _lastFrame;

    /// <summary>Each group's milliseconds a frame since the last call, or null with no frame or no such files.</summary>
    public string? TakeStep(int frame)
    {
        var now = Read();
        var frames = frame - _lastFrame;
        var last = _last;
        (_last, _lastFrame) = (now, frame);
        if (frames <= 0 || now.Count == 0)
            return null;
        var groups = now.Select(group => (group.Key, Ms: (group.Value - last.GetValueOrDefault(group.Key)) / frames))
            .Where(group => group.Ms >= Least)
            .OrderByDescending(group => group.Ms)
            .Select(group => string.Create(CultureInfo.InvariantCulture, $"{group.Key} {group.Ms:0.00}"));
        return $"processor ms a frame by thread: {string.Join(", ", groups)}";
    }

    /// <summary>Milliseconds of processor time so far by group, of the threads alive now.</summary>
    private static Dictionary<string, double> Read()
    {
        var groups = new Dictionary<string, double>();
        if (!Directory.Exists(Tasks))
            return groups;
        var main = Environment.ProcessId;
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                continue; // The thread ended meanwhile.
            }
            // The name, in brackets, may hold blanks; the user and system times are the 14th and 15th fields.
            var close = stat.LastIndexOf(')');
            var name = stat[(stat.IndexOf('(') + 1)..close];
            var fields = stat[(close + 2)..].Split(' ');
            var ticks =
                double.Parse(fields[11], CultureInfo.InvariantCulture)
                + double.Parse(fields[12], CultureInfo.InvariantCulture);
            var group =
                int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture) == main ? "main"
                : name.StartsWith(RendererThreads, StringComparison.Ordinal) ? "renderer"
                : name;
            groups[group] = groups.GetValueOrDefault(group) + ticks * 1000 / TicksPerSecond;
        }
        return groups;
    }
}
