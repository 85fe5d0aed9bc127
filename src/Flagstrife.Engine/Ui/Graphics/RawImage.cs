using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Graphics;

/// <summary>Shows a texture or a camera's render target.</summary>
public sealed class RawImage : Graphic
{
    [Authored]
    public Texture? Texture { get; set; }

    /// <summary>The part shown, as fractions of the texture from its bottom left.</summary>
    [Authored]
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
