using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

public enum Shading
{
    /// <summary>Sun, sky light, shadows and fog.</summary>
    Lit,

    /// <summary>Its own colour, in fog.</summary>
    Unlit,

    /// <summary>Lit, with nine textures "_Layer1" to "_Layer9" in a three-by-three grid of texture coordinates.</summary>
    Layered,
}

public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is below one half.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>
/// How a surface is drawn: vertex colour times <see cref="Color"/> times <see cref="MainTexture"/>.
/// The shaders also read the named values listed in <see cref="MaterialValues"/>.
/// </summary>
public sealed class Material(string name = "") : ShaderValues
{
    private readonly Dictionary<string, (Vector2 Scale, Vector2 Offset)> _tilings = [];

    /// <summary>Lit vertex colours: what most models need. Shared, so never change it.</summary>
    public static Material Default { get; } = new("Default");

    public string Name { get; set; } = name;
    public Shading Shading { get; set; }
    public Blending Blending { get; set; }
    public bool DoubleSided { get; set; }

    /// <summary>Drawn after everything else and through it: markers.</summary>
    public bool AlwaysOnTop { get; set; }
    public bool Fogged { get; set; } = true;

    /// <summary>From 0 to 1, added to each vertex's own.</summary>
    public float Gloss { get; set; }

    /// <summary>Light that the surface gives off, added to its shade.</summary>
    public Color Emission { get; set; }

    /// <summary>Among blended surfaces, a higher order is drawn later whatever its distance.</summary>
    public int SortOrder { get; set; }

    public Color Color
    {
        get => GetColor(MaterialValues.Color, Color.White);
        set => SetColor(MaterialValues.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MaterialValues.MainTexture);
        set => SetTexture(MaterialValues.MainTexture, value);
    }

    public bool IsBlended => Blending is Blending.Alpha or Blending.Additive;

    public static Material Lit(Color color, Texture? texture = null) => new() { Color = color, MainTexture = texture };

    public static Material Unlit(Color color, Blending blending = Blending.Opaque, Texture? texture = null) =>
        new()
        {
            Shading = Shading.Unlit,
            Blending = blending,
            Color = color,
            MainTexture = texture,
        };

    public Vector2 GetTextureScale(string name = MaterialValues.MainTexture) => Tiling(name).Scale;

    public Vector2 GetTextureOffset(string name = MaterialValues.MainTexture) => Tiling(name).Offset;

    public void SetTextureScale(string name, Vector2 scale) => _tilings[name] = (scale, Tiling(name).Offset);

    public void SetTextureOffset(string name, Vector2 offset) => _tilings[name] = (Tiling(name).Scale, offset);

    public Material Copy()
    {
        var copy = new Material(Name)
        {
            Shading = Shading,
            Blending = Blending,
            DoubleSided = DoubleSided,
            AlwaysOnTop = AlwaysOnTop,
            Fogged = Fogged,
            Gloss = Gloss,
            Emission = Emission,
            SortOrder = SortOrder,
        };
        CopyValuesTo(copy);
        foreach (var (name, tiling) in _tilings)
            copy._tilings[name] = tiling;
        return copy;
    }

    private (Vector2 Scale, Vector2 Offset) Tiling(string name) =>
        _tilings.GetValueOrDefault(name, (Vector2.One, Vector2.Zero));
}
