using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Flagstrife.Engine.Rendering.Texture;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>How much care goes into a shrunken texture, cheapest first.</summary>
internal enum MipBlending
{
    None,
    Linear,
    Anisotropic,
}

/// <summary>A texture's copy on the graphics device.</summary>
internal sealed unsafe class DeviceTexture(GL gl) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;
    private const float Anisotropy = 8f;

    /// <summary>The texture limit never shrinks a picture below this many pixels.</summary>
    private const int SmallestLimitedSize = 64;

    private int _version = -1;
    private (TextureFilter, TextureWrap, int, MipBlending)? _sampling;

    public uint Handle { get; } = gl.GenTexture();

    /// <summary>The device's frame count when the texture was last bound.</summary>
    public int LastBound { get; set; }

    public void Bind(Texture texture, int limit, MipBlending blending)
    {
        gl.BindTexture(Target, Handle);
        var sampling = (texture.Filter, texture.Wrap, limit, blending);
        if (_version == texture.Version && _sampling is { } current && current == sampling)
            return;

        if (_version != texture.Version)
        {
            fixed (PackedColor* pixels = texture.Pixels)
                gl.TexImage2D(
                    Target,
                    0,
                    InternalFormat.Rgba8,
                    (uint)texture.Width,
                    (uint)texture.Height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    pixels
                );
        }
        var (shrink, enlarge) = texture.Filter switch
        {
            TextureFilter.Point => (GLEnum.Nearest, GLEnum.Nearest),
            TextureFilter.Linear => (GLEnum.Linear, GLEnum.Linear),
            _ when blending == MipBlending.None => (GLEnum.LinearMipmapNearest, GLEnum.Linear),
            _ => (GLEnum.LinearMipmapLinear, GLEnum.Linear),
        };
        gl.SetSampling(
            Target,
            shrink,
            enlarge,
            texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge
        );
        if (texture.Filter == TextureFilter.Mipmapped)
        {
            gl.GenerateMipmap(Target);
            var spareLevels = BitOperations.Log2((uint)(Math.Min(texture.Width, texture.Height) / SmallestLimitedSize));
            gl.TexParameter(Target, TextureParameterName.TextureMinLod, (float)Math.Min(limit, spareLevels));
            var anisotropic = blending == MipBlending.Anisotropic;
            if (anisotropic || _sampling is (_, _, _, MipBlending.Anisotropic))
                gl.TexParameter(Target, TextureParameterName.TextureMaxAnisotropy, anisotropic ? Anisotropy : 1f);
        }
        (_version, _sampling) = (texture.Version, sampling);
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}
