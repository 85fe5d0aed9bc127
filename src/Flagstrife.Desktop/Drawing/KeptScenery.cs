using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>
/// A still camera's picture of its still scenery and sky, colour and depth, copied back into the scene's buffer each
/// frame in place of drawing them: what moves is then drawn over it. The copy is of the same size and format, which
/// the software renderer does as a plain copy of memory.
/// </summary>
internal sealed class KeptScenery(GL gl) : IDisposable
{
    private readonly uint _framebuffer = gl.GenFramebuffer();
    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private readonly uint _smoothedFramebuffer = gl.GenFramebuffer();
    private readonly uint _smoothed = gl.GenRenderbuffer();
    private (int Width, int Height) _size;
    private Key? _key;
    private float _keptAt;

    /// <summary>What the picture depends on.</summary>
    public readonly record struct Key(
        Matrix4x4 WorldToClip,
        Vector3 Eye,
        Rect Viewport,
        int Width,
        int Height,
        RenderQuality Quality,
        Weather Weather,
        (int Count, int Hash) Still
    );

    public bool Holds(in Key key, float now) =>
        _key == key && now >= _keptAt && now - _keptAt < key.Quality.StillSceneryKeptSeconds;

    /// <summary>Keeps what <paramref name="buffer"/> holds now.</summary>
    public void Keep(SceneBuffer buffer, in Key key, float now)
    {
        if (_size != (buffer.Width, buffer.Height))
            Allocate(buffer.Width, buffer.Height);
        Copy(buffer.Framebuffer, _framebuffer);
        (_key, _keptAt, IsSmoothed) = (key, now, false);
    }

    public void Restore(SceneBuffer buffer) => Copy(_framebuffer, buffer.Framebuffer);

    /// <summary>
    /// Keeps the picture as the present smooths its edges, from <paramref name="buffer"/> as it is now: where nothing
    /// moving has been drawn over it, the present copies that in place of smoothing the scene again.
    /// </summary>
    public void KeepSmoothed(SceneBuffer buffer, GraphicsDevice device)
    {
        buffer.Resolve();
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _smoothedFramebuffer);
        gl.Viewport(0, 0, (uint)_size.Width, (uint)_size.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        device.Use("present", ShaderFeatures.SmoothEdges);
        device.DrawGenerated(1);
        // The scene's picture must not stay bound where the scene's shaders sample while drawing into it.
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.Enable(EnableCap.DepthTest);
        IsSmoothed = true;
    }

    /// <summary>Whether the smoothed picture is of the kept one.</summary>
    public bool IsSmoothed { get; private set; }

    /// <summary>Copies the smoothed picture to the framebuffer bound for drawing.</summary>
    public void PresentSmoothed()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _smoothedFramebuffer);
        var (width, height) = _size;
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    /// <summary>Lets the picture's memory go, while the scene keeps nothing.</summary>
    public void Release()
    {
        if (_size == (0, 0))
            return;
        Allocate(0, 0);
        (_key, IsSmoothed) = (null, false);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([_framebuffer, _smoothedFramebuffer]);
        gl.DeleteRenderbuffers([_color, _depth, _smoothed]);
    }

    private void Copy(uint from, uint to)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var (width, height) = _size;
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    private void Allocate(int width, int height)
    {
        _size = (width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        // The formats are the scene buffer's, so that the copy needs no conversion.
        Attach(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(_depth, InternalFormat.DepthComponent32f, FramebufferAttachment.DepthAttachment);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _smoothedFramebuffer);
        Attach(_smoothed, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)_size.Width, (uint)_size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
