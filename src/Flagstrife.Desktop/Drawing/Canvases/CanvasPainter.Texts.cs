using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Typography;

namespace Flagstrife.Desktop.Drawing.Canvases;

public sealed partial class CanvasPainter
{
    /// <summary>Up to this many pixels, glyphs are drawn at their own size; larger ones share fewer sizes.</summary>
    private const float ExactSizeLimit = 40f;
    private const float LargestGlyph = 384f;
    private const float SizesPerOctave = 6f;
    private const float ItalicSlant = 0.18f;
    private const float ShadowAlpha = 0.7f;

    /// <summary>
    /// Puts into the atlas, before a pass draws anything, the glyphs that its texts need and the atlas lacks: an upload
    /// into the atlas after a draw of the same frame has read it makes the software renderer wait for the whole
    /// picture drawn so far, scene and present included.
    /// </summary>
    private void PrepareGlyphs(ReadOnlySpan<CanvasItem> items, CanvasPass pass)
    {
        foreach (ref readonly var item in items)
        {
            if (item.Pass == pass && item.Graphic is Text text && ColorOf(item) is { } color)
                DrawText(text, color, draws: false);
        }
    }

    /// <param name="draws">False to only put the glyphs into the atlas.</param>
    private void DrawText(Text text, Vector4 color, bool draws = true)
    {
        var rect = text.RectTransform;
        var pose = Matrix3x2.CreateTranslation(rect.Corner) * rect.LocalToScreen;
        var scale = MathF.Max(pose.X.Length(), pose.Y.Length());
        if (scale * text.FontSize < 1f)
            return;

        if (draws)
            UseAtlas();
        var glyphs = text.Arrange().Glyphs;
        if (text.Shadow)
        {
            var drop = MathF.Max(1f, MathF.Round(scale * text.FontSize / 16f));
            var shadowPose = pose * Matrix3x2.CreateTranslation(drop / 2f, -drop);
            foreach (ref readonly var glyph in glyphs)
                AddGlyph(glyph, shadowPose, scale, new Vector4(Vector3.Zero, color.W * ShadowAlpha), draws);
        }
        foreach (ref readonly var glyph in glyphs)
            AddGlyph(
                glyph,
                pose,
                scale,
                glyph.Color is { } tagged ? ToVector(tagged) * new Vector4(Vector3.One, color.W) : color,
                draws
            );
    }

    private void AddGlyph(in PlacedGlyph glyph, in Matrix3x2 pose, float scale, Vector4 color, bool draws)
    {
        if (glyph.IsBlank)
            return;
        var pen = Vector2.Transform(glyph.Position, pose);
        var pixels = glyph.Size * scale;
        var isExact =
            pixels <= ExactSizeLimit
            && Vector2.DistanceSquared(pose.X, new Vector2(scale, 0f))
                + Vector2.DistanceSquared(pose.Y, new Vector2(0f, scale))
                < 1e-6f;
        var (across, up, phase) = (Vector2.UnitX, Vector2.UnitY, 0);
        if (isExact)
        {
            pixels = MathF.Round(pixels * 2f) / 2f;
            phase = (int)((pen.X - MathF.Floor(pen.X)) * GlyphAtlas.Phases);
            pen = new Vector2(MathF.Floor(pen.X), MathF.Round(pen.Y));
        }
        else
        {
            pixels = MathF.Min(
                LargestGlyph,
                float.Exp2(MathF.Ceiling(MathF.Log2(pixels) * SizesPerOctave) / SizesPerOctave)
            );
            (across, up) = (pose.X * (glyph.Size / pixels), pose.Y * (glyph.Size / pixels));
        }
        if (glyph.Italic)
            up += across * ItalicSlant;

        var entry = _atlas.Get(glyph.Glyph, pixels, phase);
        if (!draws)
            return;
        var box = new ScreenBox(
            pen + across * entry.Offset.X + up * entry.Offset.Y,
            across * entry.Size.X,
            up * entry.Size.Y
        );
        AddQuad(CanvasFeatures.Textured, box, entry.Uv, entry.UvSize, color);
    }
}
