using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Logging;

namespace Flagstrife.Game.Tutorial;

/// <summary>
/// Runs a tutorial's steps: each is a command class, made by its full name when it is due, that hooks its own end
/// condition and asks for the next step when that condition holds.
/// </summary>
public abstract class TutorialStepManager : Script
{
    /// <summary>What the scene lists; emptied once indexed.</summary>
    public List<TutorialStepReferences> tutorialStepReferences = [];

    public readonly Dictionary<int, TutorialStepReferences> tutorialStepReferencesDictionary = [];

    /// <summary>The number of the step started last.</summary>
    public int currentStep;

    /// <summary>
    /// The steps' per-frame checks. Each frame runs the list as it was when the call began: a check added during the
    /// call first runs in the next frame.
    /// </summary>
    public Action? updateEvent;

    /// <summary>Files each step under its number. Repeated names or numbers are scene errors that stop it there.</summary>
    protected bool IndexSteps()
    {
        foreach (var record in tutorialStepReferences)
        {
            var named = new Dictionary<string, Component>();
            foreach (var reference in record.references)
                if (!named.TryAdd(reference.referenceName, reference.reference))
                    return Fail($"Step {record.stepNo} names \"{reference.referenceName}\" twice.");
            record.references = [];
            record.referenceComponents = named;
            if (!tutorialStepReferencesDictionary.TryAdd(record.stepNo, record))
                return Fail($"Step number {record.stepNo} is used twice.");
        }
        tutorialStepReferences = [];
        return true;

        bool Fail(string problem)
        {
            DebugHelper.LogError($"The tutorial's steps are not usable: {problem}", this);
            return false;
        }
    }

    /// <summary>Starts step <paramref name="stepNo"/>; -1 is the step after the current one.</summary>
    protected void RunStep(int stepNo)
    {
        currentStep = stepNo == -1 ? currentStep + 1 : stepNo;
        if (!tutorialStepReferencesDictionary.TryGetValue(currentStep, out var record))
        {
            DebugHelper.LogError($"The tutorial has no step {currentStep}.", this);
            return;
        }
        if (TutorialSteps.Create(record.executionClassName) is not { } step)
        {
            DebugHelper.LogError($"\"{record.executionClassName}\" is no tutorial step.", this);
            return;
        }
        step.Execute();
    }

    /// <summary>The references of the step that started last, or none when it has no record.</summary>
    public Dictionary<string, Component>? GetTutorialReferencesOfCurrentStep() =>
        tutorialStepReferencesDictionary.GetValueOrDefault(currentStep)?.referenceComponents;

    public void StartTutorial() => RunStep(-1);

    protected override void OnFrame() => updateEvent?.Invoke();
}
