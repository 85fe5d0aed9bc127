using System.Runtime.Loader;
using SkiaSharp;

namespace Flagstrife.Engine.Ui.Typography;

/// <summary>The Inter typeface, with the system's fonts for the characters that it lacks.</summary>
public static class Fonts
{
    /// <summary>The distance between baselines, as a fraction of the font size.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line to its baseline; it centres capitals in the line.</summary>
    public const float Ascent = 0.99f;

    private const float MeasuringSize = 256f;

    private static readonly SKTypeface[] Typefaces = LoadTypefaces();
    private static readonly Dictionary<(int, FontWeight), Glyph> Glyphs = [];

    /// <summary>For lettering pictures.</summary>
    public static SKTypeface TypefaceOf(FontWeight weight) => Typefaces[(int)weight];

    public static Glyph GlyphOf(int codePoint, FontWeight weight)
    {
        if (Glyphs.TryGetValue((codePoint, weight), out var glyph))
            return glyph;

        using var font = new SKFont(Typefaces[(int)weight], MeasuringSize)
        {
            LinearMetrics = true,
            Subpixel = true,
            Hinting = SKFontHinting.None,
        };
        if (!font.ContainsGlyph(codePoint) && SKFontManager.Default.MatchCharacter(codePoint) is { } fallback)
            font.Typeface = fallback;
        var index = font.GetGlyph(codePoint);
        var advance = font.MeasureText([index]) / MeasuringSize;
        return Glyphs[(codePoint, weight)] = new Glyph(Glyphs.Count, font.Typeface, index, advance);
    }

    /// <summary>The font package is an assembly with one resource: an index of files, then the files.</summary>
    private static SKTypeface[] LoadTypefaces()
    {
        using var package = typeof(Fonts).Assembly.GetManifestResourceStream("Inter")!;
        var assembly = new AssemblyLoadContext("Fonts").LoadFromStream(package);
        using var reader = new BinaryReader(assembly.GetManifestResourceStream("!AvaloniaResources")!);
        var filesStart = reader.ReadInt32() + sizeof(int);
        _ = reader.ReadInt32(); // The index's version.
        var files = new Dictionary<string, (int Offset, int Size)>();
        for (var left = reader.ReadInt32(); left > 0; left--)
            files[Path.GetFileName(reader.ReadString())] = (reader.ReadInt32(), reader.ReadInt32());

        return Array.ConvertAll(
            Enum.GetValues<FontWeight>(),
            weight =>
            {
                var (offset, size) = files[$"Inter-{weight}.ttf"];
                reader.BaseStream.Position = filesStart + offset;
                using var data = SKData.CreateCopy(reader.ReadBytes(size));
                return SKTypeface.FromData(data);
            }
        );
    }
}
