using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>A rectangle of a texture, for the canvas.</summary>
/// <param name="rect">In pixels, from the texture's lower-left corner.</param>
public sealed class Sprite(Texture texture, Rect rect)
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0f, 0f, texture.Width, texture.Height)) { }

    public string Name { get; set; } = texture.Name;
    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;

    /// <summary>The pixels that a sliced image does not stretch: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>How many of its pixels cover one canvas unit.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>True once <see cref="Destroy"/> has run: caches that meet it forget it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Marks the sprite as gone. Its texture is left as it is, as other sprites may cut from it.</summary>
    public void Destroy() => IsDestroyed = true;

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect UvRect =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
