using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets.Quality;

/// <summary>Turns the level and the pipeline in force into the renderer's settings, and announces changes.</summary>
internal sealed class PictureQuality : EngineSystem
{
    private RenderPipelineAsset _pipeline = new();
    private RenderQuality _preset = RenderQuality.High;

    public event Action<string>? GraphicsChanged;
    public event Action? ResolutionChanged;

    public static PictureQuality Current => Runtime.Get<PictureQuality>();

    public QualitySetting Graphics { get; private set; } = QualitySetting.High;

    public void SetGraphics(QualitySettingParams level)
    {
        Graphics = level.graphicsQuality;
        var preset = Graphics switch
        {
            QualitySetting.Low => RenderQuality.Low,
            QualitySetting.Medium => RenderQuality.Medium,
            _ => RenderQuality.High,
        };
        _preset =
            level.shadowDistance > 0f
                ? preset with
                {
                    ShadowDistance = level.shadowDistance,
                }
                : preset with
                {
                    ShadowCascades = 0,
                };
        Apply();
        GraphicsChanged?.Invoke(Graphics.ToString());
    }

    public void SetPipeline(RenderPipelineAsset pipeline)
    {
        _pipeline = pipeline;
        Apply();
    }

    public void SetRenderScale(float scale)
    {
        if (scale == RenderQuality.Current.RenderScale)
            return;
        RenderQuality.Current = RenderQuality.Current with { RenderScale = scale };
        ResolutionChanged?.Invoke();
    }

    private void Apply()
    {
        var now = RenderQuality.Current;
        RenderQuality.Current = _preset with
        {
            AntiAliasing = (AntiAliasing)Math.Min((int)_preset.AntiAliasing, (int)_pipeline.maxAntiAliasing),
            ShadowCascades = Math.Min(_preset.ShadowCascades, _pipeline.maxShadowCascades),
            ShadowDistance = Math.Min(_preset.ShadowDistance, _pipeline.maxShadowDistance),
            ShadowMapSize = Math.Min(_preset.ShadowMapSize, _pipeline.maxShadowMapSize),
            PointLights = Math.Min(_preset.PointLights, _pipeline.maxPointLights),
            StillSceneryKeptSeconds = _pipeline.keepStillScenerySeconds,
            RenderScale = now.RenderScale,
            Anisotropic = now.Anisotropic,
            TextureLimit = now.TextureLimit,
        };
    }
}
