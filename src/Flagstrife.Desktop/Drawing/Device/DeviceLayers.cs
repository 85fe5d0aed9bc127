using System.Runtime.InteropServices;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Flagstrife.Engine.Rendering.Texture;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>A layered material's nine textures, then its nine normal maps if it has any, as one array on the device.</summary>
internal sealed class DeviceLayers(GL gl) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2DArray;
    private const int LargestSize = 256;

    private static readonly Texture FlatNormals = Texture.Solid(new Color(0.5f, 0.5f, 1f));

    private readonly uint _handle = gl.GenTexture();
    private int _version = -1;
    private bool _withNormals;
    private bool? _blendsLevels;

    /// <summary>Whether the normal maps were asked for, the material has some, and they are on the device.</summary>
    public bool HasNormalMaps { get; private set; }

    /// <param name="rich">
    /// Whether the quality bumps surfaces and blends between mip levels. Without it the normal maps are not uploaded,
    /// which halves the work and the memory of a body that comes into view, and the levels are not blended.
    /// </param>
    public void Bind(Material material, bool rich)
    {
        gl.BindTexture(Target, _handle);
        if (_version != material.TextureVersion || rich && !_withNormals)
        {
            var since = System.Diagnostics.Stopwatch.GetTimestamp();
            Upload(material, rich);
            DrawCosts.Note("layers", 0, since);
        }
        if (_blendsLevels == rich)
            return;
        _blendsLevels = rich;
        gl.SetSampling(Target, rich ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest, GLEnum.Linear);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    /// <summary>
    /// The side of the square levels that a material's layers are resampled to, without normal maps: the largest
    /// side among them, at most <see cref="LargestSize"/>.
    /// </summary>
    public static int SideOf(Material material)
    {
        var side = 1;
        foreach (var name in MaterialValues.LayerTextures)
        {
            if (material.GetTexture(name) is { } layer)
                side = Math.Max(side, Math.Max(layer.Width, layer.Height));
        }
        return Math.Min(LargestSize, side);
    }

    private void Upload(Material material, bool withNormals)
    {
        (_version, _withNormals) = (material.TextureVersion, withNormals);
        var layers = MaterialValues.LayerTextures.Select(name => material.GetTexture(name) ?? Texture.White).ToList();
        HasNormalMaps = false;
        if (withNormals)
        {
            var normalMaps = MaterialValues
                .LayerNormalMaps.Select(name => material.GetTexture(name) ?? FlatNormals)
                .ToList();
            HasNormalMaps = normalMaps.Any(IsUneven);
            if (HasNormalMaps)
                layers.AddRange(normalMaps);
        }

        var size = Math.Min(LargestSize, layers.Max(layer => Math.Max(layer.Width, layer.Height)));
        var pixels = new PackedColor[size * size * layers.Count];
        for (var i = 0; i < layers.Count; i++)
            Resample(layers[i], size, pixels.AsSpan(i * size * size, size * size));
        UploadLevel(0, size, layers.Count, pixels);

        // The smaller levels are made here: a software renderer draws each one, and every body that comes into view
        // would stall its frame. The normal maps hold directions, which are averaged as they stand.
        var levels = MipChain.LevelsBelow(size, size);
        for (var level = 1; level <= levels; level++)
        {
            var below = MipChain.Below(size, size).Width;
            var smaller = new PackedColor[below * below * layers.Count];
            for (var layer = 0; layer < layers.Count; layer++)
                MipChain.Shrink(
                    pixels.AsSpan(layer * size * size, size * size),
                    size,
                    size,
                    smaller.AsSpan(layer * below * below, below * below),
                    colour: layer < MaterialValues.LayerTextures.Count
                );
            (size, pixels) = (below, smaller);
            UploadLevel(level, size, layers.Count, pixels);
        }
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levels);
    }

    /// <summary>Fills a square layer from a texture of any size; one of the layer's size is copied as it stands.</summary>
    private static void Resample(Texture layer, int size, Span<PackedColor> to)
    {
        if (layer.Width == size && layer.Height == size && layer.Pixels.Length == to.Length)
        {
            layer.Pixels.CopyTo(to);
            return;
        }
        var next = 0;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            to[next++] = layer.Sample(new Vector2(x + 0.5f, y + 0.5f) / size);
    }

    private static bool IsUneven(Texture map)
    {
        var pixels = MemoryMarshal.Cast<PackedColor, uint>(map.Pixels);
        return pixels.Length > 0 && pixels.IndexOfAnyExcept(pixels[0]) >= 0;
    }

    private void UploadLevel(int level, int size, int count, PackedColor[] pixels) =>
        gl.TexImage3D<PackedColor>(
            Target,
            level,
            InternalFormat.Rgba8,
            (uint)size,
            (uint)size,
            (uint)count,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
}
