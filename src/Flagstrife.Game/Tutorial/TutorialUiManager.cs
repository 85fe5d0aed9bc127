using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Tutorial;

/// <summary>
/// Runs the lobby tutorial over the menu. It removes itself once the in-match half is over, when the game starts.
/// </summary>
public sealed class TutorialUiManager : TutorialStepManager
{
    /// <summary>The last step id at which the lobby half may still run.</summary>
    private const int LastPendingStepId = 9;

    private static readonly SceneSlot<TutorialUiManager> InstanceSlot = new();

    /// <summary>
    /// Keeps the lobby half from running at all, so that a new player finds the menu as before the tutorial: for runs
    /// of the game that test the menu itself.
    /// </summary>
    public static bool IsTurnedOff { get; set; }

    /// <summary>The live manager, if any.</summary>
    public static TutorialUiManager? Instance => InstanceSlot.Value.OrNull();

    /// <summary>Starts the step after the current one.</summary>
    public void PerformNextStep() => RunStep(-1);

    protected override void OnCreate()
    {
        if (IsTurnedOff || DataManager.Instance.Gamedata.TutorialStepId > LastPendingStepId)
        {
            SceneObject.DestroyNow();
            return;
        }
        if (!Instance.Exists())
            InstanceSlot.Value = this;
        IndexSteps();
    }
}
