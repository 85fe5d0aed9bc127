using SkiaSharp;

namespace Flagstrife.Engine.Ui.Typography;

/// <summary>A character's shape in one typeface. Its advance is a fraction of the font size.</summary>
public sealed record Glyph(int Id, SKTypeface Typeface, ushort Index, float Advance);
