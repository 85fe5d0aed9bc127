using System.Runtime.CompilerServices;
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Desktop.Drawing.Canvases;

public sealed partial class CanvasPainter
{
    private const float Opaque = 1f - 1f / 512f;

    /// <summary>Whether every pixel of a texture is opaque, as of its version.</summary>
    private static readonly ConditionalWeakTable<Texture, StrongBox<(int Version, bool Opaque)>> Opacity = [];

    /// <summary>
    /// Whether something in front of the cameras hides the whole screen, so that drawing them would be wasted: one
    /// opaque, unrounded, unclipped picture or panel over all of it. A picture with any transparent pixel hides nothing.
    /// </summary>
    public static bool CoversScreen(int width, int height) =>
        CoversScreen(Runtime.Get<CanvasSystem>().Collect(), new Vector2(width, height));

    public static bool CoversScreen(ReadOnlySpan<CanvasItem> items, Vector2 screen)
    {
        foreach (ref readonly var item in items)
        {
            if (item.Pass == CanvasPass.Overlay && Covers(item, screen))
                return true;
        }
        return false;
    }

    /// <summary>Where the pass's last item that hides the whole screen stands, or 0: what lies under it is not drawn.</summary>
    private static int LastCover(ReadOnlySpan<CanvasItem> items, CanvasPass pass, Vector2 screen)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            if (items[i].Pass == pass && Covers(items[i], screen))
                return i;
        }
        return 0;
    }

    private static bool IsOpaque(Texture texture)
    {
        var box = Opacity.GetOrCreateValue(texture);
        if (box.Value.Version != texture.Version + 1)
            box.Value = (texture.Version + 1, AllOpaque(texture.Pixels));
        return box.Value.Opaque;

        static bool AllOpaque(PackedColor[] pixels)
        {
            foreach (var pixel in pixels)
            {
                if (pixel.A != byte.MaxValue)
                    return false;
            }
            return pixels.Length > 0;
        }
    }

    private static bool Covers(in CanvasItem item, Vector2 screen)
    {
        var graphic = item.Graphic;
        var alpha = graphic.Color.A * graphic.Tint.W * item.Alpha;
        if (alpha < Opaque || item.ClipRadius > 0f)
            return false;
        if (
            !Vector2.LessThanOrEqualAll(item.ClipMin, Vector2.Zero)
            || !Vector2.GreaterThanOrEqualAll(item.ClipMax, screen)
        )
            return false;
        var box = ScreenBox.Of(graphic.RectTransform);
        var (one, other) = (box.Origin, box.Origin + box.Across + box.Up);
        var fills =
            box.IsUpright
            && Vector2.LessThanOrEqualAll(Vector2.Min(one, other), Vector2.Zero)
            && Vector2.GreaterThanOrEqualAll(Vector2.Max(one, other), screen);
        // The pixels are looked at last, and only once for each change of a texture.
        return fills
            && graphic switch
            {
                Image image => IsOpaque(image),
                RawImage { Texture: { } texture } => IsOpaque(texture),
                _ => false,
            };
    }

    private static bool IsOpaque(Image image)
    {
        if (image is { CornerRadius: > 0f } or { RimWidth: > 0f } or { Softness: > 0f } or { PreserveAspect: true })
            return false;
        if (image.Fill != ImageFill.None && image.FillAmount < 1f || image.Fade.A < Opaque)
            return false;
        return image.Sprite is { } sprite ? IsOpaque(sprite.Texture) : !image.NeedsSprite;
    }
}
