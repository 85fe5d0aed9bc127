/*
 * Draws small canvases into an offscreen window and checks the painter's own counts of uploads and
 * blended pixels, not the picture that results. Each test opens the window, sizes the screen to
 * it, mounts a canvas and steps the engine once before it builds a painter. Draw then paints one
 * frame and returns the figures for that frame alone. The counters are static, as is the screen,
 * so the tests depend on running in turn with the others of their collection.
 */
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

/// <summary>What the canvas sends the driver for pictures: uploads only when they change, blending only where needed.</summary>
[Collection(nameof(CanvasPainter))]
public sealed class CanvasUploadTests : EngineTest
{
    [Fact]
    public void AStillCanvasUploadsOnlyWhatChanged()
    {
        using var window = GlWindow.OpenOffscreen(PixelSize.Default);
        Screen.Resize(window.Size.Width, window.Size.Height);
        var picture = Checks(32, 24, opaque: true);
        Canvas("Still").With(Picture(new Sprite(picture)).Size(64f, 48f), Label(Raw("12 alive · 3 kills"))).Mount();
        Step();
        // Locals declared with using are disposed in reverse order, so the painter and the device
        // go while the window and its GL context still exist.
        using var device = new GraphicsDevice(window.Gl);
        using var painter = new CanvasPainter(window.Gl, texture => device.Bind(texture).Handle);

        Assert.True(Draw(window, painter).Uploads > 1, "the first frame uploads the picture and the glyphs");
        // Two still frames in a row, so an upload that is merely put off by one frame is caught
        // too.
        Assert.Equal(0, Draw(window, painter).Uploads);
        Assert.Equal(0, Draw(window, painter).Uploads);
        // One changed pixel sends the whole picture again: 32 × 24 pixels of 4 bytes are 3072
        // bytes. The glyphs stay as they are, hence a single upload.
        picture[3, 4] = PackedColor.White;
        picture.MarkChanged();
        var changed = Draw(window, painter);
        Assert.Equal((1, 32L * 24 * 4), (changed.Uploads, changed.UploadedBytes));
        Assert.Equal(0, Draw(window, painter).Uploads);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void OnlyAnOpaquePictureOverTheScreenDrawsUnblended(bool opaque, bool raw)
    {
        using var window = GlWindow.OpenOffscreen(PixelSize.Default);
        var (width, height) = window.Size;
        Screen.Resize(width, height);
        var texture = Checks(64, 36, opaque);
        // Without PreserveAspect the picture stretches over the whole screen, whatever the
        // window's proportions; the pixel count below relies on that.
        Canvas("Loading")
            .With(raw ? TextureView(texture) : Picture(new Sprite(texture)).Set(image => image.PreserveAspect = false))
            .Mount();
        Step();
        using var device = new GraphicsDevice(window.Gl);
        using var painter = new CanvasPainter(window.Gl, texture => device.Bind(texture).Handle);

        var frame = Draw(window, painter);
        Assert.True(frame.Pixels >= (long)width * height, "the picture covers the screen");
        // All or nothing: a single pixel of alpha 254 in the texture makes the entire picture
        // count as blended.
        Assert.Equal(opaque ? 0 : frame.Pixels, frame.BlendedPixels);
    }

    /// <summary>A chequered picture; unless opaque, one pixel lets a little through.</summary>
    private static Texture Checks(int width, int height, bool opaque)
    {
        var texture = new Texture(width, height, "Checks");
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture[x, y] = (x + y) % 2 == 0 ? new PackedColor(200, 40, 40, 255) : new PackedColor(20, 20, 90, 255);
        // An alpha of 254 is the least transparency a byte can hold, so a check for opacity that
        // skips pixels or rounds would miss it.
        if (!opaque)
            texture[width / 2, height / 2] = new PackedColor(20, 20, 90, 254);
        return texture;
    }

    private static CanvasFigures.Frame Draw(GlWindow window, CanvasPainter painter)
    {
        var gl = window.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // Taking the figures also starts a new count; this result is dropped so that work done
        // since the last frame, such as mounting, stays out of the one measured.
        CanvasFigures.TakeFrame();
        painter.Draw(window.Size.Width, window.Size.Height, CanvasPass.Overlay);
        gl.Finish();
        return CanvasFigures.TakeFrame();
    }
}
