using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.Weapons.Art;

/// <summary>Paints what is seen through a scope: a black square with a round, shaded opening and a reticle.</summary>
internal static class ScopeImages
{
    private const int Size = 1024;

    // In halves of the picture.
    private const float Pixel = 2f / Size;
    private const float Opening = 0.94f;
    private const float PostStart = 0.55f;
    private const float DotRadius = 0.007f;

    public static Dictionary<int, Lazy<Sprite>> ByMagnification() =>
        new[] { 2, 4, 6, 8 }.ToDictionary(power => power, power => new Lazy<Sprite>(() => Paint(power)));

    private static Sprite Paint(int power) => new(Texture.Paint(Size, Size, uv => Shade(uv * 2f - Vector2.One, power)));

    private static Color Shade(Vector2 point, int power)
    {
        var radius = point.Length();
        if (radius < DotRadius * 2f)
            return new Color(1f, 0.15f, 0.1f, Inside(radius, DotRadius));

        var folded = Vector2.Abs(point);
        var (along, across) = (MathF.Max(folded.X, folded.Y), MathF.Min(folded.X, folded.Y));
        var hair = Inside(across, along > PostStart ? 0.009f : 0.002f);

        // A stronger scope has more marks on its hairs.
        var spacing = PostStart / power;
        var offMark = MathF.Abs(along - MathF.Max(1f, MathF.Round(along / spacing)) * spacing);
        var mark = along < PostStart ? Inside(offMark, 0.002f) * Inside(across, 0.016f) : 0f;

        var rim = MathF.Max(1f - Inside(radius, Opening), 0.75f * MathF.Pow(radius / Opening, 12f));
        return new Color(0f, 0f, 0f, MathF.Min(1f, MathF.Max(rim, MathF.Max(hair, mark))));
    }

    /// <summary>1 within the limit and 0 beyond it, smoothed over a pixel.</summary>
    private static float Inside(float distance, float limit) => Math.Clamp((limit - distance) / Pixel + 0.5f, 0f, 1f);
}
