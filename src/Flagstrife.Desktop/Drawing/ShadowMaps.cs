using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>
/// The sun's depth maps, one for each slice of the view. Each covers a ball, whose size does not change as the camera
/// turns, and moves in whole texels, so shadow edges hold still.
/// </summary>
internal sealed class ShadowMaps(GraphicsDevice device) : IDisposable
{
    public const int MostCascades = 4;

    private const TextureTarget Target = TextureTarget.Texture2DArray;

    /// <summary>Each cascade reaches this many times as far as the one before.</summary>
    private const float CascadeGrowth = 3.2f;

    /// <summary>How far towards the sun something may stand and still cast a shadow, in metres.</summary>
    private const float CasterReach = 400f;
    private const float SamePlaceMetres = 1.5f;

    private readonly GL _gl = device.Gl;
    private readonly uint _framebuffer = device.Gl.GenFramebuffer();
    private readonly uint _texture = device.Gl.GenTexture();
    private readonly (Vector3 Center, float Radius, float Reach)[] _cascades = new (Vector3, float, float)[
        MostCascades
    ];
    private readonly Frustum[] _volumes = new Frustum[MostCascades];
    private Matrix4x4 _toSun;
    private Vector3 _eye = new(float.NaN);

    /// <summary>The cascades and size that the texture holds, which <see cref="Begin"/> brings up to those fitted.</summary>
    private (int Count, int Size) _allocated;

    public int Count { get; private set; }
    public int Size { get; private set; }

    /// <summary>For each cascade, where its casters can be.</summary>
    public ReadOnlySpan<Frustum> Volumes => _volumes.AsSpan(0, Count);

    public bool WereDrawnAt(Vector3 eye) => Vector3.Distance(eye, _eye) < SamePlaceMetres;

    /// <summary>The distance along the view at which a cascade ends.</summary>
    public float Reach(int cascade) => _cascades[Math.Min(cascade, Count - 1)].Reach;

    public float TexelMetres(int cascade) => 2f * _cascades[Math.Min(cascade, Count - 1)].Radius / Size;

    public void Fit(in CameraView view, Vector3 sunDirection, RenderQuality quality)
    {
        // Allocated only once drawn into: a rehearsal for another quality fits the maps, and may draw nothing.
        (Count, Size) = (Math.Min(quality.ShadowCascades, MostCascades), quality.ShadowMapSize);
        _eye = view.Position;
        _toSun = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero,
            -sunDirection,
            MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY
        );
        var spread = view.Camera.HalfSizeAt(1f).LengthSquared();
        var near = 0f;
        for (var i = 0; i < Count; i++)
        {
            var far = MathF.Min(quality.ShadowDistance, view.Camera.FarClip) / MathF.Pow(CascadeGrowth, Count - 1 - i);
            var middle = MathF.Min(far, (near + far) * (1f + spread) / 2f);
            var radius = MathF.Ceiling(MathF.Sqrt((far - middle) * (far - middle) + far * far * spread) * 1.02f);
            var texel = 2f * radius / Size;
            var center =
                Vector3.Round(Vector3.Transform(view.Position + view.Forward * middle, _toSun) / texel) * texel;
            _cascades[i] = (center, radius, far);
            _volumes[i] = Frustum.Of(MatrixFrom(Vector3.Zero, i));
            _volumes[i][4].D += CasterReach;
            near = far;
        }
    }

    /// <summary>From positions measured from <paramref name="eye"/> to a cascade's clip space.</summary>
    public Matrix4x4 MatrixFrom(Vector3 eye, int cascade)
    {
        var (center, radius, _) = _cascades[cascade];
        return _toSun
            * Matrix4x4.CreateTranslation(Vector3.Transform(eye, _toSun) - center)
            * Matrix4x4.CreateOrthographicLeftHanded(2f * radius, 2f * radius, -radius, radius);
    }

    public void Begin()
    {
        Allocate();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)Size, (uint)Size);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.DepthMask(true);
        _gl.ClearDepth(1);
        // Casters nearer the sun than the map's range are flattened on to its front.
        _gl.Enable(EnableCap.DepthClamp);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.5f, 3f);
    }

    /// <param name="clear">False to draw over what the cascade holds.</param>
    public void BindCascade(int cascade, bool clear = true)
    {
        _gl.FramebufferTextureLayer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            _texture,
            0,
            cascade
        );
        if (clear)
            _gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void End()
    {
        _gl.Disable(EnableCap.DepthClamp);
        _gl.Disable(EnableCap.PolygonOffsetFill);
        device.Select(TextureSlot.Shadow);
        _gl.BindTexture(Target, _texture);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(_texture);
    }

    private unsafe void Allocate()
    {
        var (count, size) = (Count, Size);
        if ((count, size) == _allocated)
            return;
        _allocated = (count, size);
        device.Select(TextureSlot.Shadow);
        _gl.BindTexture(Target, _texture);
        _gl.TexImage3D(
            Target,
            0,
            InternalFormat.DepthComponent16,
            (uint)size,
            (uint)size,
            (uint)count,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedShort,
            null
        );
        _gl.SetSampling(Target, GLEnum.Linear, GLEnum.Linear);
        _gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        _gl.TexParameter(Target, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.DrawBuffer(DrawBufferMode.None);
        _gl.ReadBuffer(ReadBufferMode.None);
    }
}
