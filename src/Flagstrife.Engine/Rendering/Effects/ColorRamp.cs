using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering.Effects;

/// <summary>Colours to blend through as a share goes from 0 to 1. A single colour converts to one.</summary>
public sealed class ColorRamp(params (float Share, Color Color)[] stops)
{
    public static readonly ColorRamp White = Color.White;

    public static implicit operator ColorRamp(Color color) => new((0f, color));

    /// <summary>Evenly spaced colours.</summary>
    public static ColorRamp Through(params Color[] colors) =>
        new([.. colors.Select((color, i) => (i / MathF.Max(1f, colors.Length - 1f), color))]);

    /// <summary>One colour that holds until <paramref name="from"/> and then fades to nothing.</summary>
    public static ColorRamp Fading(Color color, float from = 0f) => new((from, color), (1f, color.WithAlpha(0f)));

    public Color At(float share)
    {
        if (share <= stops[0].Share)
            return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (share < to.Share)
                return Color.Lerp(from.Color, to.Color, (share - from.Share) / (to.Share - from.Share));
        }
        return stops[^1].Color;
    }
}
