using Flagstrife.Desktop.Drawing.Canvases;

namespace Flagstrife.Playtests.Harness;

/// <summary>What the canvas cost in each drawn frame of a step: its counts, and its time while it is timed.</summary>
internal sealed class CanvasCosts
{
    private readonly List<CanvasFigures.Frame> _frames = [];

    public void Add() => _frames.Add(CanvasFigures.TakeFrame());

    /// <summary>The step's means a frame, or null if nothing was drawn; clears them.</summary>
    public string? TakeStep()
    {
        if (_frames.Count == 0)
            return null;
        var frames = _frames;
        var wall = frames.Select(frame => frame.Wall.TotalMilliseconds).Order().ToList();
        var line =
            $"canvas a frame: {frames.Average(frame => frame.DrawCalls):0.0} draws, "
            + $"{frames.Average(frame => frame.TextureBinds):0.0} texture binds, "
            + $"{frames.Average(frame => frame.ProgramChanges):0.0} program changes, "
            + $"{frames.Average(frame => frame.Quads):0} quads, "
            + $"{frames.Average(frame => frame.Pixels) / 1e6:0.00} Mpx, "
            + $"{frames.Average(frame => frame.Uploads):0.0} uploads of {frames.Average(frame => frame.UploadedBytes) / 1024:0.0} KB"
            + (
                CanvasFigures.Timed
                    ? $"; median {wall[wall.Count / 2]:0.0} ms, 99th percentile {wall[(int)(wall.Count * 0.99)]:0.0} ms, "
                        + $"processor {frames.Average(frame => frame.Processor.TotalMilliseconds):0.0} ms"
                    : ""
            );
        _frames.Clear();
        return line;
    }
}
