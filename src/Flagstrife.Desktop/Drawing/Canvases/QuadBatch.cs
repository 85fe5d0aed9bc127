using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Flagstrife.Desktop.Drawing.Device;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing.Canvases;

/// <summary>
/// Gathers quads and draws them together by texture, mask and the work that their pixels need. Small quads join a
/// batch of small quads whose work differs, all drawn with the work that any of them needs; a large one gets a batch
/// of its own, so that its many pixels do only what they must. A quad may join an earlier batch that shares its
/// state where it overlaps none of the quads of the batches after that one: quads that share no pixel give the same
/// pixels in any order, and each batch costs the software renderer a draw and its changes of state. Everything is
/// drawn at <see cref="Flush"/>, from one upload of the vertices.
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

    /// <summary>The quads' corners in the order that they came, and in the order that they are drawn.</summary>
    private readonly CanvasVertex[] _vertices = new CanvasVertex[MaxQuads * 4],
        _drawn = new CanvasVertex[MaxQuads * 4];

    /// <summary>The batch of each quad, in the order that they came.</summary>
    private readonly int[] _batchOf = new int[MaxQuads];
    private readonly List<Batch> _batches = [];
    private int _quadCount;

    /// <summary>Whether the last quad handed out is still to be given its batch, once its corners are known.</summary>
    private bool _isPending;
    private (uint Texture, Clip Clip, CanvasFeatures Features, float Pixels) _pending;
    private uint _texture,
        _boundTexture;
    private Clip _clip;
    private Vector2 _screenSize;
    private CanvasShader? _usedProgram;
    private bool _isBlending;

    /// <summary>Draws every quad with every feature and blending, in the order that they came.</summary>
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

    public void SetTexture(uint texture) => _texture = texture;

    public void SetClip(Vector2 min, Vector2 max, float radius) => _clip = new Clip(min, max, radius);

    /// <summary>Room for a quad's corners, to be filled in order around it before the next call.</summary>
    /// <param name="pixels">About how many pixels it covers.</param>
    public Span<CanvasVertex> NextQuad(CanvasFeatures features, float pixels)
    {
        Place();
        if (_quadCount == MaxQuads)
            Flush();
        if (DoesAll)
            features = CanvasFeatures.Shading | CanvasFeatures.Blended;
        _pending = (_texture, _clip, features, pixels);
        _isPending = true;
        _quadCount++;
        return _vertices.AsSpan(_quadCount * 4 - 4, 4);
    }

    /// <summary>Draws every quad gathered so far.</summary>
    public unsafe void Flush()
    {
        Place();
        if (_quadCount == 0)
            return;
        var batches = CollectionsMarshal.AsSpan(_batches);
        var end = 0;
        foreach (ref var batch in batches)
            batch.First = end += batch.Count;
        for (var quad = _quadCount - 1; quad >= 0; quad--)
            _vertices.AsSpan(quad * 4, 4).CopyTo(_drawn.AsSpan(--batches[_batchOf[quad]].First * 4, 4));
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData<CanvasVertex>(
            BufferTargetARB.ArrayBuffer,
            _drawn.AsSpan(0, _quadCount * 4),
            BufferUsageARB.StreamDraw
        );
        foreach (ref readonly var batch in batches)
            Draw(batch);
        _batches.Clear();
        _quadCount = 0;
    }

    /// <summary>Gives the last quad handed out its batch, now that its corners are known.</summary>
    private void Place()
    {
        if (!_isPending)
            return;
        _isPending = false;
        var (texture, clip, features, pixels) = _pending;
        var corners = _vertices.AsSpan(_quadCount * 4 - 4, 4);
        var (low, high) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners[1..])
            (low, high) = (Vector2.Min(low, corner.Position), Vector2.Max(high, corner.Position));
        var batches = CollectionsMarshal.AsSpan(_batches);
        var chosen = -1;
        for (var i = batches.Length - 1; i >= 0; i--)
        {
            ref readonly var batch = ref batches[i];
            if (batch.Texture == texture && batch.Clip == clip && Joins(batch, features, pixels))
            {
                chosen = i;
                break;
            }
            // Drawn before this batch, the quad would go under what it covers, or the order is the plain one.
            if (DoesAll || batch.Overlaps(low, high))
                break;
        }
        if (chosen < 0)
        {
            chosen = _batches.Count;
            _batches.Add(
                new Batch
                {
                    Texture = texture,
                    Clip = clip,
                    Features = features,
                    Low = low,
                    High = high,
                }
            );
            batches = CollectionsMarshal.AsSpan(_batches);
        }
        ref var joined = ref batches[chosen];
        if (joined.Features != features)
            joined.Features |= features;
        joined.Pixels += pixels;
        (joined.Low, joined.High) = (Vector2.Min(joined.Low, low), Vector2.Max(joined.High, high));
        joined.Count++;
        _batchOf[_quadCount - 1] = chosen;
    }

    /// <summary>Whether a quad may join a batch: the same work, or both small enough that sharing it costs little.</summary>
    private static bool Joins(in Batch batch, CanvasFeatures features, float pixels) =>
        features == batch.Features || pixels <= SmallQuad && batch.Pixels <= SmallBatch;

    private unsafe void Draw(in Batch batch)
    {
        var (min, max, radius) = batch.Clip;
        var low = Vector2.Round(Vector2.Clamp(min, Vector2.Zero, _screenSize));
        var size = Vector2.Round(Vector2.Clamp(max, low, _screenSize)) - low;
        _gl.Scissor((int)low.X, (int)low.Y, (uint)size.X, (uint)size.Y);
        var program = Program(batch.Features & CanvasFeatures.Shading);
        var blends = batch.Features.HasFlag(CanvasFeatures.Blended);
        if (blends != _isBlending)
            _gl.Switch(EnableCap.Blend, _isBlending = blends);
        var isNewProgram = program != _usedProgram;
        if (isNewProgram)
            (_usedProgram = program).Use(_screenSize);
        program.SetClip((min + max) / 2f, (max - min) / 2f, radius);
        CanvasFigures.CountDraw(
            batch.Count,
            PixelsCovered(batch, low, low + size),
            blends,
            batch.Texture != _boundTexture,
            isNewProgram
        );
        // Uploads bind what they upload, so the batch's texture is bound whatever was bound last.
        _gl.BindTexture(TextureTarget.Texture2D, _boundTexture = batch.Texture);
        var since = DrawCosts.DrawBegins();
        _gl.DrawElements(
            GLEnum.Triangles,
            (uint)(batch.Count * 6),
            DrawElementsType.UnsignedShort,
            (void*)(batch.First * 6 * sizeof(ushort))
        );
        if (batch.Features.HasFlag(CanvasFeatures.Textured))
            DrawCosts.DrawEnds(since, "canvas", batch.Features, 0);
        else
            DrawCosts.DrawEnds(since, "canvas", batch.Features);
    }

    private CanvasShader Program(CanvasFeatures features) =>
        _programs[(int)features] ??= new CanvasShader(_gl, features);

    /// <summary>The pixels of the batch's quads' bounds inside the scissor box.</summary>
    private long PixelsCovered(in Batch batch, Vector2 min, Vector2 max)
    {
        var pixels = 0L;
        for (var i = batch.First * 4; i < (batch.First + batch.Count) * 4; i += 4)
        {
            var (low, high) = (_drawn[i].Position, _drawn[i].Position);
            for (var corner = 1; corner < 4; corner++)
                (low, high) = (
                    Vector2.Min(low, _drawn[i + corner].Position),
                    Vector2.Max(high, _drawn[i + corner].Position)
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

    /// <summary>A mask: its corners on the screen and the radius of its own corners.</summary>
    private readonly record struct Clip(Vector2 Min, Vector2 Max, float Radius);

    private struct Batch
    {
        public uint Texture;
        public Clip Clip;
        public CanvasFeatures Features;
        public float Pixels;

        /// <summary>Around its quads on the screen.</summary>
        public Vector2 Low,
            High;
        public int Count;

        /// <summary>Its first quad in the order drawn.</summary>
        public int First;

        public readonly bool Overlaps(Vector2 low, Vector2 high) =>
            low.X < High.X && Low.X < high.X && low.Y < High.Y && Low.Y < high.Y;
    }
}
