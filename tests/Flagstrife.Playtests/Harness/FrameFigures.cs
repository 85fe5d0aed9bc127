using System.Diagnostics;

namespace Flagstrife.Playtests.Harness;

/// <summary>What each frame of a run cost.</summary>
internal sealed class FrameFigures
{
    private const double Median = 0.5;
    private const long BytesPerMegabyte = 1 << 20;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly List<double> _simMs = [];

    /// <summary>The game-side work of the frames of a round in play, from its start to its end.</summary>
    private readonly List<double> _playMs = [];
    private readonly List<double> _drawMs = [];
    private readonly List<double> _bytes = [];
    private (int Frame, TimeSpan Wall, TimeSpan Processor, int Full, TimeSpan Paused) _stepStart = (
        0,
        TimeSpan.Zero,
        TimeSpan.Zero,
        GC.CollectionCount(2),
        GC.GetTotalPauseDuration()
    );
    private int _drawnAtStepStart;

    public double GameSeconds { get; private set; }

    public int Frames => _simMs.Count;

    /// <summary>What the records themselves take, which grows with every frame.</summary>
    public long BytesHeld =>
        (long)(_simMs.Capacity + _playMs.Capacity + _drawMs.Capacity + _bytes.Capacity) * sizeof(double);

    public void Add(float gameSeconds, TimeSpan simulation, TimeSpan? drawing, long allocatedBytes, bool isInPlay)
    {
        GameSeconds += gameSeconds;
        _simMs.Add(simulation.TotalMilliseconds);
        if (isInPlay)
            _playMs.Add(simulation.TotalMilliseconds);
        _bytes.Add(allocatedBytes);
        if (drawing is { } time)
            _drawMs.Add(time.TotalMilliseconds);
    }

    /// <summary>The costs since the last call, or null if there was no frame. Processor time is that of all threads.</summary>
    public string? TakeStep()
    {
        var (first, wall, processor, full, paused) = _stepStart;
        if (first == _simMs.Count)
            return null;
        _stepStart = (
            _simMs.Count,
            _wall.Elapsed,
            Environment.CpuUsage.TotalTime,
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration()
        );
        var frames = _simMs[first..];
        var drawn = _drawMs[_drawnAtStepStart..];
        _drawnAtStepStart = _drawMs.Count;
        return $"{frames.Count} frames, {(_stepStart.Wall - wall).TotalSeconds:0.0} s of wall time, "
            + $"{(_stepStart.Processor - processor).TotalSeconds:0.0} s of processor time; "
            + $"frames {frames.Sum() / 1000:0.0} s, median {Percentile(frames, Median):0.00} ms, 99th percentile {Percentile(frames, 0.99):0.00} ms, longest {frames.Max():0} ms, "
            + $"mean {_bytes[first..].Average():0} B; "
            + $"{_stepStart.Full - full} full collections, paused {(_stepStart.Paused - paused).TotalMilliseconds:0} ms"
            + (
                drawn.Count > 0
                    ? $"; drawing median {Percentile(drawn, Median):0.0} ms, 99th percentile {Percentile(drawn, 0.99):0.0} ms"
                    : ""
            )
            + $"; {Memory()}";
    }

    /// <summary>
    /// The resident memory now and at its peak so far, and the managed heap's share of it as of the last collection:
    /// what it had committed, the large objects (garbage among them until a full collection), the free room left
    /// between live objects, and the objects pinned, which no compaction moves.
    /// </summary>
    private static string Memory()
    {
        using var process = Process.GetCurrentProcess();
        var heap = GC.GetGCMemoryInfo();
        var large = heap.GenerationInfo.Length > 3 ? heap.GenerationInfo[3].SizeAfterBytes : 0;
        return $"memory {process.WorkingSet64 / BytesPerMegabyte} MB, peak {process.PeakWorkingSet64 / BytesPerMegabyte} MB, "
            + $"managed {heap.TotalCommittedBytes / BytesPerMegabyte} MB committed, {large / BytesPerMegabyte} MB large, "
            + $"{heap.FragmentedBytes / BytesPerMegabyte} MB free among live objects, {heap.PinnedObjectsCount} pinned";
    }

    public PlaytestReport Complete(PlaytestReport report)
    {
        using var process = Process.GetCurrentProcess();
        return report with
        {
            GameSeconds = Math.Round(GameSeconds, 2),
            WallSeconds = Math.Round(_wall.Elapsed.TotalSeconds, 2),
            SimMsP50 = Percentile(_simMs, Median),
            SimMsP99 = Percentile(_simMs, 0.99),
            PlayMsP50 = _playMs.Count > 0 ? Percentile(_playMs, Median) : null,
            PlayMsP99 = _playMs.Count > 0 ? Percentile(_playMs, 0.99) : null,
            DrawMsP50 = _drawMs.Count > 0 ? Percentile(_drawMs, Median) : null,
            AllocBytesPerFrame = (long)Percentile(_bytes, Median),
            PeakMemoryMb = Math.Max(process.PeakWorkingSet64, process.WorkingSet64) / BytesPerMegabyte,
        };
    }

    private static double Percentile(List<double> values, double share) =>
        Math.Round(values.Order().ElementAtOrDefault((int)(values.Count * share)), 3);
}
