using System.Runtime.CompilerServices;
using Flagstrife.Desktop.Drawing.Device;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing.Canvases;

/// <summary>
/// Gathers quads and draws them together, until the texture, the mask or the work that their pixels need changes. Small
/// quads join a batch of small quads whose work differs, all drawn with the work that any of them needs; a large one
/// gets a batch of its own, so that its many pixels do only what they must.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 2048;
    private const uint Attributes = 4;

    /// <summary>In pixels: up to this a quad may take on work it does not need, and a batch may gather such quads.</summary>
    private const float SmallQuad = 2048f;
    private const float SmallBatch = 16384f;

    private readonly GL _gl;

    /// <summary>Compiled when first needed, one for each set of features.</summary>
    private readonly CanvasShader?[] _programs = new CanvasShader?[(int)CanvasFeatures.Shading + 1];
    private readonly uint _vertexArray,
        _vertexBuffer,
        _indexBuffer;
    private readonly CanvasVertex[] _vertices = new CanvasVertex[MaxQuads * 4];
    private int _vertexCount;
    private uint _texture,
        _boundTexture;
    private (Vector2 Min, Vector2 Max, float Radius) _clip;
    private Vector2 _screenSize;
    private CanvasFeatures _features;
    private float _batchPixels;
    private CanvasShader? _usedProgram;
    private bool _isBlending;

    /// <summary>Draws every quad with every feature and blending.</summary>
    public bool DoesAll { get; set; }

    public QuadBatch(GL gl)
    {
        _gl = gl;
        gl.BindVertexArray(_vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer = gl.GenBuffer());
        for (var i = 0u; i < Attributes; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(
                i,
                4,
                VertexAttribPointerType.Float,
                false,
                (uint)Unsafe.SizeOf<CanvasVertex>(),
                (nint)(i * Unsafe.SizeOf<Vector4>())
            );
        }

        int[] corners = [0, 1, 2, 2, 3, 0];
        ushort[] indices =
        [
            .. Enumerable.Range(0, MaxQuads).SelectMany(quad => corners.Select(corner => (ushort)(quad * 4 + corner))),
        ];
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer = gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
    }

    public void Begin(int width, int height)
    {
        _screenSize = new Vector2(width, height);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Enable(EnableCap.Blend);
        _isBlending = true;
        _gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha,
            BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha
        );
        _gl.ActiveTexture(TextureUnit.Texture0);
        _boundTexture = 0;
        _gl.BindVertexArray(_vertexArray);
        _usedProgram = null;
    }

    public void End()
    {
        Flush();
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
        _gl.BindVertexArray(0);
    }

    public void SetTexture(uint texture)
    {
        if (texture != _texture)
            Flush();
        _texture = texture;
    }

    public void SetClip(Vector2 min, Vector2 max, float radius)
    {
        if (_clip != (min, max, radius))
            Flush();
        _clip = (min, max, radius);
    }

    /// <summary>Room for a quad's corners, to be filled in order around it.</summary>
    /// <param name="pixels">About how many pixels it covers.</param>
    public Span<CanvasVertex> NextQuad(CanvasFeatures features, float pixels)
    {
        if (DoesAll)
            features = CanvasFeatures.Shading | CanvasFeatures.Blended;
        if (_vertexCount == _vertices.Length)
            Flush();
        if (_vertexCount > 0 && features != _features)
        {
            if (pixels <= SmallQuad && _batchPixels <= SmallBatch)
                features |= _features;
            else
                Flush();
        }
        if (_vertexCount == 0)
            _batchPixels = 0f;
        _features = features;
        _batchPixels += pixels;
        _vertexCount += 4;
        return _vertices.AsSpan(_vertexCount - 4, 4);
    }

    public unsafe void Flush()
    {
        if (_vertexCount == 0)
            return;
        var (min, max, radius) = _clip;
        var low = Vector2.Round(Vector2.Clamp(min, Vector2.Zero, _screenSize));
        var size = Vector2.Round(Vector2.Clamp(max, low, _screenSize)) - low;
        _gl.Scissor((int)low.X, (int)low.Y, (uint)size.X, (uint)size.Y);
        var program = Program(_features & CanvasFeatures.Shading);
        var blends = _features.HasFlag(CanvasFeatures.Blended);
        if (blends != _isBlending)
            _gl.Switch(EnableCap.Blend, _isBlending = blends);
        var isNewProgram = program != _usedProgram;
        if (isNewProgram)
            (_usedProgram = program).Use(_screenSize);
        program.SetClip((min + max) / 2f, (max - min) / 2f, radius);
        CanvasFigures.CountDraw(
            _vertexCount / 4,
            PixelsCovered(low, low + size),
            _texture != _boundTexture,
            isNewProgram
        );
        _gl.BindTexture(TextureTarget.Texture2D, _boundTexture = _texture);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData<CanvasVertex>(
            BufferTargetARB.ArrayBuffer,
            _vertices.AsSpan(0, _vertexCount),
            BufferUsageARB.StreamDraw
        );
        _gl.DrawElements(GLEnum.Triangles, (uint)(_vertexCount / 4 * 6), DrawElementsType.UnsignedShort, null);
        _vertexCount = 0;
    }

    private CanvasShader Program(CanvasFeatures features) =>
        _programs[(int)features] ??= new CanvasShader(_gl, features);

    /// <summary>The pixels of the batch's quads' bounds inside the scissor box.</summary>
    private long PixelsCovered(Vector2 min, Vector2 max)
    {
        var pixels = 0L;
        for (var i = 0; i < _vertexCount; i += 4)
        {
            var (low, high) = (_vertices[i].Position, _vertices[i].Position);
            for (var corner = 1; corner < 4; corner++)
                (low, high) = (
                    Vector2.Min(low, _vertices[i + corner].Position),
                    Vector2.Max(high, _vertices[i + corner].Position)
                );
            var size = Vector2.Max(Vector2.Min(high, max) - Vector2.Max(low, min), Vector2.Zero);
            pixels += (long)(size.X * size.Y);
        }
        return pixels;
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_vertexBuffer);
        _gl.DeleteBuffer(_indexBuffer);
        _gl.DeleteVertexArray(_vertexArray);
        foreach (var program in _programs)
            program?.Dispose();
    }
}
