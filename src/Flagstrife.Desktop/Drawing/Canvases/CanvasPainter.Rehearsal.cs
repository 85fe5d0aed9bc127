using Flagstrife.Engine.Rendering;

namespace Flagstrife.Desktop.Drawing.Canvases;

public sealed partial class CanvasPainter
{
    /// <summary>
    /// The programs and kinds of picture whose first draw in play stalled a frame: what the HUD draws only once a
    /// match is played, each with a tiny picture whose sides are powers of two or not as a real one's (none for the
    /// glyphs' atlas). The renderer builds its code for each such pair.
    /// </summary>
    private static readonly (CanvasFeatures Features, Texture? Picture)[] PlayKinds =
    [
        (CanvasFeatures.Textured | CanvasFeatures.Box | CanvasFeatures.RoundClip | CanvasFeatures.Blended, Blank(4, 4)),
        (CanvasFeatures.Textured | CanvasFeatures.Box | CanvasFeatures.RoundClip | CanvasFeatures.Blended, Blank(3, 3)),
        (CanvasFeatures.Textured | CanvasFeatures.Blended, Blank(4, 4)),
        (CanvasFeatures.Textured | CanvasFeatures.Box | CanvasFeatures.Blended, Blank(3, 2)),
        (CanvasFeatures.Textured | CanvasFeatures.Box | CanvasFeatures.Blended, Blank(4, 2)),
        (CanvasFeatures.Textured | CanvasFeatures.Box | CanvasFeatures.Sweep | CanvasFeatures.Blended, null),
    ];

    /// <summary>
    /// Draws, into the bound target, an unseen quad with the next of the programs and kinds of picture that play
    /// brings (<see cref="PlayKinds"/>), so that the renderer builds its code while a loading picture shows.
    /// </summary>
    /// <param name="next">The index of the kind to draw.</param>
    /// <returns>Whether that kind was drawn; false once all have been.</returns>
    public bool Rehearse(int next, int width, int height)
    {
        if (next >= PlayKinds.Length)
            return false;
        var (features, picture) = PlayKinds[next];
        _batch.Begin(width, height);
        if (picture is null)
            UseAtlas();
        else
            UsePicture(picture);
        _batch.SetClip(Vector2.Zero, Vector2.One, features.HasFlag(CanvasFeatures.RoundClip) ? 0.5f : 0f);
        var quad = _batch.NextQuad(features, 1f);
        for (var i = 0; i < quad.Length; i++)
            quad[i] = new CanvasVertex(Corners[i], Corners[i], Vector4.Zero);
        _batch.End();
        return true;
    }

    private static Texture Blank(int width, int height) =>
        Texture.Paint(width, height, _ => Engine.Mathematics.Color.Clear);
}
