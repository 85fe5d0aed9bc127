/*
 * Draws a polyline as a run of stroked boxes, one quad for each dash or, without dashes, for each
 * segment. DrawLine takes the points to the screen and cuts the segments; AddStroke builds the
 * quads, giving each vertex its place within the box. The batch's mask must be set beforehand, as
 * Draw does for each item.
 */
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Desktop.Drawing.Canvases;

public sealed partial class CanvasPainter
{
    private const int MaxDashesPerSegment = 1000;

    private void DrawLine(Polyline line, Vector4 color)
    {
        _batch.SetTexture(_atlas.Handle);
        var pose = line.RectTransform.LocalToScreen;
        var scale = pose.X.Length();
        var radius = line.Thickness * scale / 2f;
        for (var i = 1; i < line.Points.Length; i++)
        {
            var start = Vector2.Transform(line.Points[i - 1], pose);
            var path = Vector2.Transform(line.Points[i], pose) - start;
            var length = path.Length();
            // The lower bound keeps a segment to about 500 strokes, as each step is a dash and an
            // equal gap. Dashes of 10 pixels on a segment of 50 start at 0, 20 and 40. A segment
            // of no length skips the loop, and with it the divisions by length.
            var dash = line.DashLength > 0f ? MathF.Max(line.DashLength * scale, length / MaxDashesPerSegment) : length;
            for (var done = 0f; done < length; done += dash * 2f)
                AddStroke(
                    start + path * (done / length),
                    path / length,
                    MathF.Min(dash, length - done),
                    radius,
                    line.RoundCaps,
                    color
                );
        }
    }

    private void AddStroke(Vector2 start, Vector2 direction, float length, float radius, bool roundCaps, Vector4 color)
    {
        var cap = roundCaps ? radius : 0f;
        var half = new Vector2(length / 2f + cap, radius);
        var centre = start + direction * (length / 2f);
        var side = new Vector2(-direction.Y, direction.X);
        var reach = new Vector2(half.X + 1f + radius);
        var quad = _batch.NextQuad(
            CanvasFeatures.Box | CanvasFeatures.Blended | ClipOf(centre - reach, centre + reach),
            4f * (half.X + 1f) * (half.Y + 1f)
        );
        for (var i = 0; i < quad.Length; i++)
        {
            // Goes a pixel beyond the box on each side, so that pixels across its edge are drawn
            // too: length 10 and radius 2 with round caps give half (7, 2) and corners at (±8,
            // ±3).
            var point = (Corners[i] * 2f - Vector2.One) * (half + Vector2.One);
            quad[i] = new CanvasVertex(
                centre + direction * point.X + side * point.Y,
                GlyphAtlas.WhiteUv,
                color,
                new Vector4(point, half.X, half.Y),
                new Vector4(cap, 0f, 0f, FullSweep)
            );
        }
    }
}
