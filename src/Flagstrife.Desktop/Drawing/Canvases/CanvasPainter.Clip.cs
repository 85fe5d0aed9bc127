namespace Flagstrife.Desktop.Drawing.Canvases;

public sealed partial class CanvasPainter
{
    /// <summary>Pixels beyond a mask's corner radius that its rounded corner may still reach.</summary>
    private const float CornerMargin = 2f;
    private const float Whole = 1e-3f;

    /// <summary>
    /// Whether a quad needs the mask's rounded corners worked out: only if it reaches one of them. Elsewhere the scissor
    /// box cuts it as the mask would, as long as the mask's edges lie on pixels' edges.
    /// </summary>
    private CanvasFeatures ClipOf(in ScreenBox box)
    {
        var (one, other) = (box.Origin, box.Origin + box.Across + box.Up);
        var (across, up) = (box.Origin + box.Across, box.Origin + box.Up);
        return ClipOf(
            Vector2.Min(Vector2.Min(one, other), Vector2.Min(across, up)),
            Vector2.Max(Vector2.Max(one, other), Vector2.Max(across, up))
        );
    }

    private CanvasFeatures ClipOf(Vector2 low, Vector2 high)
    {
        var (min, max, radius) = _clip;
        if (radius <= 0f)
            return CanvasFeatures.None;
        if (!IsWhole(min) || !IsWhole(max))
            return CanvasFeatures.RoundClip;
        var (innerMin, innerMax) = (min + new Vector2(radius + CornerMargin), max - new Vector2(radius + CornerMargin));
        var reachesColumn = low.X < innerMin.X || high.X > innerMax.X;
        var reachesRow = low.Y < innerMin.Y || high.Y > innerMax.Y;
        return reachesColumn && reachesRow ? CanvasFeatures.RoundClip : CanvasFeatures.None;

        static bool IsWhole(Vector2 point) => Vector2.Distance(point, Vector2.Round(point)) < Whole;
    }

    /// <summary>
    /// A picture; a large one in a rounded mask is cut where the mask's corners begin, so that only its corners work
    /// them out.
    /// </summary>
    private void DrawPicture(in ScreenBox box, Vector2 uv, Vector2 uvSize, Vector4 color)
    {
        var size = box.Size;
        if (DrawsWhole || !box.IsUpright || size.X * size.Y <= SplitPixels || ClipOf(box) == CanvasFeatures.None)
        {
            AddQuad(CanvasFeatures.Textured, box, uv, uvSize, color);
            return;
        }
        var (min, max, radius) = _clip;
        var reach = new Vector2(radius + CornerMargin);
        var (near, far) = (Share(box, min + reach), Share(box, max - reach));
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, Vector2.Min(near, far), Vector2.Max(near, far), Vector2.One];
        // The corners, which share the slower program, come last.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var piece = 0; piece < 9; piece++)
            {
                var (row, column) = Math.DivRem(piece, 3);
                var (from, to) = (
                    new Vector2(cuts[column].X, cuts[row].Y),
                    new Vector2(cuts[column + 1].X, cuts[row + 1].Y)
                );
                if (to.X <= from.X || to.Y <= from.Y)
                    continue;
                var part = box.Part(from, to);
                if ((ClipOf(part) != CanvasFeatures.None) == (pass == 1))
                    AddQuad(CanvasFeatures.Textured, part, uv + uvSize * from, uvSize * (to - from), color);
            }
        }

        static Vector2 Share(in ScreenBox box, Vector2 point) =>
            Vector2.Clamp((point - box.Origin) / (box.Across + box.Up), Vector2.Zero, Vector2.One);
    }
}
