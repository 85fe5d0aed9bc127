using Flagstrife.Engine.Scenes;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Flagstrife.Desktop.Platform;

public static class Screenshot
{
    /// <summary>Saves what was last drawn in a window as a PNG file.</summary>
    public static unsafe void Save(GlWindow window, string path)
    {
        var (width, height) = window.Size;
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        window.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        // OpenGL counts rows from the bottom, a picture from the top.
        for (var row = 0; row < height; row++)
            window.Gl.ReadPixels(
                0,
                height - 1 - row,
                (uint)width,
                1,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                (void*)bitmap.GetAddress(0, row)
            );

        using var opaque = bitmap.Copy(SKColorType.Rgba8888);
        using var file = File.Create(path);
        if (!opaque.Encode(file, SKEncodedImageFormat.Png, quality: 100))
            throw new IOException($"Could not write {path}.");
    }
}
