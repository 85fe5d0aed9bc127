using Flagstrife.Desktop.Drawing.Canvases;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>Draws one frame into the bound framebuffer: cameras with targets, the backdrop, the screen's cameras, the canvas.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GL _gl;
    private readonly GraphicsDevice _device;
    private readonly CameraPainter _cameras;
    private readonly CanvasPainter _canvas;
    private readonly SceneBuffer _screenBuffer;

    /// <summary>What the screen's cameras rehearse their first draws into while a loading picture hides them.</summary>
    private readonly SceneBuffer _rehearsalBuffer;

    private readonly DeviceCache<RenderTarget, SceneBuffer> _targetBuffers;
    private readonly uint _targetFramebuffer;

    /// <summary>How many pixels away the smoothing of edges reads, rounded up.</summary>
    private const int SmoothingReach = 3;

    /// <summary>How long a frame under a loading picture may rehearse, in milliseconds, once a kind has begun.</summary>
    private const int RehearsalMs = 6;

    /// <summary>How many frames of play pass between two <see cref="Refresh"/>es.</summary>
    private const int RefreshFrames = 8;

    /// <summary>How long a refresh may draw, in milliseconds, once a kind has begun.</summary>
    private const int RefreshMs = 1;

    private int _sinceRefresh;

    /// <summary>The next of the canvas's kinds that play brings to rehearse behind the loading picture.</summary>
    private int _canvasKind;

    private const int RehearsalWidth = 160;
    private const int RehearsalHeight = 90;

    /// <summary>How many frames in a row a camera and quality must stay as they are before they are rehearsed.</summary>
    private const int SteadyFrames = 10;

    /// <summary>The first camera of the last frame whose scene was shown.</summary>
    private SceneCamera? _shown;

    /// <summary>The first camera and quality of the last frame whose scene a loading picture hid, and for how many frames.</summary>
    private (SceneCamera? Camera, RenderQuality? Quality, int Frames) _hidden;

    /// <summary>Whether the last frame's scene was hidden, and its cameras rehearsed.</summary>
    private bool _rehearsed;

    public FrameRenderer(GL gl)
    {
        (_gl, _device) = (gl, new GraphicsDevice(gl));
        _cameras = new CameraPainter(_device);
        _canvas = new CanvasPainter(gl, texture => _device.Bind(texture).Handle);
        _screenBuffer = new SceneBuffer(gl);
        _rehearsalBuffer = new SceneBuffer(gl);
        _targetBuffers = new(_ => new SceneBuffer(gl));
        _targetFramebuffer = gl.GenFramebuffer();
    }

    public void Draw(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        _device.BeginFrame();
        DrawCosts.BeginFrame(_gl);
        var screen = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        var quality = QualityDrawn();
        var cameras = RenderWorld.Current.Cameras;
        for (var i = 0; i < cameras.Length; i++)
        {
            if (cameras[i].Target is { } target && FirstCameraOf(target) == cameras[i])
                DrawTarget(target, quality);
        }

        // A loading picture or an opaque screen over everything leaves nothing of the scene to see, and while it
        // hides an island, time to rehearse the people's first draws.
        // Collected once for the frame: nothing that the drawing does changes what the canvases show.
        var items = Runtime.Get<CanvasSystem>().Collect();
        var covered = CanvasPainter.CoversScreen(items, new Vector2(width, height));
        var first = covered ? null : FirstCameraOf(null);
        // Only a camera that has not been shown yet, over ground: the menu's stays for a while as an island loads.
        if (!covered)
            _shown = first;
        var hidden = covered && FirstCameraOf(null) is { } camera && camera != _shown && HasGround() ? camera : null;
        _hidden =
            hidden is not null && hidden == _hidden.Camera && quality == _hidden.Quality
                ? _hidden with
                {
                    Frames = _hidden.Frames + 1,
                }
                : (hidden, quality, 0);
        if (_hidden.Frames >= SteadyFrames)
            Rehearse(quality);
        else if (_rehearsed)
        {
            _rehearsed = false;
            _canvasKind = 0;
            _cameras.EndRehearsals();
        }
        else if (first is not null && ++_sinceRefresh >= RefreshFrames)
        {
            _sinceRefresh = 0;
            // Play, not a menu's scene: there the refresh would only build the renderer's code for kinds unseen.
            if (HasGround())
                Refresh(quality);
        }
        if (first is not null)
        {
            var scale = Math.Clamp(quality.RenderScale, 0.1f, 2f);
            DrawCameras(
                null,
                _screenBuffer,
                Math.Max(1, (int)(width * scale)),
                Math.Max(1, (int)(height * scale)),
                quality
            );
        }

        BindOutput(screen, width, height);
        var backdropShows = first is null || first.Clear == CameraClear.Depth;
        if (backdropShows)
        {
            _gl.ClearColor(0f, 0f, 0f, 1f);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            DrawCosts.Enter(DrawPass.Canvas);
            _canvas.Draw(items, width, height, CanvasPass.Backdrop);
        }
        if (first is not null)
        {
            DrawCosts.Enter(DrawPass.Present);
            Present(_screenBuffer, screen, width, height, quality, backdropShows);
        }
        DrawCosts.Enter(DrawPass.Canvas);
        // One a frame: each may hold the thread as long as a kind of the cameras' rehearsal.
        if (_rehearsed && _canvas.Rehearse(_canvasKind, width, height))
            _canvasKind++;
        _canvas.Draw(items, width, height, CanvasPass.Overlay);
        DrawCosts.EndFrame();
        _targetBuffers.Sweep();
        _device.EndFrame();
    }

    public void Dispose()
    {
        DrawCosts.Forget(_gl);
        _cameras.Dispose();
        _canvas.Dispose();
        _screenBuffer.Dispose();
        _rehearsalBuffer.Dispose();
        _targetBuffers.Dispose();
        _gl.DeleteFramebuffer(_targetFramebuffer);
        _device.Dispose();
    }

    private static SceneCamera? FirstCameraOf(RenderTarget? target)
    {
        foreach (var camera in RenderWorld.Current.Cameras)
        {
            if (camera.Target == target)
                return camera;
        }
        return null;
    }

    private void DrawTarget(RenderTarget target, RenderQuality quality)
    {
        var buffer = _targetBuffers[target];
        DrawCameras(target, buffer, target.Width, target.Height, quality);
        DrawCosts.Enter(DrawPass.Present);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _targetFramebuffer);
        _gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            _device.Bind(target).Handle,
            0
        );
        Present(buffer, _targetFramebuffer, target.Width, target.Height, quality, blend: false);
    }

    /// <summary>Whether the world has ground to show: an island is loading behind the picture, not a menu's scene.</summary>
    private static bool HasGround()
    {
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (renderer is TerrainRenderer)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The quality that an island is drawn at: the one that the game will put in force, once it has said so
    /// (<see cref="RenderQuality.Coming"/>), as a match applies its level a few seconds after it loads and an offline
    /// one shows its island before that; else the one in force. A menu's scene keeps the one in force.
    /// </summary>
    private static RenderQuality QualityDrawn() =>
        RenderQuality.Coming is { } coming && HasGround() ? coming : RenderQuality.Current;

    /// <summary>
    /// While a loading picture hides an island, draws into a buffer that is never shown each kind of drawing of a
    /// person that the screen's cameras have not rehearsed, for <see cref="RehearsalMs"/> at most, at the quality
    /// that the island is drawn at.
    /// </summary>
    private void Rehearse(RenderQuality quality)
    {
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        var until = since + System.Diagnostics.Stopwatch.Frequency * RehearsalMs / 1000;
        var kinds = _cameras.RehearsedKinds;
        DrawCameras(null, _rehearsalBuffer, RehearsalWidth, RehearsalHeight, quality, until);
        _rehearsed = true;
        if (_cameras.RehearsedKinds > kinds)
            DrawCosts.Note("rehearsal", 0, since);
    }

    /// <summary>
    /// In play, draws again into the buffer that is never shown the next of the kinds rehearsed, for
    /// <see cref="RefreshMs"/> at most, and starts over once all are drawn. The renderer keeps the code that it built
    /// for only so many programs and states, and lets go of the least lately drawn first: a kind rehearsed behind the
    /// loading picture, a middle body's outline or the shade under a body, is gone again by the time that play first
    /// shows it, minutes and many new kinds later, unless it is drawn now and then.
    /// </summary>
    private void Refresh(RenderQuality quality)
    {
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        var until = since + System.Diagnostics.Stopwatch.Frequency * RefreshMs / 1000;
        _cameras.RehearsesShadows = false;
        var isUnfinished = DrawCameras(null, _rehearsalBuffer, RehearsalWidth, RehearsalHeight, quality, until);
        _cameras.RehearsesShadows = true;
        // Nothing of the world is held until the next refresh: at a match's end its people go with it.
        if (isUnfinished)
            _cameras.EndRehearsals();
        else
            _cameras.RehearseAgain();
        DrawCosts.Note("refresh", 0, since);
    }

    /// <param name="rehearseUntil">Non-zero to rehearse the cameras' first draws until that timestamp in place of drawing them.</param>
    /// <returns>Whether the time to rehearse ran out with kinds perhaps left.</returns>
    private bool DrawCameras(
        RenderTarget? target,
        SceneBuffer buffer,
        int width,
        int height,
        RenderQuality quality,
        long rehearseUntil = 0
    )
    {
        buffer.Prepare(width, height, quality.AntiAliasing == AntiAliasing.Multisample);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Enable(EnableCap.DepthTest);
        _device.UseUnsignedDepth(true);
        // A camera that clears colour clears the whole buffer, so what the cameras before it drew never shows: while
        // the view passes from the aircraft's camera to the player's, both are live for a while.
        var cameras = RenderWorld.Current.Cameras;
        var start = 0;
        for (var i = 0; i < cameras.Length; i++)
        {
            if (cameras[i].Target == target && cameras[i].Clear != CameraClear.Depth)
                start = i;
        }
        var isFirst = true;
        var isUnfinished = false;
        foreach (var camera in cameras[start..])
        {
            if (camera.Target != target)
                continue;
            if (rehearseUntil == 0)
                _cameras.Draw(camera, buffer, quality, isFirst);
            // Time is up with kinds left over.
            else if (
                isUnfinished = _cameras.Rehearse(
                    camera,
                    buffer,
                    quality,
                    rehearseUntil,
                    quality != RenderQuality.Current
                )
            )
                break;
            isFirst = false;
        }
        _device.UseUnsignedDepth(false);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.ActiveTexture(TextureUnit.Texture0);
        return isUnfinished;
    }

    private void Present(SceneBuffer buffer, uint output, int width, int height, RenderQuality quality, bool blend)
    {
        buffer.Resolve();
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, output);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        var smooth = quality.AntiAliasing == AntiAliasing.Filter;
        var enlarged = buffer.Width < width;
        if (smooth && !blend && !enlarged && buffer == _screenBuffer && _cameras.HasKeptPicture)
            PresentOverKept(buffer);
        else if (smooth || blend || enlarged)
        {
            _gl.Switch(EnableCap.Blend, blend);
            _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            var features = smooth ? ShaderFeatures.SmoothEdges : ShaderFeatures.None;
            _device.Use("present", features);
            _device.DrawGenerated(1);
        }
        else
        {
            var filter = buffer.Width == width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
            _gl.BlitFramebuffer(
                0,
                0,
                buffer.Width,
                buffer.Height,
                0,
                0,
                width,
                height,
                ClearBufferMask.ColorBufferBit,
                filter
            );
        }
        BindOutput(output, width, height);
    }

    /// <summary>
    /// Copies the kept, smoothed picture of the still scenery, and smooths the scene itself only where moving things
    /// have changed it, and as far around as the smoothing reaches.
    /// </summary>
    private void PresentOverKept(SceneBuffer buffer)
    {
        _gl.Disable(EnableCap.Blend);
        _cameras.PresentKept();
        buffer.Resolve();
        var changed = _cameras.Changed;
        if (changed.Count == 0)
            return;
        _gl.Enable(EnableCap.ScissorTest);
        _device.Use("present", ShaderFeatures.SmoothEdges);
        foreach (var box in changed)
        {
            _gl.Scissor(
                box.X - SmoothingReach,
                box.Y - SmoothingReach,
                (uint)(box.Width + 2 * SmoothingReach),
                (uint)(box.Height + 2 * SmoothingReach)
            );
            _device.DrawGenerated(1);
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void BindOutput(uint framebuffer, int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
    }
}
