using System.Buffers;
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

        var mipmapped = texture.Filter == TextureFilter.Mipmapped;
        if (_version != texture.Version)
        {
            fixed (PackedColor* pixels = texture.Pixels)
                Upload(0, texture.Width, texture.Height, pixels);
            if (mipmapped)
                UploadLevelsBelow(texture);
        }
        else if (mipmapped && _sampling is not (TextureFilter.Mipmapped, _, _, _))
            UploadLevelsBelow(texture);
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
        if (mipmapped)
        {
            var spareLevels = BitOperations.Log2((uint)(Math.Min(texture.Width, texture.Height) / SmallestLimitedSize));
            gl.TexParameter(Target, TextureParameterName.TextureMinLod, (float)Math.Min(limit, spareLevels));
            var anisotropic = blending == MipBlending.Anisotropic;
            if (anisotropic || _sampling is (_, _, _, MipBlending.Anisotropic))
                gl.TexParameter(Target, TextureParameterName.TextureMaxAnisotropy, anisotropic ? Anisotropy : 1f);
        }
        (_version, _sampling) = (texture.Version, sampling);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Upload(int level, int width, int height, PackedColor* pixels) =>
        gl.TexImage2D(
            Target,
            level,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );

    /// <summary>Makes every smaller level from the full-size one here rather than on the device.</summary>
    private void UploadLevelsBelow(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        // A picture drawn on the device has no pixels here to shrink.
        if (texture.Pixels.Length < width * height)
        {
            gl.GenerateMipmap(Target);
            return;
        }
        var (firstWidth, firstHeight) = MipChain.Below(width, height);
        var above = ArrayPool<PackedColor>.Shared.Rent(firstWidth * firstHeight);
        var below = ArrayPool<PackedColor>.Shared.Rent(firstWidth * firstHeight);
        ReadOnlySpan<PackedColor> level = texture.Pixels;
        for (var index = 1; index <= MipChain.LevelsBelow(texture.Width, texture.Height); index++)
        {
            MipChain.Shrink(level, width, height, below, texture.HoldsColour);
            (width, height) = MipChain.Below(width, height);
            fixed (PackedColor* pixels = below)
                Upload(index, width, height, pixels);
            (above, below) = (below, above);
            level = above;
        }
        gl.TexParameter(
            Target,
            TextureParameterName.TextureMaxLevel,
            MipChain.LevelsBelow(texture.Width, texture.Height)
        );
        ArrayPool<PackedColor>.Shared.Return(above);
        ArrayPool<PackedColor>.Shared.Return(below);
    }
}
