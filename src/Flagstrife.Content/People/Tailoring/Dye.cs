using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.People.Tailoring;

public enum DyeSource
{
    /// <summary>The pattern of whatever <see cref="Fabric"/> the piece is made of.</summary>
    Pattern,

    /// <summary>That fabric's accent colour.</summary>
    Accent,

    /// <summary>The tint alone, on any fabric.</summary>
    Own,
}

/// <summary>How one piece of a garment is coloured.</summary>
public readonly record struct Dye(DyeSource Source, Color Tint, double Gloss = 0)
{
    public static readonly Dye Cloth = new(DyeSource.Pattern, Color.White);
    public static readonly Dye Accent = new(DyeSource.Accent, Color.White);
    public static readonly Dye Metal = Of(Palette.Steel, gloss: 0.7);
    public static readonly Dye Webbing = Of(Palette.Polymer);

    public static Dye Of(Color color, double gloss = 0) => new(DyeSource.Own, color, gloss);

    public Dye Shade(double brightness) => this with { Tint = Tint.Shade(brightness) };
}
