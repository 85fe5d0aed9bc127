/*
 * Draws a few vector shapes with Skia and hands the pixels to SDL as the window's icon.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Flagstrife.Desktop.Platform;

/// <summary>The game's icon: a swallow-tailed flag on a dark tile.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 128;

    /// <summary>
    /// Painted in this order, so the tile must come first or it would cover the rest.
    /// </summary>
    private static readonly (string Outline, SKColor Color)[] Shapes =
    [
        ("M28 4H100Q124 4 124 28V100Q124 124 100 124H28Q4 124 4 100V28Q4 4 28 4Z", new SKColor(0xFF161C26)),
        ("M44 26H108L88 48L100 70H37Z", new SKColor(0xFFFFB020)),
        ("M35 20H44L30 108H21Z", new SKColor(0xFFF2F4F8)),
    ];

    public static void Apply(SDL_Window* window)
    {
        // Bytes in the order B, G, R, A match SDL's packed ARGB8888 on little-endian machines.
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        foreach (var (outline, color) in Shapes)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawPath(path, paint);
        }

        // The surface borrows the bitmap's pixels, so it must be destroyed before the bitmap is
        // disposed.
        var surface = SDL_CreateSurfaceFrom(
            Size,
            Size,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
