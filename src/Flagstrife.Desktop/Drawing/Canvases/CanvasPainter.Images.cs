/*
 * Turns an image into quads in the shared batch, asking only for the shader features its pixels
 * need. DrawImage sets the batch's texture first, then settles the box, the pixel measures and the
 * features, and sends the image one of three ways: as nine slices, as edge bands with an inside,
 * or as one quad. The last two end in AddImagePart, which places a part by fractions of the whole
 * box, so that texture, fade and cut run on unbroken from part to part.
 */
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Desktop.Drawing.Canvases;

public sealed partial class CanvasPainter
{
    /// <summary>
    /// The share of a turn at which nothing is cut. A sweep's sign carries its direction, so it is
    /// compared by absolute value.
    /// </summary>
    private const float FullSweep = 1f;

    /// <summary>Boxes larger than this, in pixels, have their edges drawn apart from their inside.</summary>
    private const float SplitPixels = 8192f;

    /// <summary>Pixels of the band beyond the widest of corner, rim and soft edge.</summary>
    private const float BandMargin = 2f;

    private void DrawImage(Image image, ScreenBox box, Vector4 color)
    {
        var rect = image.RectTransform;
        var isEmpty = image is { Sprite: null, NeedsSprite: true } or { Fill: not ImageFill.None, FillAmount: 0f };
        if (isEmpty || rect.Width <= 0f || rect.Height <= 0f)
            return;

        // Pixels per unit of the rect, taken from the width alone and used for corner, rim and
        // softness alike.
        var scale = box.Size.X / rect.Width;
        // Without a sprite, the zero extent keeps every corner on the atlas's white point, and
        // FeaturesOf leaves Textured out.
        var (uv, uvSize) = (GlyphAtlas.WhiteUv, Vector2.Zero);
        _batch.SetTexture(image.Sprite is null ? _atlas.Handle : HandleOf(image.Sprite.Texture));
        if (image.Sprite is { UvRect: var area } sprite)
        {
            (uv, uvSize) = (new Vector2(area.X, area.Y), new Vector2(area.Width, area.Height));
            if (image.Sliced)
            {
                // Slices carry only texture and colour, so corner, rim, softness, partial fill and
                // fade do not reach them.
                DrawSlices(sprite, box.Snapped, rect.Size, uv, uvSize, color);
                return;
            }
            if (image.PreserveAspect)
                box = Letterbox(box, rect.Size, new Vector2(sprite.Rect.Width, sprite.Rect.Height));
        }
        else
        {
            box = box.Snapped;
        }

        // Snapping can leave a box with no pixels; the divisions by size further on need both
        // sides nonzero.
        var size = box.Size;
        if (size.X == 0f || size.Y == 0f)
            return;
        // A rim is at least one pixel wide however far the image is scaled down; 0 stands for no
        // rim.
        var rim = image.RimWidth > 0f ? MathF.Max(1f, image.RimWidth * scale) : 0f;
        var edge = new Vector4(image.CornerRadius * scale, rim, image.Softness * scale, SweepOf(image));
        var paint = new ImagePaint(box, uv, uvSize, color, color * ToVector(image.Fade), image.FadeAxis, edge);
        var features = FeaturesOf(image, box, edge);
        if (
            image.Fill == ImageFill.None
            && features.HasFlag(CanvasFeatures.Box)
            && !features.HasFlag(CanvasFeatures.Sweep)
        )
        {
            // A box of 100 by 80 pixels stays one quad, one of 100 by 100 is split. If its bands
            // would meet, nothing has been added yet and the single quad below draws it.
            if (!DrawsWhole && box.IsUpright && size.X * size.Y > SplitPixels && TryDrawEdges(paint, features))
                return;
        }
        var (start, end) = FilledPart(image, margin: box.IsUpright ? Vector2.Zero : Vector2.One / size);
        AddImagePart(paint, start, end, features);
    }

    /// <summary>
    /// Draws a large rounded, rimmed or smoothed box as a band along its edges, where the cut is worked out, and an
    /// inside that needs none of it: whole in a box, nothing at all in a rim. The pixels come out as one quad's would.
    /// </summary>
    private bool TryDrawEdges(in ImagePaint paint, CanvasFeatures features)
    {
        var size = paint.Box.Size;
        var edge = paint.Edge;
        // The band is a share of each side: a corner of 10.4 pixels gives 11 + 2 = 13, which in a
        // box of 200 by 100 is 0.065 across and 0.13 up. At half a side or more, opposite bands
        // leave no inside.
        var band = new Vector2(MathF.Ceiling(MathF.Max(edge.X, MathF.Max(edge.Y, edge.Z))) + BandMargin) / size;
        if (band.X >= 0.5f || band.Y >= 0.5f)
            return false;
        var (low, high) = (band, Vector2.One - band);
        // The first two strips take the full width and the side strips only the height between
        // them, so no pixel is blended twice.
        AddImagePart(paint, Vector2.Zero, new Vector2(1f, low.Y), features);
        AddImagePart(paint, new Vector2(0f, high.Y), Vector2.One, features);
        AddImagePart(paint, new Vector2(0f, low.Y), new Vector2(low.X, high.Y), features);
        AddImagePart(paint, new Vector2(high.X, low.Y), new Vector2(1f, high.Y), features);
        if (edge.Y == 0f)
            AddImagePart(paint, low, high, features & ~CanvasFeatures.Box);
        return true;
    }

    /// <summary>The part of an image between these fractions of its box.</summary>
    private void AddImagePart(in ImagePaint paint, Vector2 start, Vector2 end, CanvasFeatures features)
    {
        var size = paint.Box.Size;
        var extent = (end - start) * size;
        // Each part is tested against the mask on its own, so a part clear of the mask's corners
        // is spared their cost.
        features |= ClipOf(paint.Box.Part(start, end));
        // Only a plain shape's pixels are as opaque as its colours.
        if (features != CanvasFeatures.None || paint.Color.W < 1f || paint.Faded.W < 1f)
            features |= CanvasFeatures.Blended;
        var quad = _batch.NextQuad(features, MathF.Abs(extent.X * extent.Y));
        for (var i = 0; i < quad.Length; i++)
        {
            var share = start + (end - start) * Corners[i];
            // The plain colour lies at the top or left and the faded one at the opposite edge.
            var shade = Vector4.Lerp(
                paint.Color,
                paint.Faded,
                paint.FadeAxis == Axis.Vertical ? 1f - share.Y : share.X
            );
            // Offset from the whole image's centre, then its half size, in pixels: the first
            // corner of a 200 by 100 box gives (-100, -50, 100, 50). Measuring from the part
            // instead would round every band's own corners.
            var shape = new Vector4((share - new Vector2(0.5f)) * size, size.X / 2f, size.Y / 2f);
            quad[i] = new CanvasVertex(paint.Box.At(share), paint.Uv + paint.UvSize * share, shade, shape, paint.Edge);
        }
    }

    private static CanvasFeatures FeaturesOf(Image image, in ScreenBox box, Vector4 edge)
    {
        var features = image.Sprite is null ? CanvasFeatures.None : CanvasFeatures.Textured;
        // A plain box whose edges lie on pixels' edges covers each of its pixels whole.
        if (edge.X > 0f || edge.Y > 0f || edge.Z > 0f || !box.IsOnPixels)
            features |= CanvasFeatures.Box;
        // A partial sweep asks for Box too; a full turn in either direction adds neither.
        if (MathF.Abs(edge.W) < FullSweep)
            features |= CanvasFeatures.Box | CanvasFeatures.Sweep;
        return features;
    }

    private static float SweepOf(Image image) =>
        image.Fill switch
        {
            ImageFill.Clockwise => image.FillAmount,
            ImageFill.Anticlockwise => -image.FillAmount,
            _ => FullSweep,
        };

    /// <summary>The margin leaves a turned image room for its smoothed edge.</summary>
    private static (Vector2 Start, Vector2 End) FilledPart(Image image, Vector2 margin)
    {
        // Only the filled end moves, and it gets no margin: FromRight at 0.25 starts at 0.75. The
        // texture follows the same fractions, so the picture is uncovered, not squeezed.
        var (start, end, amount) = (-margin, Vector2.One + margin, image.FillAmount);
        return image.Fill switch
        {
            ImageFill.FromLeft => (start, end with { X = amount }),
            ImageFill.FromRight => (start with { X = 1f - amount }, end),
            ImageFill.FromBottom => (start, end with { Y = amount }),
            ImageFill.FromTop => (start with { Y = 1f - amount }, end),
            _ => (start, end),
        };
    }

    private static ScreenBox Letterbox(ScreenBox box, Vector2 room, Vector2 picture)
    {
        // The largest size of the picture's proportions that fits, as a share of the room: a 50 by
        // 50 picture in 200 by 100 becomes 100 by 100, or (0.5, 1), centred from 0.25 to 0.75
        // across.
        var share = picture * MathF.Min(room.X / picture.X, room.Y / picture.Y) / room;
        return box.Part((Vector2.One - share) / 2f, (Vector2.One + share) / 2f);
    }

    private void DrawSlices(Sprite sprite, ScreenBox box, Vector2 size, Vector2 uv, Vector2 uvSize, Vector4 color)
    {
        var pixels = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        var (near, far) = (
            new Vector2(sprite.Border.X, sprite.Border.Y),
            new Vector2(sprite.Border.Z, sprite.Border.W)
        );
        // Never less than both borders together, so the cuts stay in order. With borders of 10 and
        // one pixel per unit, a width of 100 cuts at 0.1 and 0.9; a width of 15 counts as 20, so
        // both cuts fall at 0.5 and the borders shrink to fit.
        var room = Vector2.Max(size * sprite.PixelsPerUnit, near + far);
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, near / room, Vector2.One - far / room, Vector2.One];
        ReadOnlySpan<Vector2> uvCuts = [Vector2.Zero, near / pixels, Vector2.One - far / pixels, Vector2.One];
        for (var slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            var (uvFrom, uvTo) = (Crossing(uvCuts, column, row), Crossing(uvCuts, column + 1, row + 1));
            AddQuad(
                CanvasFeatures.Textured,
                box.Part(Crossing(cuts, column, row), Crossing(cuts, column + 1, row + 1)),
                uv + uvSize * uvFrom,
                uvSize * (uvTo - uvFrom),
                color
            );
        }

        static Vector2 Crossing(ReadOnlySpan<Vector2> cuts, int column, int row) => new(cuts[column].X, cuts[row].Y);
    }

    /// <summary>What every part of one image is drawn with.</summary>
    private readonly record struct ImagePaint(
        ScreenBox Box,
        Vector2 Uv,
        Vector2 UvSize,
        Vector4 Color,
        Vector4 Faded,
        Axis FadeAxis,
        Vector4 Edge
    );
}
