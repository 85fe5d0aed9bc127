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
/// <remarks>
/// A picture that has only grown old (the clouds and their shadows drift) is drawn again over several frames, all as
/// at the moment the first of them began, into a second picture that takes the first's place once it is whole: a
/// share of the still meshes' triangles (<see cref="MeshSlices"/>) in one band of rows (<see cref="MeshBands"/>) a
/// frame, then the sky, then the smoothing in bands of rows (<see cref="SmoothingBands"/>). No frame pays for the whole
/// scene, and none shows two moments side by side. The bands part the filling of the few large triangles, which come
/// first in a mesh and would leave most of it to the first share.
/// </remarks>
internal sealed class KeptScenery(GL gl) : IDisposable
{
    /// <summary>How many frames share the still meshes of a picture drawn again.</summary>
    public const int MeshSlices = 4;

    /// <summary>How many bands of rows the still meshes' shares are drawn in, each share in each band.</summary>
    public const int MeshBands = 4;

    private const int MeshSteps = MeshSlices * MeshBands;

    /// <summary>How many frames share the smoothing of a picture drawn again.</summary>
    public const int SmoothingBands = 4;

    private Picture _shown = new(gl);
    private Picture _next = new(gl);
    private Key? _key;
    private float _keptAt;

    /// <summary>How far the next picture has come, in frames' steps, or -1 while none is being drawn.</summary>
    private int _step = -1;

    /// <summary>The moment that the next picture shows.</summary>
    private float _nextAt;

    /// <summary>When the picture was last drawn over.</summary>
    private float _seenAt = float.NegativeInfinity;

    /// <summary>Whether the frame that last drew over the picture came far after the one before it.</summary>
    private bool _cameApart;

    /// <summary>
    /// Frames further apart than this make no motion that a picture drawn again over several of them would keep
    /// smooth (pictures taken one by one), and a picture that grows old between them is drawn again at once.
    /// </summary>
    private const float SparseSeconds = 0.25f;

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

    /// <summary>What a frame does toward the next picture.</summary>
    public enum Step
    {
        /// <summary>Draws a share of the still meshes' triangles; the first share clears the picture first.</summary>
        Meshes,
        Sky,

        /// <summary>Smooths a band of the picture's rows.</summary>
        Smoothing,
    }

    /// <summary>Whether the kept picture is of this view; it may still be old (<see cref="IsRenewing"/>).</summary>
    public bool Holds(in Key key) => _key == key;

    /// <summary>
    /// Whether a step of the next picture is to be taken in this frame: the kept one has grown old, or the next is
    /// under way.
    /// </summary>
    public bool IsRenewing(float now) =>
        _step >= 0 || now < _keptAt || now - _keptAt >= _key!.Value.Quality.StillSceneryKeptSeconds;

    /// <summary>Why a frame draws the picture whole, for the drawing's costs: what of the view differs, or its age.</summary>
    public string WhyAnew(in Key key, bool isSparse) =>
        _key is not { } kept ? "none kept"
        : kept.WorldToClip != key.WorldToClip || kept.Eye != key.Eye || kept.Viewport != key.Viewport ? "view"
        : (kept.Width, kept.Height) != (key.Width, key.Height) ? "size"
        : kept.Quality != key.Quality ? "quality"
        : kept.Weather != key.Weather ? "weather"
        : kept.Still != key.Still ? "still scenery"
        : isSparse ? "old, frames apart"
        : "kept";

    /// <summary>
    /// Whether the frames come so far apart that an old picture is better drawn again at once: this one and the one
    /// before it. After a single late frame (a long one, or the game held up) an old picture is renewed over the next
    /// frames from this moment, as drawing it whole now would show it, without adding a long frame to the late one.
    /// </summary>
    public bool IsSparse(float now) => _cameApart && IsApart(now);

    /// <summary>Notes that the picture is drawn over now; after a late frame, an old picture's renewal starts again.</summary>
    public void Seen(float now)
    {
        _cameApart = IsApart(now);
        if (_cameApart && _key is not null && IsRenewing(now))
            _step = -1;
        _seenAt = now;
    }

    private bool IsApart(float now) => now < _seenAt || now - _seenAt > SparseSeconds;

    /// <summary>Keeps what <paramref name="buffer"/> holds now.</summary>
    public void Keep(SceneBuffer buffer, in Key key, float now)
    {
        _shown.Allocate(buffer.Width, buffer.Height);
        // The next picture's memory comes now, in the frame that draws the picture whole, not in the first step of a
        // renewal, which took 3 to 6 ms more than the others for it.
        _next.Allocate(buffer.Width, buffer.Height);
        Copy(buffer.Framebuffer, _shown.Framebuffer);
        (_key, _keptAt, IsSmoothed, _step) = (key, now, false, -1);
    }

    public void Restore(SceneBuffer buffer) => Copy(_shown.Framebuffer, buffer.Framebuffer);

    /// <summary>
    /// Keeps the picture as the present smooths its edges, from <paramref name="buffer"/> as it is now: where nothing
    /// moving has been drawn over it, the present copies that in place of smoothing the scene again.
    /// </summary>
    public void KeepSmoothed(SceneBuffer buffer, GraphicsDevice device)
    {
        buffer.Resolve();
        Smooth(device, _shown, rows: null);
        IsSmoothed = true;
    }

    /// <summary>Whether the smoothed picture is of the kept one.</summary>
    public bool IsSmoothed { get; private set; }

    /// <summary>
    /// This frame's step toward the next picture, which of its kind it is, and the moment that the picture shows; the
    /// first step begins a picture.
    /// </summary>
    public (Step Step, int Part, float Time) NextStep(float now)
    {
        if (_step < 0)
            (_step, _nextAt) = (0, now);
        return _step < MeshSteps ? (Step.Meshes, _step, _nextAt)
            : _step == MeshSteps ? (Step.Sky, 0, _nextAt)
            : (Step.Smoothing, _step - MeshSteps - 1, _nextAt);
    }

    /// <summary>Which share of the still meshes' triangles a step of theirs draws, and in which rows.</summary>
    public static ((int Part, int Parts) Share, PixelBox Rows) MeshStep(int part, SceneBuffer buffer) =>
        ((part % MeshSlices, MeshSlices), Band((buffer.Width, buffer.Height), part / MeshSlices, MeshBands));

    /// <summary>Binds the next picture for drawing, of <paramref name="buffer"/>'s size.</summary>
    public void BindNext(SceneBuffer buffer)
    {
        _next.Allocate(buffer.Width, buffer.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _next.Framebuffer);
        gl.Viewport(0, 0, (uint)buffer.Width, (uint)buffer.Height);
    }

    /// <summary>Smooths one band of the next picture's rows.</summary>
    public void SmoothNext(GraphicsDevice device, int band)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, _next.Color);
        Smooth(device, _next, Band(_next.Size, band, SmoothingBands));
    }

    /// <summary>
    /// Ends this frame's step; the last (the sky's, or the smoothing's where <paramref name="smooth"/>) puts the next
    /// picture in the kept one's place.
    /// </summary>
    public void EndStep(bool smooth)
    {
        if (++_step < MeshSteps + 1 + (smooth ? SmoothingBands : 0))
            return;
        (_shown, _next) = (_next, _shown);
        (_keptAt, IsSmoothed, _step) = (_nextAt, smooth, -1);
    }

    /// <summary>Copies the smoothed picture to the framebuffer bound for drawing.</summary>
    public void PresentSmoothed()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _shown.SmoothedFramebuffer);
        var (width, height) = _shown.Size;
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

    /// <summary>Lets the pictures' memory go, while the scene keeps nothing.</summary>
    public void Release()
    {
        _shown.Allocate(0, 0);
        _next.Allocate(0, 0);
        (_key, IsSmoothed, _step) = (null, false, -1);
    }

    public void Dispose()
    {
        _shown.Dispose();
        _next.Dispose();
    }

    /// <summary>One of <paramref name="bands"/> bands of rows, from the bottom.</summary>
    private static PixelBox Band((int Width, int Height) size, int band, int bands)
    {
        var (from, to) = (size.Height * band / bands, size.Height * (band + 1) / bands);
        return new(0, from, size.Width, to - from);
    }

    /// <summary>Smooths the picture bound as the main texture into <paramref name="into"/>'s smoothed copy.</summary>
    /// <param name="rows">The rows to smooth, or null for all.</param>
    private void Smooth(GraphicsDevice device, Picture into, PixelBox? rows)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, into.SmoothedFramebuffer);
        gl.Viewport(0, 0, (uint)into.Size.Width, (uint)into.Size.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        if (rows is { } band)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(band.X, band.Y, (uint)band.Width, (uint)band.Height);
        }
        device.Use("present", ShaderFeatures.SmoothEdges);
        device.DrawGenerated(1);
        gl.Disable(EnableCap.ScissorTest);
        // The scene's picture must not stay bound where the scene's shaders sample while drawing into it.
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.Enable(EnableCap.DepthTest);
    }

    private void Copy(uint from, uint to)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var (width, height) = _shown.Size;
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

    /// <summary>A kept picture's colour and depth, and its smoothed copy.</summary>
    private sealed class Picture(GL gl) : IDisposable
    {
        public readonly uint Framebuffer = gl.GenFramebuffer();
        public readonly uint SmoothedFramebuffer = gl.GenFramebuffer();

        /// <summary>The colour, a texture for the smoothing to read.</summary>
        public readonly uint Color = gl.GenTexture();
        private readonly uint _depth = gl.GenRenderbuffer();
        private readonly uint _smoothed = gl.GenRenderbuffer();

        public (int Width, int Height) Size { get; private set; }

        public unsafe void Allocate(int width, int height)
        {
            if (Size == (width, height))
                return;
            Size = (width, height);
            // The formats are the scene buffer's, so that the copies need no conversion.
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, Color);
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
            gl.SetSampling(TextureTarget.Texture2D, GLEnum.Linear, GLEnum.Linear);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2D,
                Color,
                0
            );
            Attach(_depth, InternalFormat.DepthComponent32f, FramebufferAttachment.DepthAttachment);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, SmoothedFramebuffer);
            Attach(_smoothed, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        }

        public void Dispose()
        {
            gl.DeleteFramebuffers([Framebuffer, SmoothedFramebuffer]);
            gl.DeleteTexture(Color);
            gl.DeleteRenderbuffers([_depth, _smoothed]);
        }

        private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Size.Width, (uint)Size.Height);
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                attachment,
                RenderbufferTarget.Renderbuffer,
                buffer
            );
        }
    }
}
