/*
 * Shapes a string into glyphs through TextShaper, breaks them into lines and, in Fit, shrinks or
 * abbreviates them to suit a box before placing them. Measure stops after the line breaking, so it
 * yields a size and no positions. Lines are index ranges into the glyph list, so BreakLines must
 * run again once glyphs are scaled or removed, and Place comes last. The static shaper and ruler
 * are reused, so calls must not overlap.
 */
using System.Runtime.InteropServices;

namespace Flagstrife.Engine.Ui.Typography;

/// <summary>Breaks a text into lines and places its glyphs in a box.</summary>
public sealed class TextLayout
{
    /// <summary>Keeps rounding from wrapping a text in a box of exactly its own width.</summary>
    private const float Slack = 0.05f;
    private const float ShrinkStep = 0.94f;

    private static readonly TextShaper Shaper = new();
    private static readonly TextLayout Ruler = new();

    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private (string?, TextStyle, Vector2, Align, bool, float) _request;

    /// <summary>
    /// A view of the live list, which the next differing Fit refills, so it must not be kept.
    /// </summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public int LineCount => _lines.Count;

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    internal static Vector2 Measure(string text, TextStyle style, float width)
    {
        Shaper.Shape(text, style, Ruler._glyphs);
        Ruler.BreakLines(width, style.Size);
        return Ruler.Size;
    }

    /// <summary>
    /// A request equal to the last keeps the glyphs already placed. Without a positive minSize the
    /// text is neither shrunk nor abbreviated, and may overrun the box.
    /// </summary>
    internal void Fit(string text, TextStyle style, Vector2 box, Align alignment, bool wrap, float minSize)
    {
        var request = (text, style, box, alignment, wrap, minSize);
        if (_request == request)
            return;
        _request = request;

        Shaper.Shape(text, style, _glyphs);
        var width = wrap ? box.X : float.PositiveInfinity;
        var size = style.Size;
        BreakLines(width, size);
        while (minSize > 0f && size > minSize && Overflows(box))
        {
            // The last step lands exactly on minSize, which ends the loop: from 20 with a minimum
            // of 18, the sizes are 18.8 and 18.
            var smaller = MathF.Max(minSize, size * ShrinkStep);
            Scale(smaller / size);
            size = smaller;
            BreakLines(width, size);
        }
        if (minSize > 0f && _lines.Count == 1 && Size.X > box.X + Slack)
            Abbreviate(box.X, style.Weight);
        Place(box, alignment);
    }

    /// <summary>
    /// Keeps the first glyph whatever the width, then as many as leave room for the dots. With a
    /// width of 50, glyphs of 10 and dots of 8, four stay and the line takes 48.
    /// </summary>
    private void Abbreviate(float width, FontWeight weight)
    {
        if (_glyphs.Count < 2)
            return;
        var dots = _glyphs[^1] with { Glyph = Fonts.GlyphOf('…', weight), CodePoint = '…' };
        dots.Advance = dots.Glyph.Advance * dots.Size;
        var kept = 1;
        var used = _glyphs[0].Advance + dots.Advance;
        while (kept < _glyphs.Count && used + _glyphs[kept].Advance <= width)
            used += _glyphs[kept++].Advance;
        _glyphs.RemoveRange(kept, _glyphs.Count - kept);
        _glyphs.Add(dots);
        BreakLines(float.PositiveInfinity, dots.Size);
    }

    /// <summary>A single line may lose its leading to a low box without being shrunk.</summary>
    private bool Overflows(Vector2 box) =>
        Size.X > box.X + Slack || (_lines.Count > 1 ? Size.Y : Size.Y / Fonts.LineHeight) > box.Y + Slack;

    private void Scale(float factor)
    {
        foreach (ref var glyph in CollectionsMarshal.AsSpan(_glyphs))
        {
            glyph.Size *= factor;
            glyph.Advance *= factor;
        }
    }

    /// <summary>
    /// The loop body runs at least once, so an empty text still has one line, as high as fontSize
    /// makes it.
    /// </summary>
    private void BreakLines(float width, float fontSize)
    {
        _lines.Clear();
        Size = Vector2.Zero;
        var start = 0;
        do
        {
            var line = MeasureLine(start, EndOfLine(start, width), fontSize);
            _lines.Add(line);
            Size = new Vector2(MathF.Max(Size.X, line.Width), Size.Y + line.FontSize * Fonts.LineHeight);
            start = line.End;
        } while (start < _glyphs.Count);
    }

    /// <summary>
    /// Blanks may hang past the edge, and a word too long for a line is cut between characters. At
    /// least one glyph is taken, so BreakLines moves on. With glyphs of 10 and a width of 40, "ab
    /// cd" breaks before the c, because the d would reach 50.
    /// </summary>
    private int EndOfLine(int start, float width)
    {
        var glyphs = Glyphs;
        var used = 0f;
        var wordStart = start;
        for (var i = start; i < glyphs.Length; i++)
        {
            used += glyphs[i].Advance;
            if (glyphs[i].CodePoint == '\n')
                return i + 1;
            if (glyphs[i].IsBlank)
                wordStart = i + 1;
            else if (used > width + Slack && i > start)
                return wordStart > start ? wordStart : i;
        }
        return glyphs.Length;
    }

    /// <summary>
    /// Trailing blanks do not count towards the width, so they do not shift aligned text.
    /// </summary>
    private Line MeasureLine(int start, int end, float emptySize)
    {
        float pen = 0f,
            width = 0f,
            size = 0f;
        foreach (ref readonly var glyph in Glyphs[start..end])
        {
            pen += glyph.Advance;
            size = MathF.Max(size, glyph.Size);
            if (!glyph.IsBlank)
                width = pen;
        }
        return new Line(start, end, width, size > 0f ? size : emptySize);
    }

    /// <summary>
    /// Works downwards from the top line, since positions count from the bottom left. Glyphs of
    /// mixed sizes share the baseline that the line's largest size sets.
    /// </summary>
    private void Place(Vector2 box, Align alignment)
    {
        var top = box.Y - (box.Y - Size.Y) * alignment.Lead(Axis.Vertical);
        foreach (var line in _lines)
        {
            var pen = new Vector2(
                (box.X - line.Width) * alignment.Lead(Axis.Horizontal),
                top - line.FontSize * Fonts.Ascent
            );
            foreach (ref var glyph in CollectionsMarshal.AsSpan(_glyphs)[line.Start..line.End])
            {
                glyph.Position = pen;
                pen.X += glyph.Advance;
            }
            top -= line.FontSize * Fonts.LineHeight;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
