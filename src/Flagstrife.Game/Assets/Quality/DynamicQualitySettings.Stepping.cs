/*
 * Steers the automatic setting by frame rate: OnFrame samples it, and Decide averages the samples
 * and finds their range in the table. Below the target range the step number rises, which is
 * cheaper; above it the number falls, which is richer. StartStepping must run first, as it sets
 * the step and both timers.
 */
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Assets.Quality;

public sealed partial class DynamicQualitySettings
{
    private const float AssumedFps = 60f;

    private readonly List<float> _samples = [];
    private float _fps;
    private int _frameCount;
    private float _nextFpsTime;
    private float _nextCheckTime;
    private int _rangeIndex;
    private int _rangeAtLastChange;

    /// <summary>An improvement takes two decisions: the current step is undone, then the richer one is taken.</summary>
    private bool _undoPerformed;

    protected override void OnFrame()
    {
        if (CurrentSetting != QualitySetting.Auto)
            return;
        _frameCount++;
        if (Clock.RealTime > _nextFpsTime)
        {
            // Frames over the nominal interval: 90 frames with an interval of 3 give 30.
            _samples.Add(_fps = _frameCount / table.fpsInterval);
            (_frameCount, _nextFpsTime) = (0, Clock.RealTime + table.fpsInterval);
        }
        if (Clock.RealTime > _nextCheckTime)
            Decide();
    }

    private void StartStepping()
    {
        // Select assigns CurrentSetting only after this call, so the switch sees the setting being
        // left. Coming from Low starts at step 7 with nothing applied, while coming from High
        // applies step 5 at once.
        _undoPerformed = false;
        (CurrentQualityStep, var apply) = CurrentSetting switch
        {
            QualitySetting.Auto => (DefaultQualityStep, _fps <= 1f),
            QualitySetting.Medium => (MediumQualityStep, false),
            QualitySetting.Low => (LowQualityStep, false),
            QualitySetting.Lowest => (_minStep, false),
            _ => (DefaultQualityStep, true),
        };
        if (apply)
            TakeStep(force: true);
        _frameCount = 0;
        _nextCheckTime = Clock.RealTime + table.checkInterval;
        _nextFpsTime = Clock.RealTime + table.fpsInterval;
    }

    private void Decide()
    {
        // A step first met here is entered at 0; later checks add the interval in whole seconds.
        if (_recording && !_secondsOnStep.TryAdd(CurrentQualityStep, 0))
            _secondsOnStep[CurrentQualityStep] += (int)table.checkInterval;
        _nextCheckTime = Clock.RealTime + table.checkInterval;

        var average = _samples.Count > 0 ? _samples.Average() : AssumedFps;
        _samples.Clear();
        // Ranges run from slow to fast, and an average inside none of them counts as the last.
        _rangeIndex = table.ranges.FindIndex(range => range.min <= average && average <= range.max);
        if (_rangeIndex < 0)
            _rangeIndex = table.ranges.Count - 1;

        // A richer step than the default that lowered the range is given up for good: at step 4, a
        // fall from range 3 to 2 moves to step 5 and makes 5 the limit in _minStep.
        if (_rangeIndex < _rangeAtLastChange && CurrentQualityStep < DefaultQualityStep)
            IncreaseFps(forGood: true);
        else if (_rangeIndex < table.targetRangeIndex)
            IncreaseFps(forGood: false);
        else if (_rangeIndex > table.targetRangeIndex)
            ImproveGraphics();
    }

    private void IncreaseFps(bool forGood)
    {
        if (CurrentQualityStep >= table.autoSteps.Count - 1)
            return;
        CurrentQualityStep++;
        if (TakeStep(force: true))
        {
            _rangeAtLastChange = _rangeIndex;
            if (forGood)
                _minStep = CurrentQualityStep;
        }
        _undoPerformed = false;
    }

    private void ImproveGraphics()
    {
        if (CurrentQualityStep <= Math.Max(0, _minStep))
            return;
        // The undo and the richer step fall in separate decisions, so fresh samples must still be
        // above target before the second.
        if (!_undoPerformed)
        {
            _undoPerformed = UndoStep();
            return;
        }
        // Lowered provisionally because TakeStep reads it, and put back if the richer step does
        // not qualify.
        CurrentQualityStep--;
        if (TakeStep(force: false))
            (_rangeAtLastChange, _undoPerformed) = (_rangeIndex, false);
        else
            CurrentQualityStep++;
    }

    private bool UndoStep()
    {
        if (CurrentQualityStep <= 1)
            return false;
        if (AutoStep(CurrentQualityStep - 1) is not { } richer)
            return true;
        // The richer step must qualify before the current one is undone.
        if (_rangeIndex < richer.minIndexToQualify || AutoStep(CurrentQualityStep) is not { } step)
            return false;
        CommandOf(step).Undo();
        return true;
    }

    /// <summary>
    /// Force skips the qualifying range but not the need for the step to exist.
    /// </summary>
    private bool TakeStep(bool force)
    {
        if (AutoStep(CurrentQualityStep) is not { } step || (!force && _rangeIndex < step.minIndexToQualify))
            return false;
        CommandOf(step).Execute();
        return true;
    }

    private QualitySettingStep? AutoStep(int number) => table.autoSteps.Find(step => step.stepNumber == number);
}
