/*
 * Keeps a single texture of glyph coverage, filled on demand and packed in rows called shelves.
 * Get looks a glyph up or has Draw rasterise it, Reserve find its place and Upload copy it there.
 * When no shelf is left, the quads gathered so far are drawn and the entries forgotten, so an
 * entry should be used before the next call of Get.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui.Typography;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Flagstrife.Desktop.Drawing.Canvases;

/// <summary>Glyphs drawn at the very size at which they are shown. When the texture is full it starts afresh.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>How many positions between two pixels a glyph is drawn for.</summary>
    public const int Phases = 3;

    private const int Side = 2048;
    private const int WhiteSide = 4;

    /// <summary>Always white, so that plain shapes and text share a batch.</summary>
    public static readonly Vector2 WhiteUv = new(WhiteSide / 2f / Side);

    private readonly GL _gl;
    /// <summary>
    /// Runs while the old glyphs are still in the texture; the painter passes the batch's Flush.
    /// </summary>
    private readonly Action _beforeReset;
    private readonly Dictionary<(int Glyph, float Size, int Phase), Entry> _entries = [];
    private readonly SKFont _font = new() { Hinting = SKFontHinting.None, Subpixel = true };
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private int _shelfX,
        _shelfY,
        _shelfHeight;

    public unsafe GlyphAtlas(GL gl, Action beforeReset)
    {
        (_gl, _beforeReset) = (gl, beforeReset);
        gl.BindTexture(TextureTarget.Texture2D, Handle = gl.GenTexture());
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.R8,
            Side,
            Side,
            0,
            PixelFormat.Red,
            PixelType.UnsignedByte,
            null
        );
        // The default filter reads mipmaps, which this texture lacks. The swizzle below makes a
        // sample white, with the coverage as its alpha.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureSwizzleRgba,
            [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red]
        );
        Upload(0, 0, WhiteSide, WhiteSide, [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide)]);
        Reset();
    }

    public uint Handle { get; }

    /// <summary>
    /// The size must match exactly to be found, so callers round it first to keep entries few.
    /// Phase runs from 0 to Phases - 1: phase 2 draws the glyph two thirds of a pixel to the right.
    /// </summary>
    public Entry Get(Glyph glyph, float pixelSize, int phase)
    {
        var key = (glyph.Id, pixelSize, phase);
        if (!_entries.TryGetValue(key, out var entry))
            _entries[key] = entry = Draw(glyph, pixelSize, (float)phase / Phases);
        return entry;
    }

    public void Dispose()
    {
        _gl.DeleteTexture(Handle);
        _font.Dispose();
        _paint.Dispose();
    }

    private Entry Draw(Glyph glyph, float pixelSize, float shift)
    {
        (_font.Typeface, _font.Size) = (glyph.Typeface, pixelSize);
        using var path = _font.GetGlyphPath(glyph.Index);
        // Get stores this empty entry too, so a glyph without an outline is not tried again.
        if (path is null || path.IsEmpty)
            return default;

        // A clear border keeps neighbours out of filtered samples; rows are whole words, as uploads expect.
        var bounds = SKRectI.Ceiling(path.Bounds, outwards: true);
        bounds.Inflate(1, 1);
        // Rounds up to a multiple of four with at least one column to spare, which leaves room for
        // the shift: 7 becomes 8, and 8 becomes 12.
        var (width, height) = ((bounds.Width + 4) & ~3, bounds.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(shift - bounds.Left, -bounds.Top);
        canvas.DrawPath(path, _paint);

        var (x, y) = Reserve(width, height);
        Upload(x, y, width, height, bitmap.GetPixelSpan());
        // Skia's y runs down and the screen's up, so the offset negates the bottom, and the
        // texture coordinates start at the bitmap's last row and go back by its height.
        return new Entry(
            new Vector2(bounds.Left, -bounds.Bottom),
            new Vector2(width, height),
            new Vector2(x, y + height) / Side,
            new Vector2(width, -height) / Side
        );
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        // At column 2040 a glyph 12 wide would end at 2052, past the side of 2048, so it opens a
        // shelf below the tallest glyph of this one.
        if (_shelfX + width > Side)
            (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        if (_shelfY + height > Side)
        {
            // Gathered quads still point at the old glyphs, so they must be drawn before new ones
            // overwrite them.
            _beforeReset();
            Reset();
        }
        _shelfHeight = Math.Max(_shelfHeight, height);
        _shelfX += width;
        return (_shelfX - width, _shelfY);
    }

    /// <summary>
    /// Starts at column 5 on a shelf at least 5 high, so that no glyph, on this shelf or below,
    /// touches the white block. Old pixels stay until overwritten.
    /// </summary>
    private void Reset()
    {
        _entries.Clear();
        (_shelfX, _shelfY, _shelfHeight) = (WhiteSide + 1, 0, WhiteSide + 1);
    }

    /// <summary>
    /// Takes one byte a pixel, row by row, and leaves the atlas bound.
    /// </summary>
    private void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
        CanvasFigures.CountUpload(coverage.Length);
        DrawCosts.Note("glyphs", coverage.Length, System.Diagnostics.Stopwatch.GetTimestamp());
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        _gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            x,
            y,
            (uint)width,
            (uint)height,
            PixelFormat.Red,
            PixelType.UnsignedByte,
            coverage
        );
    }

    /// <param name="Offset">From the start of the baseline to the picture's bottom left, in pixels.</param>
    public readonly record struct Entry(Vector2 Offset, Vector2 Size, Vector2 Uv, Vector2 UvSize);
}
