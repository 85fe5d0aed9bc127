using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering.Effects;

/// <summary>Ready-made materials for effects. They are shared: colour the effect, not the material.</summary>
public static class EffectMaterials
{
    private const int Texels = 64;

    private static readonly Texture Dot = Alpha(point =>
        MathF.Pow(Math.Clamp(1f - point.Length(), 0f, 1f), 1.6f) * 1.5f
    );
    private static readonly Texture Band = Alpha(point => (1f - MathF.Abs(point.Y)) * 2f);
    private static readonly Texture Cloud = Texture.Paint(Texels, Texels, PaintCloud);

    /// <summary>Plain colour: ropes, paths, chips of debris.</summary>
    public static Material Plain { get; } = Make(Blending.Alpha, null);

    /// <summary>A soft dot: dust, blood, spray, scorch marks.</summary>
    public static Material Soft { get; } = Make(Blending.Alpha, Dot);

    /// <summary>A lumpy puff: smoke.</summary>
    public static Material Smoke { get; } = Make(Blending.Alpha, Cloud);

    /// <summary>A soft dot that adds light: fire, sparks, flashes.</summary>
    public static Material Glow { get; } = Make(Blending.Additive, Dot);

    /// <summary>A soft-edged band that adds light: tracers and lasers.</summary>
    public static Material Beam { get; } = Make(Blending.Additive, Band);

    private static Material Make(Blending blending, Texture? texture) => Material.Unlit(Color.White, blending, texture);

    private static Texture Alpha(Func<Vector2, float> cover) =>
        Texture.Paint(Texels, Texels, uv => new Color(1f, 1f, 1f, cover(uv * 2f - Vector2.One)));

    private static Color PaintCloud(Vector2 uv)
    {
        var point = uv * 2f - Vector2.One;
        var angle = MathF.Atan2(point.Y, point.X);
        var edge = 0.86f + 0.07f * MathF.Sin(angle * 5f) + 0.05f * MathF.Sin(angle * 3f + 1f);
        var cover = Math.Clamp((edge - point.Length()) * 2.2f, 0f, 1f);
        var shade = 0.9f + 0.1f * point.Y;
        return new Color(shade, shade, shade, cover * cover * (3f - 2f * cover));
    }
}
