/*
 * Builds the renderer's settings from two remembered halves, the level's preset and the pipeline's
 * limits. SetGraphics and SetPipeline each replace one half and run Apply, so they may come in
 * either order. Foresee passes through the same Compose without storing anything, which keeps
 * forecast and result alike.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets.Quality;

/// <summary>Turns the level and the pipeline in force into the renderer's settings, and announces changes.</summary>
internal sealed class PictureQuality : EngineSystem
{
    /// <summary>
    /// Both halves have defaults, so Apply can run when only one has been set.
    /// </summary>
    private RenderPipelineAsset _pipeline = new();
    private RenderQuality _preset = RenderQuality.High;

    public event Action<string>? GraphicsChanged;
    public event Action? ResolutionChanged;

    public static PictureQuality Current => Runtime.Get<PictureQuality>();

    public QualitySetting Graphics { get; private set; } = QualitySetting.High;

    public void SetGraphics(QualitySettingParams level)
    {
        Graphics = level.graphicsQuality;
        _preset = PresetOf(level);
        Apply();
        // Raised after Apply, so subscribers already read the new settings, and raised even when
        // the level is unchanged.
        GraphicsChanged?.Invoke(Graphics.ToString());
    }

    public void SetPipeline(RenderPipelineAsset pipeline)
    {
        _pipeline = pipeline;
        Apply();
    }

    public void SetRenderScale(float scale)
    {
        // An equal scale returns early, so ResolutionChanged is raised only for a real change.
        if (scale == RenderQuality.Current.RenderScale)
            return;
        RenderQuality.Current = RenderQuality.Current with { RenderScale = scale };
        ResolutionChanged?.Invoke();
    }

    /// <summary>
    /// The renderer's settings that a level's graphics (null: those in force) under a pipeline would give, from
    /// <paramref name="now"/>, which keeps its resolution, filtering and texture limit: what <see cref="SetGraphics"/>
    /// and <see cref="SetPipeline"/> would put in force, without doing it.
    /// </summary>
    public RenderQuality Foresee(QualitySettingParams? level, RenderPipelineAsset pipeline, RenderQuality now) =>
        Compose(level is null ? _preset : PresetOf(level), pipeline, now);

    private static RenderQuality PresetOf(QualitySettingParams level)
    {
        var preset = level.graphicsQuality switch
        {
            QualitySetting.Low => RenderQuality.Low,
            QualitySetting.Medium => RenderQuality.Medium,
            _ => RenderQuality.High,
        };
        // A distance of zero or less turns shadows off through zero cascades and leaves the
        // preset's own distance in place.
        return level.shadowDistance > 0f
            ? preset with
            {
                ShadowDistance = level.shadowDistance,
            }
            : preset with
            {
                ShadowCascades = 0,
            };
    }

    /// <summary>
    /// The pipeline can only lower what the preset asks: 4 cascades under a limit of 2 give 2, and
    /// 0 stays 0. Scale, filtering and texture limit come from now because they are set separately;
    /// taken from the preset, they would be lost at each change of level or pipeline.
    /// </summary>
    private static RenderQuality Compose(RenderQuality preset, RenderPipelineAsset pipeline, RenderQuality now) =>
        preset with
        {
            AntiAliasing = (AntiAliasing)Math.Min((int)preset.AntiAliasing, (int)pipeline.maxAntiAliasing),
            ShadowCascades = Math.Min(preset.ShadowCascades, pipeline.maxShadowCascades),
            ShadowDistance = Math.Min(preset.ShadowDistance, pipeline.maxShadowDistance),
            ShadowMapSize = Math.Min(preset.ShadowMapSize, pipeline.maxShadowMapSize),
            PointLights = Math.Min(preset.PointLights, pipeline.maxPointLights),
            StillSceneryKeptSeconds = pipeline.keepStillScenerySeconds,
            RenderScale = now.RenderScale,
            Anisotropic = now.Anisotropic,
            TextureLimit = now.TextureLimit,
        };

    private void Apply() => RenderQuality.Current = Compose(_preset, _pipeline, RenderQuality.Current);
}
