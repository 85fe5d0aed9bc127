using System.Buffers;
using Flagstrife.Engine;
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

    /// <summary>The smallest side of a texture whose finest level a limit of one skips.</summary>
    public const int LimitedSize = SmallestLimitedSize * 2;

    /// <summary>The most pixels that a frame uploads ahead: 512 KB, one to two milliseconds of the drawing thread.</summary>
    private const int PixelsAheadAFrame = 131_072;

    private int _version = -1;
    private Ahead? _ahead;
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

    /// <summary>
    /// Uploads the next piece of a texture that is not drawn yet, some rows of one level at a time, with its mip levels
    /// shrunk on other cores meanwhile: the same levels as <see cref="Bind"/> would upload at once.
    /// </summary>
    /// <returns>Whether nothing is left to upload: the texture is current, or was drawn and uploaded meanwhile.</returns>
    public bool UploadAhead(Texture texture)
    {
        if (_version == texture.Version || texture is RenderTarget)
            return Done();
        if (_ahead is null || _ahead.Version != texture.Version)
        {
            var pixels = texture.Pixels;
            if (pixels.Length < texture.Width * texture.Height)
                return Done();
            var (width, height, colour) = (texture.Width, texture.Height, texture.HoldsColour);
            _ahead = new Ahead(
                texture.Version,
                pixels,
                texture.Filter != TextureFilter.Mipmapped
                    ? null
                    : Task.Run(() => LevelsBelow(pixels, width, height, colour))
            );
        }
        var ahead = _ahead;
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        var budget = PixelsAheadAFrame;
        long bytes = 0;
        gl.BindTexture(Target, Handle);
        while (budget > 0)
        {
            (int Width, int Height, PackedColor[] Pixels, int Start)? next =
                ahead.Level == 0 ? (texture.Width, texture.Height, ahead.Pixels, 0)
                : ahead.Below is { IsCompleted: true } below && ahead.Level <= below.ValueNow().Levels.Count
                    ? (
                        below.ValueNow().Levels[ahead.Level - 1].Width,
                        below.ValueNow().Levels[ahead.Level - 1].Height,
                        below.ValueNow().Pixels,
                        below.ValueNow().Levels[ahead.Level - 1].Start
                    )
                : null;
            if (next is not var (width, height, pixels, start))
                break;
            if (ahead.Row == 0)
                Upload(ahead.Level, width, height, null);
            var rows = Math.Min(height - ahead.Row, Math.Max(1, budget / width));
            fixed (PackedColor* rowsFrom = &pixels[start + ahead.Row * width])
                gl.TexSubImage2D(
                    Target,
                    ahead.Level,
                    0,
                    ahead.Row,
                    (uint)width,
                    (uint)rows,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    rowsFrom
                );
            (budget, bytes, ahead.Row) = (budget - rows * width, bytes + rows * width * 4L, ahead.Row + rows);
            if (ahead.Row == height)
                (ahead.Level, ahead.Row) = (ahead.Level + 1, 0);
        }
        DrawCosts.Note("texture upload ahead", bytes, since);
        var levelsBelow =
            ahead.Below is null ? 0
            : ahead.Below.IsCompleted ? ahead.Below.ValueNow().Levels.Count
            : int.MaxValue;
        if (ahead.Level <= levelsBelow)
            return false;
        if (ahead.Below is not null)
            gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levelsBelow);
        // Every level is there: the first bind only sets how it is sampled.
        (_version, _sampling) = (texture.Version, (texture.Filter, texture.Wrap, -1, MipBlending.None));
        if (texture.UnloadsWhenUploaded)
            texture.Unload();
        return Done();
    }

    private bool Done()
    {
        // The levels below are shrunk into a pooled buffer, given back once they are uploaded or no longer wanted.
        _ahead?.Below?.ContinueWith(
            shrunk => ArrayPool<PackedColor>.Shared.Return(shrunk.ValueNow().Pixels),
            TaskContinuationOptions.OnlyOnRanToCompletion
        );
        _ahead = null;
        return true;
    }

    /// <summary>Shrinks a picture's levels below into one pooled buffer, smallest last.</summary>
    private static ShrunkLevels LevelsBelow(PackedColor[] picture, int width, int height, bool colour)
    {
        var (total, (w, h)) = (0, (width, height));
        for (var index = MipChain.LevelsBelow(width, height); index > 0; index--)
        {
            (w, h) = MipChain.Below(w, h);
            total += w * h;
        }
        var pixels = ArrayPool<PackedColor>.Shared.Rent(Math.Max(1, total));
        var levels = new List<(int, int, int)>();
        var start = 0;
        MipChain.EachLevelBelow(
            picture,
            width,
            height,
            colour,
            (_, levelWidth, levelHeight, level) =>
            {
                level.CopyTo(pixels.AsSpan(start));
                levels.Add((levelWidth, levelHeight, start));
                start += level.Length;
            }
        );
        return new ShrunkLevels(pixels, levels);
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

    /// <summary>The levels below the full-size one, one after another in <see cref="Pixels"/>.</summary>
    private sealed record ShrunkLevels(PackedColor[] Pixels, List<(int Width, int Height, int Start)> Levels);

    /// <summary>How far an upload ahead has come: the level and row that it uploads next.</summary>
    private sealed class Ahead(int version, PackedColor[] pixels, Task<ShrunkLevels>? below)
    {
        public int Version { get; } = version;
        public PackedColor[] Pixels { get; } = pixels;
        public Task<ShrunkLevels>? Below { get; } = below;
        public int Level { get; set; }
        public int Row { get; set; }
    }
}
