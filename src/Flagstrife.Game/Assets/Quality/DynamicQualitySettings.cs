using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Quality;

/// <summary>Applies a fixed quality level, or finds the richest one that holds the frame rate. Lives for the run.</summary>
public sealed partial class DynamicQualitySettings : Script
{
    /// <summary>Where the settings store may hold a richest step for this device.</summary>
    public const string MinStepKey = "minQualitySettings";

    private const int DefaultQualityStep = 5;
    private const int MediumQualityStep = 5;
    private const int LowQualityStep = 7;

    [Authored]
    public QualityTable table = new();

    public static Action<int>? maxQualitySelected;

    private readonly Dictionary<QualitySettingStep, QualityCommand> _commands = [];

    /// <summary>Seconds spent on each step while recording.</summary>
    private readonly Dictionary<int, int> _secondsOnStep = [];
    private bool _recording;
    private int _minStep;

    /// <summary>Gives "High", "Medium" or "Low".</summary>
    public static event Action<string>? graphicsQualityChanged
    {
        add => PictureQuality.Current.GraphicsChanged += value;
        remove => PictureQuality.Current.GraphicsChanged -= value;
    }

    public static event Action? resolutionChanged
    {
        add => PictureQuality.Current.ResolutionChanged += value;
        remove => PictureQuality.Current.ResolutionChanged -= value;
    }

    public static DynamicQualitySettings? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The richest step that the automatic setting may reach; a high one marks a weak device.</summary>
    public static int minQualityStep => Instance?._minStep ?? 0;

    public QualitySetting CurrentSetting { get; private set; }

    public int CurrentQualityStep { get; private set; }

    public static void SetQualitySettings(QualitySetting setting, bool resetDataCollected) =>
        Instance?.Select(setting, resetDataCollected);

    public static void SetRenderPipeLineAsset(bool insideGameplay)
    {
        if (Instance?.table is { } table)
            PictureQuality.Current.SetPipeline(
                insideGameplay ? table.universalRenderPipelineAsset : table.mainMenuRenderPipelineAsset
            );
    }

    /// <summary>
    /// The renderer's settings that <see cref="SetQualitySettings"/> with a fixed level, and then
    /// <see cref="SetRenderPipeLineAsset"/>, would put in force; null for the automatic levels, which follow the frame
    /// rate, and for a level that the table lacks.
    /// </summary>
    public static RenderQuality? Foresee(QualitySetting setting, bool insideGameplay) =>
        Instance is { table: var table } settings
        && setting is not (QualitySetting.Auto or QualitySetting.Lowest)
        && table.manualSteps.Find(step => step.level == setting) is { } step
            ? settings
                .CommandOf(step)
                .Foresee(insideGameplay ? table.universalRenderPipelineAsset : table.mainMenuRenderPipelineAsset)
            : null;

    /// <summary>Starts counting the time spent on each automatic step.</summary>
    public static void RecordDynamicQuality()
    {
        if (Instance is not { CurrentSetting: QualitySetting.Auto } settings)
            return;
        settings._recording = true;
        settings._secondsOnStep.Clear();
        settings._secondsOnStep[settings.CurrentQualityStep] = 0;
    }

    public static void InvokeMaxQualitySelected() => maxQualitySelected?.Invoke(minQualityStep);

    /// <summary>While recording, reports the step that was held longest; of equals, the cheapest.</summary>
    public void ShouldSendAnalytics(Action<int>? report)
    {
        if (_recording)
            report?.Invoke(_secondsOnStep.MaxBy(entry => (entry.Value, entry.Key)).Key);
    }

    protected override void OnCreate()
    {
        Instance = this;
        _minStep = SettingsStore.GetInt(MinStepKey);
    }

    private void Select(QualitySetting setting, bool resetDataCollected)
    {
        _minStep = SettingsStore.GetInt(MinStepKey, _minStep);
        if (setting == QualitySetting.Auto)
            StartStepping();
        else if (setting != QualitySetting.Lowest && table.manualSteps.Find(step => step.level == setting) is { } step)
            CommandOf(step).Execute();

        if (resetDataCollected)
        {
            _fps = 0f;
            _samples.Clear();
        }
        CurrentSetting = setting;
        if (setting == QualitySetting.Auto)
            return;
        _recording = false;
        _secondsOnStep.Clear();
    }

    private QualityCommand CommandOf(QualitySettingStep step)
    {
        if (!_commands.TryGetValue(step, out var command))
            _commands[step] = command = QualityCommand.Create(
                step.executionClassName,
                ParametersOf(step.level),
                ParametersOf(step.undoLevel)
            );
        return command;
    }

    private QualitySettingParams ParametersOf(QualitySetting level) =>
        table.qualitySettingsParams.First(entry => entry.level == level);
}
