using System.Diagnostics;
using Flagstrife.Engine;

namespace Flagstrife.Benchmarks;

/// <summary>
/// Derive from this to add a benchmark: the runner finds the class and gives it a fresh engine. Run them with
/// <c>dotnet run -c Release --project tools/Benchmarks [name...]</c>.
/// </summary>
internal abstract class Benchmark
{
    protected const float FrameSeconds = 1f / 60f;

    private const int Batches = 15;

    /// <summary>Long enough for pools to fill and for everything to be compiled.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan BatchLength = TimeSpan.FromMilliseconds(50);

    public abstract void Run();

    protected static void StepFrame() => Runtime.Step(FrameSeconds);

    /// <summary>Prints the time of one call after warm-up, as the median of several batches, and the bytes that it allocates.</summary>
    protected static void Measure(string name, Action action, TimeSpan? budget = null)
    {
        Repeat(action, WarmUp);
        var seconds = new double[Batches];
        var calls = 0L;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Batches; i++)
        {
            var (count, elapsed) = Repeat(action, BatchLength);
            seconds[i] = elapsed.TotalSeconds / count;
            calls += count;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(seconds);
        Print(name, seconds[Batches / 2], allocated / calls, budget);
    }

    /// <summary>Prints the cost of something that happens once, such as loading.</summary>
    protected static void MeasureOnce(string name, Action action, TimeSpan? budget = null)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var (_, elapsed) = Repeat(action, TimeSpan.Zero);
        Print(name, elapsed.TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, budget);
    }

    private static (int Count, TimeSpan Elapsed) Repeat(Action action, TimeSpan atLeast)
    {
        var start = Stopwatch.GetTimestamp();
        for (var count = 1; ; count++)
        {
            action();
            var elapsed = Stopwatch.GetElapsedTime(start);
            if (elapsed >= atLeast)
                return (count, elapsed);
        }
    }

    private static void Print(string name, double seconds, long bytes, TimeSpan? budget)
    {
        var verdict = budget?.TotalSeconds is { } limit
            ? $"{(seconds <= limit ? "within" : "OVER")} {Format(limit)}"
            : "";
        Console.WriteLine($"  {name, -58} {Format(seconds), 10} {bytes, 12:N0} B  {verdict}");
    }

    private static string Format(double seconds) =>
        seconds < 1e-4 ? $"{seconds * 1e6:0.00} µs" : $"{seconds * 1e3:0.00} ms";
}
