using Flagstrife.Content.Kits.Ui;
using Flagstrife.Desktop.Drawing.Canvases;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Desktop.Platform;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Testing;
using Silk.NET.OpenGL;
using static Flagstrife.Content.Kits.Ui.UiKit;
using Texture = Flagstrife.Engine.Rendering.Texture;

namespace Flagstrife.Playtests.Desktop;

/// <summary>
/// The canvas draws in pieces, with programs that leave out work and without what is hidden: the pixels must come out
/// as those of every quad drawn whole with every feature. The engine is one static world, so this takes turns with
/// the other tests of the canvas.
/// </summary>
[Collection(nameof(CanvasPainter))]
public sealed class CanvasPiecesTests : EngineTest
{
    /// <summary>Rounding may part the two by one step of a channel, and no more.</summary>
    private const int Tolerance = 1;

    [Fact]
    public void PiecesGiveThePixelsOfWholeQuads()
    {
        using var window = GlWindow.OpenOffscreen(PixelSize.Default);
        var (width, height) = window.Size;
        Screen.Resize(width, height);
        Mount();
        Step();

        using var device = new GraphicsDevice(window.Gl);
        using var painter = new CanvasPainter(window.Gl, texture => device.Bind(texture).Handle);
        var whole = Draw(window, painter, drawsWhole: true, width, height);
        var pieces = Draw(window, painter, drawsWhole: false, width, height);

        var worst = 0;
        for (var i = 0; i < whole.Length; i++)
            worst = Math.Max(worst, Math.Abs(whole[i] - pieces[i]));
        Assert.InRange(worst, 0, Tolerance);
        // The scene is no blank: the test would prove nothing if it drew nothing.
        Assert.Contains(whole, value => value is > 0 and < 255);
    }

    /// <summary>Something hidden under an opaque backdrop, and over it what is drawn in pieces.</summary>
    private static void Mount()
    {
        var pattern = new Texture(64, 64, "Pattern");
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
            pattern[x, y] = new PackedColor((byte)(x * 4), (byte)(y * 4), (byte)((x + y) * 2), 255);
        var sprite = new Sprite(pattern);
        Canvas("Hidden").With(Shape(Color.Hex(0xFF0000)), Label(Raw("Not seen"))).Mount();
        Canvas("Pieces")
            .With(
                Shape(Theme.Rgb(0x182335)).Faded(Theme.Rgb(0x666670)),
                Box(TextureView(pattern), Circle(Color.Hex(0xFFC040), 40f))
                    .Size(900f, 500f)
                    .Attach<Mask>(mask => mask.CornerRadius = 24f),
                Shape(Theme.Rgb(0x2A3548), 10f).Size(700.4f, 300.6f),
                Shape(Color.White with { A = 0.3f }, 16f).Set(image => image.RimWidth = 1.5f).Size(500f, 400f),
                Shape(Color.Hex(0x40A0FF) with { A = 0.6f }, 8f).Set(image => image.Softness = 6f).Size(320f, 210f),
                Picture(sprite)
                    .Set(image => (image.PreserveAspect, image.CornerRadius) = (false, 20f))
                    .Size(260f, 180f),
                Label(Raw("Pieces and wholes"), 32f)
            )
            .Mount();
    }

    private static int[] Draw(GlWindow window, CanvasPainter painter, bool drawsWhole, int width, int height)
    {
        var gl = window.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        painter.DrawsWhole = drawsWhole;
        painter.Draw(width, height, CanvasPass.Overlay);
        var pixels = new byte[width * height * 4];
        gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        return [.. pixels.Select(value => (int)value)];
    }
}
