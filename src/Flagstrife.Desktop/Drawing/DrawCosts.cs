using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>The stretches of a frame's drawing, in the order in which they come.</summary>
public enum DrawPass
{
    /// <summary>The walk over the world that sorts out what each camera sees, and the view's constants.</summary>
    Prepare,
    Shadows,
    Characters,

    /// <summary>Opaque meshes other than characters.</summary>
    Opaque,
    Terrain,
    Water,
    Sky,
    Transparent,

    /// <summary>The scene's picture enlarged or copied to the window.</summary>
    Present,

    /// <summary>The HUD, menus and backdrop.</summary>
    Canvas,
}

/// <summary>
/// Where the drawing's time goes, pass by pass, while someone asks (a playtest's <c>--costs</c>): the drawing
/// thread's time, the device's time by timer queries, draw calls, triangles and state changes (programs, textures
/// and materials bound). Off, it costs a test of one flag.
/// </summary>
public static class DrawCosts
{
    /// <summary>Frames of queries in flight before the oldest is read back.</summary>
    private const int QueryFrames = 3;

    private static readonly int PassCount = Enum.GetValues<DrawPass>().Length;
    private static readonly double[] ThreadMs = new double[PassCount];

    /// <summary>The drawing thread's processor time in each pass: its thread time less its waits.</summary>
    private static readonly double[] ProcessorMs = new double[PassCount];
    private static DrawPass? _processorPass;
    private static long _processorSince;
    private static readonly double[] DeviceMs = new double[PassCount];
    private static readonly long[] Draws = new long[PassCount];
    private static readonly long[] Triangles = new long[PassCount];
    private static readonly long[] Changes = new long[PassCount];
    private static readonly bool[,] Issued = new bool[QueryFrames, PassCount];
    private static uint[,]? _queries;
    private static GL? _gl;
    private static int _frames;
    private static int _slot;
    private static DrawPass? _current;
    private static long _since;

    /// <summary>This frame's thread time pass by pass, and what it did beyond drawing: compiles, uploads, trims.</summary>
    private static readonly double[] FramePass = new double[PassCount];
    private static readonly long[] FrameDraws = new long[PassCount];
    private static readonly long[] FrameTriangles = new long[PassCount];
    private static readonly Dictionary<string, (int Count, long Bytes, double Ms)> FrameEvents = [];
    private static readonly List<(double Ms, string Text)> StepFrames = [];

    /// <summary>This frame's opaque meshes in view by name: triangles and copies, for a long frame's record.</summary>
    private static readonly Dictionary<string, (long Triangles, int Copies)> FrameInView = [];
    private static readonly int[] CollectionsSeen = new int[3];

    /// <summary>The opaque meshes put in view this step, by name: copies, triangles, and the nearest and farthest.</summary>
    private static readonly Dictionary<string, (long Copies, long Triangles, float Nearest, float Farthest)> InView =
    [];

    public static bool IsOn { get; set; }

    /// <summary>
    /// Whether each draw of the scene is waited out and its pixels counted (a playtest's <c>--fragments</c>): those
    /// that the renderer ran the shader for, and those that passed the depth test, with the drawing thread's processor
    /// time, by mesh and material. With one renderer thread that time is the draw's whole cost.
    /// </summary>
    public static bool CountsFragments { get; set; }

    /// <summary>The pipeline statistic of fragment shader runs, which the renderer counts for every pixel of each block that it shades.</summary>
    private const QueryTarget FragmentShaderInvocations = (QueryTarget)0x82F4;

    private static readonly Dictionary<string, (long Shaded, long Passed, double Ms, long Draws)> Fragments = [];
    private static uint _shadedQuery,
        _passedQuery;
    private static long _drawSince;

    /// <summary>Waits out what was drawn before, and starts counting a draw's pixels.</summary>
    internal static void StartFragments()
    {
        if (!IsOn || !CountsFragments || _gl is null)
            return;
        if (_shadedQuery == 0)
            (_shadedQuery, _passedQuery) = (_gl.GenQuery(), _gl.GenQuery());
        _gl.Finish();
        _gl.BeginQuery(FragmentShaderInvocations, _shadedQuery);
        _gl.BeginQuery(QueryTarget.SamplesPassed, _passedQuery);
        _drawSince = ThreadNanoseconds();
    }

    /// <summary>Waits out the draw begun by <see cref="StartFragments"/>, and counts its pixels as <paramref name="what"/>'s.</summary>
    internal static void StopFragments(string what)
    {
        if (!IsOn || !CountsFragments || _gl is null)
            return;
        _gl.Finish();
        var ms = (ThreadNanoseconds() - _drawSince) / 1e6;
        _gl.EndQuery(FragmentShaderInvocations);
        _gl.EndQuery(QueryTarget.SamplesPassed);
        _gl.GetQueryObject(_shadedQuery, QueryObjectParameterName.Result, out ulong shaded);
        _gl.GetQueryObject(_passedQuery, QueryObjectParameterName.Result, out ulong passed);
        ref var sum = ref CollectionsMarshal.GetValueRefOrAddDefault(Fragments, what, out _);
        sum = (sum.Shaded + (long)shaded, sum.Passed + (long)passed, sum.Ms + ms, sum.Draws + 1);
    }

    /// <summary>The pixels counted a frame since the last call, all and for the costliest draws; null when none were.</summary>
    public static string? TakeFragments(int count = 30)
    {
        if (Fragments.Count == 0 || _frames == 0)
            return null;
        var (shaded, passed, ms) = (0L, 0L, 0.0);
        foreach (var (_, sum) in Fragments)
            (shaded, passed, ms) = (shaded + sum.Shaded, passed + sum.Passed, ms + sum.Ms);
        var text = new StringBuilder().Append(
            CultureInfo.InvariantCulture,
            $"pixels a frame (thousands shaded, thousands past the depth test, processor ms, draws): all {shaded / 1e3 / _frames:0.0} {passed / 1e3 / _frames:0.0} {ms / _frames:0.00}"
        );
        foreach (var (name, sum) in Fragments.OrderByDescending(draw => draw.Value.Ms).Take(count))
            text.Append(
                CultureInfo.InvariantCulture,
                $"\n            {name}: {sum.Shaded / 1e3 / _frames:0.0} {sum.Passed / 1e3 / _frames:0.0} {sum.Ms / _frames:0.00} {sum.Draws / (double)_frames:0.0}"
            );
        Fragments.Clear();
        return text.ToString();
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The calling thread's processor time in nanoseconds, on Linux; 0 elsewhere.</summary>
    private static long ThreadNanoseconds()
    {
        const int ThreadClock = 3;
        return OperatingSystem.IsLinux() && ClockGetTime(ThreadClock, out var time) == 0
            ? time.Seconds * 1_000_000_000 + time.Nanoseconds
            : 0;
    }

    /// <summary>Whether each pass waits for the device to finish it, so that the thread's time is the pass's whole cost.</summary>
    public static bool FinishesPasses { get; set; }

    /// <summary>Starts counting a frame, and reads the device times of the oldest frame still in flight.</summary>
    internal static void BeginFrame(GL gl)
    {
        if (!IsOn)
            return;
        if (_gl != gl)
        {
            _gl = gl;
            _queries = new uint[QueryFrames, PassCount];
            for (var frame = 0; frame < QueryFrames; frame++)
            for (var pass = 0; pass < PassCount; pass++)
                _queries[frame, pass] = gl.GenQuery();
            Array.Clear(Issued);
        }
        _slot = (_slot + 1) % QueryFrames;
        for (var pass = 0; pass < PassCount; pass++)
        {
            if (!Issued[_slot, pass])
                continue;
            gl.GetQueryObject(_queries![_slot, pass], QueryObjectParameterName.Result, out ulong nanoseconds);
            DeviceMs[pass] += nanoseconds / 1e6;
            Issued[_slot, pass] = false;
        }
    }

    /// <summary>Lets go of a device that is going away, and of its queries; the next frame counts on its own device.</summary>
    internal static void Forget(GL gl)
    {
        if (_gl != gl)
            return;
        (_gl, _queries, _current) = (null, null, null);
        (_shadedQuery, _passedQuery) = (0, 0);
    }

    /// <summary>Ends the pass under way and starts another.</summary>
    internal static void Enter(DrawPass pass)
    {
        if (!IsOn)
            return;
        EndPass();
        TakeProcessor(pass);
        _current = pass;
        _since = Stopwatch.GetTimestamp();
        if (_gl is null || Issued[_slot, (int)pass])
            return;
        _gl.BeginQuery(QueryTarget.TimeElapsed, _queries![_slot, (int)pass]);
        Issued[_slot, (int)pass] = true;
    }

    /// <summary>Ends the pass under way, if any.</summary>
    internal static void Leave()
    {
        EndPass();
        TakeProcessor(null);
    }

    private static void EndPass()
    {
        if (_current is not { } pass)
            return;
        if (FinishesPasses)
            _gl?.Finish();
        var ms = Stopwatch.GetElapsedTime(_since).TotalMilliseconds;
        ThreadMs[(int)pass] += ms;
        FramePass[(int)pass] += ms;
        _gl?.EndQuery(QueryTarget.TimeElapsed);
        _current = null;
    }

    public static void EndFrame()
    {
        if (!IsOn)
            return;
        Leave();
        _frames++;
    }

    /// <summary>Adds the processor time since the last change of pass to that pass, where the pass changes.</summary>
    private static void TakeProcessor(DrawPass? pass)
    {
        if (pass == _processorPass && pass is not null)
            return;
        var now = ThreadNanoseconds();
        if (_processorPass is { } last)
            ProcessorMs[(int)last] += (now - _processorSince) / 1e6;
        (_processorPass, _processorSince) = (pass, now);
    }

    /// <summary>Counts something done this frame beyond drawing, from <paramref name="since"/> (a timestamp) until now.</summary>
    internal static void Note(string what, long bytes, long since)
    {
        if (!IsOn)
            return;
        var ms = Stopwatch.GetElapsedTime(since).TotalMilliseconds;
        FrameEvents.TryGetValue(what, out var sum);
        FrameEvents[what] = (sum.Count + 1, sum.Bytes + bytes, sum.Ms + ms);
    }

    /// <summary>Closes a drawn frame's record with its whole drawing time, the device's wait included.</summary>
    public static void EndDrawnFrame(double drawingMs)
    {
        if (!IsOn)
            return;
        var text = new StringBuilder();
        for (var pass = 0; pass < PassCount; pass++)
            if (FramePass[pass] >= 1)
                text.Append(
                    CultureInfo.InvariantCulture,
                    $" {(DrawPass)pass} {FramePass[pass]:0.0}{(FrameDraws[pass] > 1 ? $" ({FrameDraws[pass]}, {FrameTriangles[pass] / 1000.0:0.0}k)" : "")}"
                );
        for (var generation = 0; generation < CollectionsSeen.Length; generation++)
        {
            var count = GC.CollectionCount(generation);
            if (count != CollectionsSeen[generation])
                FrameEvents[$"gen{generation}-collection"] = (count - CollectionsSeen[generation], 0, 0);
            CollectionsSeen[generation] = count;
        }
        foreach (var (what, (count, bytes, ms)) in FrameEvents)
            text.Append(
                CultureInfo.InvariantCulture,
                $"; {what} x{count}{(bytes > 0 ? $" {bytes / 1024.0:0} KB" : "")}{(ms > 0 ? $" {ms:0.0} ms" : "")}"
            );
        if (FrameInView.Count > 0)
        {
            text.Append("; most in view:");
            foreach (
                var (name, (triangles, copies)) in FrameInView.OrderByDescending(mesh => mesh.Value.Triangles).Take(4)
            )
                text.Append(CultureInfo.InvariantCulture, $" {name} {copies} {triangles / 1000.0:0.0}k");
        }
        StepFrames.Add((drawingMs, text.ToString()));
        FrameInView.Clear();
        Array.Clear(FramePass);
        Array.Clear(FrameDraws);
        Array.Clear(FrameTriangles);
        FrameEvents.Clear();
    }

    /// <summary>
    /// The drawn frames of the step at or over its 99th percentile or three times its median, its three longest and
    /// those that compiled a program, each with what it did.
    /// </summary>
    public static string? TakeLongFrames()
    {
        if (StepFrames.Count == 0)
            return null;
        var sorted = StepFrames.Select(frame => frame.Ms).Order().ToArray();
        var median = sorted[sorted.Length / 2];
        var slowest = sorted[(int)(sorted.Length * 0.99)];
        var text = new StringBuilder().Append(
            CultureInfo.InvariantCulture,
            $"long frames (the three longest, those at or over the 99th percentile of {slowest:0.0} ms, any over 3x the median of {median:0.0} ms, and any that compiled, of {StepFrames.Count}):"
        );
        var any = false;
        for (var i = 0; i < StepFrames.Count; i++)
        {
            var (ms, what) = StepFrames[i];
            // The 99th percentile of a step of a few hundred frames is its second or third longest.
            if (
                ms <= 3 * median
                && ms < sorted[^Math.Min(3, sorted.Length)]
                && ms < slowest
                && !what.Contains("; compile ", StringComparison.Ordinal)
            )
                continue;
            any = true;
            text.Append(CultureInfo.InvariantCulture, $"\n            #{i} {ms:0.0} ms:{what}");
        }
        StepFrames.Clear();
        return any ? text.ToString() : text.Append(" none").ToString();
    }

    /// <summary>How long one draw may hold the drawing thread before a long frame's record names it.</summary>
    private const double SlowDrawMs = 2.0;

    /// <summary>A timestamp to pass to <see cref="DrawEnds"/>, or 0 when no one asks.</summary>
    internal static long DrawBegins() => IsOn ? Stopwatch.GetTimestamp() : 0;

    /// <summary>
    /// Names a draw that held the drawing thread for <see cref="SlowDrawMs"/> or more in the frame's record: where the
    /// renderer builds its code for a new program or state, it does so in the first draw that needs it.
    /// </summary>
    internal static void DrawEnds(long since, string what)
    {
        if (IsSlow(since))
            Note($"slow draw {what}", 0, since);
    }

    /// <summary>
    /// The same, with what the draw was drawn with; generic, so that the value that every draw hands over is not
    /// boxed when no one asks.
    /// </summary>
    internal static void DrawEnds<T>(long since, string what, T how)
    {
        if (IsSlow(since))
            Note($"slow draw {what} ({how})", 0, since);
    }

    /// <summary>
    /// The same, describing too the texture bound to a unit as the renderer tells textures apart: its size, levels,
    /// lowest level, filter and wrap.
    /// </summary>
    /// <param name="array">Whether that texture is an array of layers.</param>
    internal static void DrawEnds<T>(long since, string what, T how, int unit, bool array = false)
    {
        if (IsSlow(since))
            Note($"slow draw {what} ({how}; {(_gl is { } gl ? DescribeTexture(gl, unit, array) : "")})", 0, since);
    }

    /// <summary>The texture bound to a unit as "512x256 levels 0-9 from 1, filter 9985/9729, wrap 10497".</summary>
    private static string DescribeTexture(GL gl, int unit, bool array)
    {
        var target = array ? TextureTarget.Texture2DArray : TextureTarget.Texture2D;
        var active = gl.GetInteger(GetPName.ActiveTexture);
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        var name = gl.GetInteger(array ? GetPName.TextureBinding2DArray : GetPName.TextureBinding2D);
        gl.GetTexLevelParameter(target, 0, GetTextureParameter.TextureWidth, out int width);
        gl.GetTexLevelParameter(target, 0, GetTextureParameter.TextureHeight, out int height);
        gl.GetTexParameter(target, (GetTextureParameter)GLEnum.TextureBaseLevel, out int baseLevel);
        gl.GetTexParameter(target, (GetTextureParameter)GLEnum.TextureMaxLevel, out int maxLevel);
        gl.GetTexParameter(target, GetTextureParameter.TextureMinFilter, out int shrink);
        gl.GetTexParameter(target, GetTextureParameter.TextureMagFilter, out int enlarge);
        gl.GetTexParameter(target, GetTextureParameter.TextureWrapS, out int wrap);
        gl.GetTexParameter(target, (GetTextureParameter)GLEnum.TextureMinLod, out float lowest);
        gl.ActiveTexture((TextureUnit)active);
        return name == 0
            ? "no texture"
            : string.Create(
                CultureInfo.InvariantCulture,
                $"{(array ? "layers " : "")}{width}x{height} levels {baseLevel}-{maxLevel} from {lowest:0}, filter {shrink}/{enlarge}, wrap {wrap}"
            );
    }

    private static bool IsSlow(long since) =>
        since != 0 && Stopwatch.GetElapsedTime(since).TotalMilliseconds >= SlowDrawMs;

    internal static void CountDraw(long triangles)
    {
        if (_current is not { } pass)
            return;
        Draws[(int)pass]++;
        Triangles[(int)pass] += triangles;
        FrameDraws[(int)pass]++;
        FrameTriangles[(int)pass] += triangles;
    }

    internal static void CountChange()
    {
        if (_current is { } pass)
            Changes[(int)pass]++;
    }

    /// <summary>Counts a copy of an opaque mesh that the view draws, <paramref name="distance"/> metres from the eye.</summary>
    internal static void CountInView(string mesh, int triangles, float distance)
    {
        if (!IsOn)
            return;
        ref var sum = ref CollectionsMarshal.GetValueRefOrAddDefault(InView, mesh, out var known);
        sum = known
            ? (
                sum.Copies + 1,
                sum.Triangles + triangles,
                MathF.Min(sum.Nearest, distance),
                MathF.Max(sum.Farthest, distance)
            )
            : (1, triangles, distance, distance);
        ref var frame = ref CollectionsMarshal.GetValueRefOrAddDefault(FrameInView, mesh, out _);
        frame = (frame.Triangles + triangles, frame.Copies + 1);
    }

    /// <summary>
    /// The opaque meshes in view with the most triangles since the last call, each with its copies and triangles a
    /// frame and the distances of its nearest and farthest copy; null when none was counted.
    /// </summary>
    public static string? TakeInView(int count = 12)
    {
        if (InView.Count == 0 || _frames == 0)
            return null;
        var all = InView.Values.Sum(mesh => mesh.Triangles);
        var text = new StringBuilder().Append(
            CultureInfo.InvariantCulture,
            $"opaque meshes in view a frame ({all / (double)_frames:0} triangles; copies, triangles, metres):"
        );
        foreach (
            var (name, (copies, triangles, nearest, farthest)) in InView
                .OrderByDescending(mesh => mesh.Value.Triangles)
                .Take(count)
        )
            text.Append(
                CultureInfo.InvariantCulture,
                $" {name} {copies / (double)_frames:0.#} {triangles / (double)_frames:0} {nearest:0}-{farthest:0};"
            );
        InView.Clear();
        return text.ToString();
    }

    /// <summary>Each pass's mean a frame since the last call, or null when nothing was drawn.</summary>
    public static string? TakeStep()
    {
        if (_frames == 0)
            return null;
        var text = new StringBuilder("drawn a frame, pass by pass (thread ms, device ms, draws, triangles, changes):");
        double thread = 0,
            device = 0;
        for (var pass = 0; pass < PassCount; pass++)
        {
            thread += ThreadMs[pass];
            device += DeviceMs[pass];
            if (ThreadMs[pass] == 0 && DeviceMs[pass] == 0)
                continue;
            text.Append(
                CultureInfo.InvariantCulture,
                $" {(DrawPass)pass} {ThreadMs[pass] / _frames:0.00} {DeviceMs[pass] / _frames:0.00} {Draws[pass] / (double)_frames:0} {Triangles[pass] / (double)_frames:0} {Changes[pass] / (double)_frames:0};"
            );
        }
        text.Append(CultureInfo.InvariantCulture, $" all {thread / _frames:0.00} {device / _frames:0.00}");
        text.Append("\n          the drawing thread's processor ms a frame, pass by pass:");
        var processor = 0.0;
        for (var pass = 0; pass < PassCount; pass++)
        {
            processor += ProcessorMs[pass];
            if (ProcessorMs[pass] > 0)
                text.Append(CultureInfo.InvariantCulture, $" {(DrawPass)pass} {ProcessorMs[pass] / _frames:0.00};");
        }
        text.Append(CultureInfo.InvariantCulture, $" all {processor / _frames:0.00}");
        Array.Clear(ThreadMs);
        Array.Clear(ProcessorMs);
        Array.Clear(DeviceMs);
        Array.Clear(Draws);
        Array.Clear(Triangles);
        Array.Clear(Changes);
        _frames = 0;
        return text.ToString();
    }
}
