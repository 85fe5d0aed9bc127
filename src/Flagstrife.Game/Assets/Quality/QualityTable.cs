using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets.Quality;

/// <summary>The quality levels, and the ladder that the automatic setting walks.</summary>
public sealed class QualityTable
{
    /// <summary>Seconds for each sample of the frame rate.</summary>
    public float fpsInterval = 1f;

    /// <summary>Seconds between decisions.</summary>
    public float checkInterval = 3f;

    /// <summary>Slowest first.</summary>
    public List<FrameRateRange> ranges = [];

    /// <summary>The range to hold.</summary>
    public int targetRangeIndex;
    public List<QualitySettingParams> qualitySettingsParams = [];
    public List<QualitySettingStep> manualSteps = [];

    /// <summary>Numbered from 0, the richest.</summary>
    public List<QualitySettingStep> autoSteps = [];
    public RenderPipelineAsset universalRenderPipelineAsset = new();
    public RenderPipelineAsset mainMenuRenderPipelineAsset = new();
}

/// <summary>Frames a second; both ends count.</summary>
public sealed record FrameRateRange
{
    public string name = "";
    public float min;
    public float max;
}

public sealed record QualitySettingParams
{
    public QualitySetting level;

    /// <summary>The renderer's preset, and the name announced to listeners: High, Medium or Low.</summary>
    public QualitySetting graphicsQuality = QualitySetting.High;
    public bool anisotropicFiltering;

    /// <summary>The scene's resolution, in percent of the window's.</summary>
    public float resolutionPer = 100f;

    /// <summary>How many of their largest mip levels textures go without.</summary>
    public int textureQuality;

    /// <summary>Metres; 0 for no shadows.</summary>
    public float shadowDistance;
}

public sealed record QualitySettingStep
{
    public int stepNumber;

    /// <summary>A name that <see cref="QualityCommand.Create"/> knows.</summary>
    public string executionClassName = "";
    public QualitySetting level;
    public QualitySetting undoLevel;

    /// <summary>The slowest frame-rate range in which the step may be taken without force.</summary>
    public int minIndexToQualify;
}

/// <summary>What a kind of scene needs of the renderer at most, whatever the level.</summary>
public sealed record RenderPipelineAsset
{
    public int maxShadowCascades = 4;

    /// <summary>Metres; the sun's shadows reach no farther than this, nor than the level's own distance.</summary>
    public float maxShadowDistance = float.PositiveInfinity;

    /// <summary>The richest smoothing of edges: Off, Filter or Multisample.</summary>
    public AntiAliasing maxAntiAliasing = AntiAliasing.Multisample;

    /// <summary>Texels along each side of a shadow cascade, at most.</summary>
    public int maxShadowMapSize = 4096;

    /// <summary>How many point lights may light what the camera sees, from 0 to 4.</summary>
    public int maxPointLights = 4;

    /// <summary>Seconds for which a still camera keeps its picture of the still scenery; 0 draws it every frame.</summary>
    public float keepStillScenerySeconds;
}
