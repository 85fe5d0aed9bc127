/*
 * Measures each frame between BeforeFrame and AfterFrame and prints what the slowest ones spent
 * their time on. BeforeFrame reads running totals, AfterFrame stores the differences and the
 * profile's sections for a frame of play, and Print ranks the kept frames, overall and by step.
 * Meanwhile a nested event listener collects the methods compiled on the thread that built this
 * object. Frames, sections and steps lie in lists and refer to each other by index, so BeginStep
 * must come before the first kept frame, and Print last, as it ends the listening.
 */
using System.Diagnostics.Tracing;
using System.Runtime;
using System.Runtime.InteropServices;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Playtests.Harness;

/// <summary>
/// What the slowest frames of play spent their time on: the frame's profile by section, the main thread's processor
/// time, compiling and collections. Kept only when asked for, since the profile costs a little in every section.
/// </summary>
internal sealed class SlowFrames
{
    private const double SlowestShare = 0.01;
    private const double LeastSectionMs = 0.02;
    private const int SectionsShown = 25;
    private const int FramesShown = 20;
    private const int SectionsPerFrameShown = 5;

    private readonly List<Frame> _frames = [];
    /// <summary>
    /// The sections of all kept frames, end to end; a frame knows its own by start and count.
    /// Entries are removed only from the end, so earlier slices stay right.
    /// </summary>
    private readonly List<(int Section, float Ms)> _sections = [];
    private readonly List<string> _steps = [];
    /// <summary>
    /// Registered as a section of its own so that NameOf can label the sum. The text repeats
    /// LeastSectionMs and must change with it.
    /// </summary>
    private readonly int _smallSection = FrameProfile.Section("sections under 0.02 ms");
    /// <summary>
    /// Running totals at the start of the frame. Collections are split by subtraction: where the
    /// runtime counts 10, 4 and 1 for generations 0, 1 and 2, Now gives 6, 3 and 1.
    /// </summary>
    private (double Processor, double Compiling, int Young, int Middle, int Full, TimeSpan Paused) _before;

    private readonly Compiles _compiles = new();
    private readonly List<(DateTime Start, int Step)> _stepStarts = [];

    public SlowFrames() => FrameProfile.IsOn = true;

    public void BeginStep(string name)
    {
        _steps.Add(name);
        _stepStarts.Add((DateTime.UtcNow, _steps.Count - 1));
    }

    public void BeforeFrame()
    {
        // Takes what the profile holds from before the frame and drops it. The totals are read
        // last, so that this work stays out of the difference.
        FrameProfile.TakeFrame(static (_, _) => { });
        _before = Now();
    }

    public void AfterFrame(int number, double ms, bool isInPlay)
    {
        var (processor, compiling, young, middle, full, paused) = Now();
        var first = _sections.Count;
        var small = 0.0;
        FrameProfile.TakeFrame(
            (section, sectionMs) =>
            {
                if (sectionMs >= LeastSectionMs)
                    _sections.Add((section, (float)sectionMs));
                else
                    small += sectionMs;
            }
        );
        // A frame outside play is still taken from the profile, but its sections are cut off
        // again, so the next frame starts at the same index.
        if (!isInPlay)
        {
            _sections.RemoveRange(first, _sections.Count - first);
            return;
        }
        // Of sections of 0.5, 0.01 and 0.005 ms, the first is stored by itself and the others as
        // one entry of 0.015 ms, so the list stays short without losing time.
        if (small > 0)
            _sections.Add((_smallSection, (float)small));
        _frames.Add(
            new Frame(
                number,
                _steps.Count - 1,
                ms,
                processor - _before.Processor,
                compiling - _before.Compiling,
                young - _before.Young,
                middle - _before.Middle,
                full - _before.Full,
                (paused - _before.Paused).TotalMilliseconds,
                first,
                _sections.Count - first
            )
        );
    }

    /// <summary>The slowest frames of play, of all and of each step that had more than a hundred.</summary>
    public void Print()
    {
        _compiles.Dispose();
        // Only in steps of play: the menus and loads compile far more, and are not measured.
        var playSteps = _frames.Select(frame => frame.Step).ToHashSet();
        // A compile belongs to the last step that started at or before it, both in universal time.
        // One kept frame makes a step count as play, so compiles in its other frames are listed
        // too.
        var compiled = _compiles
            .Taken()
            .Select(compile =>
                (Step: _stepStarts.LastOrDefault(start => start.Start <= compile.Time).Step, compile.Method)
            )
            .Where(compile => playSteps.Contains(compile.Step))
            .ToList();
        Console.WriteLine($"Compiled on the main thread in steps of play: {compiled.Count} methods");
        foreach (var (step, method) in compiled)
            Console.WriteLine($"  \"{_steps[step]}\": {method}");
        // The 99th percentile in ascending order: of 250 frames it is index 247, so the three
        // slowest, or more with ties, reach it. With no frames it is 0 and no step is listed.
        var threshold = _frames.Select(frame => frame.Ms).Order().ElementAtOrDefault((int)(_frames.Count * 0.99));
        Console.WriteLine(
            $"Frames of play above {threshold:0.00} ms by step: "
                + string.Join(
                    ", ",
                    _frames
                        .Where(frame => frame.Ms >= threshold)
                        .GroupBy(frame => frame.Step)
                        .Select(step =>
                            $"\"{_steps[step.Key]}\" {step.Count()} of {_frames.Count(frame => frame.Step == step.Key)}"
                        )
                )
        );
        Print("play", _frames);
        foreach (var step in _frames.GroupBy(frame => frame.Step).Where(step => step.Count() > 100))
            Print($"\"{_steps[step.Key]}\"", [.. step]);
        Console.WriteLine($"Slowest frames of play: {FramesShown} of {_frames.Count}");
        foreach (var frame in _frames.OrderByDescending(frame => frame.Ms).Take(FramesShown))
        {
            var top = Sections(frame)
                .OrderByDescending(section => section.Ms)
                .Take(SectionsPerFrameShown)
                .Select(section => $"{FrameProfile.NameOf(section.Section)} {section.Ms:0.00}");
            Console.WriteLine(
                $"  frame {frame.Number} in \"{_steps[frame.Step]}\": {Describe([frame])}; {string.Join(", ", top)}"
            );
        }
    }

    private void Print(string name, List<Frame> frames)
    {
        if (frames.Count == 0)
            return;
        // 250 frames give 2, and fewer than 100 still give 1, so slowest[^1], the quickest of
        // them, exists.
        var slowest = frames
            .OrderByDescending(frame => frame.Ms)
            .Take(Math.Max(1, (int)(frames.Count * SlowestShare)))
            .ToList();
        Console.WriteLine(
            $"Slowest 1 % of the frames of {name}, {slowest.Count} of {frames.Count}, from {slowest[^1].Ms:0.00} ms: "
                + $"mean {Describe(slowest)}; over all {frames.Count}: {Describe(frames)}"
        );
        var all = MeanBySection(frames);
        foreach (var (section, ms) in MeanBySection(slowest).OrderByDescending(pair => pair.Value).Take(SectionsShown))
            Console.WriteLine(
                $"    {ms, 6:0.000} ms {FrameProfile.NameOf(section)} (all frames {all.GetValueOrDefault(section):0.000})"
            );
    }

    /// <summary>
    /// Times are means per frame, but collections and pauses are totals over the frames. Average
    /// throws on an empty list, so callers pass at least one frame.
    /// </summary>
    private static string Describe(List<Frame> frames) =>
        $"{frames.Average(frame => frame.Ms):0.00} ms, processor {frames.Average(frame => frame.Processor):0.00} ms, "
        + $"compiling {frames.Average(frame => frame.Compiling):0.00} ms, collections {frames.Sum(frame => frame.Young)}/"
        + $"{frames.Sum(frame => frame.Middle)}/{frames.Sum(frame => frame.Full)} paused {frames.Sum(frame => frame.Paused):0} ms";

    private Dictionary<int, double> MeanBySection(List<Frame> frames)
    {
        var sums = new Dictionary<int, double>();
        foreach (var frame in frames)
        {
            foreach (var (section, ms) in Sections(frame))
                sums[section] = sums.GetValueOrDefault(section) + ms;
        }
        // Divides by all the frames given, so a frame without the section counts as zero: 5 ms in
        // one frame of ten gives 0.5 ms.
        return sums.ToDictionary(pair => pair.Key, pair => pair.Value / frames.Count);
    }

    private IEnumerable<(int Section, float Ms)> Sections(Frame frame) =>
        _sections.Skip(frame.FirstSection).Take(frame.SectionCount);

    /// <summary>Collections counted by the generation that they collected: a full one is in all three counts.</summary>
    private static (double, double, int, int, int, TimeSpan) Now() =>
        (
            ThreadProcessorMs(),
            JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
            GC.CollectionCount(0) - GC.CollectionCount(1),
            GC.CollectionCount(1) - GC.CollectionCount(2),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration()
        );

    /// <summary>
    /// Reads the calling thread's own clock, so BeforeFrame and AfterFrame must run on the same
    /// thread for their difference to hold. Outside Linux the figure is 0.
    /// </summary>
    private static double ThreadProcessorMs()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        clock_gettime(ThreadCpuClock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    private const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    /// <summary>The methods that the main thread compiles, as the runtime tells of them.</summary>
    private sealed class Compiles : EventListener
    {
        private const EventKeywords Jit = (EventKeywords)0x10;
        private const int JittingStarted = 145;
        /// <summary>
        /// Field initialisers run before the base constructor, which may already call
        /// OnEventSourceCreated, so this id and the collections are ready for the first event.
        /// </summary>
        private readonly int _mainThread = gettid();
        private readonly List<(DateTime, string)> _methods = [];
        private readonly HashSet<string> _elsewhere = [];

        public List<(DateTime Time, string Method)> Taken()
        {
            lock (_methods)
                return [.. _methods];
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, Jit);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventId != JittingStarted || written.Payload is not { } payload)
                return;
            var names = written.PayloadNames!;
            string Field(string name) => payload[names.IndexOf(name)]?.ToString() ?? "";
            var method = $"{Field("MethodNamespace")}.{Field("MethodName")}";
            lock (_methods)
            {
                // Methods of other threads only enter the set, to mark a later compile of the same
                // name on the main thread. Overloads share a name, since no signature is kept.
                if (written.OSThreadId != _mainThread)
                    _elsewhere.Add(method);
                else
                    _methods.Add(
                        (
                            written.TimeStamp.ToUniversalTime(),
                            _elsewhere.Contains(method) ? $"{method}, after another thread" : method
                        )
                    );
            }
        }

        [DllImport("libc")]
        private static extern int gettid();
    }

    private sealed record Frame(
        int Number,
        int Step,
        double Ms,
        double Processor,
        double Compiling,
        int Young,
        int Middle,
        int Full,
        double Paused,
        int FirstSection,
        int SectionCount
    );
}
