using System.Collections.Concurrent;
using Flagstrife.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace Flagstrife.Content.Kits.Ui;

/// <summary>The glyphs in <c>data/icons</c>: SVG files whose shape alone counts, for an image to colour.</summary>
public static class Icons
{
    private const int Pixels = 192;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "data", "icons");

    /// <summary>Any thread may paint an icon; one that asks for it while another paints it waits for that one.</summary>
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Loaded = [];

    private static Task? _painting;

    public static IEnumerable<string> Names =>
        Directory.EnumerateFiles(Folder, "*.svg").Select(path => Path.GetFileNameWithoutExtension(path)).Order();

    /// <exception cref="FileNotFoundException">There is no icon of this name.</exception>
    public static Sprite Get(string name) => Loaded.GetOrAdd(name, Painter).Value;

    /// <summary>
    /// Paints every icon on background threads, so that the first screens find them ready: painting them as the
    /// screens are built is most of the time that start-up takes. Calling it again does nothing.
    /// </summary>
    public static void PaintInBackground()
    {
        if (_painting is not null)
            return;

        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        _painting = Task.Run(() =>
            Parallel.ForEach(
                Names,
                workers,
                name =>
                {
                    try
                    {
                        Get(name);
                    }
                    catch (Exception)
                    {
                        // Whoever asks for a broken icon is told why; here it is only skipped.
                    }
                }
            )
        );
    }

    /// <summary>
    /// Draws SVG text into a sprite whose longer side has this many pixels. Its texture can let its pixels go, as the
    /// caches of screens and icons do when nothing holds it, and paints them again from the same text.
    /// </summary>
    public static Sprite FromSvg(string markup, string name, int pixels = Pixels, bool keepColors = false)
    {
        var sprite = Paint(markup, name, pixels, keepColors);
        sprite.Texture.Source = () => Paint(markup, name, pixels, keepColors).Texture;
        return sprite;
    }

    private static Sprite Paint(string markup, string name, int pixels, bool keepColors)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(markup) ?? throw new InvalidDataException($"The icon {name} holds no picture.");
        var size = picture.CullRect.Size;
        var scale = pixels / MathF.Max(size.Width, size.Height);
        var layout = new SKImageInfo(
            (int)MathF.Round(size.Width * scale),
            (int)MathF.Round(size.Height * scale),
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul
        );
        using var bitmap = new SKBitmap(layout);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture);

        var texture = Texture.FromTopDown(layout.Width, layout.Height, bitmap.GetPixelSpan(), name);
        if (!keepColors)
        {
            // Clear pixels turn white too, or filtering would darken the edges.
            foreach (ref var pixel in texture.Pixels.AsSpan())
                pixel = PackedColor.White with { A = pixel.A };
        }
        return new Sprite(texture);
    }

    private static Lazy<Sprite> Painter(string name) =>
        new(() => FromSvg(File.ReadAllText(Path.Combine(Folder, name + ".svg")), name));
}
