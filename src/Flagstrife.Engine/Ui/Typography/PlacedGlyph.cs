using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Ui.Typography;

/// <summary>One character of a laid-out text.</summary>
public struct PlacedGlyph
{
    public Glyph Glyph;

    /// <summary>The start of its baseline, from the bottom left of the text's rectangle.</summary>
    public Vector2 Position;

    public float Size;
    public float Advance;
    public bool Italic;

    /// <summary>The colour from a tag, if any.</summary>
    public Color? Color;

    /// <summary>Where the character stands in the string.</summary>
    public int SourceIndex;

    public int CodePoint;

    public readonly bool IsBlank => CodePoint is ' ' or '\n';
}
