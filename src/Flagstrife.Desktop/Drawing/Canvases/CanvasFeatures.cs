namespace Flagstrife.Desktop.Drawing.Canvases;

/// <summary>
/// The work that a quad's pixels need beyond its colour. The software renderer works out every branch of a shader for
/// every pixel, so each set of these has a program of its own, compiled without the rest.
/// </summary>
[Flags]
internal enum CanvasFeatures
{
    None = 0,

    /// <summary>Samples its texture; without it the quad is its colour alone.</summary>
    Textured = 1,

    /// <summary>Cut to a rounded box, with a rim or a soft edge, or smoothed along edges that lie across pixels.</summary>
    Box = 2,

    /// <summary>Cut to a share of a turn around its centre.</summary>
    Sweep = 4,

    /// <summary>Cut to the rounded corners of a mask.</summary>
    RoundClip = 8,

    /// <summary>Every feature that the program does.</summary>
    Shading = Textured | Box | Sweep | RoundClip,

    /// <summary>
    /// Mixed with what lies under it. Left out only where every pixel is opaque, which spares the renderer reading
    /// what lies under; blending those gives the same pixels.
    /// </summary>
    Blended = 16,
}
