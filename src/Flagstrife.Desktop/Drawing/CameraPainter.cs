using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Timing;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>A box of a buffer's pixels, from its lower left corner.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height);

/// <summary>Draws what one camera sees: shadow maps, solid meshes, terrain, water, sky, then blended things from far to near.</summary>
internal sealed partial class CameraPainter : IDisposable
{
    private readonly GL _gl;
    private readonly GraphicsDevice _device;
    private readonly VisibleSet _visible;
    private readonly ViewConstants _constants;
    private readonly ShadowMaps _shadows;
    private readonly MaterialBinder _materials;
    private readonly MeshPainter _meshes;
    private readonly BlendedPainter _blended;
    private readonly LandscapePainter _landscape;
    private readonly KeptScenery _kept;
    private readonly PixelBox[] _footprint = new PixelBox[2];
    private readonly List<PixelBox> _changed = [];
    private bool _isKeptPicture;

    /// <summary>
    /// Where this frame's picture on the screen differs from the kept one of the still scenery, whose smoothed copy
    /// <see cref="PresentKept"/> gives; -1 where nothing was kept, or another camera drew over it.
    /// </summary>
    public IReadOnlyList<PixelBox> Changed => _changed;

    public bool HasKeptPicture => _isKeptPicture;

    /// <summary>Copies the smoothed picture of the still scenery to the framebuffer bound for drawing.</summary>
    public void PresentKept() => _kept.PresentSmoothed();

    /// <summary>How far below the moving casters' lowest point their shadows may fall on still things, in metres.</summary>
    private const float ShadowDrop = 0.15f;

    /// <summary>How many boxes follow a moving caster's shadow for the present.</summary>
    private const int ShadowSlices = 5;

    /// <summary>How high above that floor still things may stand and take those shadows, in metres: rocks, steps.</summary>
    private const float ReceiverHeight = 0.6f;

    /// <summary>The sun's height, as the sine of its angle, below which shadows are taken to reach as at this one.</summary>
    private const float LowestSun = 0.1f;

    public CameraPainter(GraphicsDevice device)
    {
        (_gl, _device) = (device.Gl, device);
        _visible = new VisibleSet(device);
        _constants = new ViewConstants(_gl);
        _shadows = new ShadowMaps(device);
        _materials = new MaterialBinder(device);
        _meshes = new MeshPainter(_gl, _materials);
        _blended = new BlendedPainter(_gl, _materials, _meshes);
        _landscape = new LandscapePainter(device);
        _kept = new KeptScenery(_gl);
    }

    /// <param name="isFirst">Whether the buffer is still empty in this frame.</param>
    public void Draw(SceneCamera camera, SceneBuffer buffer, RenderQuality quality, bool isFirst)
    {
        DrawCosts.Enter(DrawPass.Prepare);
        var view = new CameraView(camera);
        var weather = RenderWorld.Current.Atmosphere?.Weather ?? Weather.Afternoon;
        var atmospheric = camera.Atmospheric && !camera.Orthographic;
        var shadowed = atmospheric && quality.ShadowCascades > 0;
        // A weapon camera stands where the last one stood and wants that one's shadows, cast by the whole world.
        var castsShadows = shadowed && (isFirst || !_shadows.WereDrawnAt(view.Position));
        if (castsShadows)
            _shadows.Fit(view, weather.SunDirection, quality);

        _visible.Collect(view, castsShadows ? _shadows.Volumes : [], weather.SunDirection, quality, buffer.Height);
        _meshes.UploadSkins(_visible);
        _constants.Describe(
            view,
            weather,
            atmospheric,
            quality.RichShading ? quality.PointLights : 0,
            buffer.Height * camera.Viewport.Height
        );
        _device.Bind(
            NoiseTexture.Shared,
            TextureSlot.Noise,
            quality.RichShading ? RenderQuality.High : RenderQuality.Low
        );
        var features = FeaturesOf(quality, shadowed);

        // A second camera on the screen draws over the picture that the first kept.
        if (camera.Target is null)
            _isKeptPicture = false;
        if (KeepsStillScenery(camera, buffer, quality, isFirst))
        {
            DrawOverKept(camera, view, weather, buffer, quality, features, castsShadows);
            return;
        }
        if (isFirst && camera.Target is null)
            _kept.Release();
        if (castsShadows)
            DrawShadows(view, quality, buffer.Height, Stillness.Any, clear: true);
        BeginScene(camera, view, buffer, shadowed);
        Clear(camera, weather, isFirst);
        buffer.Confine(camera.Viewport);
        BeginSolid(camera, buffer, features, quality);
        _meshes.DrawSolid(_visible, VisibleSet.InView);
        _device.HandOver();
        DrawCosts.Enter(DrawPass.Terrain);
        DrawCosts.StartFragments();
        _landscape.DrawTerrains(_visible, view, view.Frustum, buffer.Height, features, quality);
        DrawCosts.StopFragments("terrain");
        _device.HandOver();
        DrawCosts.Enter(DrawPass.Water);
        DrawCosts.StartFragments();
        _landscape.DrawWaters(_visible, view, features);
        DrawCosts.StopFragments("water");
        DrawCosts.Enter(DrawPass.Sky);
        DrawCosts.StartFragments();
        if (camera.Clear == CameraClear.Sky)
            DrawSky(camera, view, buffer, features);
        DrawCosts.StopFragments("sky");
        DrawBlended(view, features, quality);
    }

    public void Dispose()
    {
        _constants.Dispose();
        _shadows.Dispose();
        _meshes.Dispose();
        _blended.Dispose();
        _landscape.Dispose();
        _kept.Dispose();
    }

    /// <summary>What the view's quality, shadows and finish ask of every surface drawn in it, once it is described.</summary>
    private ShaderFeatures FeaturesOf(RenderQuality quality, bool shadowed)
    {
        var features = (quality.RichShading ? ShaderFeatures.Rich : 0) | (shadowed ? ShaderFeatures.Shadowed : 0);
        if (shadowed && _shadows.Count == 1)
            features |= ShaderFeatures.OneCascade;
        if (_constants.Shine == ViewConstants.Finish.Plain)
            features |= ShaderFeatures.Matt;
        if (quality.RichShading && quality.PointLights > 0)
            features |= ShaderFeatures.PointLights;
        return features;
    }

    /// <summary>
    /// Whether the still scenery may come from the kept picture: for the first camera on the screen, where the
    /// quality asks for it, the buffer has one sample a pixel and neither terrain nor water is in view.
    /// </summary>
    private bool KeepsStillScenery(SceneCamera camera, SceneBuffer buffer, RenderQuality quality, bool isFirst) =>
        quality.StillSceneryKeptSeconds > 0f
        && isFirst
        && camera.Target is null
        && camera.Clear is CameraClear.Sky or CameraClear.Color
        && !buffer.IsMultisampled
        && _visible.StillScenery.Count > 0
        && _visible.Terrains.Count == 0
        && _visible.Waters.Count == 0;

    /// <summary>
    /// Copies back the kept picture of the still scenery and sky (drawing and keeping it first when anything that it
    /// shows has changed, or when it is old and the frames come far apart; taking a step toward the next one when it
    /// is old), then draws what moves over it. Shadows
    /// that moving things cast on still ones are not in the picture: the still things that take shadows are drawn
    /// again where those can fall.
    /// </summary>
    private void DrawOverKept(
        SceneCamera camera,
        in CameraView view,
        Weather weather,
        SceneBuffer buffer,
        RenderQuality quality,
        ShaderFeatures features,
        bool castsShadows
    )
    {
        var key = new KeptScenery.Key(
            camera.View * camera.Projection,
            view.Position,
            camera.Viewport,
            buffer.Width,
            buffer.Height,
            quality,
            weather,
            _visible.StillScenery
        );
        var now = Clock.Time;
        var movingShadows = castsShadows ? _visible.MovingCasters : null;
        var isSparse = _kept.IsSparse(now);
        _kept.Seen(now);
        if (_kept.Holds(key) && !(isSparse && _kept.IsRenewing(now)))
        {
            if (_kept.IsRenewing(now))
                RenewKept(camera, view, weather, buffer, quality, features, castsShadows);
            else if (castsShadows)
                DrawShadows(view, quality, buffer.Height, Stillness.Any, clear: true);
            DrawCosts.Enter(DrawPass.Opaque);
            _kept.Restore(buffer);
            BeginScene(camera, view, buffer, castsShadows);
            buffer.Confine(camera.Viewport);
        }
        else
        {
            if (DrawCosts.IsOn)
                DrawCosts.Note(
                    $"kept anew: {_kept.WhyAnew(key, isSparse)}",
                    0,
                    System.Diagnostics.Stopwatch.GetTimestamp()
                );
            if (castsShadows)
                DrawShadows(view, quality, buffer.Height, Stillness.Still, clear: true);
            BeginScene(camera, view, buffer, castsShadows);
            Clear(camera, weather, isFirst: true);
            buffer.Confine(camera.Viewport);
            DrawStillScenery(camera, buffer, quality, features);
            _kept.Keep(buffer, key, now);
            if (quality.AntiAliasing == AntiAliasing.Filter)
            {
                DrawCosts.Enter(DrawPass.Present);
                _kept.KeepSmoothed(buffer, _device);
                DrawCosts.Enter(DrawPass.Opaque);
                BeginScene(camera, view, buffer, castsShadows);
                buffer.Confine(camera.Viewport);
            }
            if (movingShadows is not null)
            {
                DrawShadows(view, quality, buffer.Height, Stillness.Moving, clear: false);
                BeginScene(camera, view, buffer, castsShadows);
                buffer.Confine(camera.Viewport);
            }
        }

        BeginSolid(camera, buffer, features, quality);
        var boxes = movingShadows is { } casters ? ShadowFootprint(camera, buffer, casters, weather.SunDirection) : 0;
        if (boxes > 0)
        {
            _gl.Enable(EnableCap.ScissorTest);
            foreach (var box in _footprint.AsSpan(0, boxes))
            {
                _gl.Scissor(box.X, box.Y, (uint)box.Width, (uint)box.Height);
                _meshes.DrawSolid(_visible, VisibleSet.InView, Stillness.StillReceivers);
            }
            _gl.Disable(EnableCap.ScissorTest);
        }
        _meshes.DrawSolid(_visible, VisibleSet.InView, Stillness.Moving);
        _device.HandOver();
        if (_kept.IsSmoothed)
            NoteChanged(camera, buffer, movingShadows, weather.SunDirection);
        DrawBlended(view, features, quality);
    }

    /// <summary>
    /// Takes this frame's step toward the kept picture's successor, drawn as at the moment that its first step was
    /// taken; leaves the shadow maps with every caster, as the frame goes on to need them.
    /// </summary>
    private void RenewKept(
        SceneCamera camera,
        in CameraView view,
        Weather weather,
        SceneBuffer buffer,
        RenderQuality quality,
        ShaderFeatures features,
        bool castsShadows
    )
    {
        var smooth = quality.AntiAliasing == AntiAliasing.Filter;
        var (step, part, time) = _kept.NextStep(Clock.Time);
        var meshes = step == KeptScenery.Step.Meshes;
        if (castsShadows)
            DrawShadows(view, quality, buffer.Height, meshes ? Stillness.Still : Stillness.Any, clear: true);
        var now = _constants.Time;
        _constants.Time = time;
        _constants.UploadForCamera(view, castsShadows ? _shadows : null);
        _kept.BindNext(buffer);
        _gl.DepthFunc(DepthFunction.Gequal);
        _gl.DepthMask(true);
        if (meshes && part == 0)
            Clear(camera, weather, isFirst: true);
        buffer.Confine(camera.Viewport);
        if (meshes)
        {
            var (share, rows) = KeptScenery.MeshStep(part, buffer);
            BeginSolid(camera, buffer, features, quality);
            _gl.Enable(EnableCap.ScissorTest);
            _gl.Scissor(rows.X, rows.Y, (uint)rows.Width, (uint)rows.Height);
            _meshes.Share = share;
            _meshes.DrawSolid(_visible, VisibleSet.InView, Stillness.Still);
            _meshes.Share = (0, 1);
            _gl.Disable(EnableCap.ScissorTest);
        }
        else if (step == KeptScenery.Step.Sky)
        {
            DrawCosts.Enter(DrawPass.Sky);
            if (camera.Clear == CameraClear.Sky)
                _landscape.DrawSky(features);
        }
        else
        {
            DrawCosts.Enter(DrawPass.Present);
            _kept.SmoothNext(_device, part);
        }
        _kept.EndStep(smooth);
        _constants.Time = now;
        if (castsShadows && meshes)
            DrawShadows(view, quality, buffer.Height, Stillness.Moving, clear: false);
    }

    /// <summary>The still meshes and the sky, over a cleared buffer.</summary>
    private void DrawStillScenery(
        SceneCamera camera,
        SceneBuffer buffer,
        RenderQuality quality,
        ShaderFeatures features
    )
    {
        BeginSolid(camera, buffer, features, quality);
        _meshes.DrawSolid(_visible, VisibleSet.InView, Stillness.Still);
        DrawCosts.Enter(DrawPass.Sky);
        if (camera.Clear == CameraClear.Sky)
            _landscape.DrawSky(features);
    }

    /// <summary>
    /// Lists the boxes where moving things and their shadows on still ones may have changed the picture: around each
    /// of them, and over the floor along their shadows in <see cref="ShadowSlices"/> pieces, which follow a long
    /// shadow more closely than one box. Elsewhere, still things drawn again where those shadows could fall came out
    /// as they were kept.
    /// </summary>
    private void NoteChanged(SceneCamera camera, SceneBuffer buffer, Bounds? casters, Vector3 sunDirection)
    {
        _changed.Clear();
        _isKeptPicture = true;
        Span<Vector3> corners = stackalloc Vector3[16];
        foreach (var moving in _visible.MovingInView)
        {
            CornersOf(moving, corners[..8]);
            if (ScreenBox(camera, buffer, corners[..8]) is { } box)
                AddChanged(box);
        }
        if (casters is not { } shadowed)
            return;
        var sun = Vector3.Normalize(sunDirection);
        var floor = shadowed.Min.Y - ShadowDrop;
        Span<Vector3> onFloor = stackalloc Vector3[8];
        CornersOf(shadowed, onFloor);
        foreach (ref var point in onFloor)
            point -= sun * ((point.Y - floor) / MathF.Max(sun.Y, LowestSun));
        // From where the lowest corners' shadows meet the floor to where the highest ones' do.
        for (var slice = 0; slice < ShadowSlices; slice++)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var (near, far) = (
                    onFloor[corner & 1 | (corner & 2) << 1],
                    onFloor[2 | corner & 1 | (corner & 2) << 1]
                );
                var from = Vector3.Lerp(near, far, (float)slice / ShadowSlices);
                var to = Vector3.Lerp(near, far, (float)(slice + 1) / ShadowSlices);
                (corners[corner * 4], corners[corner * 4 + 1]) = (from, to);
                (corners[corner * 4 + 2], corners[corner * 4 + 3]) = (
                    from + ReceiverHeight * Vector3.UnitY,
                    to + ReceiverHeight * Vector3.UnitY
                );
            }
            if (ScreenBox(camera, buffer, corners) is { } box)
                AddChanged(box);
        }
    }

    /// <summary>Adds a box to the changed ones, or grows one of them to take it in where that costs little more.</summary>
    private void AddChanged(PixelBox box)
    {
        for (var i = 0; i < _changed.Count; i++)
        {
            if (!MergesClosely(_changed[i], box))
                continue;
            var both = Union(_changed[i], box);
            _changed.RemoveAt(i);
            AddChanged(both);
            return;
        }
        _changed.Add(box);
    }

    private static void CornersOf(in Bounds bounds, Span<Vector3> corners)
    {
        for (var corner = 0; corner < 8; corner++)
            corners[corner] = Vector3.Lerp(
                bounds.Min,
                bounds.Max,
                new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1)
            );
    }

    /// <summary>
    /// Up to two boxes of the buffer's pixels where shadows cast by what lies in <paramref name="casters"/> can fall:
    /// around the casters themselves, and over the floor below them (up to <see cref="ShadowDrop"/> below their lowest
    /// point) to as high as <see cref="ReceiverHeight"/> above it. Fewer where they fall outside the view.
    /// </summary>
    private int ShadowFootprint(SceneCamera camera, SceneBuffer buffer, Bounds casters, Vector3 sunDirection)
    {
        var sun = Vector3.Normalize(sunDirection);
        var floor = casters.Min.Y - ShadowDrop;
        Span<Vector3> points = stackalloc Vector3[8];
        for (var corner = 0; corner < 8; corner++)
            points[corner] = Vector3.Lerp(
                casters.Min,
                casters.Max,
                new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1)
            );
        var count = 0;
        if (ScreenBox(camera, buffer, points) is { } around)
            _footprint[count++] = around;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = points[corner];
            // Where the corner's shadow meets the floor, and the same as high as the receivers stand.
            var onFloor = point - sun * ((point.Y - floor) / MathF.Max(sun.Y, LowestSun));
            points[corner] = onFloor + ((corner >> 1) & 1) * ReceiverHeight * Vector3.UnitY;
        }
        if (ScreenBox(camera, buffer, points) is { } below)
        {
            if (count == 1 && Merges(_footprint[0], below))
                _footprint[0] = Union(_footprint[0], below);
            else
                _footprint[count++] = below;
        }
        return count;
    }

    /// <summary>Whether two boxes cover nearly as much apart as the box around both.</summary>
    private static bool Merges(PixelBox a, PixelBox b)
    {
        var both = Union(a, b);
        return (long)both.Width * both.Height < ((long)a.Width * a.Height + (long)b.Width * b.Height) * 5 / 4;
    }

    /// <summary>Whether the box around both covers little more than the two do together.</summary>
    private static bool MergesClosely(PixelBox a, PixelBox b)
    {
        var both = Union(a, b);
        var overlap =
            (long)Math.Max(0, Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X))
            * Math.Max(0, Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y));
        return (long)both.Width * both.Height * 10
            <= ((long)a.Width * a.Height + (long)b.Width * b.Height - overlap) * 11;
    }

    private static PixelBox Union(PixelBox a, PixelBox b)
    {
        var (x, y) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return new(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    /// <summary>The buffer's pixels that the points cover, with a margin; the whole view if any is behind the eye.</summary>
    private static PixelBox? ScreenBox(SceneCamera camera, SceneBuffer buffer, ReadOnlySpan<Vector3> points)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var onView = camera.WorldToViewportPoint(point);
            if (onView.Z <= camera.NearClip)
                (low, high) = (Vector2.Zero, Vector2.One);
            (low, high) = (Vector2.Min(low, onView.AsVector2()), Vector2.Max(high, onView.AsVector2()));
        }
        var viewport = camera.Viewport;
        var size = new Vector2(buffer.Width, buffer.Height);
        var origin = new Vector2(viewport.X, viewport.Y) * size;
        var extent = new Vector2(viewport.Width, viewport.Height) * size;
        var margin = new Vector2(2f);
        var from = origin + Vector2.Clamp(low, Vector2.Zero, Vector2.One) * extent - margin;
        var to = origin + Vector2.Clamp(high, Vector2.Zero, Vector2.One) * extent + margin;
        (from, to) = (Vector2.Clamp(from, Vector2.Zero, size), Vector2.Clamp(to, Vector2.Zero, size));
        if (to.X <= from.X || to.Y <= from.Y)
            return null;
        var (x, y) = ((int)from.X, (int)from.Y);
        return new(x, y, (int)MathF.Ceiling(to.X) - x, (int)MathF.Ceiling(to.Y) - y);
    }

    private void BeginScene(SceneCamera camera, in CameraView view, SceneBuffer buffer, bool shadowed)
    {
        _constants.UploadForCamera(view, shadowed ? _shadows : null);
        buffer.Bind();
        // Depth runs from 1 at the eye to 0 far away, where floats are densest.
        _gl.DepthFunc(DepthFunction.Gequal);
        _gl.DepthMask(true);
    }

    /// <summary>
    /// Draws the sky over the rows of the view where a line of sight may miss everything else. One that falls steeply
    /// enough meets the sea within the far plane and the sea's area, and the sea is drawn there (or whatever stands
    /// in front of it). The software renderer shades every pixel of a triangle, those that fail the depth test too.
    /// </summary>
    private void DrawSky(SceneCamera camera, in CameraView view, SceneBuffer buffer, ShaderFeatures features)
    {
        var lowest = -1f;
        foreach (var water in _visible.Waters)
        {
            var (centre, half) = (water.Transform.Position, water.Size / 2f);
            // Just over the surface, the near plane may cut the sea away.
            if (view.Position.Y - centre.Y < 2f * camera.NearClip)
                continue;
            var reach = MathF.Min(
                half.X - MathF.Abs(view.Position.X - centre.X),
                half.Y - MathF.Abs(view.Position.Z - centre.Z)
            );
            lowest = MathF.Max(lowest, SkyRows.LowestSine(view.Position.Y, centre.Y, reach, camera.FarClip));
        }
        var part = camera.Viewport;
        var rows = (int)(part.Height * buffer.Height);
        if (SkyRows.Of(view, lowest, rows) is not { } band)
            return;
        var (left, bottom) = ((int)(part.X * buffer.Width), (int)(part.Y * buffer.Height));
        var cut = band != (0, rows - 1);
        if (cut)
        {
            _gl.Enable(EnableCap.ScissorTest);
            _gl.Scissor(
                left,
                bottom + band.First,
                (uint)(part.Width * buffer.Width),
                (uint)(band.Last - band.First + 1)
            );
        }
        _landscape.DrawSky(features);
        if (cut)
            _gl.Disable(EnableCap.ScissorTest);
    }

    private void BeginSolid(SceneCamera camera, SceneBuffer buffer, ShaderFeatures features, RenderQuality quality)
    {
        _materials.Begin(features, quality);
        _meshes.ThinnestOutline =
            quality.AntiAliasing == AntiAliasing.Off
                ? 0.5f * ViewConstants.MetresPerPixel(camera, buffer.Height * camera.Viewport.Height)
                : 0f;
    }

    private void DrawBlended(in CameraView view, ShaderFeatures features, RenderQuality quality)
    {
        DrawCosts.Enter(DrawPass.Transparent);
        _materials.Begin(features, quality);
        _blended.Draw(_visible, view);
        _gl.DepthMask(true);
        DrawCosts.Enter(DrawPass.Prepare);
        _visible.Clear();
        DrawCosts.Leave();
    }

    private void Clear(SceneCamera camera, Weather weather, bool isFirst)
    {
        var color = camera.Clear switch
        {
            CameraClear.Sky => weather.FogColor,
            CameraClear.Color => camera.BackgroundColor,
            _ => Color.Clear,
        };
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.ClearDepth(0);
        _gl.Clear(
            ClearBufferMask.DepthBufferBit
                | (isFirst || camera.Clear != CameraClear.Depth ? ClearBufferMask.ColorBufferBit : 0)
        );
    }

    /// <param name="clear">False to add casters to what the maps hold.</param>
    private void DrawShadows(in CameraView view, RenderQuality quality, int pixelHeight, Stillness which, bool clear)
    {
        DrawCosts.Enter(DrawPass.Shadows);
        _shadows.Begin();
        for (var cascade = 0; cascade < _shadows.Count; cascade++)
        {
            _shadows.BindCascade(cascade, clear);
            _constants.UploadForShadow(_shadows.MatrixFrom(view.Position, cascade));
            _materials.Begin(ShaderFeatures.DepthOnly, quality);
            _meshes.DrawSolid(_visible, VisibleSet.InCascade(cascade), which);
            if (quality.RichShading && which != Stillness.Moving)
                _landscape.DrawTerrains(
                    _visible,
                    view,
                    _shadows.Volumes[cascade],
                    pixelHeight,
                    ShaderFeatures.DepthOnly,
                    quality
                );
        }
        _shadows.End();
        DrawCosts.Enter(DrawPass.Prepare);
    }
}
