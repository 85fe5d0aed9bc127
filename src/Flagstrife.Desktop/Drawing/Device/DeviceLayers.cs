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

    public bool HasNormalMaps { get; private set; }

    public void Bind(Material material)
    {
        gl.BindTexture(Target, _handle);
        if (_version != material.TextureVersion)
            Upload(material);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    private void Upload(Material material)
    {
        _version = material.TextureVersion;
        var layers = MaterialValues.LayerTextures.Select(name => material.GetTexture(name) ?? Texture.White).ToList();
        var normalMaps = MaterialValues
            .LayerNormalMaps.Select(name => material.GetTexture(name) ?? FlatNormals)
            .ToList();
        HasNormalMaps = normalMaps.Any(map => map.Pixels.Any(pixel => pixel != map.Pixels[0]));
        if (HasNormalMaps)
            layers.AddRange(normalMaps);

        var size = Math.Min(LargestSize, layers.Max(layer => Math.Max(layer.Width, layer.Height)));
        var pixels = new PackedColor[size * size * layers.Count];
        var next = 0;
        foreach (var layer in layers)
        {
            for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                pixels[next++] = layer.Sample(new Vector2(x + 0.5f, y + 0.5f) / size);
        }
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
        gl.SetSampling(Target, GLEnum.LinearMipmapLinear, GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levels);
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
