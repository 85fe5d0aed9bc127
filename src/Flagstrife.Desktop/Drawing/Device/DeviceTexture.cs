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

        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        var uploads = _version != texture.Version;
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
        DrawCosts.Note(
            uploads ? "texture upload" : "texture sampling",
            uploads ? texture.Width * (long)texture.Height * 4 : 0,
            since
        );
        if (texture.UnloadsWhenUploaded)
            texture.Unload();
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
        // A picture drawn on the device has no pixels here to shrink.
        if (texture.Pixels.Length < texture.Width * texture.Height)
        {
            gl.GenerateMipmap(Target);
            return;
        }
        var levels = MipChain.EachLevelBelow(
            texture.Pixels,
            texture.Width,
            texture.Height,
            texture.HoldsColour,
            UploadLevel
        );
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levels);
    }

    private void UploadLevel(int index, int width, int height, ReadOnlySpan<PackedColor> level)
    {
        fixed (PackedColor* pixels = level)
            Upload(index, width, height, pixels);
    }
}
