/*
 * Walks a string once, turning each character into a glyph and each known tag into a change of
 * state that holds for the characters after it. Shape drives the walk, TryApply updates the stacks
 * and depths, and GlyphFor reads them. That state is cleared at the start of each call, so a tag
 * left open does not reach the next text, and one shaper can serve many texts in turn.
 */
using System.Globalization;
using System.Text;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Ui.Typography;

/// <summary>Turns a string into glyphs, obeying its tags. What is not a known tag is shown as it stands.</summary>
internal sealed class TextShaper
{
    private const float MaxTagSize = 300f;

    private readonly Stack<float> _sizes = [];
    private readonly Stack<Color> _colors = [];
    private int _boldDepth;
    private int _italicDepth;

    public void Shape(string text, TextStyle style, List<PlacedGlyph> glyphs)
    {
        glyphs.Clear();
        _sizes.Clear();
        _colors.Clear();
        _boldDepth = _italicDepth = 0;
        for (var at = 0; at < text.Length; )
        {
            var rest = text.AsSpan(at);
            // A tag that is refused falls through, and its '<' becomes an ordinary glyph.
            if (style.RichText && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && TryApply(rest[1..end]))
            {
                at += end + 1;
                continue;
            }
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            // Dropping the carriage return leaves a Windows line ending as one break.
            if (rune.Value != '\r')
                glyphs.Add(GlyphFor(style.UpperCase ? Rune.ToUpperInvariant(rune) : rune, at, style));
            at += length;
        }
    }

    /// <summary>
    /// Control characters, tabs included, become spaces, so lines can break at them. A newline
    /// keeps its code point for the line breaker but takes no width. Letter spacing is a fraction
    /// of the font size: an advance of 0.5 with a spacing of 0.1 at size 20 gives 12.
    /// </summary>
    private PlacedGlyph GlyphFor(Rune rune, int sourceIndex, TextStyle style)
    {
        var isBreak = rune.Value == '\n';
        var shown = Rune.IsControl(rune) ? ' ' : rune.Value;
        var glyph = Fonts.GlyphOf(shown, _boldDepth > 0 ? FontWeight.Bold : style.Weight);
        var size = _sizes.TryPeek(out var tagged) ? tagged : style.Size;
        return new PlacedGlyph
        {
            Glyph = glyph,
            CodePoint = isBreak ? '\n' : shown,
            SourceIndex = sourceIndex,
            Size = size,
            Advance = isBreak ? 0f : (glyph.Advance + style.LetterSpacing) * size,
            Italic = _italicDepth > 0,
            Color = _colors.TryPeek(out var color) ? color : null,
        };
    }

    /// <summary>
    /// Returns false for an unknown name or a bad argument, which leaves the tag visible. Without
    /// an '=' the argument is the whole tag, so a bare "size" fails to parse and is shown too.
    /// </summary>
    private bool TryApply(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var argument = tag[(equals + 1)..].Trim("\"' ");
        switch (equals < 0 ? tag : tag[..equals].Trim())
        {
            case "b":
                _boldDepth++;
                return true;
            case "/b":
                _boldDepth--;
                return true;
            case "i":
                _italicDepth++;
                return true;
            case "/i":
                _italicDepth--;
                return true;
            case "/size":
                // A closing tag with nothing to close is still swallowed.
                _sizes.TryPop(out _);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "size" when float.TryParse(argument, out var size) && size > 0f:
                _sizes.Push(MathF.Min(size, MaxTagSize));
                return true;
            case "color" when ParseColor(argument) is { } rgba:
                _colors.Push(
                    new Color(
                        (rgba >> 24) / 255f,
                        (rgba >> 16 & 255) / 255f,
                        (rgba >> 8 & 255) / 255f,
                        (rgba & 255) / 255f
                    )
                );
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Packs red into the top byte and alpha into the lowest. Six digits are shifted up and made
    /// opaque, so "#FF8000" gives 0xFF8000FF.
    /// </summary>
    private static uint? ParseColor(ReadOnlySpan<char> text) =>
        text switch
        {
            ['#', .. var digits]
                when digits.Length is 6 or 8 && uint.TryParse(digits, NumberStyles.HexNumber, null, out var value) =>
                digits.Length == 6 ? value << 8 | 0xFF : value,
            "white" => 0xFFFFFFFF,
            "black" => 0x000000FF,
            "grey" or "gray" => 0x9AA5B4FF,
            "red" => 0xF2555AFF,
            "green" or "lime" => 0x5FD37CFF,
            "blue" => 0x4DA6FFFF,
            "cyan" or "aqua" => 0x55DDEEFF,
            "yellow" => 0xFFD84AFF,
            "orange" => 0xFF9A3CFF,
            "purple" or "magenta" => 0xC07BFFFF,
            _ => null,
        };
}
