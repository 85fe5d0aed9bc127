using System.Diagnostics;

namespace Flagstrife.Desktop.Drawing.Canvases;

/// <summary>
/// What the canvas sent to the driver since the last <see cref="TakeFrame"/>: counts that do not depend on the
/// machine's load, and, while <see cref="Timed"/>, the time that drawing it took. Main thread only.
/// </summary>
public static class CanvasFigures
{
    private static Frame _frame;

    /// <summary>
    /// Makes the canvas wait for the driver before and after it draws, so that its own share of the frame can be
    /// timed. That costs the overlap between the scene and the canvas, so only a measuring run turns it on.
    /// </summary>
    public static bool Timed { get; set; }

    public static Frame TakeFrame()
    {
        var frame = _frame;
        _frame = default;
        return frame;
    }

    internal static void CountDraw(int quads, long pixels, bool newTexture, bool newProgram)
    {
        _frame.DrawCalls++;
        _frame.Quads += quads;
        _frame.Pixels += pixels;
        if (newTexture)
            _frame.TextureBinds++;
        if (newProgram)
            _frame.ProgramChanges++;
    }

    internal static void CountUpload(long bytes)
    {
        _frame.Uploads++;
        _frame.UploadedBytes += bytes;
    }

    /// <summary>Starts timing a pass; nothing unless <see cref="Timed"/>.</summary>
    internal static (long Wall, TimeSpan Processor) Start(Action finish)
    {
        if (!Timed)
            return default;
        finish();
        return (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
    }

    internal static void Stop((long Wall, TimeSpan Processor) start, Action finish)
    {
        if (!Timed)
            return;
        finish();
        _frame.Wall += Stopwatch.GetElapsedTime(start.Wall);
        _frame.Processor += Environment.CpuUsage.TotalTime - start.Processor;
    }

    /// <param name="Pixels">The pixels that the quads cover within their scissor boxes, overlaps counted each time.</param>
    /// <param name="Processor">That of every thread of the process, the driver's among them.</param>
    public record struct Frame(
        int DrawCalls,
        int TextureBinds,
        int ProgramChanges,
        int Quads,
        long Pixels,
        int Uploads,
        long UploadedBytes,
        TimeSpan Wall,
        TimeSpan Processor
    );
}
