using System.Diagnostics;
using System.Globalization;

namespace Flagstrife.Playtests.Harness;

/// <summary>
/// How the kernel treated the main thread over a step, a frame at a time, and how busy the whole machine was: the
/// main thread's time on a core and waiting for one (from its scheduler counts, in nanoseconds), how often it was
/// taken off a core while it could still run and how often it moved to another, and the cores that every process of
/// the machine, this one and the hypervisor took on average. Linux only.
/// </summary>
internal sealed class SchedulerFigures
{
    private static readonly string MainTask = $"/proc/self/task/{Environment.ProcessId}";

    /// <summary>Clock ticks a second, as <c>/proc/stat</c> counts them.</summary>
    private const double TicksPerSecond = 100;

    private Sample _last = Sample.Read();
    private int _lastFrame;

    /// <summary>The line for the frames since the last call, or null with no frame or no such files.</summary>
    public string? TakeStep(int frame)
    {
        var now = Sample.Read();
        var (last, frames) = (_last, frame - _lastFrame);
        (_last, _lastFrame) = (now, frame);
        if (frames <= 0 || !now.Valid || !last.Valid)
            return null;
        var seconds = (now.Wall - last.Wall) / (double)Stopwatch.Frequency;
        if (seconds <= 0)
            return null;
        double Cores(double ticks) => ticks / TicksPerSecond / seconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"main thread a frame: {(now.RunNs - last.RunNs) / 1e6 / frames:0.00} ms on a core, "
                + $"{(now.WaitNs - last.WaitNs) / 1e6 / frames:0.00} ms waiting for one, "
                + $"{(double)(now.Preempted - last.Preempted) / frames:0.00} taken off it, "
                + $"{(double)(now.Migrations - last.Migrations) / frames:0.00} moves, "
                + $"{(double)(now.Faults - last.Faults) / frames:0} page faults (the process {(double)(now.AllFaults - last.AllFaults) / frames:0}); "
                + $"machine: {Cores(now.Busy - last.Busy):0.0} of {Environment.ProcessorCount} cores busy, "
                + $"{Cores(now.Ours - last.Ours):0.0} of them this process, steal {Cores(now.Steal - last.Steal):0.00}"
        );
    }

    private readonly record struct Sample(
        bool Valid,
        long Wall,
        long RunNs,
        long WaitNs,
        long Preempted,
        long Migrations,
        long Faults,
        long AllFaults,
        long Busy,
        long Steal,
        long Ours
    )
    {
        public static Sample Read()
        {
            try
            {
                var wall = Stopwatch.GetTimestamp();
                var sched = File.ReadAllText($"{MainTask}/schedstat").Split(' ');
                var preempted = Field(File.ReadAllLines($"{MainTask}/status"), "nonvoluntary_ctxt_switches:");
                var migrations = Field(File.ReadAllLines($"{MainTask}/sched"), "se.nr_migrations");
                // cpu user nice system idle iowait irq softirq steal ...
                var cpu = File.ReadLines("/proc/stat")
                    .First()
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Skip(1)
                    .Select(long.Parse)
                    .ToArray();
                var fields = Fields(File.ReadAllText("/proc/self/stat"));
                var task = Fields(File.ReadAllText($"{MainTask}/stat"));
                return new Sample(
                    true,
                    wall,
                    long.Parse(sched[0], CultureInfo.InvariantCulture),
                    long.Parse(sched[1], CultureInfo.InvariantCulture),
                    preempted,
                    migrations,
                    long.Parse(task[7], CultureInfo.InvariantCulture),
                    long.Parse(fields[7], CultureInfo.InvariantCulture),
                    cpu[0] + cpu[1] + cpu[2] + cpu[5] + cpu[6],
                    cpu[7],
                    long.Parse(fields[11], CultureInfo.InvariantCulture)
                        + long.Parse(fields[12], CultureInfo.InvariantCulture)
                );
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
            {
                return default;
            }
        }

        /// <summary>A process's or thread's figures from its state on, after its name in brackets.</summary>
        private static string[] Fields(string stat) => stat[(stat.LastIndexOf(')') + 2)..].Split(' ');

        private static long Field(string[] lines, string name)
        {
            var line = lines.FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line[(line.IndexOf(':') + 1)..].Trim(), CultureInfo.InvariantCulture);
        }
    }
}
