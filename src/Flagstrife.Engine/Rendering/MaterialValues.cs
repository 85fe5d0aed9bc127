namespace Flagstrife.Engine.Rendering;

/// <summary>The named values of a <see cref="Material"/> that the shaders read.</summary>
public static class MaterialValues
{
    public const string Color = "_Color";
    public const string MainTexture = "_MainTex";

    /// <summary>Drawn only once it has become one of a layered material's <see cref="LayerNormalMaps"/>.</summary>
    public const string NormalMap = "_BumpMap";

    /// <summary>Width of an outline, in metres.</summary>
    public const string Outline = "_Outline";
    public const string OutlineColor = "_OutlineColor";

    /// <summary>How much of a blended or cut-out surface has dissolved, from 0 to 1.</summary>
    public const string Dissolve = "_Timer";

    /// <summary>1 to make glowing vertices pulse in <see cref="EmissionColor"/>.</summary>
    public const string AnimatedEmission = "_Immision";
    public const string EmissionColor = "_ImmisionColor";

    /// <summary>1 to play <see cref="EmissionImage"/> as a flip book in place of the pulse.</summary>
    public const string UseEmissionImage = "_UseImmisionImage";
    public const string EmissionImage = "_ImmisionImage";

    /// <summary>The flip book's columns and rows.</summary>
    public const string AnimationTile = "_AnimationTile";

    /// <summary>Seconds for each frame of the flip book.</summary>
    public const string FrameDuration = "_FrameDuration";

    /// <summary>The textures of a layered material, row by row from the lower-left cell.</summary>
    public static readonly IReadOnlyList<string> LayerTextures =
    [
        .. Enumerable.Range(1, 9).Select(layer => $"_Layer{layer}"),
    ];

    /// <summary>The normal maps that go with <see cref="LayerTextures"/>.</summary>
    public static readonly IReadOnlyList<string> LayerNormalMaps =
    [
        .. Enumerable.Range(1, 9).Select(layer => $"_BumpMap{layer}"),
    ];
}
