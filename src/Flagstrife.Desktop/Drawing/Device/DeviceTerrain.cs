using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>A terrain's heights and normals as textures, with the tree that picks its patches.</summary>
internal sealed class DeviceTerrain : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly GL _gl;
    private readonly uint _heights;
    private readonly uint _slopes;

    public DeviceTerrain(GL gl, TerrainSurface surface)
    {
        (_gl, _heights, _slopes) = (gl, gl.GenTexture(), gl.GenTexture());
        Patches = new TerrainPatches(surface);
        Heights = new TerrainHeightRanges(surface);
        var (columns, rows) = ((uint)surface.Columns, (uint)surface.Rows);
        Bind();
        // The slopes' smaller levels are made here, as every texture's are: a software renderer draws each one, and
        // its own levels drop the last row and column of the odd sides that a terrain's grid has. Slopes are
        // directions, averaged as they stand.
        var normals = Normals(surface);
        UploadSlopes(0, surface.Columns, surface.Rows, normals);
        var levels = MipChain.EachLevelBelow(normals, surface.Columns, surface.Rows, colour: false, UploadSlopes);
        gl.SetSampling(Target, GLEnum.LinearMipmapNearest, GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levels);
        gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Height);
        gl.TexImage2D<float>(
            Target,
            0,
            InternalFormat.R32f,
            columns,
            rows,
            0,
            PixelFormat.Red,
            PixelType.Float,
            surface.Heights
        );
        gl.SetSampling(Target, GLEnum.Linear, GLEnum.Linear);
    }

    public TerrainPatches Patches { get; }

    /// <summary>Coarse heights, for what the ground hides.</summary>
    public TerrainHeightRanges Heights { get; }

    public void Bind()
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Height);
        _gl.BindTexture(Target, _heights);
        _gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Slope);
        _gl.BindTexture(Target, _slopes);
    }

    public void Dispose()
    {
        _gl.DeleteTexture(_heights);
        _gl.DeleteTexture(_slopes);
    }

    private void UploadSlopes(int level, int width, int height, ReadOnlySpan<PackedColor> pixels) =>
        _gl.TexImage2D(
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

    private static PackedColor[] Normals(TerrainSurface surface)
    {
        var normals = new PackedColor[surface.Heights.Length];
        for (var z = 0; z < surface.Rows; z++)
        for (var x = 0; x < surface.Columns; x++)
        {
            var normal = new Vector3(
                surface[x - 1, z] - surface[x + 1, z],
                2f * surface.CellSize,
                surface[x, z - 1] - surface[x, z + 1]
            );
            var packed = Vector3.Normalize(normal) * 0.5f + new Vector3(0.5f);
            normals[z * surface.Columns + x] = new Color(packed.X, packed.Y, packed.Z);
        }
        return normals;
    }
}
