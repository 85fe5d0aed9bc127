using System.Runtime.CompilerServices;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using GL = Silk.NET.OpenGL.GL;

namespace Flagstrife.Desktop.Drawing.Canvases;

/// <summary>Draws what the canvases show into the bound frame buffer. It leaves depth testing, culling and blending off.</summary>
public sealed partial class CanvasPainter : IDisposable
{
    private const float Invisible = 1f / 512f;

    /// <summary>A quad's corners in order, as fractions of it.</summary>
    private static readonly Vector2[] Corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];

    private readonly QuadBatch _batch;
    private readonly GlyphAtlas _atlas;
    private readonly Func<Texture, uint> _handleOf;
    private readonly Action _finish;

    /// <summary>The mask of the item being drawn: its corners on the screen and the radius of its own corners.</summary>
    private (Vector2 Min, Vector2 Max, float Radius) _clip;

    /// <summary>Whether every pixel of the bound texture is opaque.</summary>
    private bool _pictureIsOpaque;

    /// <param name="handleOf">Gives the device's name for a texture or render target, uploading it if need be.</param>
    public CanvasPainter(GL gl, Func<Texture, uint> handleOf)
    {
        _handleOf = handleOf;
        _finish = gl.Finish;
        _batch = new QuadBatch(gl);
        _atlas = new GlyphAtlas(gl, _batch.Flush);
    }

    /// <summary>
    /// Draws every quad whole, with every feature and blending, and what is hidden too: the plain way, for tests to
    /// compare the pieces with.
    /// </summary>
    internal bool DrawsWhole
    {
        get => _batch.DoesAll;
        set => _batch.DoesAll = value;
    }

    public void Draw(int width, int height, CanvasPass pass) =>
        Draw(Runtime.Get<CanvasSystem>().Collect(), width, height, pass);

    /// <param name="items">What the canvases show, as the canvas system collected them this frame.</param>
    public void Draw(ReadOnlySpan<CanvasItem> items, int width, int height, CanvasPass pass)
    {
        var start = CanvasFigures.Start(_finish);
        items = items[(DrawsWhole ? 0 : LastCover(items, pass, new Vector2(width, height)))..];
        PrepareGlyphs(items, pass);
        _batch.Begin(width, height);
        foreach (ref readonly var item in items)
        {
            if (item.Pass == pass)
                Draw(item);
        }
        _batch.End();
        CanvasFigures.Stop(start, _finish);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _atlas.Dispose();
    }

    /// <summary>The version of each texture last handed to the device, to count what it has to upload.</summary>
    private static readonly ConditionalWeakTable<Texture, StrongBox<int>> Handed = [];

    /// <summary>
    /// Binds a picture for the quads that follow, remembering whether all its pixels are opaque: that is looked at
    /// before the upload, which may let the pixels go.
    /// </summary>
    private void UsePicture(Texture texture)
    {
        _pictureIsOpaque = IsOpaque(texture);
        _batch.SetTexture(HandleOf(texture));
    }

    /// <summary>Binds the glyphs' atlas, whose white corner also serves quads of their colour alone.</summary>
    private void UseAtlas()
    {
        _pictureIsOpaque = false;
        _batch.SetTexture(_atlas.Handle);
    }

    /// <summary>
    /// Blending, unless every pixel of the quad comes out opaque: a plain shape or an opaque picture in an opaque
    /// colour, with no edge, sweep or mask's corner to cut it.
    /// </summary>
    private CanvasFeatures BlendingOf(CanvasFeatures features, Vector4 color, Vector4 faded)
    {
        var isPlain = (features & CanvasFeatures.Shading & ~CanvasFeatures.Textured) == CanvasFeatures.None;
        var isOpaque =
            color.W >= 1f && faded.W >= 1f && (_pictureIsOpaque || !features.HasFlag(CanvasFeatures.Textured));
        return isPlain && isOpaque ? CanvasFeatures.None : CanvasFeatures.Blended;
    }

    private uint HandleOf(Texture texture)
    {
        var handed = Handed.GetOrCreateValue(texture);
        if (handed.Value != texture.Version + 1 && texture is not RenderTarget)
            CanvasFigures.CountUpload((long)texture.Width * texture.Height * 4);
        handed.Value = texture.Version + 1;
        return _handleOf(texture);
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The colour that an item is drawn in, or null where it is not drawn: invisible, or outside its mask.</summary>
    private static Vector4? ColorOf(in CanvasItem item)
    {
        var graphic = item.Graphic;
        var color = ToVector(graphic.Color) * graphic.Tint * new Vector4(Vector3.One, item.Alpha);
        return
            color.W < Invisible
            || (graphic is not Polyline && !ScreenBox.Of(graphic.RectTransform).Touches(item.ClipMin, item.ClipMax))
            ? null
            : color;
    }

    private void Draw(in CanvasItem item)
    {
        var graphic = item.Graphic;
        if (ColorOf(item) is not { } color)
            return;
        var box = ScreenBox.Of(graphic.RectTransform);

        _batch.SetClip(item.ClipMin, item.ClipMax, item.ClipRadius);
        _clip = (item.ClipMin, item.ClipMax, item.ClipRadius);
        switch (graphic)
        {
            case Image image:
                DrawImage(image, box, color);
                break;
            case Text text:
                DrawText(text, color);
                break;
            case Polyline line:
                DrawLine(line, color);
                break;
            case RawImage { Texture: { } texture, UvRect: var uv }:
                UsePicture(texture);
                DrawPicture(box, new Vector2(uv.X, uv.Y), new Vector2(uv.Width, uv.Height), color);
                break;
        }
    }

    private void AddQuad(CanvasFeatures features, in ScreenBox box, Vector2 uv, Vector2 uvSize, Vector4 color)
    {
        var size = box.Size;
        features |= ClipOf(box);
        var quad = _batch.NextQuad(features | BlendingOf(features, color, color), size.X * size.Y);
        for (var i = 0; i < quad.Length; i++)
            quad[i] = new CanvasVertex(box.At(Corners[i]), uv + uvSize * Corners[i], color);
    }
}
