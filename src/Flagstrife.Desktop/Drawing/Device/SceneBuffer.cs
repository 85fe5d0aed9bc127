/*
 * Keeps the off-screen picture that cameras draw into, as one colour texture with depth beside it,
 * drawn either directly or through a multisampled buffer. Prepare must come first, because the
 * names made at construction have no storage until Allocate gives them some. After it, Bind
 * selects the framebuffer and the full viewport, Confine may narrow that viewport, and Resolve
 * ends the drawing. With multisampling, drawing goes to _drawn and Resolve copies it into the
 * texture behind _resolved; without it, drawing lands in that texture at once and Resolve only
 * sets bindings.
 */
using Flagstrife.Engine.Mathematics;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>The colour and floating-point depth that cameras draw into before the picture goes to its target.</summary>
internal sealed class SceneBuffer(GL gl) : IDisposable
{
    private const uint Samples = 4;

    private readonly uint _drawn = gl.GenFramebuffer();
    private readonly uint _resolved = gl.GenFramebuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    /// <summary>
    /// Gets storage only when multisampling is asked for, since the plain path draws its colour
    /// straight into _picture.
    /// </summary>
    private readonly uint _samples = gl.GenRenderbuffer();
    private readonly uint _picture = gl.GenTexture();
    private bool _multisampled;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsMultisampled => _multisampled;

    /// <summary>The framebuffer that cameras draw into.</summary>
    public uint Framebuffer => _multisampled ? _drawn : _resolved;

    public void Prepare(int width, int height, bool multisampled)
    {
        // Width and Height start at 0, so the first real size allocates, and later calls with the
        // same three values leave storage and bindings alone. Callers therefore still need Bind
        // before drawing.
        if ((width, height, multisampled) != (Width, Height, _multisampled))
            Allocate(width, height, multisampled);
    }

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled ? _drawn : _resolved);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Draws to a part of the buffer, given in shares of its size, until the next <see cref="Bind"/>.</summary>
    public void Confine(Rect part) =>
        gl.Viewport(
            (int)(part.X * Width),
            (int)(part.Y * Height),
            (uint)(part.Width * Width),
            (uint)(part.Height * Height)
        );

    /// <summary>Leaves the finished picture bound as the main texture and as the framebuffer to read.</summary>
    public void Resolve()
    {
        if (_multisampled)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _drawn);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _resolved);
            // Averages the samples into the texture. Both rectangles have the same size because a
            // multisampled blit may not scale, and depth is not copied.
            gl.BlitFramebuffer(
                0,
                0,
                Width,
                Height,
                0,
                0,
                Width,
                Height,
                ClearBufferMask.ColorBufferBit,
                BlitFramebufferFilter.Nearest
            );
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, _picture);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([_drawn, _resolved]);
        gl.DeleteRenderbuffers([_depth, _samples]);
        gl.DeleteTexture(_picture);
    }

    private unsafe void Allocate(int width, int height, bool multisampled)
    {
        (Width, Height, _multisampled) = (width, height, multisampled);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, _picture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        // The texture has a single level, while OpenGL's default shrinking filter expects mip
        // levels and would leave it incomplete.
        gl.SetSampling(TextureTarget.Texture2D, GLEnum.Linear, GLEnum.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _resolved);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            _picture,
            0
        );
        // Detaches the depth that a plain allocation may have left here. Otherwise, on a change to
        // multisampling, _depth would get 4 samples while _picture has one, and _resolved would be
        // incomplete.
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            RenderbufferTarget.Renderbuffer,
            0
        );

        // Picks the framebuffer by the new _multisampled, so that both Attach calls below act on
        // the one that will be drawn into.
        Bind();
        Attach(_depth, InternalFormat.DepthComponent32f, FramebufferAttachment.DepthAttachment);
        if (multisampled)
            Attach(_samples, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
    }

    /// <summary>
    /// Acts on the framebuffer bound at the time and reads the size and _multisampled, so Allocate
    /// sets those first. Zero samples gives ordinary single-sample storage.
    /// </summary>
    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            _multisampled ? Samples : 0,
            format,
            (uint)Width,
            (uint)Height
        );
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
