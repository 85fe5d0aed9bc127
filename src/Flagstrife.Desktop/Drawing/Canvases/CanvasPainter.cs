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

    public void Draw(int width, int height, CanvasPass pass)
    {
        var start = CanvasFigures.Start(_finish);
        _batch.Begin(width, height);
        var items = Runtime.Get<CanvasSystem>().Collect();
        foreach (
            ref readonly var item in items[(DrawsWhole ? 0 : LastCover(items, pass, new Vector2(width, height)))..]
        )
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

    private uint HandleOf(Texture texture)
    {
        var handed = Handed.GetOrCreateValue(texture);
        if (handed.Value != texture.Version + 1 && texture is not RenderTarget)
            CanvasFigures.CountUpload((long)texture.Width * texture.Height * 4);
        handed.Value = texture.Version + 1;
        return _handleOf(texture);
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private void Draw(in CanvasItem item)
    {
        var graphic = item.Graphic;
        var color = ToVector(graphic.Color) * graphic.Tint * new Vector4(Vector3.One, item.Alpha);
        var box = ScreenBox.Of(graphic.RectTransform);
        if (color.W < Invisible || (graphic is not Polyline && !box.Touches(item.ClipMin, item.ClipMax)))
            return;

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
                _batch.SetTexture(HandleOf(texture));
                DrawPicture(box, new Vector2(uv.X, uv.Y), new Vector2(uv.Width, uv.Height), color);
                break;
        }
    }

    private void AddQuad(CanvasFeatures features, in ScreenBox box, Vector2 uv, Vector2 uvSize, Vector4 color)
    {
        var size = box.Size;
        var quad = _batch.NextQuad(features | ClipOf(box) | CanvasFeatures.Blended, size.X * size.Y);
        for (var i = 0; i < quad.Length; i++)
            quad[i] = new CanvasVertex(box.At(Corners[i]), uv + uvSize * Corners[i], color);
    }
}
