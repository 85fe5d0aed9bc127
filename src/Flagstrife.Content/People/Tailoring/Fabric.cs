/*
 * Paints a weave into a square texture and wraps it in a material for garments. ToMaterial asks
 * ColorAt for colours by position in metres, and ColorAt mixes the fabric's colours by shares that
 * Noise, Edge and Band supply. Two plain swatches then go over one corner, where Tailor points the
 * UVs of pieces that don't wear the pattern.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Content.People.Tailoring;

public enum Weave
{
    Plain,
    Camouflage,
    Digital,
    Tiger,
    Plaid,
    Stripes,
    Blossom,
    Denim,
    Strands,
    Smooth,
}

/// <summary>A pattern and its colours. Any cut can be made of any fabric.</summary>
public sealed record Fabric
{
    /// <summary>The metres of cloth that the texture spans.</summary>
    public const double Span = 1.25;

    /// <summary>The share of the texture, along its edges, that the pattern leaves to the two swatches.</summary>
    public const float Selvedge = 0.05f;

    private const int Texels = 128;

    /// <summary>
    /// The centre of the middle texel of a 3 by 3 block, so that blending with direct neighbours
    /// stays inside it.
    /// </summary>
    public static readonly Vector2 WhiteSwatch = new(1.5f / Texels, 1.5f / Texels);
    public static readonly Vector2 AccentSwatch = new(4.5f / Texels, 1.5f / Texels);

    public Weave Weave { get; init; }
    public Color Color { get; init; }

    /// <summary>The pattern's other colour.</summary>
    public Color Second { get; init; }

    /// <summary>The colour of cuffs, straps and soles.</summary>
    public Color Accent { get; init; } = Palette.Polymer;

    public Material ToMaterial(string name)
    {
        var texture = Texture.Paint(Texels, Texels, uv => ColorAt(uv * (float)Span));
        // Has to follow the painting, which covers this corner too. The six texels fit in the
        // selvedge of 0.05 * 128 = 6.4, so pattern UVs that start at the selvedge start beyond
        // them.
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 6; x++)
            texture[x, y] = x < 3 ? Color.White : Accent;
        return new Material(name) { MainTexture = texture };
    }

    private Color ColorAt(Vector2 metres)
    {
        // Digital rounds to cells of 2 cm before it samples, which makes its blotches square. In
        // Plaid a lone band mixes in 0.46 of Second, and a crossing 0.92.
        var color = Weave switch
        {
            Weave.Camouflage => Blotches(metres * 13f),
            Weave.Digital => Blotches(Vector2.Round(metres * 50f) * 0.36f),
            Weave.Tiger => Color.Mix(Second, Edge(Noise(metres * new Vector2(7f, 34f), 1), 0.56f)),
            Weave.Plaid => Color.Mix(Second, (Band(metres.X, 0.1f) + Band(metres.Y, 0.1f)) * 0.46),
            Weave.Stripes => Color.Mix(Second, Band(metres.Y, 0.078f)),
            Weave.Blossom => Color
                .Mix(Second, Edge(Noise(metres * 30f, 2), 0.64f))
                .Mix(Accent, Edge(Noise(metres * 24f, 3), 0.76f)),
            Weave.Denim => Color.Mix(Second, Noise(metres * new Vector2(9f, 4f), 4) * 0.8),
            Weave.Strands => Color.Mix(Second, Noise(metres * new Vector2(60f, 4f), 5)),
            _ => Color,
        };
        return Weave == Weave.Smooth ? color : color.Shade(0.93 + 0.07 * Noise(metres * new Vector2(9f, 26f), 6));
    }

    private Color Blotches(Vector2 at) =>
        Color.Mix(Second, Edge(Noise(at, 7), 0.52f)).Mix(Second.Shade(0.62), Edge(Noise(at * 1.3f, 8), 0.68f));

    private static float Band(float metres, float period) => Edge(MathF.Sin(metres / period * MathF.Tau) * 0.1f, 0f);

    /// <summary>
    /// A soft step 1/18 wide around the threshold: at 0.52, a value of 0.50 gives 0.14 and 0.55
    /// gives 1.
    /// </summary>
    private static float Edge(float value, float threshold) => Math.Clamp((value - threshold) * 18f + 0.5f, 0f, 1f);

    /// <summary>Smooth noise from 0 to 1 with a feature in each unit square.</summary>
    private static float Noise(Vector2 at, int seed)
    {
        // The cast cuts toward zero, so the share stays within 0 to 1 only for coordinates that
        // aren't negative.
        var (x, y) = ((int)at.X, (int)at.Y);
        var share = at - new Vector2(x, y);
        share *= share * (new Vector2(3f) - 2f * share);
        return float.Lerp(
            float.Lerp(Corner(x, y), Corner(x + 1, y), share.X),
            float.Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), share.X),
            share.Y
        );

        float Corner(int column, int row)
        {
            // Depends on the corner and the seed alone, so squares that share a corner agree on it
            // and the noise has no seams.
            var hash = (uint)(column * 374761393 + row * 668265263 + seed * 1442695041);
            hash = (hash ^ hash >> 13) * 1274126177u;
            return ((hash ^ hash >> 16) & 0xFFFF) / 65535f;
        }
    }
}
