namespace Flagstrife.Engine.Rendering;

public enum AntiAliasing
{
    Off,

    /// <summary>One cheap pass that softens the edges it finds.</summary>
    Filter,

    /// <summary>Four samples for each pixel.</summary>
    Multisample,
}

/// <summary>What the picture may cost. Assign <see cref="Current"/> at any time: <c>Current = Low with { RenderScale = 0.6f }</c>.</summary>
public sealed record RenderQuality
{
    public static readonly RenderQuality High = new();

    public static readonly RenderQuality Medium = new()
    {
        AntiAliasing = AntiAliasing.Filter,
        ShadowCascades = 3,
        ShadowDistance = 110f,
        DistanceScale = 0.8f,
    };

    public static readonly RenderQuality Low = new()
    {
        AntiAliasing = AntiAliasing.Off,
        ShadowCascades = 1,
        ShadowMapSize = 1024,
        ShadowDistance = 35f,
        DistanceScale = 0.6f,
        BodyDistanceScale = 0.7f,
        MiddleBodies = true,
        TerrainTolerance = 2.25f,
        TerrainLooserBeyond = 1000f,
        CoarseShadows = true,
        SmallestCasterShare = 0.03f,
        HidesBehindBuildings = true,
        CoarseTreesBeyond = 750f,
        BareBeyond = 60f,
        RichShading = false,
        Anisotropic = false,
    };

    public static RenderQuality Current
    {
        get => Runtime.Get<Choice>().Quality;
        set => Runtime.Get<Choice>().Quality = value;
    }

    /// <summary>
    /// The quality that the game has said it will put in force soon, while it shows something else: a match that
    /// applies its level a few seconds after it loads. The renderer draws an island at it meanwhile, and prepares for it
    /// behind the loading picture.
    /// </summary>
    public static RenderQuality? Coming
    {
        get => Runtime.Get<Choice>().Coming;
        set => Runtime.Get<Choice>().Coming = value;
    }

    /// <summary>The scene's resolution as a share of the window's. The canvas always has the full one.</summary>
    public float RenderScale { get; init; } = 1f;
    public AntiAliasing AntiAliasing { get; init; } = AntiAliasing.Multisample;

    /// <summary>From 0, for no shadows, to 4.</summary>
    public int ShadowCascades { get; init; } = 4;
    public int ShadowMapSize { get; init; } = 2048;
    public float ShadowDistance { get; init; } = 260f;

    /// <summary>Multiplies the distances at which detail levels change.</summary>
    public float DistanceScale { get; init; } = 1f;

    /// <summary>Multiplies, with <see cref="DistanceScale"/>, the distances at which people's bodies change detail.</summary>
    public float BodyDistanceScale { get; init; } = 1f;

    /// <summary>
    /// People between fighting range and their distant body are drawn from a coarser copy of the near body, where they
    /// have one (<see cref="DetailLevel.IsMiddleBody"/>).
    /// </summary>
    public bool MiddleBodies { get; init; }

    /// <summary>
    /// Pixels by which the terrain may stray from the true ground at a <see cref="DistanceScale"/> of 1; a shorter
    /// scale allows more, by its square.
    /// </summary>
    public float TerrainTolerance { get; init; } = 1.5f;

    /// <summary>
    /// Metres, at a <see cref="DistanceScale"/> of 1, beyond which <see cref="TerrainTolerance"/> grows in step with
    /// the distance, so that the terrain may stray from the ground by more pixels the farther it is.
    /// </summary>
    public float TerrainLooserBeyond { get; init; } = float.PositiveInfinity;

    /// <summary>Buildings cast their shadows from their far level of detail, without fittings or openings.</summary>
    public bool CoarseShadows { get; init; }

    /// <summary>
    /// The share of the view's height, at the <see cref="DistanceScale"/>, below which a thing casts no shadow. At 0.03 on
    /// Low a thing a metre across (a gun on the ground, a helmet, a crate) throws its small shadow out to 17 m, one of
    /// 2 m to where the shadows begin to fade out, 26 m.
    /// </summary>
    public float SmallestCasterShare { get; init; } = 0.012f;

    /// <summary>The view leaves out what the nearest buildings' solid walls hide (<see cref="BuildingOcclusion"/>).</summary>
    public bool HidesBehindBuildings { get; init; }

    /// <summary>
    /// Metres, at a <see cref="DistanceScale"/> of 1, beyond which whole stretches of woodland are drawn as one mesh
    /// each, every tree in it a three-sided cone or double cone in its crown's colour.
    /// </summary>
    public float CoarseTreesBeyond { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// Metres, at a <see cref="DistanceScale"/> of 1 and a plain field of view, beyond which a renderer with a
    /// <see cref="MeshRenderer.BareMesh"/> draws that: buildings without the furniture in their rooms, the finest trim
    /// and the faces that they hide themselves, drums without their rims.
    /// </summary>
    public float BareBeyond { get; init; } = float.PositiveInfinity;

    /// <summary>Soft shadow edges, cloud shadows, surface grain and point lights.</summary>
    public bool RichShading { get; init; } = true;
    public bool Anisotropic { get; init; } = true;

    /// <summary>How many point lights, from 0 to 4, may light what a camera sees. They need <see cref="RichShading"/>.</summary>
    public int PointLights { get; init; } = 4;

    /// <summary>How many of their largest mip levels the scene's textures go without.</summary>
    public int TextureLimit { get; init; }

    /// <summary>
    /// Seconds for which a camera that stands still keeps its picture of the still renderers (<see
    /// cref="Renderer.IsStill"/>) and the sky, drawing only the rest over it each frame; 0 draws everything every frame.
    /// The picture is drawn again after that time, so that clouds still drift.
    /// </summary>
    public float StillSceneryKeptSeconds { get; init; }

    private sealed class Choice : EngineSystem
    {
        public RenderQuality Quality = High;
        public RenderQuality? Coming;
    }
}
