/*
 * Maps a command name from the quality table to the aspects it touches, then writes those aspects
 * from one of two levels. Execute and Undo share Apply and differ only in the level passed.
 * Graphics and resolution go through PictureQuality, while filtering and texture limit are written
 * straight to the renderer. A command keeps no record of having run, so it can be reused and
 * called in any order.
 */
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Assets.Quality;

/// <summary>Applies some aspects of a level, and on undo the same aspects of another.</summary>
public sealed class QualityCommand
{
    private readonly Aspects _aspects;

    private QualityCommand(Aspects aspects, QualitySettingParams parameters, QualitySettingParams undoParameters) =>
        (_aspects, Parameters, UndoParameters) = (aspects, parameters, undoParameters);

    /// <summary>
    /// Separate bits, so that one command can carry several aspects and each is tested alone.
    /// </summary>
    [Flags]
    private enum Aspects
    {
        None = 0,
        Graphics = 1,
        Filtering = 2,
        Resolution = 4,
        Textures = 8,
        All = Graphics | Filtering | Resolution | Textures,
    }

    public QualitySettingParams Parameters { get; }
    public QualitySettingParams UndoParameters { get; }

    public static QualityCommand Create(
        string name,
        QualitySettingParams parameters,
        QualitySettingParams undoParameters
    )
    {
        // The five full commands behave alike; their difference lies in the parameters. Names
        // mapped to None are accepted but change nothing, whereas an unknown name throws.
        var aspects = name switch
        {
            "DefaultQualitySettingsCommand"
            or "LowQualitySettingsCommand"
            or "MediumQualitySettingsCommand"
            or "HighQualitySettingsCommand"
            or "UltraQualitySettingsCommand" => Aspects.All,
            "GraphicsQualityCommand" => Aspects.Graphics,
            "SetAnisoLevelCommand" => Aspects.Filtering,
            "SetScreenResolutionCommand" => Aspects.Resolution,
            "SetHdrCommand" or "SetSkinWeightCommand" or "SetTextureQualityCommand" => Aspects.None,
            _ => throw new ArgumentException($"There is no quality command \"{name}\".", nameof(name)),
        };
        return new QualityCommand(aspects, parameters, undoParameters);
    }

    public void Execute() => Apply(Parameters);

    /// <summary>
    /// Writes the undo level's values, not those in force before Execute.
    /// </summary>
    public void Undo() => Apply(UndoParameters);

    /// <summary>The renderer's settings that <see cref="Execute"/> and then the pipeline would put in force.</summary>
    public RenderQuality Foresee(RenderPipelineAsset pipeline)
    {
        // Changes are made to a local value, so the renderer is untouched. This must mirror Apply
        // aspect by aspect, or the forecast will differ from the result.
        var (level, now) = (Parameters, RenderQuality.Current);
        if (_aspects.HasFlag(Aspects.Filtering))
            now = now with { Anisotropic = level.anisotropicFiltering };
        if (_aspects.HasFlag(Aspects.Resolution))
            now = now with { RenderScale = level.resolutionPer / 100f };
        if (_aspects.HasFlag(Aspects.Textures))
            now = now with { TextureLimit = level.textureQuality };
        // Null keeps the preset in force when the command leaves graphics alone.
        return PictureQuality.Current.Foresee(_aspects.HasFlag(Aspects.Graphics) ? level : null, pipeline, now);
    }

    private void Apply(QualitySettingParams level)
    {
        // GraphicsChanged is raised inside this call, before the aspects below are written, so its
        // subscribers still see the old filtering, scale and texture limit.
        if (_aspects.HasFlag(Aspects.Graphics))
            PictureQuality.Current.SetGraphics(level);
        if (_aspects.HasFlag(Aspects.Filtering))
            RenderQuality.Current = RenderQuality.Current with { Anisotropic = level.anisotropicFiltering };
        // A percentage becomes a factor, 75 giving 0.75. Going through SetRenderScale is what
        // raises ResolutionChanged.
        if (_aspects.HasFlag(Aspects.Resolution))
            PictureQuality.Current.SetRenderScale(level.resolutionPer / 100f);
        if (_aspects.HasFlag(Aspects.Textures))
            RenderQuality.Current = RenderQuality.Current with { TextureLimit = level.textureQuality };
    }
}
