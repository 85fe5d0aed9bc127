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
/// What the canvas sends the driver. It draws in pieces, with programs that leave out work and without what is hidden,
/// and the pixels must come out as those of every quad drawn whole with every feature; it uploads a picture only when
/// it changes, and blends only where something shows through. The engine is one static world, so this takes turns
/// with the other tests of the canvas.
/// </summary>
[Collection(nameof(CanvasPainter))]
public sealed class CanvasPainterTests : EngineTest
{
    /// <summary>Rounding may part the two by one step of a channel, and no more.</summary>
    private const int Tolerance = 1;

    [Fact]
    public void PiecesGiveThePixelsOfWholeQuads()
    {
        using var bench = Open(MountPieces);
        var whole = bench.ReadPixels(drawsWhole: true);
        var pieces = bench.ReadPixels(drawsWhole: false);

        var worst = 0;
        for (var i = 0; i < whole.Length; i++)
            worst = Math.Max(worst, Math.Abs(whole[i] - pieces[i]));
        Assert.InRange(worst, 0, Tolerance);
        // The scene is no blank: the test would prove nothing if it drew nothing.
        Assert.Contains(whole, value => value is > 0 and < 255);
    }

    [Fact]
    public void AStillCanvasUploadsOnlyWhatChanged()
    {
        var picture = Checks(32, 24, opaque: true);
        using var bench = Open(() =>
            Canvas("Still").With(Picture(new Sprite(picture)).Size(64f, 48f), Label(Raw("12 alive · 3 kills"))).Mount()
        );

        Assert.True(bench.Measure().Uploads > 1, "the first frame uploads the picture and the glyphs");
        Assert.Equal(0, bench.Measure().Uploads);
        Assert.Equal(0, bench.Measure().Uploads);
        picture[3, 4] = PackedColor.White;
        picture.MarkChanged();
        var changed = bench.Measure();
        Assert.Equal((1, 32L * 24 * 4), (changed.Uploads, changed.UploadedBytes));
        Assert.Equal(0, bench.Measure().Uploads);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void OnlyAnOpaquePictureOverTheScreenDrawsUnblended(bool opaque, bool raw)
    {
        var texture = Checks(64, 36, opaque);
        using var bench = Open(() =>
            Canvas("Loading")
                .With(
                    raw ? TextureView(texture) : Picture(new Sprite(texture)).Set(image => image.PreserveAspect = false)
                )
                .Mount()
        );

        var frame = bench.Measure();
        Assert.True(frame.Pixels >= (long)bench.Width * bench.Height, "the picture covers the screen");
        Assert.Equal(opaque ? 0 : frame.Pixels, frame.BlendedPixels);
    }

    /// <summary>Something hidden under an opaque backdrop, and over it what is drawn in pieces.</summary>
    private static void MountPieces()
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

    /// <summary>A chequered picture; unless opaque, one pixel lets a little through.</summary>
    private static Texture Checks(int width, int height, bool opaque)
    {
        var texture = new Texture(width, height, "Checks");
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture[x, y] = (x + y) % 2 == 0 ? new PackedColor(200, 40, 40, 255) : new PackedColor(20, 20, 90, 255);
        if (!opaque)
            texture[width / 2, height / 2] = new PackedColor(20, 20, 90, 254);
        return texture;
    }

    /// <summary>An offscreen window the screen's size, with <paramref name="mount"/>'s canvases in place.</summary>
    private Bench Open(Action mount)
    {
        var window = GlWindow.OpenOffscreen(PixelSize.Default);
        Screen.Resize(window.Size.Width, window.Size.Height);
        mount();
        Step();
        return new Bench(window);
    }

    /// <summary>A window and a painter for it, once its canvases are mounted.</summary>
    private sealed class Bench : IDisposable
    {
        private readonly GlWindow _window;
        private readonly GraphicsDevice _device;
        private readonly CanvasPainter _painter;

        public Bench(GlWindow window)
        {
            _window = window;
            (Width, Height) = window.Size;
            _device = new GraphicsDevice(window.Gl);
            _painter = new CanvasPainter(window.Gl, texture => _device.Bind(texture).Handle);
        }

        public int Width { get; }
        public int Height { get; }

        /// <summary>What one frame drawn over black sent the driver.</summary>
        public CanvasFigures.Frame Measure()
        {
            CanvasFigures.TakeFrame();
            Draw(drawsWhole: false);
            _window.Gl.Finish();
            return CanvasFigures.TakeFrame();
        }

        /// <summary>The pixels of one frame drawn over black.</summary>
        public int[] ReadPixels(bool drawsWhole)
        {
            Draw(drawsWhole);
            var pixels = new byte[Width * Height * 4];
            _window.Gl.ReadPixels<byte>(
                0,
                0,
                (uint)Width,
                (uint)Height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels
            );
            return [.. pixels.Select(value => (int)value)];
        }

        public void Dispose()
        {
            _painter.Dispose();
            _device.Dispose();
            _window.Dispose();
        }

        private void Draw(bool drawsWhole)
        {
            var gl = _window.Gl;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.ClearColor(0f, 0f, 0f, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            _painter.DrawsWhole = drawsWhole;
            _painter.Draw(Width, Height, CanvasPass.Overlay);
        }
    }
}
