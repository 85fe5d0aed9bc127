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
        (_key, _keptAt) = (key, now);
    }

    public void Restore(SceneBuffer buffer) => Copy(_framebuffer, buffer.Framebuffer);

    /// <summary>Lets the picture's memory go, while the scene keeps nothing.</summary>
    public void Release()
    {
        if (_size == (0, 0))
            return;
        Allocate(0, 0);
        _key = null;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteRenderbuffers([_color, _depth]);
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
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)_size.Width, (uint)_size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
