namespace Flagstrife.Engine.Rendering;

/// <summary>A texture that a camera draws into. Its pixels exist only on the graphics device.</summary>
public sealed class RenderTarget : Texture
{
    public RenderTarget(int width, int height, string name = "")
        : base(width, height, [], name) => Filter = TextureFilter.Linear;
}
