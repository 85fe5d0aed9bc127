using System.Runtime.CompilerServices;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Timing;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>Fills the uniform block "View" of common.glsl, which says what each value means.</summary>
internal sealed class ViewConstants(GL gl) : IDisposable
{
    private const int MostLights = 4;

    /// <summary>The map's shine values at which surfaces keep their own gloss.</summary>
    private const float DefaultShine = 8f;

    private const float DefaultSpecShine = 10f;

    /// <summary>Shader time wraps round before floats grow too coarse for it.</summary>
    private const float TimeWrapSeconds = 7200f;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);

    private readonly uint _buffer = gl.GenBuffer();
    private Block _block;

    /// <summary>
    /// The shaders' time, in seconds, which the clouds and their shadows drift by: the clock's at <see cref="Describe"/>.
    /// It is sent with the next upload.
    /// </summary>
    public float Time
    {
        get => _block.Eye.W;
        set => _block.Eye.W = value % TimeWrapSeconds;
    }

    /// <summary>How much shine the last described view allows.</summary>
    public Finish Shine { get; private set; }

    /// <summary>
    /// Metres across a pixel at one metre along the view, <paramref name="pixelHeight"/> pixels high; 0 when
    /// orthographic. It follows the field of view, so that a zoomed view keeps thin things as wide on screen.
    /// </summary>
    internal static float MetresPerPixel(SceneCamera camera, float pixelHeight) =>
        camera.Orthographic ? 0f : 2f * camera.HalfSizeAt(1f).Y / MathF.Max(pixelHeight, 1f);

    /// <param name="pixelHeight">How many pixels high the view is drawn.</param>
    public void Describe(in CameraView view, Weather weather, bool atmospheric, int mostLights, float pixelHeight)
    {
        var half = view.Camera.Orthographic ? Vector2.Zero : view.Camera.HalfSizeAt(1f);
        _block.Eye = new Vector4(view.Position, Clock.Time % TimeWrapSeconds);
        _block.Right = new Vector4(view.Right * half.X, 0f);
        _block.Up = new Vector4(view.Up * half.Y, MetresPerPixel(view.Camera, pixelHeight));
        _block.Forward = new Vector4(view.Forward, view.Camera.Orthographic ? 1f : 0f);
        _block.SunDirection = new Vector4(weather.SunDirection, weather.Wind);

        var globals = RenderWorld.Current.Atmosphere is { UseGlobals: true } ? RenderWorld.Globals : null;
        var finish = Shine = FinishOf(globals);
        // The cheapest finish lights the map with its second set of colours.
        var (sun, sky) = finish == Finish.Plain ? ("Sun2", "GL2") : ("Sun", "GL");
        _block.Sun = Linear(globals?.GetColor(sun, weather.SunColor) ?? weather.SunColor) * weather.SunIntensity;
        _block.SkyLight = Linear(globals?.GetColor(sky, weather.SkyLight) ?? weather.SkyLight);
        _block.Counts.Z = (float)finish;
        _block.Counts.W = finish switch
        {
            Finish.Full => globals?.GetFloat("Shine", DefaultShine) / DefaultShine ?? 1f,
            Finish.Highlights => globals?.GetFloat("SpecShine", DefaultSpecShine) / DefaultSpecShine ?? 1f,
            _ => 0f,
        };
        _block.GroundLight = Linear(weather.GroundLight);
        _block.Zenith = weather.ZenithColor.ToVector4() with { W = weather.CloudCover };
        _block.FogColor = (globals?.GetColor("fog", weather.FogColor) ?? weather.FogColor).ToVector4();

        var density = 1f / (weather.FogDistance * weather.FogDistance);
        var start = globals?.GetFloat("FogStart", weather.FogStart) ?? weather.FogStart;
        var height = globals?.GetFloat("FogHeight", weather.FogHeight) ?? weather.FogHeight;
        density = atmospheric ? globals?.GetFloat("FogDensity", density) ?? density : 0f;
        _block.Fog = new Vector4(MathF.Sqrt(density), start, 2f / MathF.Max(height - start, 1f), atmospheric ? 1f : 0f);
        ChooseLights(view, Math.Clamp(mostLights, 0, MostLights));
    }

    /// <summary>
    /// How much of the shine a map's quality switches allow: everything when the first is on, the sun's highlights
    /// alone when the second is, and none when neither. Scenes without map globals get everything.
    /// </summary>
    internal static Finish FinishOf(ShaderValues? globals) =>
        globals is null ? Finish.Full
        : globals.HasKeyword("Quality1") ? Finish.Full
        : globals.HasKeyword("Quality2") ? Finish.Highlights
        : Finish.Plain;

    public void UploadForShadow(in Matrix4x4 eyeToClip)
    {
        _block.ToClip = eyeToClip;
        Upload();
    }

    public void UploadForCamera(in CameraView view, ShadowMaps? shadows)
    {
        _block.ToClip = view.Camera.View with { Translation = Vector3.Zero } * ReversedProjection(view.Camera);
        for (var i = 0; shadows is not null && i < ShadowMaps.MostCascades; i++)
        {
            _block.ToShadow[i] = shadows.MatrixFrom(view.Position, Math.Min(i, shadows.Count - 1)) * ClipToTexture;
            _block.CascadeReach[i] = shadows.Reach(i);
            _block.CascadeTexel[i] = shadows.TexelMetres(i);
            _block.Counts.Y = 1f / shadows.Size;
        }
        Upload();
    }

    public void Dispose() => gl.DeleteBuffer(_buffer);

    /// <summary>Depth 1 at the near plane. In perspective it falls to 0 only at infinity, so the sea reaches the horizon.</summary>
    private static Matrix4x4 ReversedProjection(SceneCamera camera)
    {
        var projection = camera.Projection;
        return camera.Orthographic
            ? projection with
            {
                M33 = -projection.M33,
                M43 = 1f - projection.M43,
            }
            : projection with
            {
                M33 = 0f,
                M43 = MathF.Max(camera.NearClip, 0.001f),
            };
    }

    /// <summary>Squaring stands in for the sRGB curve, here and in the shaders.</summary>
    private static Vector4 Linear(Color color) => color.ToVector4() * color.ToVector4();

    private void ChooseLights(in CameraView view, int mostLights)
    {
        Span<float> distances = stackalloc float[mostLights];
        var count = 0;
        foreach (var light in RenderWorld.Current.Lights)
        {
            var position = light.Transform.Position;
            if (light.Intensity <= 0f || !view.Frustum.Touches(position, light.Range))
                continue;
            var distance = Vector3.Distance(position, view.Position) - light.Range;
            var slot = count < mostLights ? count++ : Farthest(distances, distance);
            if (slot < 0)
                continue;
            distances[slot] = distance;
            _block.LightPlaces[slot] = new Vector4(position - view.Position, 1f / (light.Range * light.Range));
            _block.LightColors[slot] = Linear(light.Color) * light.Intensity;
        }
        _block.Counts.X = count;
    }

    /// <summary>The place of the greatest distance beyond a limit, or -1.</summary>
    private static int Farthest(ReadOnlySpan<float> distances, float limit)
    {
        var farthest = -1;
        for (var i = 0; i < distances.Length; i++)
        {
            if (distances[i] > limit)
                (farthest, limit) = (i, distances[i]);
        }
        return farthest;
    }

    private void Upload()
    {
        gl.Fill(BufferTargetARB.UniformBuffer, _buffer, new ReadOnlySpan<Block>(in _block));
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, (uint)UniformBlock.View, _buffer);
    }

    /// <summary>The number that "counts.z" of common.glsl holds.</summary>
    internal enum Finish
    {
        Plain = 0,
        Highlights = 1,
        Full = 2,
    }

    [InlineArray(4)]
    private struct Four<T>
    {
        private T _first;
    }

    private struct Block
    {
        public Matrix4x4 ToClip;
        public Four<Matrix4x4> ToShadow;
        public Four<float> CascadeReach,
            CascadeTexel;
        public Vector4 Eye,
            Right,
            Up,
            Forward;
        public Vector4 SunDirection,
            Sun,
            SkyLight,
            GroundLight,
            Zenith,
            FogColor,
            Fog;
        public Vector4 Counts;
        public Four<Vector4> LightPlaces,
            LightColors;
    }
}
