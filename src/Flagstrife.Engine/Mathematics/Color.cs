/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and packed integers.
 * The operators do not clamp, so a channel may pass 1 during arithmetic; ToByte brings it back
 * into range when ToRgba32 or ToHex packs the colour.
 */
using System.Globalization;

namespace Flagstrife.Engine.Mathematics;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Brightens or darkens, keeping the alpha.</summary>
    public static Color operator *(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Takes off every leading '#', so the mark is optional.
        text = text.TrimStart('#');
        // The parser also takes shorter numbers, so the length is tested too: "FFF" parses but is
        // refused.
        var valid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value) && text.Length is 6 or 8;
        // With eight digits the alpha is the lowest byte: FF000080 shifts down to FF0000 and
        // leaves 128 / 255, about 0.5.
        color =
            !valid ? default
            : text.Length == 6 ? Hex(value)
            : Hex(value >> 8, (value & 255) / 255f);
        return valid;
    }

    /// <summary>Clamps <paramref name="t"/> to [0, 1].</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Four bytes, red in the lowest.</summary>
    public readonly uint ToRgba32() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>"RRGGBB".</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Without the clamp a channel above 1 would spill into its neighbour's bits in ToRgba32. The
    /// added half rounds to the nearest byte, as the cast cuts off: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);
}
