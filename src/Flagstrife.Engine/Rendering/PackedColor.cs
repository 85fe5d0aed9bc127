using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>A colour in four bytes, as meshes and textures store it: sRGB with straight alpha.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly PackedColor White = new(255, 255, 255);

    public static implicit operator PackedColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(PackedColor color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    internal static byte ToByte(float share) => (byte)(Math.Clamp(share, 0f, 1f) * 255f + 0.5f);
}
