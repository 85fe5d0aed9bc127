namespace Flagstrife.Desktop.Drawing.Canvases;

/// <param name="Shape">The corner's offset from the centre of the rounded box, and that box's half size; zero for no box.</param>
/// <param name="Edge">Corner radius, rim width, softness and radial sweep.</param>
internal readonly record struct CanvasVertex(
    Vector2 Position,
    Vector2 Uv,
    Vector4 Color,
    Vector4 Shape = default,
    Vector4 Edge = default
);
