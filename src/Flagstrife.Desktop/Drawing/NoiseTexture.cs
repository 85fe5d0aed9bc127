/*
 * Paints a single 256 by 256 repeating texture once and shares it. For each texel, Paint fills
 * four channels from Octaves, which sums layers of Gradient noise, each with twice the cells of
 * the one before. Whole numbers of cells, wrapped at the edge, make it tile.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Desktop.Drawing;

/// <summary>
/// The one tiling noise behind clouds, ripples and ground: billows in red, fine grain in green, and the slope of a
/// wavy surface in blue and alpha.
/// </summary>
internal static class NoiseTexture
{
    private const int Size = 256;

    public static Texture Shared { get; } = Noise();

    private static Texture Noise()
    {
        var noise = Texture.Paint(Size, Size, Paint, TextureWrap.Repeat);
        noise.HoldsColour = false;
        return noise;
    }

    private static Color Paint(Vector2 uv)
    {
        const float step = 1f / Size;
        const float steepness = 4f;
        // The slopes below subtract this from the same wave one texel along, so all three calls
        // must keep the same arguments. A flat spot gives 0.5.
        var wave = Octaves(uv, 12, 3, 0.45f, 3);
        return new Color(
            0.5f + Octaves(uv, 5, 5, 0.5f, 1) * 0.62f,
            0.5f + Octaves(uv, 16, 4, 0.7f, 2) * 0.55f,
            0.5f + (Octaves(uv + new Vector2(step, 0f), 12, 3, 0.45f, 3) - wave) * steepness,
            0.5f + (Octaves(uv + new Vector2(0f, step), 12, 3, 0.45f, 3) - wave) * steepness
        );
    }

    private static float Octaves(Vector2 uv, int cells, int count, float falloff, int seed)
    {
        var (sum, weight) = (0f, 1f);
        for (var i = 0; i < count; i++, cells *= 2, weight *= falloff)
            sum += Gradient(uv * cells, cells, seed * 16 + i) * weight;
        return sum;
    }

    private static float Gradient(Vector2 point, int period, int seed)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var inside = point - new Vector2(x, y);
        // This curve has no slope or curvature at 0 and 1, so cells join without creases.
        var ease = inside * inside * inside * (inside * (inside * 6f - new Vector2(15f)) + new Vector2(10f));
        return float.Lerp(
            float.Lerp(Corner(0, 0), Corner(1, 0), ease.X),
            float.Lerp(Corner(0, 1), Corner(1, 1), ease.X),
            ease.Y
        );

        float Corner(int dx, int dy)
        {
            // The remainder gives the last cell's far corner the first cell's hash: with period 5,
            // x = 4 and dx = 1 give 0. The products rely on integer overflow wrapping.
            var hash = (uint)((x + dx) % period * 374761393 + (y + dy) % period * 668265263 + seed * 1274126177);
            hash = (hash ^ hash >> 13) * 1274126177u;
            hash = (hash ^ hash >> 16) * 2246822519u;
            // Two bytes of the hash become a slope from -1 to 1 on each axis.
            var slope = new Vector2(hash >> 24, hash >> 16 & 255) / 127.5f - Vector2.One;
            return Vector2.Dot(slope, inside - new Vector2(dx, dy));
        }
    }
}
